/*
 * Pairs a normalised time with the name of the method to call there.
 */
namespace Orebound.Platform.Animation;

public readonly record struct AnimationEvent(float NormalizedTime, string Hook);
