using Orebound.Platform.Ui;

namespace Orebound.Content.Boot;

/// <summary>
/// The font the interface is drawn in, shipped in the data folder: the renderer rasterises it and every host
/// lays its labels out with its measures, so a label is measured as it is drawn.
/// </summary>
public static class InterfaceFont
{
    public const string FileName = "Inter-Bold.otf";

    private static readonly Lazy<FontMetrics?> Read = new(() =>
        File.Exists(FilePath) ? FontMetrics.Read(File.ReadAllBytes(FilePath)) : null);

    public static string FilePath => Path.Combine(GameBoot.DefaultDataFolder, "fonts", FileName);

    /// <summary>The font's measures, or none when the file is missing or unreadable.</summary>
    public static FontMetrics? Metrics => Read.Value;
}
