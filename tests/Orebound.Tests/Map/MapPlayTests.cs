using Orebound.Bots;
using Orebound.Custom;
using Orebound.Flow.State;
using Orebound.Map;
using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Stars;
using Orebound.Tests.Bots;
using Orebound.Tests.Custom;
using Orebound.Tests.Platform.Storage;
using Orebound.Ui;

namespace Orebound.Tests.Map;

/// <summary>The shipped game with the map on the headless host, worked with the keys as the program steps it.</summary>
public sealed class MapPlayTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly MemoryPreferenceStore mainSave = new();
    private HeadlessGame? main;
    private CustomLevels? levels;
    private MineMap? map;

    public void Dispose()
    {
        levels?.Dispose();
        data.Dispose();
    }

    private MineMap Boot(int level, string keys = "", string stars = "")
    {
        mainSave.SetInt(GameManager.LevelOnCurrentKey, level);
        mainSave.SetInt(GameManager.DoneTutorialKey, 1);
        mainSave.SetString(CollectableKey.KeysKey, keys);
        mainSave.SetString(StarLedger.RoundOneKey, stars);
        main = new HeadlessGame(ShippedSetup.Game, mainSave);
        levels = new CustomLevels(main.Host, CustomFixtures.Shipped, data.Path, CustomFixtures.Sounds);
        map = MineMap.Add(main.Host, levels);
        // With every key of the level taken the door opens as it starts: there is no waiting for a first slide.
        Assert.True(keys.Length > 0 || main.WaitUntilReady(600));
        return map;
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            levels!.Player.TakeFrameHost().Step(HeadlessHost.DefaultFrameSeconds);
        }
    }

    private void Press(Key key, int frames = 2)
    {
        main!.Input.PressKey(key);
        Step(frames);
    }

    private string About => main!.Host.Scenes.FindObjectsOfType<TextLabel>().Single(l => l.Name == "About").Text;

    private string Focused => ModalPanel.Top(main!.Host)!.Focused!.SceneObject.Transform.Parent!.SceneObject.Name;

    [Fact]
    public void The_pause_menu_opens_the_map_on_the_board_played_and_a_board_behind_it_opens_in_practice()
    {
        var opened = Boot(3, stars: "0:7|1:3|2:5");
        var menu = main!.Host.Scenes.FindObjectsOfType<PauseMenu>(includeInactive: true).Single();
        Press(Key.Escape);
        Press(Key.DownArrow);
        Press(Key.DownArrow);
        Assert.Equal(MineMap.PauseEntry, menu.Modal!.Focused!.Name);
        Press(Key.Enter);

        Assert.True(opened.IsOpen && GameManager.Instance!.IsPaused);
        Assert.Equal((7, 120 - 7), (opened.Progress.StarsEarned, opened.Progress.StarsToEarn));
        Assert.Equal("Board4", Focused);
        // The boards past the one played are locked: the keys step over them to the page's buttons.
        Assert.Equal([true, true, true, true, false], opened.NodeButtons.Take(5).Select(b => b.Interactable));
        Press(Key.RightArrow);
        Assert.NotEqual("Board5", Focused);
        Press(Key.LeftArrow);
        Press(Key.LeftArrow);
        Assert.Equal("Board3", Focused);
        Assert.Contains(main.Host.Scenes.FindObjectsOfType<TextLabel>(), l => l.Name == "About"
            && l.Text == $"Level 3 · {CustomFixtures.Shipped.Levels[2].Name} · 2 of 3 stars · practise it");

        Press(Key.Enter);
        Assert.True(levels!.Player.IsPlaying);
        Step(120);
        Assert.Equal("PRACTICE · LEVEL 3 · " + CustomFixtures.Shipped.Levels[2].Name,
            levels.Player.Active.Scenes.FindObjectOfType<LevelTitle>()!.Label!.Text);
        // Its way back says it leads to the map, which it does.
        Assert.Equal("< MAP", levels.Player.Active.Scenes.FindObjectsOfType<Button>().Single(b => b.Name == "Levels")
            .GetComponentInChildren<TextLabel>()!.Text);
        levels.Player.Leave();
        Step(2);

        // Back from practice the map still shows; Enter on the board played goes back to it.
        Assert.True(opened.IsOpen);
        Press(Key.RightArrow);
        Assert.Equal("Board4", Focused);
        Press(Key.Enter);
        Assert.False(opened.IsOpen);
        Assert.True(menu.IsOpen);
        Press(Key.Escape);
        Assert.False(GameManager.Instance!.IsPaused);
        Assert.Equal(0, main.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_arrows_walk_the_path_the_way_it_lies_on_the_screen()
    {
        // Portrait: five boards a row, the second row running back from right to left (10 9 8 7 6).
        var opened = Boot(7, stars: "0:7|1:7|2:7|3:7|4:7|5:7|6:7");
        opened.Open();
        Step(2);
        Assert.Equal("Board8", Focused);
        foreach (var (key, focused) in new[]
        {
            (Key.RightArrow, "Board7"), (Key.UpArrow, "Board4"), (Key.DownArrow, "Board7"), (Key.LeftArrow, "Board8"), (Key.RightArrow, "Board7"),
            // Under board 7 the path is locked: Down goes to the pager under the path, not on to board 8, the next one reached.
            (Key.DownArrow, "Pager"), (Key.UpArrow, "Board8"),
            // Up from the top row stays there.
            (Key.UpArrow, "Board3"), (Key.UpArrow, "Board3"), (Key.DownArrow, "Board8"),
        })
        {
            Press(key);
            Assert.Equal(focused, Focused);
        }
        // Board 9, to the left, is locked: the keys go on along the panel instead.
        Press(Key.LeftArrow);
        Assert.NotEqual("Board9", Focused);
    }

    [Fact]
    public void A_pointer_resting_where_the_map_opens_leaves_the_focus_on_the_board_played()
    {
        var opened = Boot(7, stars: "0:7|1:7|2:7|3:7|4:7|5:7|6:7");
        opened.Open();
        Step(2);
        var under = opened.NodeButtons[2].GetComponent<RectTransform>()!.ScreenRect.Center;
        opened.Close();
        // The mouse comes to rest where board 3 will stand, while the map is shut.
        main!.Input.MoveMouse(under);
        Step(2);
        opened.Open();
        Step(3);
        Assert.Equal("Board8", Focused);
        // A move onto another board still takes the focus there.
        main.Input.MoveMouse(opened.NodeButtons[1].GetComponent<RectTransform>()!.ScreenRect.Center);
        Step(3);
        Assert.Equal("Board2", Focused);
        // A locked board takes no focus, but the pointer on it has the line under the path say why it waits.
        main.Input.MoveMouse(opened.NodeButtons[11].GetComponent<RectTransform>()!.ScreenRect.Center);
        Step(3);
        Assert.Equal("Board2", Focused);
        Assert.Equal("Level 12 · not reached yet", About);
        main.Input.MoveMouse(opened.NodeButtons[1].GetComponent<RectTransform>()!.ScreenRect.Center + new System.Numerics.Vector2(3, 0));
        Step(3);
        Assert.StartsWith("Level 2 · ", About, StringComparison.Ordinal);
    }

    [Fact]
    public void The_map_fades_in_each_time_it_opens_and_takes_the_keys_at_once()
    {
        var opened = Boot(7, stars: "0:7|1:7|2:7|3:7|4:7|5:7|6:7");
        var group = opened.SceneObject.GetComponentInChildren<CanvasGroup>(includeInactive: true)!;
        foreach (var time in new[] { "first", "second" })
        {
            opened.Open();
            Step(2);
            Assert.True(group.Alpha is > 0f and < 1f, $"the {time} time: alpha {group.Alpha}");
            Press(Key.RightArrow);
            Assert.Equal("Board7", Focused);
            Step(30);
            Assert.Equal(1f, group.Alpha);
            Press(Key.LeftArrow);
            opened.Close();
            Step(2);
        }
    }

    [Fact]
    public void After_the_ending_the_map_opens_on_the_first_board_with_the_stars_still_to_earn()
    {
        var last = CustomFixtures.Shipped.Levels.Count - 1;
        var keys = string.Concat(Enumerable.Range(0, CustomFixtures.Shipped.Levels[last].KeysRequired).Select(k => "|" + k));
        var opened = Boot(last, keys);
        Assert.True(main!.Host.StepUntil(() => main.Host.Scenes.FindObjectOfType<LevelCompleteMoment>() is { IsEnding: true }, 600));
        Assert.False(opened.IsOpen);

        Assert.True(main.Host.StepUntil(() => opened.IsOpen, 1200));
        Assert.Equal(last + 1, main.Level);
        Assert.Equal((2, 1, "Board1"), (opened.Progress.CurrentRound, opened.Progress.Round, Focused));
        Assert.True(opened.Progress.Boards.All(b => b.Stop == MapStop.Cleared));
        // The stars of the ending's clear are the only ones of round one; the rest are still to earn.
        Assert.Equal(3, opened.Progress.StarsEarned);
        Assert.Contains(main.Host.Scenes.FindObjectsOfType<TextLabel>(), l => l.Text.StartsWith("117 stars still to earn", StringComparison.Ordinal));
    }
}
