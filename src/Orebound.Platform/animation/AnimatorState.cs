namespace Orebound.Platform.Animation;

/// <summary>A state: how long it plays, whether it loops, the events it fires and the pose it gives the look.</summary>
public sealed class AnimatorState(string name, float duration, bool loop)
{
    private readonly List<AnimationEvent> events = [];
    private readonly List<AnimatorTransition> transitions = [];

    public string Name { get; } = name;

    /// <summary>Seconds from normalised time 0 to 1.</summary>
    public float Duration { get; } = duration;

    public bool Loop { get; } = loop;

    /// <summary>
    /// Set on a looping state that only makes the scene feel alive: while the ambient rest lasts it eases to the
    /// next multiple of this share of its cycle, where its pose is the rest pose, and holds.
    /// </summary>
    public float? RestsEvery { get; private set; }

    public IReadOnlyList<AnimationEvent> Events => events;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Shapes the object for a normalised time of this state (0..1, wrapping when looping).</summary>
    public Action<Animator, float>? Pose { get; private set; }

    /// <summary>Calls the hook of that name on the object's components when play passes the normalised time.</summary>
    public AnimatorState Event(float normalizedTime, string hook)
    {
        events.Add(new AnimationEvent(normalizedTime, hook));
        return this;
    }

    /// <summary>Makes this looping state an ambient loop, at rest at every multiple of <paramref name="restEvery"/> of its cycle.</summary>
    public AnimatorState Ambient(float restEvery = 1f)
    {
        if (!Loop || Duration <= 0f || restEvery <= 0f || restEvery > 1f)
        {
            throw new InvalidOperationException($"State {Name}: only a timed looping state rests, at a share of its cycle.");
        }
        RestsEvery = restEvery;
        return this;
    }

    public AnimatorState WithPose(Action<Animator, float> pose)
    {
        Pose = pose;
        return this;
    }

    public AnimatorTransition To(string stateName)
    {
        var transition = new AnimatorTransition(stateName);
        transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
