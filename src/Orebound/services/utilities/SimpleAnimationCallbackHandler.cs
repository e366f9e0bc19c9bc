using Orebound.Platform.Animation;
using Orebound.Platform.Objects;

namespace Orebound.Services.Utilities;

/// <summary>Hooks that animation clips call by name: remove or hide objects, raise events, set animator parameters.</summary>
public sealed class SimpleAnimationCallbackHandler : Component
{
    /// <summary>Objects removed or hidden together with this one.</summary>
    public SceneObject?[] AdditionalCallbackObjects { get; set; } = [];

    public Action? TriggerEvent0 { get; set; }

    public Action? TriggerEvent1 { get; set; }

    public Action? TriggerEvent2 { get; set; }

    /// <summary>Destroys the additional objects in order, then this object.</summary>
    public void Destroy()
    {
        foreach (var other in AdditionalCallbackObjects)
        {
            other?.Destroy();
        }
        SceneObject.Destroy();
    }

    /// <summary>Deactivates the additional objects in order, then this object.</summary>
    public void Deactivate()
    {
        foreach (var other in AdditionalCallbackObjects)
        {
            other?.SetActive(false);
        }
        SceneObject.SetActive(false);
    }

    /// <summary>Takes a sound tag from a clip and plays nothing.</summary>
    public void PlayAudio(string tag)
    {
    }

    public void Trigger0() => TriggerEvent0?.Invoke();

    public void Trigger1() => TriggerEvent1?.Invoke();

    public void Trigger2() => TriggerEvent2?.Invoke();

    public void SetTrigger(string trigger) => GetComponent<Animator>()?.SetTrigger(trigger);

    public void SetBoolTrue(string boolString) => GetComponent<Animator>()?.SetBool(boolString, true);

    public void SetBoolFalse(string boolString) => GetComponent<Animator>()?.SetBool(boolString, false);
}
