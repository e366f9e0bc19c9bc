using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
            if (EncodePng(image) is not { } png)
            {
                return $"'{full}' could not be written: the picture could not be made into a PNG";
            }
            // Made anew: a link at the name is replaced, never written through.
            using var file = RegularFile.CreateNew(full);
            file.Write(png);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"'{full}' could not be written: {ex.Message}";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The window library's own F12 capture writes into the folder the program was started from, through whatever
    /// link is there. Every file the library itself would save is refused here, so the game's capture is the only one.
    /// </summary>
    public static unsafe void TurnOffLibraryCapture() => Raylib.SetSaveFileDataCallback(&RefuseSave);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe CBool RefuseSave(sbyte* fileName, void* data, int size) => false;

    private static unsafe byte[]? EncodePng(Image image)
    {
        var size = 0;
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        var encoded = Raylib.ExportImageToMemory(image, type, &size);
        if (encoded is null)
        {
            return null;
        }
        try
        {
            return new ReadOnlySpan<byte>(encoded, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(encoded);
        }
    }
}
