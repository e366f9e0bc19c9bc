namespace Orebound.Custom;

/// <summary>
/// The words of the way back from a level played apart, by where it leads: the button under the top band and
/// the pause menu's entry, as names in the strings tables.
/// </summary>
public sealed record PlayBack(string Button, string PauseEntry)
{
    /// <summary>Back to the level select, where levels of one's own and practice are chosen.</summary>
    public static readonly PlayBack ToLevels = new("custom.backButton", "pause.backToLevels");

    /// <summary>Back to the map, for a board practised from it.</summary>
    public static readonly PlayBack ToMap = new("map.backButton", "map.backEntry");

    /// <summary>Back to the daily mine's screen.</summary>
    public static readonly PlayBack ToDaily = new("daily.backButton", "daily.backEntry");
}
