using System.Globalization;
using Orebound.Generator;
using Orebound.Texts;

namespace Orebound.Daily;

/// <summary>
/// The words a daily mine is named by, picked from the tables by the day's seed: a place ("Shaft") and what it
/// is known for ("Ember"), so every player meets the same mine under the same name, each in their own words.
/// The level itself keeps its date as its name ("Daily Mine 2027-01-04"), which is how it is known again.
/// </summary>
public readonly record struct DailyName(int Place, int Lode)
{
    /// <summary>How many places and how many lodes each table names, from 1 on.</summary>
    public const int Places = 10;
    public const int Lodes = 10;

    private const string TitleStart = "Daily Mine ";
    private const string DateFormat = "yyyy-MM-dd";

    /// <summary>Keeps the name's picks apart from the level's own, so naming the mine changes nothing in it.</summary>
    private const ulong Salt = 0x6E616D65UL;

    /// <summary>The level's own name for the date, the same in every language.</summary>
    public static string Title(DateOnly date) => TitleStart + date.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The date's name.</summary>
    public static DailyName Of(DateOnly date)
    {
        var words = new SeedSequence(DailyMine.SeedOf(date) ^ Salt);
        return new DailyName(words.Range(1, Places + 1), words.Range(1, Lodes + 1));
    }

    /// <summary>The name of the daily mine a level's own name stands for; null for any other level.</summary>
    public static DailyName? OfTitle(string title) =>
        title.StartsWith(TitleStart, StringComparison.Ordinal)
        && DateOnly.TryParseExact(title[TitleStart.Length..], DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? Of(date)
            : null;

    public static string PlaceKey(int place) => "dailyName.place" + place.ToString(CultureInfo.InvariantCulture);

    public static string LodeKey(int lode) => "dailyName.lode" + lode.ToString(CultureInfo.InvariantCulture);

    /// <summary>The name in the language, as "Ember Shaft" or "Glutschacht".</summary>
    public string In(Texts.Texts texts) =>
        texts.Format("dailyName.pattern", ("place", new TextName(PlaceKey(Place))), ("lode", new TextName(LodeKey(Lode))));
}
