using Orebound.Custom;
using Orebound.Rules;
using Orebound.Tests.Custom;
using Orebound.Tips;

namespace Orebound.Tests.Tips;

/// <summary>The tip of small boards in a table of states: what shows before the drop and in play, and when it goes.</summary>
public sealed class TipBookTests
{
    private const string Stone = "2";
    private const string Heart = "9";

    /// <summary>
    /// A state of a 3 x 3 board: <paramref name="layout"/> cells from the bottom left, the hammer level bought, the
    /// keys taken and the power-ups used by their cells.
    /// </summary>
    private static RulesState State(string layout, int hammer = 0, int[]? keys = null, int[]? used = null)
    {
        var definition = CustomFixtures.Definition(layout, 3, 3, 7);
        var level = RulesLevel.From(definition, CustomGame.WithLevel(CustomFixtures.Shipped, definition));
        return RulesState.Resume(level, new Wallet(0f, HammerLevel: hammer), [], keys ?? [], used ?? []);
    }

    private static string? TipOf(RulesState state, TipTopic news, string? authored, bool dropped, bool firstAttempt = false, int turn = 0) =>
        new TipBook(CustomFixtures.Shipped.BlockKinds, news, authored).For(state, dropped, firstAttempt, turn)?.Text;

    public static TheoryData<string, RulesState, TipTopic, string?, bool, string?> Cases() => new()
    {
        // The very first attempt of the game calls for the drop, whatever else the board holds.
        { "first drop", State($"K|{Stone}|0|0|0|0|0|N|0"), TipTopic.Keys, null, false, TipBook.DropText },
        // Before the drop the hammer a block asks for comes first, and goes once it is bought.
        { "stone, level 1 hammer", State($"K|{Stone}|0|0|0|0|0|N|0"), TipTopic.None, null, false, "Stone needs a level 2 hammer." },
        { "stone, level 2 hammer", State($"K|{Stone}|0|0|0|0|0|N|0", hammer: 1), TipTopic.None, null, false, TipBook.DropText },
        // A new kind is explained while it still matters: the key until it is taken, the heart until it is used.
        { "key to take", State("K|0|0|0|0|0|0|N|0"), TipTopic.Keys, null, true, "Take the key: the door opens for the next hammer." },
        { "two keys", State("K|0|K|0|0|0|0|N|0"), TipTopic.Keys, null, false, "Take all 2 keys: the door opens for the next hammer." },
        { "key taken", State("K|0|0|0|0|0|0|N|0", keys: [0]), TipTopic.Keys, null, true, null },
        { "heart waiting", State($"K|{Heart}|0|0|0|0|0|N|0"), TipTopic.Heart, null, true, TipBook.HeartText },
        { "heart used", State($"K|{Heart}|0|0|0|0|0|N|0", used: [1]), TipTopic.Heart, null, true, null },
        // The level's own words wait for the drop ("Try Up." before it would be no use)...
        { "words before the drop", State("K|0|0|0|0|0|0|N|0"), TipTopic.None, "A slide runs to the edge. Try Up.", false, TipBook.DropText },
        { "words in play", State("K|0|0|0|0|0|0|N|0"), TipTopic.None, "A slide runs to the edge. Try Up.", true, "A slide runs to the edge. Try Up." },
        { "words calling for the drop, in play", State("K|0|0|0|0|0|0|N|0"), TipTopic.None, TipBook.DropText, true, null },
        // ...and go once the hammer mines the block they name, a level 6 hammer round the cycle included.
        { "words on stone, level 1", State($"K|{Stone}|0|0|0|0|0|N|0"), TipTopic.None, "Grey stone needs a level 2 hammer.", true, "Grey stone needs a level 2 hammer." },
        { "words on stone, level 2", State($"K|{Stone}|0|0|0|0|0|N|0", hammer: 1), TipTopic.None, "Grey stone needs a level 2 hammer.", true, null },
        { "words on stone, level 6", State($"K|{Stone}|0|0|0|0|0|N|0", hammer: 5), TipTopic.None, "Grey stone needs a level 2 hammer.", true, null },
        // A kind the level does not bring as new is not explained.
        { "heart not new", State($"K|{Heart}|0|0|0|0|0|N|0"), TipTopic.None, null, true, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_tip_names_what_applies_now(string name, RulesState state, TipTopic news, string? authored, bool dropped, string? tip)
    {
        Assert.Equal(tip, TipOf(state, news, authored, dropped, firstAttempt: name == "first drop"));
    }

    [Fact]
    public void Several_new_kinds_take_turns_from_attempt_to_attempt()
    {
        var state = State($"K|{Heart}|0|0|0|0|0|N|0");
        var news = TipTopic.Keys | TipTopic.Heart;
        Assert.Equal(
            ["Take the key: the door opens for the next hammer.", TipBook.HeartText, "Take the key: the door opens for the next hammer."],
            Enumerable.Range(0, 3).Select(turn => TipOf(state, news, null, dropped: true, turn: turn)));
    }

    [Fact]
    public void Each_kind_is_new_on_the_first_level_that_has_it_in_level_order()
    {
        var data = CustomFixtures.Shipped;
        var news = Enumerable.Range(0, data.Levels.Count).Select(i => LevelNews.Of(data, i)).ToList();
        // No kind is new twice, and every kind the shipped levels hold is new on one of them.
        for (var i = 0; i < news.Count; i++)
        {
            Assert.All(news.Skip(i + 1), later => Assert.Equal(TipTopic.None, later & news[i]));
        }
        var all = TipTopic.Keys | TipTopic.Walls | TipTopic.Lava | TipTopic.Heart | TipTopic.Blast | TipTopic.Coins;
        Assert.Equal(all, news.Aggregate(TipTopic.None, (a, b) => a | b));
        // The first level with walls explains them, wherever it stands.
        var firstWalls = data.Levels.Select((l, i) => (l, i)).First(p => (LevelNews.KindsIn(RulesLevel.From(p.l, data)) & TipTopic.Walls) != 0).i;
        Assert.True((news[firstWalls] & TipTopic.Walls) != 0);
        var reversed = data with { Levels = [.. data.Levels.Reverse()] };
        Assert.Equal(LevelNews.KindsIn(RulesLevel.From(data.Levels[^1], data)), LevelNews.Of(reversed, 0));
    }
}
