/*
 * Collects the states and any-state transitions of one layer while the graph is built, and looks
 * states up by name during play. Transitions hold only a target name, so a state may be declared
 * after the transitions that lead to it.
 */
namespace Orebound.Platform.Animation;

public sealed class AnimatorLayer(string name)
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyStateTransitions = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions taken from whatever state plays, checked before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    public AnimatorState State(string stateName, float duration, bool loop = false)
    {
        var state = new AnimatorState(stateName, duration, loop);
        states.Add(state);
        return state;
    }

    /// <summary>
    /// The returned transition has no conditions yet; until it gets one or an exit time, the
    /// animator does not take it.
    /// </summary>
    public AnimatorTransition FromAnyState(string to)
    {
        var transition = new AnimatorTransition(to);
        anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// Matches case exactly; when two states share a name, the first declared is found.
    /// </summary>
    public AnimatorState? Find(string stateName)
    {
        foreach (var state in states)
        {
            if (state.Name == stateName)
            {
                return state;
            }
        }
        return null;
    }
}
