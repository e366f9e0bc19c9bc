using Orebound.Board;
using Orebound.Bots;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Hints;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Tests.Bots;
using Orebound.Tests.Content.Data;
using Orebound.Ui;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Ui;

/// <summary>The shipped game on the headless host: what the play screen, the level-complete moment and the ending show.</summary>
public sealed class PlayScreenTests
{
    private static HeadlessGame Boot(int level, string keys = "", int seenEnding = 0, string mined = "")
    {
        var save = new MemoryPreferenceStore();
        save.SetString(GameBoardManager.MinedIndicesKey, mined);
        save.SetInt(GameManager.LevelOnCurrentKey, level);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        save.SetString(CollectableKey.KeysKey, keys);
        save.SetInt(LevelCompleteMoment.SeenEndingKey, seenEnding);
        var game = new HeadlessGame(ShippedSetup.Game, save);
        return game;
    }

    private static T Find<T>(HeadlessGame game) where T : Orebound.Platform.Objects.Component => game.Host.Scenes.FindObjectOfType<T>()!;

    [Fact]
    public void The_key_count_of_the_play_screen_holds_across_a_death()
    {
        // "Buried" needs two keys; one was taken in an earlier attempt.
        var game = Boot(4, keys: "|0");
        Assert.True(game.WaitUntilReady(600));
        game.Slide(Down);
        game.Step(5);
        Assert.Equal("1/2", Find<PlayHud>(game).KeysText!.Text);

        game.Reload();
        Assert.True(game.WaitUntilReady(3000));
        Assert.Equal(HammerEnd.GaveUp, Find<AttemptEndNotice>(game).Shown);
        game.Slide(Down);
        game.Step(5);

        Assert.Equal("1/2", Find<PlayHud>(game).KeysText!.Text);
        Assert.Equal(1, game.Preferences.GetInt(GameManager.TotalLevelsPlayedKey, 0));
    }

    [Fact]
    public void A_key_taken_in_play_flies_into_the_play_screen_s_badge_and_the_key_row_stays_away()
    {
        // "First Drop": down into the shaft, then left along the bottom row onto the key.
        var game = Boot(0);
        Assert.True(game.WaitUntilReady(600));
        game.Slide(Down);
        game.Step(120);
        var hud = Find<PlayHud>(game);
        Assert.Equal("0/1", hud.KeysText!.Text);
        var icon = hud.KeyFlight!.KeyImage!.Transform;
        var row = Find<UIKeysController>(game);

        game.Slide(Left);
        var flown = false;
        for (var frame = 0; frame < 150; frame++)
        {
            game.Step();
            flown |= icon.LocalPosition != System.Numerics.Vector3.Zero;
            // The row of slots would cover the badge, its count and its icon.
            Assert.False(row.Anim!.GetBool("Active"), $"the key row opened over the badge at frame {frame}");
        }

        Assert.True(flown, "the badge's key flew in from the board");
        Assert.Equal(System.Numerics.Vector3.Zero, icon.LocalPosition);
        Assert.Equal("1/1", hud.KeysText.Text);
        Assert.Equal(1, row.KeyOn);
    }

    [Theory]
    // The last level's door: the ending, once, then the first board again as level 41.
    [InlineData(39, 4, 0, "39:2", "EVERY MINE CLEARED", "cleared with 2 hints", "LEVEL 41 · First Drop")]
    // Round the cycle again the ending has been seen: a plain level-complete, and the count goes on.
    [InlineData(79, 4, 1, "39:4|79:1", "LEVEL 80 COMPLETE", "cleared with 1 hint", "LEVEL 81 · First Drop")]
    // An ordinary level; the hints of another level are not its own.
    [InlineData(0, 1, 0, "1:3", "LEVEL 1 COMPLETE", "cleared with no hints", "LEVEL 2 · Side Step")]
    public void A_cleared_level_holds_its_banner_then_the_level_number_counts_on(int level, int door, int seenEnding, string hintsUsed,
        string banner, string hintsLine, string nextTitle)
    {
        var game = Boot(level, keys: string.Concat(Enumerable.Range(0, door).Select(k => "|" + k)), seenEnding: seenEnding);
        game.Preferences.SetString(HintLedger.HintsUsedKey, hintsUsed);

        Assert.True(game.Host.StepUntil(() => Find<LevelCompleteMoment>(game) is { } moment && moment.TitleText!.Text.Length > 0, 600));
        Assert.Equal(banner, Find<LevelCompleteMoment>(game).TitleText!.Text);
        Assert.Equal(hintsLine, Find<LevelCompleteMoment>(game).HintsText!.Text);
        // Only the ending throws its fountain of gold up from the door.
        Assert.Equal(banner == "EVERY MINE CLEARED", game.Host.Scenes.FindObjectsOfType<Orebound.Platform.Particles.ParticleSystem>()
            .Any(p => p.SceneObject.Name == "EndingFountain" && p.IsPlaying && p.SceneObject.GetComponentInParent<ExitDoor>() is not null));
        Assert.Equal(level, GameManager.LevelOnCurrent);
        Assert.True(game.Host.StepUntil(() => game.Level == level + 1 && Find<LevelTitle>(game)?.Label?.Text == nextTitle, 1200));

        Assert.Equal(level % 40 == 39 ? 1 : seenEnding, game.Preferences.GetInt(LevelCompleteMoment.SeenEndingKey, 0));
    }

