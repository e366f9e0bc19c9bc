using System.Numerics;
using Orebound.Content.Scenes;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    private const float PauseEntrySpacing = 34f;
    private const float PauseEntryHeight = 120f;

    /// <summary>
    /// The pause menu over everything: Resume, Settings, Give up this attempt and Quit in a column on a panel,
    /// with the key that does each where there is one. Other screens add their entries with
    /// <see cref="PauseMenu.AddEntry"/>; they go above Give up and the panel grows to hold them.
    /// </summary>
    private static PauseMenu Pause(Transform parent, SettingsToggle settings, PlayLayout layout)
    {
        var (modal, root) = MenuKit.Shell(parent, "PauseCanvas", ScreenLayers.PauseMenu);
        var menu = root.SceneObject.AddComponent<PauseMenu>();
        menu.Modal = modal;
        menu.Settings = settings;
        menu.Anim = UiKit.Animate(root.SceneObject, ScreenAnimations.Modal, realTime: true);
        var panel = UiKit.Image(root.Transform, "PausePanel", ScreenPalette.PanelSolid, Vector2.Zero, new Vector2(800, 0), cornerRadius: 48);
        panel.RaycastTarget = true;
        var title = UiKit.Text(panel.Transform, "Title", new TextName("pause.title"), 72, new Vector2(0, -90), new Vector2(700, 100), UiKit.Top);
        title.Color = ScreenPalette.Text;
        var column = UiKit.Stack(panel.Transform, "Entries", LayoutAxis.Vertical, PauseEntrySpacing, UiAlignment.Top,
            Vector2.Zero, Vector2.Zero, UiKit.Top);
        MenuKit.Help(panel.Transform, "pause.helpKeys", "pause.helpPad",
            new Vector2(0, 70), UiKit.Bottom);

        (Button, SceneObject) Add(string name, TextName caption, Platform.Rendering.Color colour, string? key = null, string? pad = null)
        {
            var entry = MenuKit.Entry(column.Transform, name, caption, colour, key, pad, pad == "B" ? MenuKit.PadB : MenuKit.PadA);
            modal.AddEntry(entry.Button, entry.Ring);
            return entry;
        }

        (menu.ResumeButton, _) = Add("Resume", new TextName("pause.resume"), ScreenPalette.ButtonBright, "Esc", "B");
        (menu.SettingsButton, _) = Add("Settings", new TextName("pause.settings"), ScreenPalette.Button);
        // Entries other screens add go here, between the ways on and the ways out.
        var extras = UiKit.Stack(column.Transform, "More", LayoutAxis.Vertical, PauseEntrySpacing, UiAlignment.Top, Vector2.Zero, new Vector2(700, 0));
        extras.SceneObject.SetActive(false);
        (menu.GiveUpButton, _) = Add("GiveUp", new TextName(PauseMenu.GiveUpEntry), ScreenPalette.Button);
        menu.GiveUpCaption = menu.GiveUpButton.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        // Its longer words for when it comes up grow with the text size only as far as the entry holds them.
        menu.GiveUpCaption!.GrowsWithinWidth = true;
        menu.CaptionColour = ScreenPalette.Text;
        menu.DimCaptionColour = ScreenPalette.TextDim.WithAlpha(0.6f);
        (menu.QuitButton, _) = Add("Quit", new TextName("pause.quit"), ScreenPalette.ButtonDark);
        var rows = 4;
        void Fit()
        {
            var entries = rows * PauseEntryHeight + (rows - 1) * PauseEntrySpacing;
            column.SizeDelta = new Vector2(700, entries);
            column.AnchoredPosition = new Vector2(0, -170 - entries / 2);
            panel.Rect.SizeDelta = new Vector2(800, 170 + entries + 150);
            panel.SceneObject.GetComponent<Reflow>()?.Invalidate();
        }
        // A screen too short for every entry shows the whole panel smaller.
        Reflow.On(panel.SceneObject, fit =>
        {
            var scale = MathF.Min(1f, (fit.Size.Y - 60f) / panel.Rect.SizeDelta.Y);
            panel.Transform.LocalScale = new Vector3(scale, scale, 1f);
        });
        Fit();
        PauseButton(parent, menu, layout);
        menu.Question = QuitQuestion(parent);
        menu.EntryFactory = caption =>
        {
            extras.SceneObject.SetActive(true);
            var entry = MenuKit.Entry(extras.Transform, caption, new TextName(caption), ScreenPalette.Button);
            var count = extras.Transform.Children.Count;
            extras.SizeDelta = new Vector2(700, count * PauseEntryHeight + (count - 1) * PauseEntrySpacing);
            rows++;
            Fit();
            return entry;
        };
        return menu;
    }

    /// <summary>The question over the pause menu when quitting would throw an unsold pile away.</summary>
    private static QuitQuestion QuitQuestion(Transform parent)
    {
        var (modal, root) = MenuKit.Shell(parent, "QuitCanvas", ScreenLayers.Question);
        var question = root.SceneObject.AddComponent<QuitQuestion>();
        question.Modal = modal;
        question.Anim = UiKit.Animate(root.SceneObject, ScreenAnimations.Modal, realTime: true);
        // The title, what is lost and the two ways on, one under the other: the panel is as tall as the words
        // about the loss need at the text size chosen.
        var panel = NoticePanel(root.Transform, "QuitPanel", ScreenPalette.PanelSolid, Vector2.Zero, new Vector2(860, 700));
        panel.RaycastTarget = true;
        panel.CornerRadius = 48;
        var lines = panel.SceneObject.GetComponent<LayoutGroup>()!;
        (lines.Spacing, lines.Padding) = (30, new UiPadding(50, 50, 40, 60));
        UiKit.Text(panel.Transform, "Title", new TextName("quit.title"), 72, Vector2.Zero, new Vector2(760, 100)).Color = ScreenPalette.Text;
        question.LossText = NoticeLine(panel, "Loss", null, 40, ScreenPalette.Text);
        question.LossText.Rect.SizeDelta = new Vector2(-100, 40);
        var column = UiKit.Stack(panel.Transform, "Entries", LayoutAxis.Vertical, PauseEntrySpacing, UiAlignment.Top,
            Vector2.Zero, new Vector2(700, 2 * PauseEntryHeight + PauseEntrySpacing));
        var stay = MenuKit.Entry(column.Transform, "KeepPlaying", new TextName("quit.keepPlaying"), ScreenPalette.ButtonBright, "Esc", "B", MenuKit.PadB);
        var quit = MenuKit.Entry(column.Transform, "QuitAnyway", new TextName("quit.quitAnyway"), ScreenPalette.ButtonDark);
        modal.AddEntry(stay.Button, stay.Ring);
        modal.AddEntry(quit.Button, quit.Ring);
        (question.StayButton, question.QuitButton) = (stay.Button, quit.Button);
        return question;
    }

    /// <summary>The round pause button beside the settings button, with the key that does the same on its corner.</summary>
    private static void PauseButton(Transform parent, PauseMenu menu, PlayLayout layout)
    {
        var canvas = UiKit.Canvas(parent, "PauseButtonCanvas", ScreenLayers.Constant);
        var size = PauseSize;
        var button = UiKit.Button(canvas.Transform, "PauseButton", ScreenPalette.Button, PausePlace, size, UiKit.TopLeft);
        UiKit.Landscape(RectTransform.Of(button.SceneObject), fit => Placement.FromTopLeft(PanelStack.For(layout, fit).Left,
            new Vector2(SettingsSize.X + PlayLayout.Gap, -(SettingsSize.Y - size.Y) / 2), size));
        ((Image)button.TargetGraphic!).CornerRadius = size.Y / 2;
        UiKit.Image(button.Transform, "Icon", ScreenPalette.Icon, Vector2.Zero, size * 0.5f, sprite: UiSprites.Pause);
        MenuKit.Badge(button.Transform, "Esc", "Start", MenuKit.PadShoulder, Vector2.Zero, UiKit.Bottom, height: 40);
        button.Clicked += menu.Open;
    }
}
