using System.Numerics;
using Orebound.Content.Screens;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Custom;

/// <summary>
/// Lives for the whole play of a level apart from the main game: a "Levels" button under the settings gear
/// and the pause menu's "Back to levels" entry lead back, a note may say what kind of play this is, and once
/// a frame it tells the player whether the door has been taken.
/// </summary>
public sealed class PlayReturn : Component
{
    public const string PauseEntry = "pause.backToLevels";

    private LevelPlayer? player;

    /// <summary>Puts the button on a play host; it outlives the play's scene loads.</summary>
    public static void Add(GameHost host, LevelPlayer player, string? note)
    {
        var root = host.CreateObject("Play Return");
        host.Scenes.DontDestroyOnLoad(root);
        var canvas = UiKit.Canvas(root.Transform, "PlayReturnCanvas", ScreenLayers.Constant + 5);
        // Top right under the band: the hint button holds the top left.
        var back = UiKit.Button(canvas.Transform, "Levels", ScreenPalette.Button, new Vector2(-140, -288), new Vector2(210, 76), UiKit.TopRight);
        UiKit.Text(back.Transform, "Label", new TextName("custom.backButton"), 36, Vector2.Zero, new Vector2(200, 64));
        back.Clicked += player.Leave;
        PauseMenu.AddToEvery(host, PauseEntry, player.Leave);
        if (note is not null)
        {
            var pill = UiKit.Image(canvas.Transform, "Note", ScreenPalette.Panel, new Vector2(0, -290), new Vector2(560, 64), UiKit.Top, cornerRadius: 32);
            UiKit.Text(pill.Transform, "Text", new TextName(note), 30, Vector2.Zero, new Vector2(540, 56)).Color = ScreenPalette.Money;
        }
        root.AddComponent<PlayReturn>().player = player;
    }

    protected internal override void Update() => player?.Watch();
}
