/*
 * Hooks the particle system beside this component in Awake and unhooks it in OnDestroy; each stop
 * in between deactivates DeactivateSceneObject, which for a pooled copy makes it idle, so that
 * ResourceManager can hand it out again.
 */
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;

namespace Orebound.Services.Pool;

/// <summary>Deactivates an object, often a pooled copy, when the particle effect beside this component stops.</summary>
public sealed class ParticleSystemStopActionCallback : Component
{
    private readonly Action<ParticleSystem> stoppedHandler;
    /// <summary>
    /// Null when no particle system was found; nothing is then hooked or unhooked.
    /// </summary>
    private ParticleSystem? effect;

    public ParticleSystemStopActionCallback()
    {
        stoppedHandler = OnParticleSystemStopped;
    }

    public SceneObject? DeactivateSceneObject { get; set; }

    protected internal override void Awake()
    {
        effect = GetComponent<ParticleSystem>();
        if (effect is not null)
        {
            effect.Stopped += stoppedHandler;
        }
    }

    protected internal override void OnDestroy()
    {
        if (effect is not null)
        {
            effect.Stopped -= stoppedHandler;
        }
    }

    private void OnParticleSystemStopped(ParticleSystem stopped) => DeactivateSceneObject?.SetActive(false);
}
