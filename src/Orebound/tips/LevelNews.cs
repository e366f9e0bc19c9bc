using System.Runtime.CompilerServices;
using Orebound.Content.Data;
using Orebound.Rules;

namespace Orebound.Tips;

/// <summary>
/// The kinds of things (keys, walls, lava, hearts, blasts, coins) each level of a data set is the first to have, in
/// level order, read from the levels' cells: the tips explain each on the level that brings it, wherever that
/// level stands after the levels are reordered or added to.
/// </summary>
public static class LevelNews
{
    private static readonly ConditionalWeakTable<GameData, TipTopic[]> Known = [];

    /// <summary>The kinds a level, counted from 0, is the first of its data set to have.</summary>
    public static TipTopic Of(GameData data, int levelIndex)
    {
        var news = Known.GetValue(data, Read);
        return levelIndex >= 0 && levelIndex < news.Length ? news[levelIndex] : TipTopic.None;
    }

    /// <summary>The kinds a level's cells hold.</summary>
    public static TipTopic KindsIn(RulesLevel level)
    {
        var kinds = TipTopic.None;
        foreach (var cell in level.Cells)
        {
            kinds |= cell.Kind switch
            {
                CellKind.Key => TipTopic.Keys,
                CellKind.Wall => TipTopic.Walls,
                CellKind.Lava => TipTopic.Lava,
                CellKind.HealthPowerup => TipTopic.Heart,
                CellKind.ExplodePowerup => TipTopic.Blast,
                _ => TipTopic.None,
            };
            if (cell.Coin)
            {
                kinds |= TipTopic.Coins;
            }
        }
        return kinds;
    }

    private static TipTopic[] Read(GameData data)
    {
        var news = new TipTopic[data.Levels.Count];
        var seen = TipTopic.None;
        for (var i = 0; i < news.Length; i++)
        {
            var kinds = KindsIn(RulesLevel.From(data.Levels[i], data));
            news[i] = kinds & ~seen;
            seen |= kinds;
        }
        return news;
    }
}
