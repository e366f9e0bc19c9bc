using Orebound.Content.Data;
using Orebound.Daily;
using Orebound.Platform.Ui;

namespace Orebound.Texts;

/// <summary>
/// A shipped level's name and hint in the language, found in the tables by the level's own name; a level the
/// tables do not know (one the player made) keeps the words it was written with, letter for letter: markup in
/// a file tints and decorates nothing on the labels that show them.
/// </summary>
public static class LevelWords
{
    public static string NameKey(string name) => "levelName." + name;

    /// <summary>A level's number as plain figures in every language: a number that names, not one that counts.</summary>
    public static string Figure(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A level's name in the language, for a label: a shipped level's from the tables, a daily mine's made of the day's words.</summary>
    public static string Name(Texts texts, string name) => texts.Find(NameKey(name)) ?? DailyName.OfTitle(name)?.In(texts) ?? RichText.Escape(name);

    /// <summary>A block kind's name in the language, as in "Iron Ore"; a kind the tables do not know keeps its own.</summary>
    public static string BlockName(Texts texts, string name) => texts.Find("blockName." + name) ?? name;

    /// <summary>A resource's name in the language, as in "Iron".</summary>
    public static string ResourceName(Texts texts, string name) => texts.Find("resourceName." + name) ?? name;

    /// <summary>
    /// A level's own words in the language, for a label: the shipped levels' hints are found by their English
    /// words; a level the player wrote keeps its own.
    /// </summary>
    public static string AuthoredHint(Texts texts, string words) => texts.Find("levelHint." + words) ?? RichText.Escape(words);
}
