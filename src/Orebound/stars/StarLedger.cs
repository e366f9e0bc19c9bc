using System.Globalization;
using Orebound.Platform.Preferences;

namespace Orebound.Stars;

/// <summary>
/// The stars earned on each board, kept in the store as "board:stars" pairs ("0:7|3:5", boards counted from 0,
/// the stars as bits: 1 cleared, 2 within the attempts, 4 no hint): the first time through the levels under
/// "Stars", every later round under "StarsRoundTwo". A board never cleared is absent, so an old save has none.
/// </summary>
public static class StarLedger
{
    public const string RoundOneKey = "Stars";
    public const string RoundTwoKey = "StarsRoundTwo";

    /// <summary>The round a level counted from 0 belongs to: 1 the first time through the boards, 2 for every time after.</summary>
    public static int RoundOf(int levelIndex, int boardCount) => boardCount > 0 && levelIndex >= boardCount ? 2 : 1;

    /// <summary>The board a level counted from 0 plays: the boards come round again after the last.</summary>
    public static int BoardOf(int levelIndex, int boardCount) => boardCount > 0 ? levelIndex % boardCount : levelIndex;

    public static StarSet Earned(IPreferenceStore store, int board, int round) => StarSet.FromMask(Read(store, round).GetValueOrDefault(board));

    /// <summary>The stars of every board of a round, by board.</summary>
    public static IReadOnlyDictionary<int, StarSet> All(IPreferenceStore store, int round) =>
        Read(store, round).ToDictionary(p => p.Key, p => StarSet.FromMask(p.Value));

    /// <summary>Adds the stars of a clear to those the board had in that round and returns what it holds now.</summary>
    public static StarSet Keep(IPreferenceStore store, int board, int round, StarSet earned)
    {
        var stars = Read(store, round);
        var kept = StarSet.FromMask(stars.GetValueOrDefault(board)).With(earned);
        stars[board] = kept.Mask;
        store.SetString(KeyOf(round), string.Join("|", stars.Where(s => s.Value != 0).OrderBy(s => s.Key)
            .Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Key}:{s.Value}"))));
        return kept;
    }

    private static string KeyOf(int round) => round == 1 ? RoundOneKey : RoundTwoKey;

    /// <summary>The pairs stored; a damaged pair is left out rather than failing the rest, and unknown bits are dropped.</summary>
    private static Dictionary<int, int> Read(IPreferenceStore store, int round)
    {
        var stars = new Dictionary<int, int>();
        foreach (var pair in store.GetString(KeyOf(round), "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(':');
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var board) && board >= 0
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var mask) && mask > 0 && (mask & StarSet.All.Mask) != 0)
            {
                stars[board] = mask & StarSet.All.Mask;
            }
        }
        return stars;
    }
}
