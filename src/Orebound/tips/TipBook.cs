using System.Globalization;
using Orebound.Content.Data;
using Orebound.Rules;
using Orebound.Texts;

namespace Orebound.Tips;

/// <summary>
/// The tip for a level as an attempt stands: before the drop, what the player can do first (drop in on the very
/// first attempt of the game, buy the hammer a block on the board asks for, or mind what the level brings that
/// is new); in play, what the level brings that is new and still matters, or else the level's own words. A tip
/// goes as soon as it no longer applies: a key taken, a heart or a blast used, the last coin mined, a hammer
/// bought that mines the block named, and the level's own words when they name a block the hammer now mines.
/// </summary>
public sealed class TipBook
{
    public const string DropText = "Swipe down to drop the hammer in.";
    public const string WallsText = "Walls never break. Stop against them to turn.";
    public const string LavaText = "Lava ends the attempt. Steer around it.";
    public const string HeartText = "Stop next to the heart crystal to heal.";
    public const string BlastText = "Stop next to the blast charge to set it off.";
    public const string CoinsText = "Blocks with a coin pay twice.";

    /// <summary>The kinds new on a level, in the order their tips take turns.</summary>
    private static readonly TipTopic[] NewsOrder = [TipTopic.Keys, TipTopic.Lava, TipTopic.Heart, TipTopic.Blast, TipTopic.Walls, TipTopic.Coins];

    private readonly IReadOnlyList<BlockKindDefinition> kinds;
    private readonly TipTopic news;
    private readonly string? authored;
    private readonly int authoredNames;
    private readonly List<Tip> applying = [];
    private readonly Dictionary<int, Tip> hammerTips = [];
    private readonly Tip authoredTip;

    /// <param name="news">The kinds this level is the first to have.</param>
    /// <param name="authored">The level's own words, if any.</param>
    public TipBook(IReadOnlyList<BlockKindDefinition> kinds, TipTopic news, string? authored)
    {
        this.kinds = kinds;
        this.news = news;
        // Words that call for the drop say nothing once the hammer is in, and before it the drop's own call
        // says the same.
        this.authored = string.IsNullOrWhiteSpace(authored) || authored == DropText ? null : authored;
        authoredNames = this.authored is null ? -1 : StrongestNamed(this.authored, kinds);
        var words = this.authored ?? "";
        authoredTip = new Tip(TipTopic.Level, words, texts => LevelWords.AuthoredHint(texts, words));
    }

    /// <summary>Whether any tip may show in play: the level brings something new, or has words of its own.</summary>
    public bool SpeaksInPlay => news != TipTopic.None || authored is not null;

    /// <summary>
    /// The tip now, or none. <paramref name="dropped"/>: the attempt is under way; <paramref name="firstAttempt"/>:
    /// no attempt of the game has ended yet; <paramref name="turn"/> picks among several tips that apply, so each
    /// attempt may show another.
    /// </summary>
    public Tip? For(RulesState state, bool dropped, bool firstAttempt, int turn)
    {
        if (!dropped && firstAttempt)
        {
            return Drop;
        }
        if (!dropped && Hammer(state) is { } hammer)
        {
            return hammer;
        }
        applying.Clear();
        foreach (var topic in NewsOrder)
        {
            if ((news & topic) != 0 && Applies(topic, state))
            {
                applying.Add(News(topic, state));
            }
        }
        if (applying.Count > 0)
        {
            return applying[(turn % applying.Count + applying.Count) % applying.Count];
        }
        if (!dropped)
        {
            return Drop;
        }
        // The level's words about a block go once the hammer mines it ("Stone needs a level 2 hammer").
        return authored is not null && (authoredNames < 1 || authoredNames > state.HammerLevel) ? authoredTip : null;
    }

