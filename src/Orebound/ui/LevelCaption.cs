namespace Orebound.Ui;

/// <summary>
/// What the level title of a host says before the level's name instead of the main game's level number, for
/// play apart from the main game ("YOUR LEVEL", "PRACTICE · LEVEL 3").
/// </summary>
public sealed record LevelCaption(string Prefix);
