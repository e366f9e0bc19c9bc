using Orebound.Platform.Animation;
using Orebound.Platform.Objects;

namespace Orebound.Content.Looks;

/// <summary>What a dressed exit door offers the door: its own animator, one key lamp animator per key, and the point inside.</summary>
public sealed record DoorLook(Animator Main, IReadOnlyList<Animator> KeyIndicators, Transform Inside);
