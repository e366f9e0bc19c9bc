using System.Numerics;
using Orebound.Content.Scenes;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    private static readonly Vector2 SettingsPanelPortrait = new(940, 1440);

    private static readonly Vector2 SettingsPanelLandscape = new(1600, 960);

    private static readonly Vector2 TextSizeButton = new(140, 84);

    /// <summary>
    /// The settings button in the top left and the panel it opens, which pauses the game and is modal: four
    /// labelled toggles, the two volume sliders, the language, the text size, the legal pages and a line that says when one
    /// could not open. A portrait screen has them in one column, a landscape one the toggles and the legal pages
    /// on the left and the rest on the right.
    /// </summary>
    private static SettingsToggle Settings(Transform canvas, ConstantCanvas constant, PlayLayout layout)
    {
        var (modal, root) = MenuKit.Shell(canvas.Parent!, "SettingsCanvas", ScreenLayers.Settings);
        var panel = UiKit.Image(root.Transform, "SettingsPanel", ScreenPalette.PanelSolid, Vector2.Zero, SettingsPanelPortrait, cornerRadius: 48);
        panel.RaycastTarget = true;
        UiKit.Reflow(panel.Rect, fit => new Placement(UiKit.Centre, Vector2.Zero, SettingsPanelSize(fit)));
        var settings = root.SceneObject.AddComponent<SettingsToggle>();
        settings.Anim = UiKit.Animate(root.SceneObject, ScreenAnimations.Modal, realTime: true);
        settings.Modal = modal;
        settings.PrivacyPolicyAddress = LegalPages.PrivacyPolicy;
        settings.TermsOfServiceAddress = LegalPages.TermsOfService;
        var title = UiKit.Text(panel.Transform, "Title", new TextName("settings.title"), 64, new Vector2(0, 640), new Vector2(700, 90));
        OnPanel(title.Rect, (size, _) => new Vector2(0, size.Y / 2 - 70), new Vector2(0, 640));
        // Made first so that it is the panel's first button; the keys reach it last.
        var closeRing = MenuKit.Ring(panel.Transform, new Vector2(-64, -64), new Vector2(96, 96), UiKit.TopRight, round: true);
        // A round button with a pale cross, like the other screens' close buttons: a cross in the button's own brown read as switched off.
        var close = UiKit.Button(panel.Transform, "Close", ScreenPalette.Button, new Vector2(-64, -64), new Vector2(96, 96), UiKit.TopRight);
        close.GetComponent<Image>()!.CornerRadius = 48;
        UiKit.Image(close.Transform, "Icon", ScreenPalette.Icon, Vector2.Zero, new Vector2(56, 56), sprite: UiSprites.Close);
        close.Clicked += settings.ToggleSettings;

        (constant.HapticToggle, constant.HapticOnImage, constant.HapticOffImage) =
            LabelledToggle(panel.Transform, modal, "Haptics", new TextName("settings.haptics"), UiSprites.Haptics, UiSprites.HapticsOff, 0);
        (constant.VolumeToggle, constant.VolumeOnImage, constant.VolumeOffImage) =
            LabelledToggle(panel.Transform, modal, "Sound", new TextName("settings.sound"), UiSprites.Sound, UiSprites.SoundOff, 1);
        (constant.MusicToggle, constant.MusicOnImage, constant.MusicOffImage) =
            LabelledToggle(panel.Transform, modal, "Music", new TextName("settings.music"), UiSprites.Music, UiSprites.MusicOff, 2);
        (constant.MovementToggle, constant.MovementOnImage, constant.MovementOffImage) =
            LabelledToggle(panel.Transform, modal, "Movement", new TextName("settings.reducedMotion"), UiSprites.MovementOff, UiSprites.Movement, 3, inverted: true);

        var volumes = panel.SceneObject.AddComponent<VolumeSliders>();
        (volumes.SoundSlider, volumes.SoundReading) = VolumeRow(panel.Transform, modal, "SoundVolume", new TextName("settings.soundVolume"), 0);
        (volumes.MusicSlider, volumes.MusicReading) = VolumeRow(panel.Transform, modal, "MusicVolume", new TextName("settings.musicVolume"), 1);

        Language(panel.Transform, canvas.Parent!, modal);
        TextSizeRow(panel.Transform, modal);

        var privacy = LegalButton(panel.Transform, modal, "Privacy", new TextName("settings.privacy"), -1);
        privacy.Clicked += settings.OpenPrivacyPolicy;
        var terms = LegalButton(panel.Transform, modal, "Terms", new TextName("settings.terms"), 1);
        terms.Clicked += settings.OpenTermsOfService;
        // While it shows, the line about a page that would not open takes the room of the keys' line at the
        // foot: under the legal pages in portrait, under the text size in landscape.
        var status = UiKit.Text(panel.Transform, "LinkStatus", "", 32, new Vector2(0, -620), new Vector2(860, 170));
        status.Color = ScreenPalette.Notice;
        status.Wrap = true;
        // The address is broken into lines as long as the panel holds at the plain size: a larger text size
        // grows it only as far as its longest line allows.
        status.GrowsWithinWidth = true;
        OnPanel(status.Rect, (size, _) => new Vector2(size.X / 4, -size.Y / 2 + 95), new Vector2(0, -620), landscapeSize: size => new Vector2(size.X / 2 - 120, 140));
        status.SceneObject.SetActive(false);
        settings.LinkStatus = status;
        var help = MenuKit.Help(panel.Transform, "settings.helpKeys", "settings.helpPad", new Vector2(0, -680));
        OnPanel(help.Caption!.Rect, (size, _) => new Vector2(0, -size.Y / 2 + 44), new Vector2(0, -680));
        settings.KeysHelp = help.SceneObject;

        modal.AddEntry(close, closeRing);

        var open = UiKit.Button(canvas, "SettingsButton", ScreenPalette.Button, SettingsPlace, SettingsSize, UiKit.TopLeft);
        UiKit.Landscape(RectTransform.Of(open.SceneObject), fit => Placement.FromTopLeft(PanelStack.For(layout, fit).Left, Vector2.Zero, SettingsSize));
        UiKit.Image(open.Transform, "Icon", ScreenPalette.Icon, Vector2.Zero, SettingsSize * 0.6f, sprite: UiSprites.Settings);
        open.Clicked += settings.ToggleSettings;
        return settings;
    }

    /// <summary>The settings panel's size: as tall as the screen allows in portrait, as wide as it allows in landscape.</summary>
    private static Vector2 SettingsPanelSize(in ScreenFit fit) => fit.IsLandscape
        ? Vector2.Min(SettingsPanelLandscape, fit.Size - new Vector2(80, 80))
        : new Vector2(SettingsPanelPortrait.X, MathF.Min(SettingsPanelPortrait.Y, fit.Size.Y - 80));

    /// <summary>
    /// Places a piece of the settings panel: in portrait at its place from the panel's middle (pulled in where
    /// the panel is shorter than it was made for), in landscape where the rule puts it for the panel's size.
    /// </summary>
    private static void OnPanel(RectTransform rect, Func<Vector2, ScreenFit, Vector2> landscape, Vector2 portrait, Func<Vector2, Vector2>? landscapeSize = null)
    {
        var size = rect.SizeDelta;
        UiKit.Reflow(rect, fit =>
        {
            var panel = SettingsPanelSize(fit);
            if (fit.IsLandscape)
            {
                return new Placement(rect.AnchorMin, landscape(panel, fit), landscapeSize?.Invoke(panel) ?? size);
            }
            return new Placement(rect.AnchorMin, portrait * (panel.Y / SettingsPanelPortrait.Y), size);
        });
    }

    /// <summary>
    /// A round toggle with its focus ring, its name under it and its state under that; an inverted one shows
    /// its bright icon and "On" while the setting behind it is off. Portrait puts the four in a row, landscape
    /// in two rows of two on the left of the panel.
    /// </summary>
    private static (Toggle, Image, Image) LabelledToggle(Transform panel, ModalPanel modal, string name, TextName label,
        string onSprite, string offSprite, int index, bool inverted = false)
    {
        var x = -330 + 220 * index;
        Vector2 Landscape(Vector2 size) => new(-size.X / 4 + (index % 2 == 0 ? -170 : 170), size.Y / 2 - 230 - index / 2 * 300);
        var at = new Vector2(x, 440);
        var ring = MenuKit.Ring(panel, at, new Vector2(150, 150), round: true);
        var (toggle, on, off) = UiKit.IconToggle(panel, name, onSprite, offSprite, at);
        OnPanel(ring.GetComponent<RectTransform>()!, (size, _) => Landscape(size), at);
        OnPanel(RectTransform.Of(toggle.SceneObject), (size, _) => Landscape(size), at);
        modal.AddEntry(toggle, ring);
        var name1 = UiKit.Text(panel, name + "Label", label, 32, new Vector2(x, 325), new Vector2(220, 50));
        name1.GrowsWithinWidth = true;
        OnPanel(name1.Rect, (size, _) => Landscape(size) - new Vector2(0, 115), new Vector2(x, 325), landscapeSize: _ => new Vector2(320, 50));
        var state = UiKit.Text(panel, name + "State", "", 30, new Vector2(x, 285), new Vector2(220, 44));
        state.GrowsWithinWidth = true;
        OnPanel(state.Rect, (size, _) => Landscape(size) - new Vector2(0, 160), new Vector2(x, 280), landscapeSize: _ => new Vector2(320, 44));
        var caption = state.SceneObject.AddComponent<ToggleCaption>();
        caption.Toggle = toggle;
        caption.Label = state;
        caption.Inverted = inverted;
        caption.OnColour = ScreenPalette.Money;
        caption.OffColour = ScreenPalette.TextDim;
        // The motion toggle stays on while the motion is on; its bright icon is the reduced one.
        return inverted ? (toggle, off, on) : (toggle, on, off);
    }

    /// <summary>A volume's name and reading over its slider; in landscape on the right of the panel.</summary>
    private static (Slider, TextLabel) VolumeRow(Transform panel, ModalPanel modal, string name, TextName label, int index)
    {
        var y = RowY(index);
        float Top(Vector2 size) => RowTop(size, index);
        var caption = UiKit.Text(panel, name + "Label", label, 38, new Vector2(-110, y + 60), new Vector2(540, 56), alignment: UiAlignment.Left);
        OnPanel(caption.Rect, (size, _) => new Vector2(size.X / 4 - 100, Top(size) + 60), new Vector2(-110, y + 60));
        var reading = UiKit.Text(panel, name + "Reading", "", 38, new Vector2(290, y + 60), new Vector2(180, 56), alignment: UiAlignment.Right);
        OnPanel(reading.Rect, (size, _) => new Vector2(size.X / 2 - 160, Top(size) + 60), new Vector2(290, y + 60));
        reading.Color = ScreenPalette.Money;
        var (slider, ring) = MenuKit.Slider(panel, name, new Vector2(0, y - 10), 760);
        OnPanel(ring.GetComponent<RectTransform>()!, (size, _) => new Vector2(size.X / 4, Top(size) - 10), new Vector2(0, y - 10), landscapeSize: size => new Vector2(size.X / 2 - 118, 66));
        OnPanel(RectTransform.Of(slider.SceneObject), (size, _) => new Vector2(size.X / 4, Top(size) - 10), new Vector2(0, y - 10), landscapeSize: size => new Vector2(size.X / 2 - 140, 44));
        modal.AddEntry(slider, ring);
        return (slider, reading);
    }

    /// <summary>A volume row's height on a portrait panel, from its middle; the language's row is the third.</summary>
    private static float RowY(int index) => 150 - 190 * index;

    /// <summary>A row's height on a landscape panel, in its right half.</summary>
    private static float RowTop(Vector2 size, int index) => size.Y / 2 - 220 - 190 * index;

    /// <summary>
    /// The language row under the volumes: its name over a wide button that names the language spoken, in its
    /// own words, and opens the list of languages.
    /// </summary>
    private static void Language(Transform panel, Transform screen, ModalPanel modal)
    {
        var y = RowY(2);
        float Top(Vector2 size) => RowTop(size, 2);
        var caption = UiKit.Text(panel, "LanguageLabel", new TextName("settings.language"), 38, new Vector2(-110, y + 60), new Vector2(540, 56), alignment: UiAlignment.Left);
        OnPanel(caption.Rect, (size, _) => new Vector2(size.X / 4 - 100, Top(size) + 60), new Vector2(-110, y + 60));
        var size = new Vector2(760, 84);
        var at = new Vector2(0, y - 20);
        var ring = MenuKit.Ring(panel, at, size);
        OnPanel(ring.GetComponent<RectTransform>()!, (panelSize, _) => new Vector2(panelSize.X / 4, Top(panelSize) - 20), at, landscapeSize: panelSize => new Vector2(panelSize.X / 2 - 118, 106));
        var button = UiKit.Button(panel, "Language", ScreenPalette.Button, at, size);
        OnPanel(RectTransform.Of(button.SceneObject), (panelSize, _) => new Vector2(panelSize.X / 4, Top(panelSize) - 20), at, landscapeSize: panelSize => new Vector2(panelSize.X / 2 - 140, 84));
        var name = UiKit.Text(button.Transform, "Caption", "", 38, Vector2.Zero, size);
        UiKit.Inside(name, 20, 0);
        name.Color = ScreenPalette.Money;
        Wording.Of(name, texts => texts.Language.Name);
        modal.AddEntry(button, ring);
        var list = LanguageList(screen);
        button.Clicked += list.Open;
    }

    /// <summary>
    /// The text size: its name, and a button for each size on offer with the chosen one lit; under the
    /// language, on the right of a landscape panel.
    /// </summary>
    private static void TextSizeRow(Transform panel, ModalPanel modal)
    {
        const float portraitY = -365f;
        float LandscapeY(Vector2 size) => RowTop(size, 3) + 40;
        // Its name starts where the volumes' and the language's names start.
        var caption = UiKit.Text(panel, "TextSizeLabel", new TextName("settings.textSize"), 38, new Vector2(-220, portraitY), new Vector2(320, 56), alignment: UiAlignment.Left);
        caption.GrowsWithinWidth = true;
        OnPanel(caption.Rect, (size, _) => new Vector2(size.X / 4 - 245, LandscapeY(size)), new Vector2(-220, portraitY), landscapeSize: _ => new Vector2(250, 56));
        var choice = caption.SceneObject.AddComponent<TextSizeChoice>();
        (choice.ChosenColour, choice.OtherColour) = (ScreenPalette.ButtonBright, ScreenPalette.Button);
        var buttons = new List<Button>();
        var sizes = Flow.Settings.WorldGameSettingsHandler.TextSizes;
        for (var i = 0; i < sizes.Length; i++)
        {
            // Right-aligned in the row: the last button ends 70 short of a portrait panel's edge and 40 short of a landscape one's.
            var offset = (i - (sizes.Length - 1)) * (TextSizeButton.X + 16) - TextSizeButton.X / 2;
            var at = new Vector2(400 + offset, portraitY);
            Vector2 Landscape(Vector2 size) => new(size.X / 2 - 40 + offset, LandscapeY(size));
            var ring = MenuKit.Ring(panel, at, TextSizeButton);
            OnPanel(ring.GetComponent<RectTransform>()!, (size, _) => Landscape(size), at);
            var button = UiKit.Button(panel, $"TextSize{sizes[i]}", ScreenPalette.Button, at, TextSizeButton);
            OnPanel(RectTransform.Of(button.SceneObject), (size, _) => Landscape(size), at);
            var label = UiKit.Text(button.Transform, "Caption", "", 36, Vector2.Zero, TextSizeButton - new Vector2(16, 0));
            var percent = sizes[i];
            Wording.Of(label, texts => texts.Format("settings.volumeReading", ("percent", percent)));
            label.GrowsWithinWidth = true;
            modal.AddEntry(button, ring);
            buttons.Add(button);
        }
        choice.Buttons = buttons;
        choice.Hook();
    }

    /// <summary>A quiet text button at the foot of the settings panel that opens a legal page; side is -1 for the left one, 1 for the right.</summary>
    private static Button LegalButton(Transform panel, ModalPanel modal, string name, TextName caption, int side)
    {
        var size = new Vector2(370, 90);
        var at = new Vector2(210 * side, -480);
        Vector2 Landscape(Vector2 panelSize) => new(-panelSize.X / 4 + side * 195, -panelSize.Y / 2 + 160);
        var ring = MenuKit.Ring(panel, at, size);
        OnPanel(ring.GetComponent<RectTransform>()!, (panelSize, _) => Landscape(panelSize), at);
        var button = UiKit.Button(panel, name, ScreenPalette.Button, at, size);
        OnPanel(RectTransform.Of(button.SceneObject), (panelSize, _) => Landscape(panelSize), at);
        var words = UiKit.Text(button.Transform, "Caption", caption, 36, Vector2.Zero, size - new Vector2(24, 0));
        words.Color = ScreenPalette.TextDim;
        words.GrowsWithinWidth = true;
        modal.AddEntry(button, ring);
        return button;
    }
}
