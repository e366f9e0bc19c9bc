using Orebound.Platform.Host;

namespace Orebound.Bots;

/// <summary>How the game is put on a host: its scenes registered, and the names of its levels in level order.</summary>
public sealed record GameSetup(Action<GameHost> RegisterScenes, IReadOnlyList<string> LevelNames);
