using Orebound.Platform.Animation;
using Orebound.Platform.Objects;

namespace Orebound.Content.Looks;

/// <summary>What a dressed power-up offers its tile: the animator with "Activate" and the symbol to hide once used.</summary>
public sealed record PowerupLook(Animator Animator, SceneObject Symbol);
