using Orebound.Bots;
using Orebound.Custom;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Hints;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Stars;
using Orebound.Tests.Custom;
using Orebound.Tests.Ui;
using Orebound.Ui;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Stars;

/// <summary>A game of one small level on the headless host, cleared in a few ways: the stars its banner brings in and the save keeps.</summary>
public sealed class StarTests
{
    /// <summary>
    /// 3 x 3, the key in the bottom-left corner: the drop lands in the bottom middle and a slide left takes the
    /// key, so the level needs one attempt. An attempt that never slides left takes nothing.
    /// </summary>
    private const string KeyInTheCorner = "K|0|0|0|0|0|0|N|0";

    private static HeadlessGame Boot(MemoryPreferenceStore save)
    {
        save.SetInt(GameManager.DoneTutorialKey, 1);
        var level = CustomFixtures.Definition(KeyInTheCorner, 3, 3, 7);
        return new HeadlessGame(CustomGame.Setup(CustomFixtures.Shipped, level, CustomFixtures.Sounds), save);
    }

    /// <summary>Plays one attempt of slides (asking for a hint after the first, if told) and gives it up.</summary>
    private static void Attempt(HeadlessGame game, bool hint, params Orebound.Board.GameBoardManager.SlideDirection[] slides)
    {
        Assert.True(game.WaitUntilReady(900));
        foreach (var slide in slides)
        {
            Assert.True(game.Slide(slide));
            Assert.True(game.WaitUntilReady(900));
            if (hint)
            {
                game.Input.PressKey(Key.H);
                game.Step(3);
                hint = false;
            }
        }
        var ended = game.Preferences.GetInt(GameManager.TotalLevelsPlayedKey, 0);
        game.Reload();
        Assert.True(game.Host.StepUntil(() => game.Preferences.GetInt(GameManager.TotalLevelsPlayedKey, 0) > ended, 900));
    }

    /// <summary>
    /// Waits, in real time, for the solver's fewest attempts: the headless host steps frames far faster than a
    /// player, and a banner that ends before the solver answers leaves the attempts star to the player.
    /// </summary>
    private static void AwaitFewest(HeadlessGame game)
    {
        Assert.True(game.Host.StepUntil(() => game.Host.Scenes.FindObjectOfType<LevelStars>()?.Note() == true, 300));
        var stars = game.Host.Scenes.FindObjectOfType<LevelStars>()!;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (stars.Fewest is null && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(5);
        }
        Assert.Equal(1, stars.Fewest);
    }

    private static LevelCompleteMoment Banner(HeadlessGame game) => game.Host.Scenes.FindObjectOfType<LevelCompleteMoment>()!;

    /// <summary>Waits for the banner's three stars to have come in.</summary>
    private static StarAward Cleared(HeadlessGame game)
    {
        Assert.True(game.Host.StepUntil(() => Banner(game) is { StarRow.Shown: 3 }, 900));
        return Banner(game).Stars!.Awarded!;
    }

    [Theory]
    // Within the fewest attempts (one) and no hint: all three.
    [InlineData(0, 0, false, 7, "Within 2 attempts")]
    // A hint asked for costs the hint star only.
    [InlineData(0, 0, true, 3, "Within 2 attempts")]
    // The fewest plus one still earns the attempts star; plus two does not.
    [InlineData(0, 1, false, 7, "Within 2 attempts")]
    [InlineData(0, 2, false, 5, "Within 2 attempts")]
    // Round two, the level's second time round: the fewest attempts exactly. The clear also earns what round
    // one's goals give it (here every star, as the fewest plus one allows two attempts).
    [InlineData(1, 1, false, 5, "Within 1 attempt")]
    [InlineData(1, 0, true, 3, "Within 1 attempt")]
    public void A_clear_earns_its_stars_on_the_banner_and_in_the_save(int level, int wasted, bool hint, int stars, string asked)
    {
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, level);
        var game = Boot(save);
        AwaitFewest(game);
        for (var i = 0; i < wasted; i++)
        {
            Attempt(game, hint: false, Down, Right, Up);
        }
        Attempt(game, hint, Down, Left, Right);

