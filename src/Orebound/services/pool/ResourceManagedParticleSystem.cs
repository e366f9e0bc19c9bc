using Orebound.Platform.Objects;
using Orebound.Platform.Particles;

namespace Orebound.Services.Pool;

/// <summary>A pooled particle effect that starts afresh, without old particles, on each hand-out.</summary>
public sealed class ResourceManagedParticleSystem : Component, IPooledObject
{
    private ParticleSystem? ps;

    public void OnObjectSpawn()
    {
        ps ??= GetComponent<ParticleSystem>();
        if (ps is null)
        {
            return;
        }
        ps.Clear();
        ps.Play();
    }

    protected internal override void Awake() => ps = GetComponent<ParticleSystem>();
}