    [Theory]
    [InlineData(0, "Enter")]
    [InlineData(0, "Space")]
    [InlineData(0, "A")]
    [InlineData(0, "click")]
    [InlineData(39, "Enter")]
    [InlineData(39, "click")]
    public void Enter_space_a_or_a_click_cuts_the_banner_and_the_ending_short(int level, string way)
    {
        var game = Boot(level, keys: string.Concat(Enumerable.Range(0, level == 39 ? 4 : 1).Select(k => "|" + k)));
        game.Input.IsPadConnected = true;
        Assert.True(game.Host.StepUntil(() => Find<LevelCompleteMoment>(game) is { } moment && moment.TitleText!.Text.Length > 0, 600));
        var moment = Find<LevelCompleteMoment>(game);
        Assert.Equal(level == 39, moment.IsEnding);
        // Left alone for a while the banner holds, saying how to move on.
        game.Step(30);
        Assert.False(moment.Finished.IsSet);
        Assert.True(moment.SkipHint!.ActiveInHierarchy);

        switch (way)
        {
            case "Enter": game.Input.PressKey(Orebound.Platform.Input.Key.Enter); break;
            case "Space": game.Input.PressKey(Orebound.Platform.Input.Key.Space); break;
            case "A": game.Input.PressPadButton(Orebound.Platform.Input.PadButton.FaceDown); break;
            default: game.Input.SetMouseButton(true); break;
        }
        game.Step(2);
        game.Input.SetMouseButton(false);
        game.Step(2);

        Assert.True(moment.Skipped && moment.Finished.IsSet);
        Assert.False(moment.SkipHint.ActiveSelf);
        Assert.True(game.Host.StepUntil(() => game.Level == level + 1, 1200));
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }

    [Theory]
    // An ordinary level, and the last one, whose ending holds the screen for five seconds.
    [InlineData(0, "|0", "LEVEL 2 · Side Step")]
    [InlineData(39, "|0|1|2|3", "LEVEL 41 · First Drop")]
    public void The_next_level_is_stored_two_seconds_after_the_door_while_the_banner_runs_and_a_quit_then_keeps_it(
        int level, string keys, string nextTitle)
    {
        var game = Boot(level, keys: keys);
        Assert.True(game.Host.StepUntil(() => game.Hammer is { EnteringDoor: true }, 600));
        var door = game.Host.Clock.Time;
        var moment = Find<LevelCompleteMoment>(game);

        Assert.True(game.Host.StepUntil(() => game.Level == level + 1, 600));
        Assert.InRange(game.Host.Clock.Time - door, 1.98f, 2.06f);
        Assert.True(moment.IsHolding);
        Assert.Same(moment, Find<LevelCompleteMoment>(game));
        Assert.False(game.Preferences.HasKey(CollectableKey.KeysKey));
        // The level is won: a hint asked for now is not asked, and would not count on the next level.
        game.Input.PressKey(Key.H);
        game.Step();
        Assert.Equal(0, HintLedger.UsedOn(game.Preferences, level + 1));

        // The player quits while the banner still shows.
        var again = game.Restart(1);
        Assert.Equal(level + 1, again.Preferences.GetInt(GameManager.LevelOnCurrentKey, 0));
        Assert.True(again.WaitUntilReady(600));
        Assert.Equal(nextTitle, Find<LevelTitle>(again).Label!.Text);
        Assert.Equal("", again.Preferences.GetString(GameBoardManager.MinedIndicesKey, ""));
    }

