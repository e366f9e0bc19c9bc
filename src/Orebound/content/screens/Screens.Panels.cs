using System.Numerics;
using Orebound.Content.Scenes;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>The size the hammer's level is written in over its bar.</summary>
    private const float HammerLevelSize = 30f;

    private const float HealthBarHeight = 40f;

    /// <summary>The size the health is written in on its bar.</summary>
    private const float HealthReadingSize = 30f;

    /// <summary>Room kept at the foot of the landscape left panel for the pile's tray and the seller's cart.</summary>
    public const float TrayRoom = 240f;

    /// <summary>
    /// Where the pieces of the landscape panels go, from each panel's top, for a fit: on the left the settings
    /// and pause buttons, the level's title, the wallet and keys (side by side where the panel is wide enough),
    /// the hammer's level over its bar, the counters of what the attempt mined and the notices, and the pile's
    /// tray at the foot; on the right the hint and give-up buttons, the call to slide, then the upgrade buttons
    /// before the first slide or the notices in play.
    /// </summary>
    private readonly record struct PanelStack(
        ScreenArea Left,
        ScreenArea Right,
        float Title,
        float TitleHeight,
        Vector2 Wallet,
        Vector2 Keys,
        float Health,
        float Counters,
        float Notices,
        float Call,
        float CallHeight,
        float Upgrades)
    {
        public static PanelStack For(PlayLayout layout, in ScreenFit fit)
        {
            var left = layout.LeftPanel(fit);
            var right = layout.RightPanel(fit);
            var title = PlayLayout.FirstRowHeight + PlayLayout.Gap;
            var titleHeight = PlayLayout.TitleLines * TextLayout.LineHeight * fit.TextSize(PlayLayout.TitleSize);
            // A second copy's notice, or the way back to the levels, takes a line of its own under the title.
            var wallet = title + titleHeight + 2f * PlayLayout.Gap + (layout.NoticeLine ? layout.LineHeight(fit) + PlayLayout.Gap : 0f);
            var sideBySide = left.Width >= WalletSize.X + PlayLayout.Gap + KeysSize.X;
            var walletAt = new Vector2(WalletSize.X / 2f, -wallet - WalletSize.Y / 2f);
            var keysAt = sideBySide
                ? new Vector2(WalletSize.X + PlayLayout.Gap + KeysSize.X / 2f, -wallet - KeysSize.Y / 2f)
                : new Vector2(KeysSize.X / 2f, -wallet - WalletSize.Y - PlayLayout.Gap - KeysSize.Y / 2f);
            var health = -keysAt.Y + KeysSize.Y / 2f + 2f * PlayLayout.Gap;
            var counters = health + TextLayout.LineHeight * fit.TextSize(HammerLevelSize) + HealthBarHeight + 3f * PlayLayout.Gap;
            var notices = counters + PlayLayout.CounterHeight(fit) + 2f * PlayLayout.Gap;
            var call = PlayLayout.FirstRowHeight + 2f * PlayLayout.Gap;
            // A line more than the call's own: a level's tip in its place may break into one more.
            var callHeight = (PlayLayout.CallLines(fit) + 1) * TextLayout.LineHeight * fit.TextSize(PlayLayout.CallSize);
            return new PanelStack(left, right, title, titleHeight, walletAt, keysAt, health, counters, notices, call, callHeight,
                call + callHeight + PlayLayout.Gap);
        }

        /// <summary>The line under the title a second copy's notice or the way back takes in landscape.</summary>
        public float NoticeLine => Title + TitleHeight + PlayLayout.Gap;

        /// <summary>The room left for notices in the left panel, above the tray.</summary>
        public ScreenArea NoticeRoom => new(Left.X, Left.Y + TrayRoom, Left.Width, Left.Height - Notices - TrayRoom);

        /// <summary>The room in the right panel under the call to slide: the upgrade buttons' before the first slide, the notices' in play.</summary>
        public ScreenArea LowerRight => new(Right.X, Right.Y, Right.Width, Right.Height - Upgrades);
    }

    /// <summary>The room at the foot of the landscape left panel that the pile's tray and the seller's cart take.</summary>
    public static ScreenArea TrayRoomOf(PlayLayout layout, in ScreenFit fit)
    {
        var left = PanelStack.For(layout, fit).Left;
        return new ScreenArea(left.X, left.Y, left.Width, TrayRoom);
    }

    /// <summary>The landscape left panel under the cash and health counters, where a tag over the cart stays clear of them.</summary>
    public static ScreenArea UnderCountersOf(PlayLayout layout, in ScreenFit fit)
    {
        var panels = PanelStack.For(layout, fit);
        return panels.Left with { Height = MathF.Max(0f, panels.Left.Height - panels.Notices) };
    }

    /// <summary>
    /// A notice's panel whose lines are stacked and wrapped and whose height follows them; its width is set by
    /// where it stands.
    /// </summary>
    private static Image NoticePanel(Transform parent, string name, Platform.Rendering.Color colour, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var panel = UiKit.Image(parent, name, colour, position, size, anchor, cornerRadius: 40);
        var lines = panel.SceneObject.AddComponent<LayoutGroup>();
        lines.Axis = LayoutAxis.Vertical;
        lines.Spacing = 6;
        lines.Padding = new UiPadding(28, 28, 22, 22);
        lines.FitsContent = true;
        return panel;
    }

    /// <summary>A line of a notice: as wide as the panel less its padding, breaking to fit, as tall as its text.</summary>
    private static TextLabel NoticeLine(Image panel, string name, TextName? text, float size, Platform.Rendering.Color colour)
    {
        var label = UiKit.Text(panel.Transform, name, "", size, Vector2.Zero, new Vector2(0, size));
        if (text is { } words)
        {
            Wording.Of(label, words);
        }
        label.Rect.AnchorMin = new Vector2(0f, 0.5f);
        label.Rect.AnchorMax = new Vector2(1f, 0.5f);
        label.Rect.SizeDelta = new Vector2(-56, size);
        label.Wrap = true;
        label.SizesToText = true;
        label.Color = colour;
        return label;
    }

    /// <summary>
    /// Where the notice that nothing is left in reach goes: in landscape at the top of the left panel's room for
    /// notices; in portrait at the foot of the board, or at its head, or in its middle, whichever first leaves
    /// the hammers, the door and the notices shown before it in sight.
    /// </summary>
    /// <summary>A notice at the top of the landscape left panel's room for notices.</summary>
    private static Placement InNoticeRoom(PlayLayout layout, in ScreenFit fit, RectTransform notice)
    {
        var room = PanelStack.For(layout, fit).NoticeRoom;
        return Placement.FromTop(room, Vector2.Zero, new Vector2(room.Width, notice.SizeDelta.Y));
    }

    /// <summary>A notice in the landscape right panel, under the call to slide: where the upgrades were before the first slide.</summary>
    private static Placement UnderCall(PlayLayout layout, in ScreenFit fit, RectTransform notice)
    {
        var panels = PanelStack.For(layout, fit);
        return Placement.FromTop(panels.Right, new Vector2(0, -panels.Call - panels.CallHeight - PlayLayout.Gap), new Vector2(panels.Right.Width, notice.SizeDelta.Y));
    }

    private static void PlaceNotice(RectTransform notice, PlayLayout layout, float portraitWidth)
    {
        UiKit.Landscape(notice, fit => InNoticeRoom(layout, fit, notice));
        var spot = notice.SceneObject.AddComponent<NoticeSpot>();
        spot.WidePlaces = [(rect, fit) => InNoticeRoom(layout, fit, rect).Apply(rect), (rect, fit) => UnderCall(layout, fit, rect).Apply(rect)];
        spot.Places =
        [
            (rect, fit) => new Placement(UiKit.Bottom, new Vector2(0, layout.BottomInPlay(fit) + PlayLayout.Gap), new Vector2(portraitWidth, rect.SizeDelta.Y), new Vector2(0.5f, 0f)).Apply(rect),
            (rect, fit) => new Placement(UiKit.Top, new Vector2(0, -layout.TopBand(fit) - PlayLayout.Gap), new Vector2(portraitWidth, rect.SizeDelta.Y), new Vector2(0.5f, 1f)).Apply(rect),
            (rect, fit) => new Placement(UiKit.Centre, Vector2.Zero, new Vector2(portraitWidth, rect.SizeDelta.Y)).Apply(rect),
        ];
    }
}
