using Orebound.Rules;
using Orebound.Solver;

namespace Orebound.Generator;

/// <summary>One level on the curve: its number from 1, name and idea, the wallet it starts with, the solver's judgement, the difficulty measured and, when asked for, its upgrade routes.</summary>
public sealed record CurvePoint(int Number, string Name, string? Idea, Wallet Start, LevelJudgement Judgement, LevelDifficulty? Difficulty, UpgradeRoutes? Routes);
