using System.Numerics;
using Orebound.Content.Data;
using Orebound.Content.Looks;
using Orebound.Content.Scenes;
using Orebound.Content.Sounds;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;
using Orebound.Stars;
using Orebound.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    private const float BannerWidth = 980f;
    private const float CaptionSize = 28f;
    /// <summary>The star row's margin at either side of the banner, and the room between two captions.</summary>
    private const float StarRowMargin = 20f;
    private const float CaptionGap = 10f;

    /// <summary>
    /// The level-complete banner over the upper board: the title on its ribbon, the level's name, what it
    /// earned, how many hints it took, and the ending's words after the last level, one under the other and as
    /// tall as they need. In landscape it stands in the right panel, so the door and the hammer's flight into it stay in sight.
    /// </summary>
    private static void LevelComplete(Transform parent, GameContent content, LevelDefinition level, PlayLayout layout)
    {
        var canvas = UiKit.Canvas(parent, "LevelCompleteCanvas", ScreenLayers.Banner);
        var moment = canvas.SceneObject.AddComponent<LevelCompleteMoment>();
        moment.LevelName = level.Name;
        moment.LevelCount = content.Levels.Count;
        var room = UiKit.Element(canvas.Transform, "BannerRoom", new Vector2(0, -60), new Vector2(BannerWidth, 640));
        var banner = UiKit.Image(room.Transform, "Banner", ScreenPalette.PanelSolid, Vector2.Zero, new Vector2(BannerWidth, 640), cornerRadius: 56);
        Stretched(banner.Rect, 0f);
        Column(banner, spacing: 10, new UiPadding(0, 0, 0, 36));
        // In landscape it stands in the right panel, where the upgrades were, so the door and the hammer's flight into it stay in sight;
        // a banner taller than its room (the ending's words, a large text size) is drawn smaller there.
        UiKit.Reflow(room, fit =>
        {
            if (fit.IsLandscape)
            {
                var area = BannerRoom(layout, fit);
                return new Placement(Vector2.Zero, area.Centre, new Vector2(area.Width, area.Height));
            }
            return new Placement(UiKit.Centre, new Vector2(0, -60), new Vector2(MathF.Min(BannerWidth, fit.Size.X - 60), fit.Size.Y - 240));
        });
        room.SceneObject.AddComponent<ShrinksToRoom>().Content = banner.Rect;
        var ribbon = UiKit.Image(banner.Transform, "Ribbon", ScreenPalette.ButtonBright, Vector2.Zero, new Vector2(0, 150), cornerRadius: 56);
        Stretched(ribbon.Rect, 0f);
        Column(ribbon, spacing: 0, new UiPadding(30, 30, 22, 22));
        moment.TitleText = BannerLine(ribbon.Transform, "Title", 76, ScreenPalette.PanelSolid, 60f);
        // In a narrow banner the large lines are set smaller rather than broken into more lines.
        Fits(moment.TitleText, 52, lines: 2);
        moment.NameText = BannerLine(banner.Transform, "Name", 52, ScreenPalette.Text);
        Fits(moment.NameText, 40, lines: 1);
        moment.Stars = canvas.SceneObject.AddComponent<LevelStars>();
        moment.StarRow = StarRow(banner.Transform, content, fit =>
            fit.IsLandscape ? BannerRoom(layout, fit).Width : MathF.Min(BannerWidth, fit.Size.X - 60));
        Wording.Of(BannerLine(banner.Transform, "EarnedCaption", 36, ScreenPalette.TextDim), new TextName("banner.earned"));
        moment.EarnedText = BannerLine(banner.Transform, "Earned", 92, ScreenPalette.Money);
        moment.EarnedText.Text = "+0";
        moment.EarnedText.InlineSprites = [UiSprites.Coin];
        moment.HintsText = BannerLine(banner.Transform, "Hints", 44, ScreenPalette.Text);
        Fits(moment.HintsText, 34, lines: 1);
        moment.EndingText = BannerLine(banner.Transform, "Ending", 38, ScreenPalette.Text);
        Wording.Of(moment.EndingText, new TextName("banner.ending"));
        var skip = BannerLine(banner.Transform, "Skip", 32, ScreenPalette.TextDim);
        MenuKit.KeyWords(skip, "banner.skipKeys", "banner.skipPad", "banner.skipClick", "banner.skipTap");
        moment.SkipHint = skip.SceneObject;
        skip.SceneObject.SetActive(false);
        moment.EndingText.SceneObject.SetActive(false);
        moment.Anim = UiKit.Animate(banner.SceneObject, ScreenAnimations.Panel);
        moment.Fanfare = SoundPlayers.Add(canvas.SceneObject, "Fanfare", content.Sound(SoundNames.LevelComplete));
        moment.EndingBurst = BurstPresets.EndingFountain;
    }

    /// <summary>Where the banner stands on a landscape screen: the right panel under its first row, the hint and give-up buttons.</summary>
    private static ScreenArea BannerRoom(PlayLayout layout, in ScreenFit fit)
    {
        var panels = PanelStack.For(layout, fit);
        return new ScreenArea(panels.Right.X, panels.Right.Y, panels.Right.Width, panels.Right.Height - panels.Call);
    }

    /// <summary>Keeps a banner line to its lines by setting it smaller where it is narrow, down to the least size.</summary>
    private static void Fits(TextLabel label, float least, int lines)
    {
        var fit = label.SceneObject.AddComponent<LineFit>();
        (fit.Largest, fit.Least, fit.Lines) = (label.FontSize, least, lines);
    }

    /// <summary>Stacks an element's children top to bottom and makes it as tall as they are.</summary>
    private static void Column(Image element, float spacing, UiPadding padding)
    {
        var column = element.SceneObject.AddComponent<LayoutGroup>();
        column.Axis = LayoutAxis.Vertical;
        column.Spacing = spacing;
        column.Padding = padding;
        column.ChildAlignment = UiAlignment.Top;
        column.FitsContent = true;
    }

    /// <summary>Makes an element as wide as its parent less a margin at each side.</summary>
    private static void Stretched(RectTransform rect, float margin)
    {
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.SizeDelta = new Vector2(-2f * margin, rect.SizeDelta.Y);
    }

    /// <summary>A centred line of the banner that wraps to its width and is as tall as its text.</summary>
    private static TextLabel BannerLine(Transform parent, string name, float size, Platform.Rendering.Color colour, float margin = 30f)
    {
        var label = UiKit.Text(parent, name, "", size, Vector2.Zero, new Vector2(0, size));
        Stretched(label.Rect, margin);
        label.Wrap = true;
        label.SizesToText = true;
        label.Color = colour;
        return label;
    }

    /// <summary>Three hollow stars under the level's name, the middle one raised and larger, each with what it asks under it.</summary>
    /// <param name="bannerWidth">How wide the banner stands on a screen: where a third of it cannot hold each word of the captions, the stars show alone.</param>
    private static StarRow StarRow(Transform banner, GameContent content, Func<ScreenFit, float> bannerWidth)
    {
        var rect = UiKit.Element(banner, "Stars", Vector2.Zero, new Vector2(0, 186));
        Stretched(rect, StarRowMargin);
        var row = rect.SceneObject.AddComponent<StarRow>();
        var stars = new List<Image>();
        var captions = new List<TextLabel>();
        var slots = new List<RectTransform>();
        for (var i = 0; i < 3; i++)
        {
            // A third of the row each, so the stars spread with the banner's width.
            var at = new Vector2((2 * i + 1) / 6f, 0.5f);
            var size = i == 1 ? 132f : 110f;
            var y = i == 1 ? 34f : 22f;
            var slot = UiKit.Element(row.Transform, $"Star{i + 1}", new Vector2(0, y), new Vector2(size, size), at);
            slots.Add(slot);
            UiKit.Image(slot.Transform, "Hollow", ScreenPalette.Icon, Vector2.Zero, new Vector2(size, size), sprite: UiSprites.StarHollow);
            stars.Add(UiKit.Image(slot.Transform, "Star", ScreenPalette.Icon, Vector2.Zero, new Vector2(size, size), sprite: UiSprites.Star));
            // Each caption keeps to its third of the row, in two lines where the banner is narrow.
            var caption = UiKit.Text(row.Transform, $"Caption{i + 1}", "", CaptionSize, new Vector2(0, -62), new Vector2(0, 64));
            caption.Rect.AnchorMin = new Vector2(i / 3f, 0.5f);
            caption.Rect.AnchorMax = new Vector2((i + 1) / 3f, 0.5f);
            caption.Rect.SizeDelta = new Vector2(-CaptionGap, 64);
            caption.Wrap = true;
            caption.MaxLines = 2;
            caption.Color = ScreenPalette.Text;
            captions.Add(caption);
        }
        row.Stars = [.. stars];
        row.Captions = [.. captions];
        row.Chime = SoundPlayers.Add(row.SceneObject, "Chime", content.Sound(SoundNames.KeyPickup));
        var measure = new TextLayout();
        Platform.Ui.Reflow.On(rect.SceneObject, fit =>
        {
            var size = fit.TextSize(CaptionSize);
            var room = (bannerWidth(fit) - 2f * StarRowMargin) / 3f - CaptionGap;
            // Each caption's longest word on a line of its own, and its words in two lines of its third.
            var roomy = room >= row.LongestWord(size) && captions.All(c =>
            {
                measure.Lay(c.Runs, [], UiSystem.For(rect.SceneObject.Host).Font, size, room, 2);
                return !measure.IsCut;
            });
            foreach (var caption in captions)
            {
                caption.SceneObject.SetActive(roomy);
            }
            rect.SizeDelta = rect.SizeDelta with { Y = roomy ? 186f : 104f };
            for (var i = 0; i < slots.Count; i++)
            {
                // Alone, the stars stand in the middle of the row; above their captions, higher.
                slots[i].AnchoredPosition = new Vector2(0, (roomy ? 22f : 0f) + (i == 1 ? 12f : 0f));
                slots[i].Transform.LocalScale = new Vector3(roomy ? 1f : 0.72f);
            }
        });
        row.Clear();
        return row;
    }
}
