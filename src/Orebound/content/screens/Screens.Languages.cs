/*
 * Builds the language picker as a modal with one entry for each item of Languages.All. Each entry
 * is registered twice, with the LanguageList together with its label and with the modal together
 * with its ring, both in the order of Languages.All. Panel and entries are placed again by their
 * reflow handlers when the layout changes between portrait and landscape.
 */
using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    private static readonly Vector2 LanguagePanelPortrait = new(800, 1360);

    private static readonly Vector2 LanguagePanelLandscape = new(1520, 800);

    /// <summary>
    /// The distance between the centres of neighbouring rows, in both layouts.
    /// </summary>
    private const float LanguageRowStep = 130;

    /// <summary>
    /// The list of languages over the settings panel: one column in portrait, two of four in landscape, each
    /// entry the language's own name.
    /// </summary>
    private static LanguageList LanguageList(Transform screen)
    {
        var (modal, root) = MenuKit.Shell(screen, "LanguageCanvas", ScreenLayers.Languages);
        var panel = UiKit.Image(root.Transform, "LanguagePanel", ScreenPalette.PanelSolid, Vector2.Zero, LanguagePanelPortrait, cornerRadius: 48);
        panel.RaycastTarget = true;
        // The panel gives up size, not scale, on a small screen, keeping 80 units free on each
        // axis; the entries keep their own size and spacing.
        UiKit.Reflow(panel.Rect, fit => new Placement(UiKit.Centre, Vector2.Zero, fit.IsLandscape
            ? Vector2.Min(LanguagePanelLandscape, fit.Size - new Vector2(80, 80))
            : Vector2.Min(LanguagePanelPortrait, fit.Size - new Vector2(80, 80))));
        var list = root.SceneObject.AddComponent<LanguageList>();
        list.Anim = UiKit.Animate(root.SceneObject, ScreenAnimations.Modal, realTime: true);
        list.Modal = modal;
        list.SpokenColour = ScreenPalette.Money;
        list.OtherColour = ScreenPalette.Text;
        UiKit.Text(panel.Transform, "Title", new TextName("languages.title"), 64, new Vector2(0, -70), new Vector2(700, 90), UiKit.Top);
        var languages = Languages.All;
        for (var i = 0; i < languages.Count; i++)
        {
            var (button, ring) = MenuKit.Entry(panel.Transform, languages[i].Code, new TextName(""), ScreenPalette.Button);
            // The button's parent is what gets moved, and it keeps the size it was made with.
            var slot = RectTransform.Of(button.Transform.Parent!.SceneObject);
            // Centres the column on the panel, raised by 10: with eight languages the first is at
            // 130 × 3.5 + 10 = 465 and the last at -445.
            var portrait = new Vector2(0, LanguageRowStep * (languages.Count / 2f - 0.5f - i) + 10);
            var column = i / 4;
            // Fills the left column first: index 5 is column 1, row 1, so (360, 130 × 0.5 - 10 =
            // 55). The grid has eight places; index 8 would land on index 4's.
            var landscape = new Vector2(column == 0 ? -360 : 360, LanguageRowStep * (1.5f - i % 4) - 10);
            UiKit.Reflow(slot, fit => new Placement(UiKit.Centre, fit.IsLandscape ? landscape : portrait, slot.SizeDelta));
            list.Add(languages[i], button, button.GetComponentInChildren<TextLabel>(includeInactive: true)!);
            modal.AddEntry(button, ring);
        }
        var help = MenuKit.Help(panel.Transform, "menu.helpBackKeys", "menu.helpBackPad", new Vector2(0, 44), UiKit.Bottom);
        help.Caption!.Color = ScreenPalette.TextDim;
        return list;
    }
}
