using System.Globalization;
using Orebound.Content.Data;
using Orebound.Rules;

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
    private readonly Dictionary<int, string> hammerTexts = [];

    /// <param name="news">The kinds this level is the first to have.</param>
    /// <param name="authored">The level's own words, if any.</param>
    public TipBook(IReadOnlyList<BlockKindDefinition> kinds, TipTopic news, string? authored)
    {
        this.kinds = kinds;
        this.news = news;
        this.authored = string.IsNullOrWhiteSpace(authored) ? null : authored;
        authoredNames = this.authored is null ? -1 : StrongestNamed(this.authored, kinds);
    }

    /// <summary>
    /// The tip now, or none. <paramref name="dropped"/>: the attempt is under way; <paramref name="firstAttempt"/>:
    /// no attempt of the game has ended yet; <paramref name="turn"/> picks among several tips that apply, so each
    /// attempt may show another.
    /// </summary>
    public Tip? For(RulesState state, bool dropped, bool firstAttempt, int turn)
    {
        if (!dropped && firstAttempt)
        {
            return new Tip(TipTopic.Drop, DropText);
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
                applying.Add(new Tip(topic, NewsText(topic, state)));
            }
        }
        if (applying.Count > 0)
        {
            return applying[(turn % applying.Count + applying.Count) % applying.Count];
        }
        if (!dropped)
        {
            return new Tip(TipTopic.Drop, DropText);
        }
        // The level's words about a block go once the hammer mines it ("Stone needs a level 2 hammer").
        return authored is not null && (authoredNames < 1 || authoredNames > state.HammerLevel) ? new Tip(TipTopic.Level, authored) : null;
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

    private static string NewsText(TipTopic topic, RulesState state) => topic switch
    {
        TipTopic.Keys => state.KeysNeeded - state.KeysFound == 1
            ? "Take the key: the door opens for the next hammer."
            : string.Create(CultureInfo.InvariantCulture, $"Take all {state.KeysNeeded} keys: the door opens for the next hammer."),
        TipTopic.Lava => LavaText,
        TipTopic.Heart => HeartText,
        TipTopic.Blast => BlastText,
        TipTopic.Walls => WallsText,
        _ => CoinsText,
    };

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
        if (!hammerTexts.TryGetValue(kind, out var text))
        {
            var name = kind >= 0 && kind < kinds.Count ? kinds[kind].Name : "This block";
            text = string.Create(CultureInfo.InvariantCulture, $"{name} needs a level {cells[weakest].Level + 1} hammer.");
            hammerTexts[kind] = text;
        }
        return new Tip(TipTopic.Hammer, text);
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
