using Orebound.Content.Data;

namespace Orebound.Custom;

/// <summary>A verdict and the level it is for, under the key it was asked for, with how long it took from the asking.</summary>
public sealed record VerifiedLevel(string Key, LevelDefinition Level, LevelVerdict Verdict, TimeSpan Took);
