using Orebound.Services.Audio.Synthesis;

namespace Orebound.Content.Boot;

/// <summary>Where a running game was built from, so a fork of it can be built the same way: its data folder and its sounds.</summary>
public sealed record GameOrigin(string DataFolder, SoundLibrary Sounds);
