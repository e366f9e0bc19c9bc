/*
 * Drives the settings and the list of languages by clicks and keys, then reads back the labels on
 * the screen and the saved code. The main test compares two games, one switched mid-level and one
 * started with the code already in its save, by their sorted lists of label paths and texts. The
 * other leaves the list with Escape and expects the language and the save to be as before.
 */
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Tests.Controls;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Tests.Texts;

/// <summary>The language chosen in the settings, mid-level, against a game started in it.</summary>
public sealed class LanguageSwitchTests
{
    /// <summary>Opens the settings, then the list of languages, and clicks the language's entry.</summary>
    private static void Choose(ControlsGame play, string code)
    {
        // The theory keeps two games alive at once, so the one about to be driven is made current
        // first.
        play.Game.Host.MakeCurrent();
        play.Game.Host.Scenes.FindObjectOfType<SettingsToggle>(includeInactive: true)!.ToggleSettings();
        play.Game.Step();
        play.ClickAt(play.Named<Button>("Language"));
        Assert.True(play.Game.Host.Scenes.FindObjectOfType<LanguageList>(includeInactive: true)!.IsOpen);
        play.ClickAt(play.Named<Button>(code));
    }

    /// <summary>Every text on the screen now, by where it stands in the scene.</summary>
    private static List<string> Shown(ControlsGame play) =>
        [.. play.Game.Host.Scenes.FindObjectsOfType<TextLabel>()
            .Where(label => label.IsActiveAndEnabled && label.Text.Length > 0)
            .Select(label => $"{PathOf(label.Transform)}: {label.Text}")
            .Order(StringComparer.Ordinal)];

    /// <summary>
    /// Walks up to the root, giving paths such as "SettingsPanel/Title" with any ancestors in
    /// front, so labels of the same name under different parents stay apart in the comparison.
    /// </summary>
    private static string PathOf(Transform transform) =>
        transform.Parent is null ? transform.SceneObject.Name : $"{PathOf(transform.Parent)}/{transform.SceneObject.Name}";

    [Theory]
    [InlineData("de")]
    [InlineData("ru")]
    public void Choosing_a_language_mid_level_shows_on_the_frame_of_the_click_what_a_game_started_in_it_shows(string code)
    {
        var switched = new ControlsGame();
        var before = Shown(switched);
        var started = new ControlsGame(save: save => save.SetString(LanguageSetting.Key, code));
        Choose(switched, code);
        // The game started in the language makes the same clicks, though its choice changes
        // nothing, so that both have the same panels open when their labels are compared.
        Choose(started, code);

        Assert.Equal(code, switched.Save.GetString(LanguageSetting.Key));
        // The test takes no step of its own after the click, so a label reworded only on some
        // later frame would show up here as a difference.
        Assert.Equal(Shown(started), Shown(switched));
        Assert.NotEqual(before, Shown(switched));
        // Equal lists alone would not prove a switch, since both games could still be in English.
        // The settings title is therefore held to the current table's text and to differing from
        // the English word. Inactive labels are searched too, and Single throws unless exactly one
        // title matches.
        var title = switched.Game.Host.Scenes.FindObjectsOfType<TextLabel>(includeInactive: true)
            .Single(label => label.Name == "Title" && label.Transform.Parent!.SceneObject.Name == "SettingsPanel");
        Assert.Equal(Orebound.Texts.Texts.Of(switched.Game.Host)["settings.title"], title.Text);
        Assert.NotEqual("SETTINGS", title.Text);
    }

    [Fact]
    public void Back_leaves_the_list_without_changing_the_language()
    {
        var play = new ControlsGame();
        play.Game.Host.Scenes.FindObjectOfType<SettingsToggle>(includeInactive: true)!.ToggleSettings();
        play.Game.Step();
        play.ClickAt(play.Named<Button>("Language"));
        play.Press(Key.Escape);
        // Escape must close the list alone, leaving the settings toggle enabled behind it.
        Assert.False(play.Game.Host.Scenes.FindObjectOfType<LanguageList>(includeInactive: true)!.IsOpen);
        Assert.True(play.Game.Host.Scenes.FindObjectOfType<SettingsToggle>(includeInactive: true)!.IsEnabled);
        Assert.Equal(("en", ""), (Orebound.Texts.Texts.Of(play.Game.Host).Language.Code, play.Save.GetString(LanguageSetting.Key)));
    }
}
