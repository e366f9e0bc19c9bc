using System.Numerics;
using Orebound.Content.Screens;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Custom;

/// <summary>
/// Lives for the whole play of a level apart from the main game: a button under the top band and an entry of
/// the pause menu lead back ("&lt; LEVELS", "Back to levels", or the words of where else they lead), a note may say what kind of play this is, and once a frame
/// it tells the player whether the door has been taken.
/// </summary>
public sealed class PlayReturn : Component
{
    public static readonly string PauseEntry = PlayBack.ToLevels.PauseEntry;

    private LevelPlayer? player;

    /// <summary>Puts the way back on a play host; it outlives the play's scene loads.</summary>
    public static void Add(GameHost host, LevelPlayer player, string? note, PlayBack back)
    {
        var root = host.CreateObject("Play Return");
        host.Scenes.DontDestroyOnLoad(root);
        // Each level's interface puts the button and the note in the line under its top band.
        host.SetService(new WayBack(player.Leave, note, back.Button));
        PauseMenu.AddToEvery(host, back.PauseEntry, player.Leave);
        root.AddComponent<PlayReturn>().player = player;
    }

    protected internal override void Update() => player?.Watch();
}
