using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>
    /// The settings button in the top left and the panel it opens, which pauses the game and is modal: four
    /// labelled toggles, the two volume sliders, the legal pages and a line that says when one could not open.
    /// </summary>
    private static SettingsToggle Settings(Transform canvas, ConstantCanvas constant)
    {
        var (modal, root) = MenuKit.Shell(canvas.Parent!, "SettingsCanvas", ScreenLayers.Settings);
        var panel = UiKit.Image(root.Transform, "SettingsPanel", ScreenPalette.PanelSolid, Vector2.Zero, new Vector2(940, 1280), cornerRadius: 48);
        panel.RaycastTarget = true;
        var settings = root.SceneObject.AddComponent<SettingsToggle>();
        settings.Anim = UiKit.Animate(root.SceneObject, ScreenAnimations.Modal, realTime: true);
        settings.Modal = modal;
        settings.PrivacyPolicyAddress = LegalPages.PrivacyPolicy;
        settings.TermsOfServiceAddress = LegalPages.TermsOfService;
        UiKit.Text(panel.Transform, "Title", "SETTINGS", 64, new Vector2(0, 560), new Vector2(700, 90));
        // Made first so that it is the panel's first button; the keys reach it last.
        var closeRing = MenuKit.Ring(panel.Transform, new Vector2(-64, -64), new Vector2(96, 96), UiKit.TopRight, round: true);
        var close = UiKit.Button(panel.Transform, "Close", ScreenPalette.Button, new Vector2(-64, -64), new Vector2(96, 96), UiKit.TopRight, UiSprites.Close);
        close.Clicked += settings.ToggleSettings;

        (constant.HapticToggle, constant.HapticOnImage, constant.HapticOffImage) =
            LabelledToggle(panel.Transform, modal, "Haptics", "Haptics", UiSprites.Haptics, UiSprites.HapticsOff, -330);
        (constant.VolumeToggle, constant.VolumeOnImage, constant.VolumeOffImage) =
            LabelledToggle(panel.Transform, modal, "Sound", "Sound", UiSprites.Sound, UiSprites.SoundOff, -110);
        (constant.MusicToggle, constant.MusicOnImage, constant.MusicOffImage) =
            LabelledToggle(panel.Transform, modal, "Music", "Music", UiSprites.Music, UiSprites.MusicOff, 110);
        (constant.MovementToggle, constant.MovementOnImage, constant.MovementOffImage) =
            LabelledToggle(panel.Transform, modal, "Movement", "Reduced motion", UiSprites.MovementOff, UiSprites.Movement, 330, inverted: true);

        var volumes = panel.SceneObject.AddComponent<VolumeSliders>();
        (volumes.SoundSlider, volumes.SoundReading) = VolumeRow(panel.Transform, modal, "SoundVolume", "Sound volume", 70);
        (volumes.MusicSlider, volumes.MusicReading) = VolumeRow(panel.Transform, modal, "MusicVolume", "Music volume", -120);

        var privacy = LegalButton(panel.Transform, modal, "Privacy", "Privacy Policy", -210);
        privacy.Clicked += settings.OpenPrivacyPolicy;
        var terms = LegalButton(panel.Transform, modal, "Terms", "Terms of Service", 210);
        terms.Clicked += settings.OpenTermsOfService;
        var status = UiKit.Text(panel.Transform, "LinkStatus", "", 32, new Vector2(0, -480), new Vector2(860, 200));
        status.Color = ScreenPalette.Notice;
        status.SceneObject.SetActive(false);
        settings.LinkStatus = status;
        MenuKit.Help(panel.Transform, "\u2191 \u2193 choose    \u2190 \u2192 adjust    Enter select    Esc close",
            "D-pad choose    A select    B close", new Vector2(0, -560));

        modal.AddEntry(close, closeRing);

        var open = UiKit.Button(canvas, "SettingsButton", ScreenPalette.Button, SettingsPlace, SettingsSize, UiKit.TopLeft);
        UiKit.Image(open.Transform, "Icon", ScreenPalette.Icon, Vector2.Zero, SettingsSize * 0.6f, sprite: UiSprites.Settings);
        open.Clicked += settings.ToggleSettings;
        return settings;
    }

    /// <summary>
    /// A round toggle with its focus ring, its name under it and its state under that; an inverted one shows
    /// its bright icon and "On" while the setting behind it is off.
    /// </summary>
    private static (Toggle, Image, Image) LabelledToggle(Transform panel, ModalPanel modal, string name, string label,
        string onSprite, string offSprite, float x, bool inverted = false)
    {
        var at = new Vector2(x, 360);
        var ring = MenuKit.Ring(panel, at, new Vector2(150, 150), round: true);
        var (toggle, on, off) = UiKit.IconToggle(panel, name, onSprite, offSprite, at);
        modal.AddEntry(toggle, ring);
        UiKit.Text(panel, name + "Label", label, 32, new Vector2(x, 245), new Vector2(220, 50));
        var state = UiKit.Text(panel, name + "State", "", 30, new Vector2(x, 205), new Vector2(220, 44));
        var caption = state.SceneObject.AddComponent<ToggleCaption>();
        caption.Toggle = toggle;
        caption.Label = state;
        caption.Inverted = inverted;
        caption.OnColour = ScreenPalette.Money;
        caption.OffColour = ScreenPalette.TextDim;
        // The motion toggle stays on while the motion is on; its bright icon is the reduced one.
        return inverted ? (toggle, off, on) : (toggle, on, off);
    }

    /// <summary>A volume's name and reading over its slider.</summary>
    private static (Slider, TextLabel) VolumeRow(Transform panel, ModalPanel modal, string name, string label, float y)
    {
        UiKit.Text(panel, name + "Label", label, 38, new Vector2(-110, y + 60), new Vector2(540, 56), alignment: UiAlignment.Left);
        var reading = UiKit.Text(panel, name + "Reading", "100 %", 38, new Vector2(290, y + 60), new Vector2(180, 56), alignment: UiAlignment.Right);
        reading.Color = ScreenPalette.Money;
        var (slider, ring) = MenuKit.Slider(panel, name, new Vector2(0, y - 10), 760);
        modal.AddEntry(slider, ring);
        return (slider, reading);
    }

    /// <summary>A quiet text button at the foot of the settings panel that opens a legal page.</summary>
    private static Button LegalButton(Transform panel, ModalPanel modal, string name, string caption, float x)
    {
        var size = new Vector2(380, 90);
        var ring = MenuKit.Ring(panel, new Vector2(x, -320), size);
        var button = UiKit.Button(panel, name, ScreenPalette.Button, new Vector2(x, -320), size);
        UiKit.Text(button.Transform, "Caption", caption, 36, Vector2.Zero, size).Color = ScreenPalette.TextDim;
        modal.AddEntry(button, ring);
        return button;
    }
}
