namespace Orebound.Platform.Animation;

/// <summary>A move to another state once every condition holds (and, when set, the exit time has passed).</summary>
public sealed class AnimatorTransition(string to)
{
    private readonly List<(string Parameter, bool Value)> boolConditions = [];
    private readonly List<string> triggerConditions = [];

    public string To { get; } = to;

    /// <summary>The normalised time after which the transition may be taken; none means at any time.</summary>
    public float? ExitTime { get; private set; }

    public IReadOnlyList<(string Parameter, bool Value)> BoolConditions => boolConditions;

    public IReadOnlyList<string> TriggerConditions => triggerConditions;

    public AnimatorTransition When(string parameter, bool value)
    {
        boolConditions.Add((parameter, value));
        return this;
    }

    public AnimatorTransition OnTrigger(string trigger)
    {
        triggerConditions.Add(trigger);
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }
}
