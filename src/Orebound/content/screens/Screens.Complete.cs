using System.Numerics;
using Orebound.Content.Data;
using Orebound.Content.Sounds;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>
    /// The level-complete banner over the upper board: the title, the level's name, what it earned, how many
    /// hints it took, and the ending's words after the last level.
    /// </summary>
    private static void LevelComplete(Transform parent, GameContent content, LevelDefinition level)
    {
        var canvas = UiKit.Canvas(parent, "LevelCompleteCanvas", ScreenLayers.Banner);
        var moment = canvas.SceneObject.AddComponent<LevelCompleteMoment>();
        moment.LevelName = level.Name;
        moment.LevelCount = content.Levels.Count;
        var banner = UiKit.Image(canvas.Transform, "Banner", ScreenPalette.PanelSolid, new Vector2(0, -60), new Vector2(980, 640), cornerRadius: 56);
        UiKit.Image(banner.Transform, "Ribbon", ScreenPalette.ButtonBright, new Vector2(0, 230), new Vector2(980, 150), cornerRadius: 56);
        moment.TitleText = UiKit.Text(banner.Transform, "Title", "", 76, new Vector2(0, 230), new Vector2(940, 110));
        moment.TitleText.Color = ScreenPalette.PanelSolid;
        moment.NameText = UiKit.Text(banner.Transform, "Name", "", 52, new Vector2(0, 100), new Vector2(900, 70));
        UiKit.Text(banner.Transform, "EarnedCaption", "EARNED THIS LEVEL", 36, new Vector2(0, 20), new Vector2(900, 50)).Color = ScreenPalette.TextDim;
        moment.EarnedText = UiKit.Text(banner.Transform, "Earned", "+0", 92, new Vector2(30, -65), new Vector2(700, 120));
        moment.EarnedText.Color = ScreenPalette.Money;
        moment.EarnedText.InlineSprites = [UiSprites.Coin];
        UiKit.Image(banner.Transform, "Coin", ScreenPalette.Icon, new Vector2(-250, -65), new Vector2(96, 96), sprite: UiSprites.Coin);
        var hints = UiKit.Element(banner.Transform, "Hints", new Vector2(0, -165), new Vector2(900, 64));
        UiKit.Image(hints.Transform, "Bulb", ScreenPalette.Icon, new Vector2(-230, 0), new Vector2(60, 60), sprite: UiSprites.Hint);
        moment.HintsText = UiKit.Text(hints.Transform, "Count", "", 44, new Vector2(40, 0), new Vector2(480, 64));
        moment.HintsText.Color = ScreenPalette.Text;
        moment.EndingText = UiKit.Text(banner.Transform, "Ending", "You have cleared every mine in the mountain.\nThe mines come round again: play on!", 38,
            new Vector2(0, -235), new Vector2(940, 96));
        var skip = UiKit.Text(banner.Transform, "Skip", "", 32, new Vector2(0, 26), new Vector2(900, 40), UiKit.Bottom);
        skip.Color = ScreenPalette.TextDim;
        MenuKit.KeyWords(skip, "Press Enter to skip", "Press A to skip", "Click to skip", "Tap to skip");
        moment.SkipHint = skip.SceneObject;
        skip.SceneObject.SetActive(false);
        moment.EndingText.SceneObject.SetActive(false);
        moment.Anim = UiKit.Animate(banner.SceneObject, ScreenAnimations.Panel);
        moment.Fanfare = SoundPlayers.Add(canvas.SceneObject, "Fanfare", content.Sound(SoundNames.LevelComplete));
    }
}
