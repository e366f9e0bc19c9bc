using Orebound.Platform.Logging;
using Orebound.Texts;

namespace Orebound.Content.Data;

/// <summary>
/// The faults of one data file: each one log error in English naming the file and the field, and for a level
/// kept as a phrase, for the level select and the editor to say in the player's language.
/// </summary>
internal sealed class DataFaults(GameLog log, string kind, string fileName)
{
    private readonly List<Phrase> kept = [];

    public int Count { get; private set; }

    /// <summary>A number of the file (a cell, a line, a size) as the file writes it, in every language.</summary>
    public static string Figure(long number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The faults found, in the order found.</summary>
    public IReadOnlyList<Phrase> Kept => kept;

    public void File(Phrase fault)
    {
        Count++;
        kept.Add(fault);
        log.Error($"{kind} file {fileName}: {fault.InEnglish}");
    }

    public void Field(string field, Phrase fault) => File(new Phrase("fault.field", ("field", field), ("fault", fault)));

    /// <summary>A fault of a file only the game's makers edit (the blocks, resources and upgrades): it is logged, in English only.</summary>
    public void Field(string field, string fault)
    {
        Count++;
        log.Error($"{kind} file {fileName}: field '{field}': {fault}");
    }
}
