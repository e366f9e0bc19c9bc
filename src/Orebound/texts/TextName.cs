namespace Orebound.Texts;

/// <summary>The name of a text in the strings tables, for a label that shows it in the chosen language.</summary>
public readonly record struct TextName(string Name);
