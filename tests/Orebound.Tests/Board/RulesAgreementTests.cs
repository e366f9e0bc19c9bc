using Orebound.Board;
using Orebound.Bots;
using Orebound.Content.Data;
using Orebound.Custom;
using Orebound.Flow.State;
using Orebound.Rules;
using Orebound.Tests.Custom;

namespace Orebound.Tests.Board;

/// <summary>
/// Small levels of the shipped block kinds played twice: by the real game on the headless host, and by the rules
/// alone from the level file. At every rest the game's board, hammer, keys, pile and wallet must stand where the
/// rules stand. Kinds: 0 dirt and 1 coal (level 0), 2 stone (level 1), 5 gold (level 3), 8 lava, 9 heart, 10 blast.
/// </summary>
public sealed class RulesAgreementTests
{
    /// <summary>Name, size, layout, start, coin cells, baseline cash and the plays: a slide's initial, G to give up, B to buy a hammer level.</summary>
    public static TheoryData<string, int, int, string, int, int[], float, string> Boards => new()
    {
        // Dirt and coal mined on the way down, stopped by stone; then bumps at the edges.
        { "every plain kind", 1, 5, "5|2|1|0|N", 4, [], 0f, "D L R U D" },
        { "too strong, then bought", 1, 3, "2|0|N", 2, [], 60f, "D G B D" },
        { "lava beyond two blocks, then the next hammer", 1, 4, "8|0|0|N", 3, [], 0f, "D D" },
        // Twenty strikes leave 14 of 34: the heart's half brings it to 31.
        { "a heart after twenty strikes", 1, 22, "9|" + string.Join('|', Enumerable.Repeat("0", 20)) + "|N", 21, [], 0f, "D D U D" },
        { "a blast and its cross", 3, 3, "0|0|0|5|10|0|N|N|N", 7, [], 0f, "D L R G" },
        // The blast in the bottom right corner reaches dirt in ring 1, gold in ring 2 and dirt in ring 4.
        { "a blast's last ring", 5, 3, "0|N|5|0|10|N|N|N|N|N|N|N|N|N|N", 14, [], 0f, "D G" },
        { "coins held and paid with the pile", 2, 3, "0|1|0|0|N|N", 4, [0, 2, 3], 0f, "D R D G" },
        { "a key and the door", 1, 3, "K|0|N", 2, [], 0f, "D G" },
        // 34 blocks take the 34 health of a new hammer; the 35th stops it, worn out at that stop.
        { "worn out at a stop", 36, 1, string.Join('|', Enumerable.Repeat("0", 35)) + "|N", 35, [], 0f, "D L" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_real_game_and_the_rules_stand_in_the_same_place_at_every_rest(string name, int width, int height,
        string layout, int start, int[] coins, float baseline, string plays)
    {
        var level = new LevelDefinition
        {
            Name = name, GridX = width, GridY = height, Layout = layout, StartCell = start, BaselineEarnings = baseline,
            // A board without keys still has a door to open, or it would stand open from the start.
            KeysRequired = Math.Max(1, layout.Split('|').Count(c => c == "K")), EncrustedIndices = coins,
        };
        var game = new HeadlessGame(CustomGame.Setup(CustomFixtures.Shipped, level, CustomFixtures.Sounds), CustomGame.FreshSave());
        var rules = RulesState.Start(RulesLevel.From(level, CustomFixtures.Shipped), new Wallet(0f).TopUp(baseline));
        Assert.True(game.WaitUntilReady(3_000), name);
        foreach (var play in plays.Split(' '))
        {
            Agree(game, rules, $"{name}, before {play}");
            Play(game, rules, play);
            game.WaitUntilReady(3_000);
            if (rules.Phase == AttemptPhase.Over)
            {
                GameRules.NextAttempt(rules);
                game.WaitUntilReady(3_000);
            }
        }
        if (rules.Phase == AttemptPhase.DoorOpen)
        {
            game.Step(600);
            Assert.True(CustomGame.IsCleared(game.Preferences), $"{name}: the hammer did not take the open door");
            return;
        }
        Agree(game, rules, $"{name}, at the end");
    }

    [Fact]
    public void A_hammer_given_up_on_its_way_finishes_its_slide_and_the_sale_pays_every_block_of_it()
    {
        // A drop through 24 blocks lasts longer than the hammer's death: it is given up two frames in.
        var level = new LevelDefinition
        {
            Name = "Long drop", GridX = 1, GridY = 26, Layout = "X|" + string.Join('|', Enumerable.Repeat("0", 24)) + "|N",
            StartCell = 25, BaselineEarnings = 0, KeysRequired = 1,
        };
        var game = new HeadlessGame(CustomGame.Setup(CustomFixtures.Shipped, level, CustomFixtures.Sounds), CustomGame.FreshSave());
        var rules = RulesState.Start(RulesLevel.From(level, CustomFixtures.Shipped), new Wallet(0f));
        Assert.True(game.WaitUntilReady(3_000));

        Play(game, rules, "D");
        game.Step(2);
        Play(game, rules, "G");
        Assert.True(game.WaitUntilReady(3_000));
        GameRules.NextAttempt(rules);

        Agree(game, rules, "after the sale");
        Assert.Equal(24f, game.Read().Cash, 0.001f);
    }

    private static void Play(HeadlessGame game, RulesState rules, string play)
    {
        switch (play)
        {
            case "G":
                game.Reload();
                GameRules.GiveUp(rules);
                break;
            case "B":
                Assert.True(game.TryBuy(game.Upgrades[0]));
                Assert.True(GameRules.Buy(rules, Upgrade.HammerLevel));
                break;
            default:
                var direction = play switch
                {
                    "L" => GameBoardManager.SlideDirection.Left,
                    "R" => GameBoardManager.SlideDirection.Right,
                    "U" => GameBoardManager.SlideDirection.Up,
                    _ => GameBoardManager.SlideDirection.Down,
                };
                var taken = game.Slide(direction);
                Assert.Equal(GameRules.Play(rules, (Slide)direction) != SlideResult.Refused, taken);
                break;
        }
    }

    private static void Agree(HeadlessGame game, RulesState rules, string when)
    {
        game.Host.MakeCurrent();
        var board = GameBoardManager.Instance!;
        Assert.Equal([], RulesAgreement.Differences(game.Host, board, rules).Select(d => $"{when}: {d}"));
        // The board's own rules, read from the tiles it built, stand in the same place as those read from the file.
        Assert.Equal([], RulesAgreement.Differences(game.Host, board).Select(d => $"{when}, the board's rules: {d}"));
        Assert.Equal(GameManager.GameState.PreGame == game.Read().State, rules.Phase is AttemptPhase.Waiting or AttemptPhase.DoorOpen);
    }
}