        var award = Cleared(game);
        var round = level == 0 ? 1 : 2;
        Assert.Equal((StarSet.FromMask(stars), round, wasted + 1), (award.Earned, award.Round, award.Attempts));
        Assert.Equal(hint ? 1 : 0, HintLedger.UsedOn(save, level));
        var row = Banner(game).StarRow!;
        Assert.Equal(asked, row.Captions[1].Text);
        Assert.Equal([.. Enumerable.Range(0, 3).Select(award.Earned.Has)], row.Stars.Select(s => s.SceneObject.ActiveSelf));
        Assert.Equal(StarSet.FromMask(stars), StarLedger.Earned(save, 0, round));
        Assert.Equal(round == 1 ? StarSet.None : StarSet.FromMask(stars | 2), StarLedger.Earned(save, 0, 3 - round));
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_banner_s_captions_read_whole_beside_the_board_or_the_stars_stand_alone()
    {
        var game = Boot(new MemoryPreferenceStore());
        AwaitFewest(game);
        Attempt(game, hint: false, Down, Left, Right);
        var row = Banner(game).StarRow!;
        Cleared(game);
        var ui = UiSystem.For(game.Host);
        // The handheld's and the desktop's landscape, where the banner stands in the narrow panel beside the board, and a phone.
        foreach (var (width, height) in new[] { (1280, 800), (1920, 1080), (2560, 1080), (540, 960) })
        {
            foreach (var textScale in new[] { 1f, 1.5f })
            {
                InterfaceAudit.Resize(game.Host, game.Input, new(width, height), textScale, () => game.Step());
                ui.Layout();
                var shown = row.Captions.Where(c => c.SceneObject.ActiveInHierarchy).ToList();
                Assert.True(shown.Count is 0 or 3, $"{width}x{height} at {textScale:P0}: {shown.Count} captions");
                Assert.All(shown, c => Assert.False(c.Lines().IsCut, $"{width}x{height} at {textScale:P0}: \"{c.Text}\" cut short"));
            }
        }
        // The handheld at the plain text size has the room for them.
        InterfaceAudit.Resize(game.Host, game.Input, new(1280, 800), 1f, () => game.Step());
        ui.Layout();
        Assert.All(row.Captions, c => Assert.True(c.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void Stars_earned_before_are_kept_beside_new_ones_and_survive_a_restart()
    {
        var save = new MemoryPreferenceStore();
        // Cleared before without the attempts star; now cleared in one attempt, with a hint.
        save.SetString(StarLedger.RoundOneKey, "0:5");
        var game = Boot(save);
        Attempt(game, hint: true, Down, Left, Right);

        var award = Cleared(game);
        Assert.Equal((new StarSet(true, true, false), StarSet.All), (award.Earned, award.Kept));
        // The hint star kept from before shows beside the new ones.
        Assert.True(Banner(game).StarRow!.Stars[2].SceneObject.ActiveSelf);
        Assert.True(game.Host.StepUntil(() => game.Level == 1, 900));

        var again = game.Restart(1);
        again.Step(5);
        Assert.Equal(StarSet.All, StarLedger.Earned(again.Preferences, 0, 1));
    }

    [Fact]
    public void A_restart_mid_level_counts_the_attempts_from_the_level_start()
    {
        var save = new MemoryPreferenceStore();
        var game = Boot(save);
        Attempt(game, hint: false, Down, Right, Up);
        Attempt(game, hint: false, Down, Right, Up);
        var started = LevelStart.Read(save);
        Assert.Equal((0, 0, 2), (started?.Level, started?.AttemptsBefore, save.GetInt(GameManager.TotalLevelsPlayedKey, 0)));

        game = game.Restart(1);
        AwaitFewest(game);
        Attempt(game, hint: false, Down, Left, Right);
        Assert.Equal(3, Cleared(game).Attempts);
        Assert.Equal(StarSet.FromMask(5), StarLedger.Earned(save, 0, 1));
    }

    [Fact]
    public void A_save_from_before_the_stars_loads_with_none_and_keeps_its_progress()
    {
        // Level 6 under way: a key taken, cash in the wallet, a hammer bought; no star, no level start noted.
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, 5);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        save.SetInt(GameManager.TotalLevelsPlayedKey, 17);
        save.SetFloat(CurrencyManager.CashKey, 321f);
        save.SetFloat(CurrencyManager.TotalCashKey, 900f);
        save.SetInt("HammerLevel", 2);
        var game = new HeadlessGame(Bots.ShippedSetup.Game, save);
        Assert.True(game.WaitUntilReady(900));

        Assert.Equal((5, 17, 2), (game.Level, save.GetInt(GameManager.TotalLevelsPlayedKey, 0), save.GetInt("HammerLevel", 0)));
        Assert.True(game.Cash >= 321f);
        Assert.Empty(StarLedger.All(save, 1));
        Assert.Empty(StarLedger.All(save, 2));
        // The level's attempts count from here on.
        Assert.Equal((5, 17), (LevelStart.Read(save)?.Level, LevelStart.Read(save)?.AttemptsBefore));
        Assert.Equal(0, Orebound.Map.MapProgress.Read(save, [.. CustomFixtures.Shipped.Levels.Select(l => l.Name)], 1).StarsEarned);
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("0:7|x:3|2:|3:-1|4:9|-1:7", "0:7|4:1")]
    public void The_save_reads_its_stars_leaving_damaged_pairs_out(string stored, string read)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(StarLedger.RoundOneKey, stored);
        var all = StarLedger.All(store, 1);
        Assert.Equal(read, string.Join("|", all.OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value.Mask}")));
        Assert.Empty(StarLedger.All(store, 2));
    }
}
