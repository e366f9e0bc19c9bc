using Orebound.Content.Data;
using Orebound.Solver;

namespace Orebound.Generator;

/// <summary>A level the generator kept: the level file's contents, the solver's judgement and the difficulty measured on it, and the boards drawn to find it.</summary>
public sealed record GeneratedLevel(LevelDefinition Definition, LevelJudgement Judgement, LevelDifficulty Difficulty, int Tries);
