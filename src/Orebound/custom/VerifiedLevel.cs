using Orebound.Content.Data;

namespace Orebound.Custom;

/// <summary>A verdict and the level it is for, under the key it was asked for.</summary>
public sealed record VerifiedLevel(string Key, LevelDefinition Level, LevelVerdict Verdict);
