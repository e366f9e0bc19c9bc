using Orebound.Texts;

namespace Orebound.Content.Boot;

/// <summary>The strings tables shipped in the data folder, read once for every host of the run.</summary>
public static class ShippedStrings
{
    public const string FolderName = "strings";

    private static readonly Lazy<(IReadOnlyList<StringTable> Tables, IReadOnlyList<string> Problems)> Read = new(() =>
    {
        var problems = new List<string>();
        var tables = Languages.All
            .Select(language => StringTable.Read(Folder, language, problems.Add))
            .OfType<StringTable>()
            .ToList();
        return (tables, problems);
    });

    public static string Folder => Path.Combine(GameBoot.DefaultDataFolder, FolderName);

    /// <summary>Every table that could be read, English first.</summary>
    public static IReadOnlyList<StringTable> Tables => Read.Value.Tables;

    /// <summary>A line for each table that could not be read, for the log.</summary>
    public static IReadOnlyList<string> Problems => Read.Value.Problems;
}
