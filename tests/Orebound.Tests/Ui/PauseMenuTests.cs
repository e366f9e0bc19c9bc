/*
 * Plays the pause menu through a ControlsGame with keys, pad buttons and clicks, and checks what
 * opens, what holds the focus and whether the game is paused. Focus starts on Resume each time the
 * menu opens, and the arrow keys walk the entries from there, so the number of presses in a test
 * depends on the order of the entries and on which can be chosen. Tests that open the menu more
 * than once close it first, because Escape toggles it.
 */
using Orebound.Board;
using Orebound.Flow.State;
using Orebound.Platform.Input;
using Orebound.Platform.Ui;
using Orebound.Tests.Controls;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

public sealed class PauseMenuTests
{
    /// <summary>
    /// Inactive objects are included because the menu is looked up before it has been opened.
    /// </summary>
    private static PauseMenu MenuOf(ControlsGame play) => play.Game.Host.Scenes.FindObjectOfType<PauseMenu>(includeInactive: true)!;

    private static SettingsToggle SettingsOf(ControlsGame play) => play.Game.Host.Scenes.FindObjectOfType<SettingsToggle>(includeInactive: true)!;

    [Fact]
    public void Escape_opens_the_menu_over_a_paused_game_and_then_closes_whatever_is_on_top()
    {
        var play = new ControlsGame();
        var (menu, settings) = (MenuOf(play), SettingsOf(play));
        play.Press(Key.Escape);
        Assert.True(menu.IsOpen && play.Paused);

        // Down moves the focus from Resume to Settings, and Enter opens the settings panel on top
        // of the menu, which stays open.
        play.Press(Key.DownArrow);
        play.Press(Key.Enter);
        Assert.True(settings.IsEnabled && menu.IsOpen && play.Paused);

        play.Press(Key.Escape);
        Assert.False(settings.IsEnabled);
        Assert.True(menu.IsOpen && play.Paused);

        play.Press(Key.Escape);
        Assert.False(menu.IsOpen || play.Paused);
    }

    [Fact]
    public void The_pause_button_opens_the_menu_for_the_mouse_and_resume_closes_it()
    {
        var play = new ControlsGame();
        var menu = MenuOf(play);

        play.ClickAt(play.Named<Button>("PauseButton"));
        Assert.True(menu.IsOpen && play.Paused);
        play.Game.Step();
        play.ClickAt(play.Named<Button>("Resume"));
        Assert.False(menu.IsOpen || play.Paused);
    }

    [Fact]
    public void Nothing_under_a_pausing_panel_takes_a_click_or_a_key()
    {
        var play = new ControlsGame();
        var (menu, settings) = (MenuOf(play), SettingsOf(play));
        var hammerUpgrade = play.Named<Button>("HammerUpgrade");
        var cash = play.Game.Cash;
        var slides = 0;
        // Counts the board's slides, so that the Down key pressed under the panel can be shown to
        // move nothing.
        GameBoardManager.Instance!.OnSlide += _ => slides++;

        // The settings panel once let a click through to the upgrade button under it, which bought the upgrade.
        play.ClickAt(play.Named<Button>("SettingsButton"));
        Assert.True(settings.IsEnabled);
        play.ClickAt(hammerUpgrade);
        play.Press(Key.Q);
        play.Press(Key.E);
        play.Press(Key.DownArrow);
        // Cash, both stored upgrade levels and the slide count are compared together, so a
        // purchase or a slide that got through shows up whichever input caused it.
        Assert.Equal((cash, 0, 0, 0), (play.Game.Cash, play.Save.GetInt("HammerLevel"), play.Save.GetInt("HammerHealth"), slides));

        // The settings were opened by their own button, without the menu: the first Escape closes
        // them and the second opens the menu.
        play.Press(Key.Escape);
        play.Press(Key.Escape);
        Assert.True(menu.IsOpen);
        play.ClickAt(hammerUpgrade);
        play.Press(PadButton.LeftShoulder);
        Assert.Equal(cash, play.Game.Cash);

        play.Press(Key.Escape);
        // The same key buys once nothing is open, taking 60 in cash and storing level 1. This
        // shows that the earlier presses failed because of the panel and not for want of money.
        play.Press(Key.Q);
        Assert.Equal((cash - 60f, 1), (play.Game.Cash, play.Save.GetInt("HammerLevel")));
    }

