namespace Orebound.Rules;

/// <summary>One thing the rules decided; <see cref="RulesEventKind"/> says which fields each kind fills.</summary>
public readonly record struct RulesEvent(RulesEventKind Kind, int Cell)
{
    public int Other { get; init; } = -1;

    public int Ring { get; init; }

    public float Cost { get; init; }

    public float Value { get; init; }

    public float Health { get; init; }

    public StopCause Cause { get; init; }

    public Ending Ending { get; init; }

    public Upgrade Upgrade { get; init; }
}
