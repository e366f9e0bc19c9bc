namespace Orebound.Ui;

/// <summary>
/// What the level title of a host says before the level's name instead of the main game's level number, for
/// play apart from the main game ("YOUR LEVEL", "PRACTICE · LEVEL 3"): the name of its words in the strings
/// tables, and the level number they may hold as "{level}".
/// </summary>
public sealed record LevelCaption(string Prefix, int Level = 0);