    [Fact]
    public void Give_up_ends_the_attempt_under_way_as_the_give_up_button_does_and_quit_quits()
    {
        var play = new ControlsGame(hammerLevel: 1);
        var menu = MenuOf(play);
        // Each slide must be accepted and come to rest before the next, so one slide counts as one
        // stop.
        void Playing(params GameBoardManager.SlideDirection[] slides)
        {
            foreach (var slide in slides)
            {
                Assert.True(play.Game.Slide(slide));
                Assert.True(play.Game.WaitUntilReady(600));
            }
        }
        // Before the first slide there is nothing to give up, and after it only once the give-up button is up:
        // three stops on a board with ore still in reach.
        play.Press(Key.Escape);
        Assert.False(play.Named<Button>("GiveUp").Interactable);
        Assert.Equal((menu.DimCaptionColour, "Give up this attempt"), (menu.GiveUpCaption!.Color, menu.GiveUpCaption.Text));
        play.Press(Key.Escape);
        Playing(GameBoardManager.SlideDirection.Down);
        // Under way, the entry not yet up says when it will be.
        play.Press(Key.Escape);
        Assert.False(play.Named<Button>("GiveUp").Interactable);
        // Down made the first of the three stops needed, so 3 - 1 = 2 are left; Left and Right
        // below supply them.
        Assert.Equal("Sell & retry after 2 more slides", menu.GiveUpCaption.Text);
        play.Press(Key.Escape);
        Playing(GameBoardManager.SlideDirection.Left, GameBoardManager.SlideDirection.Right);

        play.Press(Key.Escape);
        Assert.True(play.Named<Button>("GiveUp").Interactable);
        Assert.Equal((menu.CaptionColour, "Give up this attempt"), (menu.GiveUpCaption!.Color, menu.GiveUpCaption.Text));
        // Two presses go from Resume past Settings to the give-up entry, which the keys can reach
        // now that it is interactable.
        play.Press(Key.DownArrow);
        play.Press(Key.DownArrow);
        Assert.Same(play.Named<Button>("GiveUp"), menu.Modal!.Focused);
        play.Press(Key.Space);
        Assert.False(menu.IsOpen || play.Paused);
        // The attempt ends over a number of frames, so the count and the return to PreGame are
        // read only after the wait.
        Assert.True(play.Game.WaitUntilReady(3000));
        Assert.Equal(1, play.Game.Read().AttemptsEnded);
        Assert.Equal(GameManager.GameState.PreGame, GameManager.Instance!.CurrentGameState);

        play.Press(Key.Escape);
        // Up from Resume, the first entry, wraps round to Quit, the last.
        play.Press(Key.UpArrow);
        Assert.Same(play.Named<Button>("Quit"), menu.Modal!.Focused);
        play.Press(Key.Enter);
        Assert.True(play.Game.Host.HasQuit);
        Assert.Equal(0, play.Game.Host.Log.ErrorCount);
    }

    [Fact]
    public void Another_screen_adds_its_entry_above_give_up_and_the_keys_reach_it()
    {
        var play = new ControlsGame();
        var menu = MenuOf(play);
        var chosen = 0;
        var entry = menu.AddEntry("Levels", () => chosen++)!;

        play.Press(Key.Escape);
        // Resume to Settings, then to the added entry: two presses reach it only if it comes
        // directly after Settings.
        play.Press(Key.DownArrow);
        play.Press(Key.DownArrow);
        Assert.Same(entry, menu.Modal!.Focused);
        play.Press(Key.Enter);
        Assert.Equal(1, chosen);
        var column = entry.Transform.Parent!.Parent!;
        Assert.True(column.SceneObject.ActiveSelf);
        // A raycast at the entry's centre must hit the entry itself, which shows that it is laid
        // out on screen with nothing covering it.
        Assert.True(UiSystem.For(play.Game.Host).Raycast(entry.GetComponent<RectTransform>()!.ScreenRect.Center)?.SceneObject == entry.SceneObject);
    }

