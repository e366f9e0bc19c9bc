using Orebound.Platform.Animation;
using Orebound.Platform.Particles;

namespace Orebound.Content.Looks;

/// <summary>What a dressed lava tile offers its tile: the simmering animator and the splash it plays.</summary>
public sealed record LavaLook(Animator Animator, ParticleSystem Splash);
