using Orebound.Board;
using Orebound.Mechanics;
using Orebound.Platform.Logging;

namespace Orebound.Bots;

public sealed partial class LevelVerifier
{
    /// <summary>One level's play on the verifier's game.</summary>
    private sealed class LevelRun(HeadlessGame game, SlidePlanner planner, VerifierLimits limits, int level, Action<string>? trace)
    {
        private readonly long firstFrame = game.Frames;

        /// <summary>How often each cell was a resting place in this level, over all attempts.</summary>
        private readonly Dictionary<int, int> restsInLevel = [];
        private int attempts;
        private AttemptEndings endings;
        private int slides;
        private int mispredictions;
        private float cashInLevel;

        public LevelReport Play(string name)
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
            var failure = PlayToTheDoor();
            game.FrameEnded -= TakeCash;
            return new LevelReport(level + 1, name, failure is null, attempts, slides, cashInLevel, mispredictions, failure, endings);
        }

        private bool LevelDone => game.Level != level;

        private string? PlayToTheDoor()
        {
            while (true)
            {
                if (!game.WaitUntilReady(limits.MaxFramesPerWait) && !LevelDone)
                {
                    return game.Host.Log.ErrorCount > 0 ? $"the game stopped being ready after an error: {LastError()}" : "the game stopped being ready";
                }
                if (LevelDone)
                {
                    return game.Level == level + 1 ? null : $"the game went to level {game.Level + 1}";
                }
                if (attempts >= limits.MaxAttemptsPerLevel)
                {
                    return $"no door after {attempts} attempts ({game.StoredKeys.Length} keys stored)";
                }
                if (game.Frames - firstFrame > limits.MaxFramesPerLevel)
                {
                    return $"no door after {game.Frames - firstFrame} frames";
                }
                if (PlayAttempt() is { } failure)
                {
                    return failure;
                }
            }
        }

        /// <summary>One attempt from its first slide to the hammer's death; its ending is counted.</summary>
        private string? PlayAttempt()
        {
            BuyUpgrades();
            if (!game.WaitUntilReady(limits.MaxFramesPerWait) || game.Hammer is not { } hammer)
            {
                return null;
            }
            attempts++;
            trace?.Invoke($"level {level + 1} attempt {attempts}: {game.Read()}, upgrades {string.Join(", ", game.Upgrades.Select(u => $"{u.Name} {u.GetUpgradeLevel()}"))}");
            var onLava = false;
            void Died(bool alive) => onLava |= !alive && hammer.StopHitItem is LavaTile;
            hammer.OnAliveStatusChanged += Died;
            var gaveUp = PlaySlides(out var failure);
            hammer.OnAliveStatusChanged -= Died;
            if (failure is null)
            {
                endings = endings.With(LevelDone ? AttemptEnding.Door : onLava ? AttemptEnding.Lava : gaveUp ? AttemptEnding.GivenUp : AttemptEnding.Health);
            }
            return failure;
        }

        /// <summary>Plays the attempt's slides; true when it was given up with health left.</summary>
        private bool PlaySlides(out string? failure)
        {
            failure = null;
            var attemptStart = PreferenceCopy.Of(game.Preferences);
            var startReading = game.Read();
            if (!game.Slide(GameBoardManager.SlideDirection.Down))
            {
                failure = "the board refuses the first slide";
                return false;
            }
            slides++;
            var played = new List<GameBoardManager.SlideDirection> { GameBoardManager.SlideDirection.Down };
            var visited = new HashSet<int>();
            while (game.WaitUntilReady(limits.MaxFramesPerWait) && !LevelDone && game.Read().AttemptsEnded == startReading.AttemptsEnded)
            {
                if (game.RulesDifferences() is [_, ..] differences)
                {
                    failure = $"the game left its rules: {string.Join("; ", differences)}";
                    return false;
                }
                var cell = game.Read().HammerCell;
                if (visited.Add(cell))
                {
                    restsInLevel[cell] = restsInLevel.GetValueOrDefault(cell) + 1;
                }
                var forecasts = planner.ForecastAll(attemptStart, played, AllDirections);
                if (played.Count >= limits.MaxSlidesPerAttempt || SlideChoice.Best(forecasts, visited, restsInLevel.GetValueOrDefault) is not { } best)
                {
                    trace?.Invoke($"level {level + 1} attempt {attempts}: reload at cell {game.Read().HammerCell} ({string.Join(", ", forecasts.Select(Describe))})");
                    var healthLeft = game.Read().HammerHealth > 0f;
                    game.Reload();
                    game.WaitUntilReady(limits.MaxFramesPerWait);
                    return healthLeft;
                }
                var before = game.Read();
                trace?.Invoke($"level {level + 1} attempt {attempts}: {best.Direction} from cell {before.HammerCell} ({string.Join(", ", forecasts.Select(Describe))})");
                var taken = game.Slide(best.Direction);
                slides++;
                played.Add(best.Direction);
                if (taken)
                {
                    game.WaitUntilReady(limits.MaxFramesPerWait);
                }
                if (!SlideForecast.Between(best.Direction, taken, before, game.Read()).Matches(best))
                {
                    mispredictions++;
                }
            }
            return false;
        }

        /// <summary>
        /// Buys the cheapest useful upgrade until none is affordable. While the board holds a block too strong
        /// for the hammer, only the hammer's level is useful: the cash is saved for it.
        /// </summary>
        private void BuyUpgrades()
        {
            while (game.Hammer is { } hammer)
            {
                var cash = game.Read().Cash;
                var useful = game.Upgrades.Where(u => !u.IsMaxLevel()).ToList();
                if (hammer.HammerLevelUpgrade is { } level && useful.Contains(level) && game.HasBlockAbove(hammer.MineIndex))
                {
                    useful = [level];
                }
                var pick = useful.Where(u => u.GetCurrentCost() <= cash).OrderBy(u => u.GetCurrentCost()).FirstOrDefault();
                if (pick is null || !game.TryBuy(pick))
                {
                    return;
                }
            }
        }

        private static string Describe(SlideForecast f) =>
            f.Taken ? $"{f.Direction} to {f.Cell} keys {f.KeysGained} value {f.ValueGained}{(f.AttemptEnded ? " ends" : "")}{(f.LevelCompleted ? " door" : "")}" : $"{f.Direction} refused";

        private string LastError() => game.Host.Log.Entries.LastOrDefault(e => e.Level == LogLevel.Error).Text ?? "";
    }
}
