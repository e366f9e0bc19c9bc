namespace Orebound.Stars;

/// <summary>What a clear brought: the stars it earned, those the board holds now (earlier ones kept), the attempts it took and the most the attempts star allowed.</summary>
public sealed record StarAward(StarSet Earned, StarSet Kept, int Attempts, int? AttemptsAsked, int Round);
