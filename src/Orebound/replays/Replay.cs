using System.Reflection;
using Orebound.Bots;
using Orebound.Platform.Preferences;

namespace Orebound.Replays;

/// <summary>
/// One attempt as it was played: the game's version, the seed of its random numbers, the level, the save as
/// it stood when the game first waited for the player, the input of every frame from then on, and how the
/// game stood after the last frame. <paramref name="Complete"/> is false for an attempt cut short (the game
/// quit, or a bot stopped at a problem); <paramref name="Note"/> says why a bot kept it. <paramref name="StartHeld"/>
/// tells whether the upgrade tutorial held the first slide back when the recording started.
/// </summary>
public sealed record Replay(
    string GameVersion,
    int Seed,
    int Level,
    IReadOnlyDictionary<string, PreferenceValue> Save,
    IReadOnlyList<ReplayFrame> Frames,
    ReplayEndState End,
    bool Complete,
    string Note = "",
    bool StartHeld = false)
{
    /// <summary>The version of the game the running code is, as a replay records it.</summary>
    public static string CurrentGameVersion { get; } =
        typeof(Replay).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(Replay).Assembly.GetName().Version?.ToString()
        ?? "unknown";

    /// <summary>True when the player did something in it: a key, the mouse's button, a touch, the pad or an action.</summary>
    public bool HasInput => Frames.Any(f => f.KeysDown != 0 || f.MouseButtons != 0 || f.TouchCount > 0 || f.PadDown != 0
        || f.Stick != System.Numerics.Vector2.Zero || f.Action != ReplayAction.None);

    /// <summary>A copy of the save the attempt started from, for a game to replay it on.</summary>
    public MemoryPreferenceStore SaveCopy() => PreferenceCopy.Of(Save);
}