    /// <summary>
    /// The ring is a child of the button's parent, not of the button. ActiveInHierarchy also makes
    /// it count as hidden when anything above it is inactive.
    /// </summary>
    private static bool RingShows(Button entry) => entry.Transform.Parent!.Find("FocusRing")!.SceneObject.ActiveInHierarchy;

    [Fact]
    public void The_focus_ring_shows_after_a_click_follows_the_keys_and_takes_the_entry_the_mouse_moves_onto()
    {
        var play = new ControlsGame();
        var menu = MenuOf(play);
        var (resume, settings, quit) = (play.Named<Button>("Resume"), play.Named<Button>("Settings"), play.Named<Button>("Quit"));
        play.ClickAt(play.Named<Button>("PauseButton"));
        play.Game.Step();
        // Opened with the mouse, the menu still shows where the keys start.
        Assert.True(RingShows(resume));

        play.Press(Key.DownArrow);
        Assert.True(RingShows(settings) && !RingShows(resume));
        // Give up is out of reach before the first slide: the second Down lands on Quit, and shows it.
        play.Press(Key.DownArrow);
        Assert.True(RingShows(quit) && !RingShows(settings));
        Assert.Same(quit, menu.Modal!.Focused);

        // The mouse moving onto an entry brings the ring with it; Enter then picks what both point at.
        play.Input.MoveMouse(settings.GetComponent<RectTransform>()!.ScreenRect.Center);
        play.Game.Step(2);
        Assert.True(RingShows(settings) && !RingShows(quit));
        play.Press(Key.Enter);
        Assert.True(SettingsOf(play).IsEnabled);
        // The keys had left the focus on Quit, so Enter opening the settings proves that the mouse
        // moved the focus itself and not just the ring.
        Assert.False(play.Game.Host.HasQuit);
    }

    [Fact]
    public void Quit_with_a_pile_unsold_asks_first_says_what_is_lost_and_keeps_playing_unless_told_otherwise()
    {
        var play = new ControlsGame(hammerLevel: 1);
        Assert.True(play.Game.Slide(GameBoardManager.SlideDirection.Down));
        Assert.True(play.Game.WaitUntilReady(600));
        var worth = Orebound.Mechanics.Pile.ResourcePileController.Instance!.UnsoldWorth;
        Assert.True(worth > 0f);
        var question = play.Game.Host.Scenes.FindObjectOfType<QuitQuestion>(includeInactive: true)!;

        // Needs the menu closed at the start, since Escape would otherwise close it. Up then wraps
        // from Resume to Quit, and Enter chooses it.
        void ChooseQuit()
        {
            play.Press(Key.Escape);
            play.Press(Key.UpArrow);
            Assert.Same(play.Named<Button>("Quit"), MenuOf(play).Modal!.Focused);
            play.Press(Key.Enter);
        }

        ChooseQuit();
        Assert.True(question.IsOpen && play.Paused);
        Assert.False(play.Game.Host.HasQuit);
        // The loss is formatted from the worth read before the question opened, so the text must
        // name the whole unsold pile.
        Assert.Contains(Orebound.Flow.Economy.MoneyConverter.ReturnIdleMoneyString(worth, 2, "", true), question.LossText!.Text);
        // Keep playing comes first: a hurried Enter loses nothing, and neither does backing out.
        play.Press(Key.Enter);
        Assert.False(question.IsOpen || play.Game.Host.HasQuit);
        Assert.True(MenuOf(play).IsOpen);
        // Refusing leads back to the open menu, which has to be closed before ChooseQuit can run
        // again.
        play.Press(Key.Escape);
        Assert.False(MenuOf(play).IsOpen);

        ChooseQuit();
        // The pad's right face button backs out of the question without choosing an answer, and
        // the game must not quit.
        play.Press(PadButton.FaceRight);
        Assert.False(question.IsOpen || play.Game.Host.HasQuit);
        play.Press(Key.Escape);

        ChooseQuit();
        // Quitting takes a deliberate move down from the answer that keeps playing.
        play.Press(Key.DownArrow);
        play.Press(Key.Enter);
        Assert.True(play.Game.Host.HasQuit);
        Assert.Equal(0, play.Game.Host.Log.ErrorCount);
    }
}
