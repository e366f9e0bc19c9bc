namespace Orebound.Content.Screens;

/// <summary>
/// On the host of a level played apart from the main game: what its button back to the levels does, and the
/// name in the tables of the note, when there is one, on what kind of play this is. Each level's interface
/// puts both in the line under the top band.
/// </summary>
public sealed class WayBack(Action leave, string? note)
{
    public Action Leave { get; } = leave;

    public string? Note { get; } = note;
}