    [Fact]
    public void The_banner_shows_what_the_level_sold_for_whatever_was_bought_meanwhile()
    {
        // Three by three: the drop mines the start cell's dirt and the dirt under it and takes the key on the
        // bottom row; a slide each way mines the two dirt blocks beside it.
        using var small = new SmallLevel("0|K|0|0|0|0|0|0|0", 3, 3, start: 7);
        var game = small.Play(save =>
        {
            save.SetFloat(CurrencyManager.CashKey, 200f);
            save.SetFloat(CurrencyManager.TotalCashKey, 200f);
        });
        Assert.True(game.Upgrades.All(game.TryBuy));
        Assert.True(game.WaitUntilReady(600));
        foreach (var slide in new[] { Down, Left, Right })
        {
            Assert.True(game.Slide(slide));
            Assert.True(game.WaitUntilReady(600));
        }
        var sold = ResourcePileController.Instance!.CurrentValue;
        Assert.Equal(4f, sold);

        // The give-up opens the door; the banner sells the pile, its figure rolling up as the items land.
        game.Reload();
        var moment = Find<LevelCompleteMoment>(game);
        var seller = ResourcePileController.Instance!.SellManager!;
        Assert.True(game.Host.StepUntil(() => moment.IsHolding, 600));
        Assert.True(game.Host.StepUntil(() => seller.Unlanded == 0f, 600));
        game.Step();
        Assert.True(moment.IsHolding);

        Assert.Equal("+" + MoneyConverter.ReturnIdleMoneyString(sold, 2, "", false), moment.EarnedText!.Text);
    }

    [Fact]
    public void Stuck_with_every_key_found_the_notice_points_at_the_door()
    {
        // Bottom row first: stone too strong for the first hammer, a gap, the key; the hammer drops into the gap.
        using var data = new DataFolder();
        File.WriteAllText(data.File("levels/level-02.json"), """
            { "name": "Gap", "gridX": 3, "gridY": 2, "layout": "2|N|K|N|N|N", "encrustedIndices": [],
              "startCell": 4, "baselineEarnings": 0, "keysRequired": 1, "idea": "", "hint": "" }
            """);
        var setup = ShippedGame.Setup(data.Path);
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, 1);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        var game = new HeadlessGame(setup, save);
        Assert.True(game.WaitUntilReady(600));
        var prompt = Find<GiveUpPrompt>(game);

        game.Slide(Down);
        game.Step(90);
        Assert.False(prompt.IsStuck);
        Assert.True(game.Slide(Right));
        game.Step(90);

        Assert.Equal("1/1", Find<PlayHud>(game).KeysText!.Text);
        Assert.True(prompt.IsStuck);
        Assert.Equal(Orebound.Tests.Texts.ShippedTexts.In()[GiveUpPrompt.DoorTitle], prompt.NoticeTitle!.Text);
        Assert.StartsWith("Sell the pile to open the door: ", prompt.NoticeWay!.Caption!.Text);

        // Giving up now opens the door: the banner has the screen to itself, with no word of the sale over it.
        game.Reload();
        Assert.True(game.Host.StepUntil(() => Find<LevelCompleteMoment>(game)?.TitleText?.Text == "LEVEL 2 COMPLETE", 600));
        Assert.Equal(HammerEnd.None, Find<AttemptEndNotice>(game).Shown);
    }
    /// <summary>
    /// As a sale starts on a phone's screen the view is still on the board for a moment: neither the upgrade
    /// buttons nor the call over them show over its rows until it has drawn back, frame by frame.
    /// </summary>
    [Fact]
    public void As_a_sale_starts_no_word_of_the_screen_before_the_drop_shows_over_the_board()
    {
        var game = Boot(level: 19);
        Assert.True(game.WaitUntilReady(600));
        Assert.True(game.Slide(Down));
        game.Step(120);
        game.Input.PressKey(Key.R);
        var ui = Orebound.Platform.Ui.UiSystem.For(game.Host);
        var faults = new List<string>();
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            if (ClearOfBoard.BoardArea(game.Host) is not { } board)
            {
                continue;
            }
            var graphics = new List<Orebound.Platform.Ui.Graphic>();
            ui.CollectGraphics(graphics);
            foreach (var text in graphics.OfType<Orebound.Platform.Ui.TextLabel>().Where(l => l.IsActiveAndEnabled && l.EffectiveColor.A >= 0.02f && l.Text.Trim().Length > 0
                && l.SceneObject.GetComponentInParent<Orebound.Platform.Ui.Canvas>()?.SceneObject.Name == "PreGameCanvas"))
            {
                var ink = text.InkRect;
                if (ink.X < board.Max.X && board.X < ink.Max.X && ink.Y < board.Max.Y && board.Y < ink.Max.Y)
                {
                    faults.Add($"frame {frame}: \"{text.Text}\" over the board");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Take(10)));
    }
}
