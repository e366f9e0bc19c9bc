using Orebound.Board;
using Orebound.Rules;
using Orebound.Solver;

namespace Orebound.Bots;

public sealed partial class LevelVerifier
{
    /// <summary>One level's play on the verifier's game, along the solver's line, with the rules played beside it.</summary>
    private sealed class LevelRun(HeadlessGame game, VerifierLimits limits, int level, ChainedJudgement judged, Action<string>? trace)
    {
        private AttemptEndings endings;
        private int attempts;
        private int slides;
        private int disagreements;
        private float cashInLevel;

        public LevelReport Play()
        {
            // The next level tops the cash up as it starts, so the cash is taken while this level is still on.
            void TakeCash()
            {
                if (game.Level == level)
                {
                    cashInLevel = game.Cash;
                }
            }
            game.FrameEnded += TakeCash;
            var failure = judged.Judgement.Kind == JudgementKind.Winnable ? PlayTheLine() : $"the solver: {judged.Judgement.Text}";
            game.FrameEnded -= TakeCash;
            return new LevelReport(level + 1, judged.Definition.Name, failure is null, attempts, slides, cashInLevel, disagreements, failure, endings);
        }

        private bool LevelDone => game.Level != level;

        /// <summary>Every attempt of the line: its purchases, its slides and its end, the rules stepped beside the game and compared at each rest.</summary>
        private string? PlayTheLine()
        {
            var beside = RulesState.Start(judged.Level, judged.Start);
            var line = judged.Judgement.Line;
            for (var index = 0; index < line.Count; index++)
            {
                if (!game.WaitUntilReady(limits.MaxFramesPerWait) || LevelDone)
                {
                    return LevelDone ? $"the door was taken after {attempts} of {line.Count} attempts" : "the game stopped being ready";
                }
                // The sale of the attempt before, and the door's check, left the game where the rules say.
                if (game.RulesDifferences(beside) is [var differs, ..])
                {
                    disagreements++;
                    return $"before attempt {index + 1} the game left the rules: {differs}";
                }
                var plan = line[index];
                trace?.Invoke($"level {level + 1} attempt {index + 1}: {game.Read()}");
                foreach (var upgrade in plan.Bought)
                {
                    if (game.UpgradeFor(upgrade) is not { } bought || !game.TryBuy(bought) || !GameRules.Buy(beside, upgrade))
                    {
                        return $"attempt {index + 1}: the game did not sell the {upgrade} upgrade";
                    }
                }
                // A hammer bought a level evolves first; the drop waits for it.
                game.WaitUntilReady(limits.MaxFramesPerWait);
                attempts++;
                if (PlayAttempt(plan, beside, index + 1) is { } failure)
                {
                    return failure;
                }
                endings = endings.With(index == line.Count - 1 ? AttemptEnding.Door : plan.Ending switch
                {
                    Ending.Lava => AttemptEnding.Lava,
                    Ending.GaveUp => AttemptEnding.GivenUp,
                    _ => AttemptEnding.Health,
                });
                GameRules.NextAttempt(beside);
            }
            game.WaitUntilReady(limits.MaxFramesPerWait);
            return LevelDone ? null : $"no door after the solver's {line.Count} attempts";
        }

        private string? PlayAttempt(AttemptPlan plan, RulesState beside, int number)
        {
            foreach (var slide in plan.Slides)
            {
                if (!game.Slide((GameBoardManager.SlideDirection)slide))
                {
                    return $"attempt {number}: the board refused the slide {slide} the rules took";
                }
                slides++;
                GameRules.Play(beside, slide);
                game.WaitUntilReady(limits.MaxFramesPerWait);
                // At rest the game stands where the rules played beside it say, and where its own rules say.
                if (beside.Phase == AttemptPhase.InPlay && game.RulesDifferences(beside).Concat(game.RulesDifferences()).FirstOrDefault() is { } differs)
                {
                    disagreements++;
                    return $"attempt {number}: after {slides} slides the game left the rules: {differs}";
                }
            }
            if (plan.Ending == Ending.GaveUp)
            {
                game.Reload();
                GameRules.GiveUp(beside);
            }
            return null;
        }
    }
}
