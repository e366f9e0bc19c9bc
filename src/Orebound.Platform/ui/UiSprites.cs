namespace Orebound.Platform.Ui;

/// <summary>
/// The icons the game's drawing knows. A sprite name may carry its own colour after a '#'
/// ("nugget#d4a017"), which the icon's palette takes on.
/// </summary>
public static class UiSprites
{
    public const string Coin = "coin";
    public const string Gem = "gem";
    public const string Key = "key";
    public const string KeySlot = "key-slot";
    public const string Settings = "settings";
    public const string Sound = "sound";
    public const string SoundOff = "sound-off";
    public const string Music = "music";
    public const string MusicOff = "music-off";
    public const string Movement = "movement";
    public const string MovementOff = "movement-off";
    public const string Haptics = "haptics";
    public const string HapticsOff = "haptics-off";
    public const string Reload = "reload";
    public const string Hand = "hand";
    public const string Close = "close";
    public const string Pause = "pause";

    /// <summary>The pad's cross with one way lit ("pad-left", "pad-right", "pad-up", "pad-down").</summary>
    public const string PadPrefix = "pad-";

    public static string PadDirection(string way) => PadPrefix + way;

    /// <summary>The hint's arrows, one for each way the hammer can slide.</summary>
    public const string ArrowUp = "arrow-up";
    public const string ArrowDown = "arrow-down";
    public const string ArrowLeft = "arrow-left";
    public const string ArrowRight = "arrow-right";

    /// <summary>A star earned, and the hollow one it fills.</summary>
    public const string Star = "star";
    public const string StarHollow = "star-hollow";

    /// <summary>A padlock: a level not reached yet.</summary>
    public const string Lock = "lock";

    /// <summary>The hint button's light bulb.</summary>
    public const string Hint = "hint";

    /// <summary>The styles a resource's icon is drawn in, tinted by its colour.</summary>
    public static readonly IReadOnlyList<string> ResourceStyles = ["pebble", "lump", "nugget", "ingot", "gem", "shard"];

    /// <summary>The sprite of a resource: its style with its "#rrggbb" colour.</summary>
    public static string Resource(string style, string hexColour) => $"{style}{hexColour}";
}
