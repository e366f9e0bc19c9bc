using Orebound.Platform.Animation;
using Orebound.Platform.Particles;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Looks;

/// <summary>
/// What a dressed hammer offers its tile: the animator, one model per level (the main renderer of each, the
/// one to write material properties on), and its death, evolution and spawn effects. The death and evolution
/// effects draw pieces of whichever model they are handed with <see cref="ParticleSystem.UseMeshOf"/>.
/// </summary>
public sealed record HammerLook(
    Animator Animator,
    IReadOnlyList<MeshRenderer> LevelModels,
    ParticleSystem Explode,
    ParticleSystem ExplodeGold,
    ParticleSystem Spawn);
