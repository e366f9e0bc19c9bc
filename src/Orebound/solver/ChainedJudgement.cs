using Orebound.Content.Data;
using Orebound.Rules;

namespace Orebound.Solver;

/// <summary>One level of a chain: the wallet it starts with (its top-up paid), what the solver found, the wallet its line leaves, and how long the judging took.</summary>
public sealed record ChainedJudgement(LevelDefinition Definition, RulesLevel Level, Wallet Start, LevelJudgement Judgement, Wallet End, TimeSpan Took);
