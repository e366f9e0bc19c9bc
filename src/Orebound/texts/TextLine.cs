namespace Orebound.Texts;

/// <summary>
/// A line of the tables with its values, said in whichever language is asked: the log keeps its English while
/// the terminal says the same line in the player's own words.
/// </summary>
public sealed record TextLine(string Name, params (string Name, object Value)[] Values)
{
    private static readonly Lazy<Texts> English = new(() => new Texts());

    public string In(Texts texts) => texts.Format(Name, Values);

    /// <summary>The line as the log writes it.</summary>
    public string ForLog => In(English.Value);
}
