using Orebound.Platform.Logging;

namespace Orebound.Content.Data;

/// <summary>Writes the faults of one data file to the log, one error each, naming the file and the field.</summary>
internal sealed class DataFaults(GameLog log, string kind, string fileName)
{
    public int Count { get; private set; }

    public void File(string fault)
    {
        Count++;
        log.Error($"{kind} file {fileName}: {fault}");
    }

    public void Field(string field, string fault)
    {
        Count++;
        log.Error($"{kind} file {fileName}: field '{field}': {fault}");
    }
}