    /// <summary>Whether a new kind's tip still matters as the attempt stands.</summary>
    private static bool Applies(TipTopic topic, RulesState state)
    {
        if (topic == TipTopic.Keys)
        {
            return state.KeysFound < state.KeysNeeded;
        }
        if (topic is TipTopic.Walls or TipTopic.Lava)
        {
            return true;
        }
        var cells = state.Level.Cells;
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            var waiting = !state.IsSpent(i) && topic switch
            {
                TipTopic.Heart => cell.Kind == CellKind.HealthPowerup,
                TipTopic.Blast => cell.Kind == CellKind.ExplodePowerup,
                _ => cell.Coin && cell.Kind == CellKind.Block,
            };
            if (waiting)
            {
                return true;
            }
        }
        return false;
    }

    private static Tip News(TipTopic topic, RulesState state) => topic switch
    {
        TipTopic.Keys => state.KeysNeeded - state.KeysFound == 1 ? OneKey : Keys(state.KeysNeeded),
        TipTopic.Lava => Lava,
        TipTopic.Heart => Heart,
        TipTopic.Blast => Blast,
        TipTopic.Walls => Walls,
        _ => Coins,
    };

    private static readonly Tip Drop = Said(TipTopic.Drop, DropText, "tip.drop");
    private static readonly Tip Lava = Said(TipTopic.Lava, LavaText, "tip.lava");
    private static readonly Tip Heart = Said(TipTopic.Heart, HeartText, "tip.heart");
    private static readonly Tip Blast = Said(TipTopic.Blast, BlastText, "tip.blast");
    private static readonly Tip Walls = Said(TipTopic.Walls, WallsText, "tip.walls");
    private static readonly Tip Coins = Said(TipTopic.Coins, CoinsText, "tip.coins");
    private static readonly Tip OneKey = Said(TipTopic.Keys, "Take the key: the door opens for the next hammer.", "tip.oneKey");
    private static readonly Dictionary<int, Tip> KeysTips = [];

    private static Tip Said(TipTopic topic, string english, string name) => new(topic, english, texts => texts[name]);

    private static Tip Keys(int needed)
    {
        lock (KeysTips)
        {
            if (!KeysTips.TryGetValue(needed, out var tip))
            {
                tip = new Tip(TipTopic.Keys, string.Create(CultureInfo.InvariantCulture, $"Take all {needed} keys: the door opens for the next hammer."),
                    texts => texts.Count("tip.keys", needed));
                KeysTips[needed] = tip;
            }
            return tip;
        }
    }

    /// <summary>The weakest block left on the board that the hammer cannot mine yet, as the hammer it needs.</summary>
    private Tip? Hammer(RulesState state)
    {
        var cells = state.Level.Cells;
        var weakest = -1;
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            if (cell.Kind == CellKind.Block && cell.Level > state.HammerLevel && !state.IsSpent(i)
                && (weakest < 0 || cell.Level < cells[weakest].Level))
            {
                weakest = i;
            }
        }
        if (weakest < 0)
        {
            return null;
        }
        var kind = cells[weakest].BlockKind;
        if (!hammerTips.TryGetValue(kind, out var tip))
        {
            var name = kind >= 0 && kind < kinds.Count ? kinds[kind].Name : "This block";
            var level = cells[weakest].Level + 1;
            tip = new Tip(TipTopic.Hammer, string.Create(CultureInfo.InvariantCulture, $"{name} needs a level {level} hammer."),
                texts => texts.Format("tip.hammer", ("block", LevelWords.BlockName(texts, name)), ("level", LevelWords.Figure(level))));
            hammerTips[kind] = tip;
        }
        return tip;
    }

    /// <summary>
    /// The strength of the strongest block kind the words name (a word of four letters or more of its name), or
    /// -1 when they name none.
    /// </summary>
    private static int StrongestNamed(string words, IReadOnlyList<BlockKindDefinition> kinds)
    {
        var said = words.Split([' ', '.', ',', ':', ';', '!', '?'], StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var strongest = -1;
        foreach (var kind in kinds.Where(k => k.Behaviour == BlockBehaviour.Mineable))
        {
            if (kind.Name.Split(' ').Any(word => word.Length >= 4 && said.Contains(word)))
            {
                strongest = Math.Max(strongest, kind.MineIndex);
            }
        }
        return strongest;
    }
}
