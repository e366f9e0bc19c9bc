/*
 * Checks which words DailyName picks for a date and how they read in a language's texts. One test
 * pins a single day's name in four languages, both directly and from the level title that
 * LevelWords.Name turns into words. The other compares a year of picks with the word tables.
 */
using Orebound.Content.Boot;
using Orebound.Daily;
using Orebound.Tests.Texts;
using Orebound.Texts;

namespace Orebound.Tests.Daily;

/// <summary>The daily mine's name: picked by the day, the same words for every player, written in each language.</summary>
public sealed class DailyNameTests
{
    private static readonly DateOnly Day = new(2027, 1, 4);

    [Theory]
    [InlineData("en", "Silver Pit")]
    [InlineData("de", "Silbergrube")]
    [InlineData("pl", "Jama srebra")]
    [InlineData("ru", "Яма серебра")]
    public void A_day_is_named_in_each_language_by_the_words_its_seed_picks(string code, string named)
    {
        var texts = ShippedTexts.In(code);

        Assert.Equal(named, DailyName.Of(Day).In(texts));
        // What the title in play and the level's moment write from the level's own name.
        Assert.Equal(named, LevelWords.Name(texts, DailyName.Title(Day)));
    }

    [Fact]
    public void The_days_use_every_word_the_tables_hold_and_a_level_of_ones_own_keeps_its_name()
    {
        var english = ShippedStrings.Tables.Single(table => table.Language == Languages.English).Texts;
        // The picks depend on the date alone, so these 365 days give the same names at each run
        // and cannot fail by chance.
        var names = Enumerable.Range(0, 365).Select(day => DailyName.Of(Day.AddDays(day))).ToList();

        Assert.Equal(Enumerable.Range(1, DailyName.Places), names.Select(name => name.Place).Distinct().Order());
        Assert.Equal(Enumerable.Range(1, DailyName.Lodes), names.Select(name => name.Lode).Distinct().Order());
        // Runs one past the count: keys 1 to Places must exist and Places + 1 must not, so a word
        // added to the table without raising the count fails.
        Assert.All(Enumerable.Range(1, DailyName.Places + 1), place => Assert.Equal(place <= DailyName.Places, english.ContainsKey(DailyName.PlaceKey(place))));
        Assert.All(Enumerable.Range(1, DailyName.Lodes + 1), lode => Assert.Equal(lode <= DailyName.Lodes, english.ContainsKey(DailyName.LodeKey(lode))));
        // No date, a thirteenth month, and words after the date: none is a day's title, so each
        // comes back as written.
        Assert.Equal(["Daily Mine", "Daily Mine 2027-13-01", "Daily Mine 2027-01-04 again"],
            new[] { "Daily Mine", "Daily Mine 2027-13-01", "Daily Mine 2027-01-04 again" }.Select(name => LevelWords.Name(ShippedTexts.In(), name)));
    }
}
