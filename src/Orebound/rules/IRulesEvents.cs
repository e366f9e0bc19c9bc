namespace Orebound.Rules;

/// <summary>Hears the events of each step in order; the caller owns it (a list the scene plays, a counter a search keeps).</summary>
public interface IRulesEvents
{
    void Add(in RulesEvent happened);
}
