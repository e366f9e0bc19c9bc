namespace Orebound.Content.Screens;

/// <summary>
/// On the host of a level played apart from the main game: what its button back does and the name in the
/// tables of its words, and the name of the note, when there is one, on what kind of play this is. Each
/// level's interface puts both in the line under the top band.
/// </summary>
public sealed class WayBack(Action leave, string? note, string button)
{
    public Action Leave { get; } = leave;

    public string? Note { get; } = note;

    /// <summary>The button's words: "&lt; LEVELS", or where else it leads.</summary>
    public string Button { get; } = button;
}
