using System.Globalization;
using System.Text;
using Orebound.Platform.Storage;

namespace Orebound.Desktop.Logging;

/// <summary>
/// Appends lines to "orebound.log" and, each time a file reaches the size limit, goes on in "orebound_001.log",
/// "orebound_002.log" ..., keeping only the newest few files. A start goes on in the newest file. Every file is opened
/// without waiting and only when it is a regular file at its own name: a FIFO, a link or a folder at a name is passed
/// over for the next name, left as it is.
/// </summary>
public sealed class RollingLogWriter : IDisposable
{
    /// <summary>Names passed over at most before the log gives up: each one is something put in the game's way.</summary>
    private const int NamesTried = 8;

    private readonly string folder;
    private readonly string stem;
    private readonly string extension;
    private readonly long sizeLimitBytes;
    private readonly int fileCount;
    private FileStream? stream;
    private int sequence;

    private RollingLogWriter(string path, long sizeLimitBytes, int fileCount)
    {
        folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        stem = Path.GetFileNameWithoutExtension(path);
        extension = Path.GetExtension(path);
        this.sizeLimitBytes = sizeLimitBytes;
        this.fileCount = Math.Max(1, fileCount);
        CurrentPath = path;
    }

    /// <summary>The file lines go to now.</summary>
    public string CurrentPath { get; private set; }

    /// <summary>The writer, going on in the newest file there is; null, with the reason, when no name in the folder can be written.</summary>
    public static RollingLogWriter? TryOpen(string path, long sizeLimitBytes, int fileCount, out string problem)
    {
        var writer = new RollingLogWriter(path, sizeLimitBytes, fileCount);
        writer.sequence = writer.Existing().Select(e => e.Sequence).DefaultIfEmpty(0).Max();
        problem = writer.OpenFrom(writer.sequence) ?? "";
        return writer.stream is null ? null : writer;
    }

    /// <summary>Writes the text; once the file has reached the limit, the next text goes to a new file.</summary>
    public void Write(string text)
    {
        if (stream is null)
        {
            return;
        }
        try
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush();
            if (stream.Length >= sizeLimitBytes)
            {
                stream.Dispose();
                stream = null;
                OpenFrom(sequence + 1);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A full disk stops the log, never the game.
            stream?.Dispose();
            stream = null;
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }

    private string NameOf(int number) =>
        number == 0 ? stem + extension : string.Create(CultureInfo.InvariantCulture, $"{stem}_{number:000}{extension}");

    /// <summary>Opens the first name from the number on that takes a line (not full, a regular file); null when one did, else why the last did not.</summary>
    private string? OpenFrom(int first)
    {
        var problem = "";
        for (var number = first; number < first + NamesTried; number++)
        {
            var path = Path.Combine(folder, NameOf(number));
            try
            {
                var opened = RegularFile.OpenAppend(path);
                if (opened.Length >= sizeLimitBytes)
                {
                    opened.Dispose();
                    continue;
                }
                stream = opened;
                sequence = number;
                CurrentPath = path;
                Prune();
                return null;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                problem = $"{path}: {ex.Message}";
            }
        }
        return problem;
    }

    /// <summary>Removes the names older than the newest few; removing a name never touches what a link there points to.</summary>
    private void Prune()
    {
        foreach (var (_, path) in Existing().OrderByDescending(e => e.Sequence).Skip(fileCount))
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A folder at an old name stays: the log does not remove what it did not write.
            }
        }
    }

    /// <summary>Every name of this log in the folder, whatever stands at it, with its number.</summary>
    private IEnumerable<(int Sequence, string Path)> Existing()
    {
        IEnumerable<string> names;
        try
        {
            names = Directory.EnumerateFileSystemEntries(folder, stem + "*" + extension).Select(Path.GetFileName).OfType<string>().ToList();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            names = [];
        }
        foreach (var name in names)
        {
            if (name == stem + extension)
            {
                yield return (0, Path.Combine(folder, name));
            }
            else if (name.StartsWith(stem + "_", StringComparison.Ordinal)
                && int.TryParse(name.AsSpan(stem.Length + 1, name.Length - stem.Length - 1 - extension.Length), NumberStyles.None,
                    CultureInfo.InvariantCulture, out var number) && number > 0)
            {
                yield return (number, Path.Combine(folder, name));
            }
        }
    }
}
