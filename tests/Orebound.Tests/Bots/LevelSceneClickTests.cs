/*
 * Drives the second shipped level purely through simulated mouse clicks and compares the effects
 * with the save, the wallet, the settings and the clock. Click does the aiming and pressing, and
 * Named finds the control by its object name. The order of the steps matters: upgrades are bought
 * first, the settings panel is opened and closed around its toggles, and only then are slides made
 * that bring the reload button out.
 */
using Orebound.Bots;
using Orebound.Flow.Economy;
using Orebound.Flow.Settings;
using Orebound.Flow.State;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Ui;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Bots;

/// <summary>Every button and toggle of a shipped level scene, clicked with the mouse where it shows on screen.</summary>
public sealed class LevelSceneClickTests
{
    /// <summary>
    /// Presses the control at the centre of its screen rectangle, and fails first if something else
    /// would receive the click there.
    /// </summary>
    internal static void Click(HeadlessGame game, Selectable target)
    {
        var ui = UiSystem.For(game.Host);
        // Positions are brought up to date before the rectangle is read; otherwise the click could
        // aim at an old place.
        ui.Layout();
        var centre = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        // The hit may be a child such as a label, so its nearest selectable parent is compared
        // with the target.
        Assert.Same(target, ui.Raycast(centre)?.SceneObject.GetComponentInParent<Selectable>());
        game.Input.MoveMouse(centre);
        game.Input.SetMouseButton(true);
        // Press and release get a frame each, so the game sees the button go down and then come
        // up.
        game.Step();
        game.Input.SetMouseButton(false);
        game.Step();
    }

    /// <summary>
    /// Inactive objects are searched too, and Single throws when the name is missing or used twice.
    /// </summary>
    private static T Named<T>(HeadlessGame game, string name) where T : Selectable =>
        game.Host.Scenes.FindObjectsOfType<T>(includeInactive: true).Single(s => s.Name == name);

    [Fact]
    public void Each_button_and_toggle_does_what_it_says_under_a_click()
    {
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, 1);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        // Enough for both upgrades at 60 each: 200 to 140, then 140 to 80.
        save.SetFloat(CurrencyManager.CashKey, 200f);
        var game = new HeadlessGame(ShippedSetup.Game, save);
        Assert.True(game.WaitUntilReady(600));

        Click(game, Named<Button>(game, "HammerUpgrade"));
        Assert.Equal((1, 140f), (save.GetInt("HammerLevel"), game.Cash));
        Assert.True(game.WaitUntilReady(600));
        Click(game, Named<Button>(game, "HealthUpgrade"));
        Assert.Equal((1, 80f), (save.GetInt("HammerHealth"), game.Cash));

        var panel = game.Host.Scenes.FindObjectOfType<SettingsToggle>(includeInactive: true)!;
        Click(game, Named<Button>(game, "SettingsButton"));
        // The open panel stops the game clock, yet the frames stepped below still handle clicks.
        Assert.Equal((true, 0f), (panel.IsEnabled, game.Host.Clock.TimeScale));
        game.Step(30);
        foreach (var (toggle, key) in new[] { ("Sound", "VolumeEnabled"), ("Music", "MusicEnabled"), ("Haptics", "HapticEnabled"), ("Movement", "MovementEnabled") })
        {
            Click(game, Named<Toggle>(game, toggle));
            // The default of 1 means an unwritten setting fails here: only a stored 0 passes.
            Assert.Equal(0, save.GetInt(key, 1));
        }
        Assert.False(WorldGameSettingsHandler.IsSFXEnabled || WorldGameSettingsHandler.IsMusicEnabled
            || WorldGameSettingsHandler.IsHapticEnabled || WorldGameSettingsHandler.IsMovementEnabled);
        // A second click turns the sound back on, so the toggle is shown to work both ways.
        Click(game, Named<Toggle>(game, "Sound"));
        Assert.True(WorldGameSettingsHandler.IsSFXEnabled);
        Click(game, Named<Button>(game, "Close"));
        Assert.Equal((false, 1f), (panel.IsEnabled, game.Host.Clock.TimeScale));

        Assert.True(game.WaitUntilReady(600));
        foreach (var direction in new[] { Down, Left, Right })
        {
            Assert.True(game.Slide(direction));
            Assert.True(game.WaitUntilReady(600));
        }
        Assert.True(game.Host.Scenes.FindObjectOfType<ConstantCanvas>()!.ReloadAnimator!.GetBool("Active"));
        // The reload button slides in from beyond the corner before it can be hit.
        game.Step(60);
        Click(game, Named<Button>(game, "Reload"));
        Assert.True(game.WaitUntilReady(3000));
        Assert.Equal(1, game.Read().AttemptsEnded);
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }
}
