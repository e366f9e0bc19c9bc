using System.Globalization;
using Orebound.Platform.Storage;
using Raylib_cs;

namespace Orebound.Desktop.Window;

/// <summary>Saves what the window shows as a PNG; a screenshot that cannot be saved says why instead of stopping the game.</summary>
public static class Screenshots
{
    /// <summary>A file name in the folder that no earlier screenshot has taken, dated to the second.</summary>
    public static string NextPath(string folder, DateTime now)
    {
        var stem = "orebound-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem}-{n}.png");
        }
        return path;
    }

    /// <summary>The first of the folders that exists or can be made now; null, with the reasons, when none can.</summary>
    public static string? ChooseFolder(IReadOnlyList<string> candidates, out string problem)
    {
        var reasons = new List<string>();
        foreach (var folder in candidates)
        {
            if (UserDirectories.TryCreate(folder) is { } reason)
            {
                reasons.Add($"{folder}: {reason}");
                continue;
            }
            problem = "";
            return folder;
        }
        problem = string.Join("; ", reasons);
        return null;
    }

    /// <summary>
    /// Reads back the frame drawn so far and writes it to the path; call it before the frame is shown. Null when
    /// the file was written, else why not. Only a regular file, or nothing, may stand at the path: writing into a
    /// FIFO would wait for a reader for ever.
    /// </summary>
    public static string? Capture(string path)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { } folder && UserDirectories.TryCreate(folder) is { } folderProblem)
        {
            return folderProblem;
        }
        if (RegularFile.WhyNotWritable(full) is { } fileProblem)
        {
            return $"'{full}' cannot be written: {fileProblem}";
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) ? null : $"'{full}' could not be written";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
