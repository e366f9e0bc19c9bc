using Orebound.Rules;

namespace Orebound.Solver;

/// <summary>A solver's line played on the rules, attempt by attempt: its purchases, its slides, then the give-up or the end it foresaw.</summary>
public static class SolverLine
{
    /// <summary>Plays the line on a state waiting for its drop; false as soon as the rules refuse a step of it or an attempt ends otherwise than planned.</summary>
    public static bool Play(RulesState state, IReadOnlyList<AttemptPlan> line, IRulesEvents? events = null)
    {
        foreach (var attempt in line)
        {
            foreach (var upgrade in attempt.Bought)
            {
                if (!GameRules.Buy(state, upgrade, events))
                {
                    return false;
                }
            }
            foreach (var slide in attempt.Slides)
            {
                if (GameRules.Play(state, slide, events) == SlideResult.Refused)
                {
                    return false;
                }
            }
            var ended = attempt.Ending == Ending.GaveUp ? GameRules.GiveUp(state, events) : state.Ending == attempt.Ending;
            if (!ended || !GameRules.NextAttempt(state, events))
            {
                return false;
            }
        }
        return true;
    }
}
