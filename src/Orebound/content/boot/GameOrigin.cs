using Orebound.Content.Data;
using Orebound.Content.Sounds;

namespace Orebound.Content.Boot;

/// <summary>What a running game was built from, so a fork of it can be built the same way: its data and its sounds.</summary>
public sealed record GameOrigin(GameData Data, SoundLibrary Sounds);
