/*
 * Builds the two screens that end a level, the haul and the loss, as trees of UI objects wired in
 * code. Success and Fail take the same path: a canvas on the end-screen layer, the shade and
 * titled panel from EndPanel, their own contents, then a button from EndButton bound to the
 * screen's OnRestartButtonPressed. Both hand back their screen with its canvas switched off, so it
 * has to be activated to be seen. PayoutRow is the template from which the haul's payout
 * controller gets its rows.
 */
using System.Numerics;
using Orebound.Content.Sounds;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>
    /// The contents are placed by fixed offsets inside this size, and EndPanel fits small screens
    /// by scaling rather than resizing, so those offsets hold at every scale. A change here means
    /// checking them again.
    /// </summary>
    private static readonly Vector2 EndPanelSize = new(900, 1180);
    private static readonly Vector2 EndButtonSize = new(520, 150);
    private static readonly Vector2 PayoutRowSize = new(780, 110);

    /// <summary>
    /// The haul screen: a panel listing each resource mined with its worth, the total, and the button that
    /// pays it out as coins flying to the wallet. It sits under the wallet so that the coins land in sight.
    /// </summary>
    private static SuccessGameCanvas Success(Transform parent, GameContent content, InGameCanvas inGame)
    {
        var canvas = UiKit.Canvas(parent, "SuccessGameCanvas", ScreenLayers.EndScreens);
        var screen = canvas.SceneObject.AddComponent<SuccessGameCanvas>();
        var panel = EndPanel(canvas.Transform, new TextName("haul.title"));
        // Five rows fill 5 × 110 + 4 × 14 = 606 of the 700 units of height; a sixth would need 730
        // and run past the stack's area.
        var rows = UiKit.Stack(panel.Transform, "Rows", LayoutAxis.Vertical, 14, UiAlignment.Top,
            new Vector2(0, 80), new Vector2(PayoutRowSize.X, 700));
        var payout = rows.SceneObject.AddComponent<FinalPayoutController>();
        payout.RowTemplate = PayoutRow;
        payout.SpawnTransform = rows.Transform;
        screen.PayoutController = payout;
        // The reference is read once, here, so the play screen must already have its inventory
        // display when this screen is built.
        screen.DisplayController = inGame.InventoryDisplayController;
        var total = UiKit.Text(panel.Transform, "Total", "", 80, new Vector2(0, 250), new Vector2(800, 100), UiKit.Bottom);
        total.Color = ScreenPalette.Money;
        total.InlineSprites = [UiSprites.Coin];
        screen.PayoutText = total;
        var collect = EndButton(panel.Transform, "Collect", new TextName("haul.collect"));
        collect.Clicked += screen.OnRestartButtonPressed;
        screen.Wrapper = SoundPlayers.Add(canvas.SceneObject, "RowSound", content.Sound(SoundNames.EndScreenExplosion));
        canvas.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>The screen of a lost level, with the button that starts it again.</summary>
    private static FailGameCanvas Fail(Transform parent)
    {
        var canvas = UiKit.Canvas(parent, "FailGameCanvas", ScreenLayers.EndScreens);
        var screen = canvas.SceneObject.AddComponent<FailGameCanvas>();
        var panel = EndPanel(canvas.Transform, new TextName("fail.title"));
        UiKit.Text(panel.Transform, "Message", new TextName("fail.message"), 52,
            new Vector2(0, 60), new Vector2(800, 240)).Color = ScreenPalette.TextDim;
        var retry = EndButton(panel.Transform, "Retry", new TextName("fail.retry"));
        retry.Clicked += screen.OnRestartButtonPressed;
        canvas.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>One payout row: the resource's icon and name, how many, and what they are worth.</summary>
    public static Template PayoutRow { get; } = new("PayoutRow", root =>
    {
        // The columns are offsets from the row's centre and must stay within ±390: icon -365 to
        // -285, name -280 to 40, number 40 to 150, payout 165 to 375. Widening one means moving
        // its neighbours.
        RectTransform.Of(root).SizeDelta = PayoutRowSize;
        var back = root.AddComponent<Image>();
        back.Color = ScreenPalette.Row;
        back.CornerRadius = 30;
        back.RaycastTarget = false;
        var row = root.AddComponent<FinalInventoryItem>();
        row.DisplayImage = UiKit.Image(root.Transform, "Icon", ScreenPalette.Icon, new Vector2(-325, 0), new Vector2(80, 80));
        row.NameText = UiKit.Text(root.Transform, "Name", "", 46, new Vector2(-120, 0), new Vector2(320, 90), alignment: UiAlignment.Left);
        row.NumberText = UiKit.Text(root.Transform, "Number", "", 46, new Vector2(95, 0), new Vector2(110, 90), alignment: UiAlignment.Left);
        row.NumberText.Color = ScreenPalette.TextDim;
        row.PayoutText = UiKit.Text(root.Transform, "Payout", "", 46, new Vector2(270, 0), new Vector2(210, 90), alignment: UiAlignment.Right);
        row.PayoutText.Color = ScreenPalette.Money;
        row.PayoutText.InlineSprites = [UiSprites.Coin];
    });

    /// <summary>A dimmed backdrop that takes every press, and the titled panel in the middle of the screen.</summary>
    private static Image EndPanel(Transform canvas, TextName title)
    {
        // Made before the panel, so that it is drawn under it.
        var shade = UiKit.Fill(canvas, "Shade").SceneObject.AddComponent<Image>();
        shade.Color = ScreenPalette.Shade;
        var panel = UiKit.Image(canvas, "Panel", ScreenPalette.PanelSolid, new Vector2(0, -40), EndPanelSize, cornerRadius: 50);
        panel.RaycastTarget = true;
        // A screen too short for the panel shows it whole, smaller.
        Reflow.On(panel.SceneObject, fit =>
        {
            // Keeps 60 units of height free and never enlarges: a height of 1080 gives 1020 /
            // 1180, about 0.86, while 1240 or more gives 1. Only the height counts, not the width.
            var scale = MathF.Min(1f, (fit.Size.Y - 60f) / EndPanelSize.Y);
            panel.Transform.LocalScale = new Vector3(scale, scale, 1f);
            // Portrait sets the panel 40 units below the centre; landscape, where height is
            // scarce, centres it.
            panel.Rect.AnchoredPosition = new Vector2(0, fit.IsLandscape ? 0 : -40);
        });
        UiKit.Text(panel.Transform, "Title", title, 84, new Vector2(0, -100), new Vector2(820, 110), UiKit.Top).Color = ScreenPalette.Money;
        return panel;
    }

    /// <summary>
    /// The button shared by both end screens, centred 120 units above the panel's foot. At 150 tall
    /// it covers 45 to 195, just clear of the haul's total, which begins at 200.
    /// </summary>
    private static Button EndButton(Transform panel, string name, TextName caption)
    {
        var button = UiKit.Button(panel, name, ScreenPalette.ButtonBright, new Vector2(0, 120), EndButtonSize, UiKit.Bottom);
        UiKit.Text(button.Transform, "Caption", caption, 60, Vector2.Zero, EndButtonSize);
        return button;
    }
}
