using Orebound.Content.Data;
using Orebound.Platform.Host;

namespace Orebound.Bots;

/// <summary>
/// How the game is put on a host: its scenes registered, and the names of its levels in level order; with the
/// data it was built from, when known, for the rules (the level check judges its levels on them).
/// </summary>
public sealed record GameSetup(Action<GameHost> RegisterScenes, IReadOnlyList<string> LevelNames, GameData? Data = null);
