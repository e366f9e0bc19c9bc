namespace Orebound.Rules;

/// <summary>Keeps the events in order until cleared; one log serves every step, so a step allocates nothing once it has grown.</summary>
public sealed class RulesEventLog : IRulesEvents
{
    private readonly List<RulesEvent> events = [];

    public IReadOnlyList<RulesEvent> Events => events;

    public int Count => events.Count;

    public RulesEvent this[int index] => events[index];

    public void Add(in RulesEvent happened) => events.Add(happened);

    public void Clear() => events.Clear();
}
