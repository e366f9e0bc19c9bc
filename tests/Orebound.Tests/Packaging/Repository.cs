namespace Orebound.Tests.Packaging;

/// <summary>The checkout the tests were built from, for the files that ship beside the program (icons, scripts).</summary>
internal static class Repository
{
    public static string Folder { get; } = Find();

    private static string Find()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Orebound.slnx")))
        {
            folder = folder.Parent;
        }
        return folder?.FullName ?? throw new DirectoryNotFoundException("Orebound.slnx not found above the test folder");
    }
}
