namespace Orebound.Texts;

/// <summary>
/// A text of the tables with the values it is filled with, made where no language is known (a verdict found off
/// the frame) and written in whichever language speaks where it is shown. With a count, the count picks the
/// text's plural form. A value may be a phrase itself, or a list of phrases, which read one after another.
/// </summary>
public sealed record Phrase(string Name, IReadOnlyList<(string Name, object Value)> Values, long? Count = null)
{
    public Phrase(string name, params (string Name, object Value)[] values)
        : this(name, (IReadOnlyList<(string Name, object Value)>)values)
    {
    }

    public static Phrase Counted(string name, long count) => new(name, [], count);

    public string In(Texts texts) => Count is { } count ? texts.Count(Name, count, [.. Values]) : texts.Format(Name, [.. Values]);

    /// <summary>The phrase in English, as the log and the developer tools write it.</summary>
    public string InEnglish => In(new Texts());
}
