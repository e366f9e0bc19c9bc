namespace Orebound.Custom.Screens;

/// <summary>A page of the keys on the screen: the name on the tab that turns to it and its rows of capitals, top first.</summary>
public sealed record PadKeyboardPage(string Tab, IReadOnlyList<string> Rows);
