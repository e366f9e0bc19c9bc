/*
 * Checks the texts service on two small parsed tables, English and Polish, and then through a host
 * that loads the shipped tables. The first two tests take a new service from Fixture, switch it
 * with Use and read texts back by name, by format and by count. The last test runs the start-up
 * path instead: LanguageSetting.Apply picks the language from the store or the system, and Choose
 * changes it and stores it.
 */
using Orebound.Content.Boot;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Preferences;
using Orebound.Texts;

namespace Orebound.Tests.Texts;

/// <summary>The texts service over two small tables, and the language it speaks at the start.</summary>
public sealed class TextsTests
{
    private static readonly Language Polish = Languages.ByCode("pl")!;

    /// <summary>
    /// "only" stands in the English table alone and "few" and "many" in the Polish one alone, so a
    /// test can tell a fallback from a translation.
    /// </summary>
    private static Orebound.Texts.Texts Fixture()
    {
        var texts = new Orebound.Texts.Texts();
        texts.Load([
            StringTable.Parse("""{"left": "{n} left of {total}", "blocks": {"one": "{count} block", "other": "{count} blocks"}, "only": "English only"}""", Languages.English),
            StringTable.Parse("""{"left": "zostało {n} z {total}", "blocks": {"one": "{count} blok", "few": "{count} bloki", "many": "{count} bloków"}}""", Polish),
        ]);
        return texts;
    }

    [Fact]
    public void A_text_is_filled_and_counted_by_the_language_and_a_name_it_lacks_reads_in_english()
    {
        var texts = Fixture();
        texts.Use(Polish);
        // Polish groups digits with a no-break space, so a plain space in the expected text would
        // fail.
        Assert.Equal("zostało 12\u00A0345 z 20\u00A0000", texts.Format("left", ("n", 12345), ("total", 20000)));
        // The last digits choose the Polish form: 22 and 1234 end in 2 and 4 and take "few", but
        // 112 ends in 12 and takes "many". 1234 also shows that four digits stay ungrouped.
        Assert.Equal(["1 blok", "3 bloki", "5 bloków", "22 bloki", "112 bloków", "1234 bloki"],
            new long[] { 1, 3, 5, 22, 112, 1234 }.Select(n => texts.Count("blocks", n)));
        Assert.Equal("English only", texts["only"]);
        Assert.Equal("nowhere", texts["nowhere"]);
        // A placeholder without an argument stays in the text as written.
        Assert.Equal("zostało {n} z 3", texts.Format("left", ("total", 3)));

        texts.Use(Languages.English);
        Assert.Equal(["1 block", "2 blocks", "0 blocks"], new long[] { 1, 2, 0 }.Select(n => texts.Count("blocks", n)));
        Assert.Equal("1,500 left of 2,000", texts.Format("left", ("n", 1500), ("total", 2000)));
    }

    [Fact]
    public void The_version_moves_on_with_each_change_of_language_and_a_language_without_a_table_speaks_english()
    {
        var texts = Fixture();
        var version = texts.Version;
        texts.Use(Languages.English);
        Assert.Equal(version, texts.Version);
        texts.Use(Polish);
        Assert.Equal((Polish, version + 1), (texts.Language, texts.Version));
        // German has no table here, so the service falls back to English; coming from Polish, that
        // still counts as a change.
        texts.Use(Languages.ByCode("de")!);
        Assert.Equal((Languages.English, version + 2), (texts.Language, texts.Version));
        Assert.Equal([Languages.English, Polish], texts.Offered);
    }

    [Theory]
    [InlineData("pl_PL.UTF-8", "", "pl")]
    [InlineData("C", "", "en")]
    [InlineData("ru_RU", "de", "de")]
    [InlineData("ru_RU", "xx", "ru")]
    [InlineData("", "", "en")]
    public void The_first_start_speaks_the_system_s_language_and_a_stored_choice_wins(string system, string stored, string spoken)
    {
        var store = new MemoryPreferenceStore();
        // An empty case leaves the key unset, as on a first start.
        if (stored.Length > 0)
        {
            store.SetString(LanguageSetting.Key, stored);
        }
        var host = new GameHost(new ScriptedInput(), store, systemLanguage: system);
        Orebound.Texts.Texts.Of(host).Load(ShippedStrings.Tables);
        LanguageSetting.Apply(host);
        Assert.Equal(spoken, Orebound.Texts.Texts.Of(host).Language.Code);

        LanguageSetting.Choose(host, Languages.ByCode("it")!);
        Assert.Equal(("it", "it"), (store.GetString(LanguageSetting.Key), Orebound.Texts.Texts.Of(host).Language.Code));
    }
}
