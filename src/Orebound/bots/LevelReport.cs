using Orebound.Replays;
using Orebound.Generator;
using Orebound.Solver;

namespace Orebound.Bots;

/// <summary>
/// How one level went: its number from 1, the solver's judgement (its fewest attempts, upgrades and line) and the
/// difficulty measured on it, whether
/// the real game, playing that line, took the door after as many attempts, what it cost, how its attempts ended,
/// at how many rests the game and the rules disagreed, and how its board is framed in play on each of the screens
/// <see cref="ScreenFraming.Sizes"/> names; a failed level keeps the recording of its last attempt, to be played again.
/// </summary>
public sealed record LevelReport(
    int Number,
    string Name,
    bool Completed,
    int Attempts,
    int Slides,
    float CashAtEnd,
    int Disagreements,
    string? Failure,
    AttemptEndings Endings = default,
    IReadOnlyList<ScreenFraming>? Framings = null,
    Replay? FailedAttempt = null,
    LevelJudgement? Judgement = null,
    LevelDifficulty? Difficulty = null);
