using System.Text;
using Orebound.Content.Data;
using Orebound.Platform.Logging;
using Orebound.Platform.Storage;
using Orebound.Texts;

namespace Orebound.Custom;

/// <summary>
/// The player's level folder ("levels" in the game's data folder). Level files are read with the checks
/// the shipped levels get; only plain files directly in the folder are read, and the game writes only
/// there: level files the editor saves, under names it has checked, and each level's progress in the
/// "progress" folder inside it.
/// </summary>
public sealed class CustomLevelFolder
{
    public const string FolderName = "levels";
    public const string ProgressFolderName = "progress";

    /// <summary>Files larger than this are no level a person made; they are refused unread.</summary>
    public const long MaxFileBytes = 256 * 1024;

    /// <summary>Files listed at most; a folder with more lists the first by name.</summary>
    public const int MaxFiles = 200;

    private readonly IReadOnlyList<BlockKindDefinition> blockKinds;
    private readonly GameLog log;

    public CustomLevelFolder(string dataDirectory, IReadOnlyList<BlockKindDefinition> blockKinds, GameLog log)
    {
        FolderPath = Path.GetFullPath(Path.Combine(dataDirectory, FolderName));
        this.blockKinds = blockKinds;
        this.log = log;
    }

    public string FolderPath { get; }

    /// <summary>The level files in the folder by name, with their stamps; a missing folder has none.</summary>
    public IReadOnlyList<(string Name, FileStamp Stamp)> Scan()
    {
        if (!Directory.Exists(FolderPath))
        {
            return [];
        }
        try
        {
            return [.. new DirectoryInfo(FolderPath).EnumerateFiles("*" + LevelFileNames.Extension)
                .Where(f => LevelFileNames.IsPlain(f.Name))
                .OrderBy(f => f.Name, StringComparer.OrdinalIgnoreCase)
                .Take(MaxFiles)
                .Select(f => (f.Name, new FileStamp(f.Length, f.LastWriteTimeUtc)))];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Custom level folder {FolderPath}: cannot be listed ({e.Message})");
            return [];
        }
    }

    /// <summary>Reads one file of the folder; every fault is logged and kept for the level select to show.</summary>
    public CustomLevelFile Read(string fileName, FileStamp stamp)
    {
        if (!LevelFileNames.IsPlain(fileName))
        {
            return Faulty(fileName, stamp, new Phrase("fault.notPlainName"));
        }
        var info = new FileInfo(Path.Combine(FolderPath, fileName));
        // A link may lead anywhere, a device or a pipe would never finish reading: only plain files are read.
        if (info.LinkTarget is not null || (info.Exists && (info.Attributes & (FileAttributes.Device | FileAttributes.ReparsePoint)) != 0))
        {
            return Faulty(fileName, stamp, new Phrase("fault.link"));
        }
        if (!info.Exists)
        {
            return Faulty(fileName, stamp, new Phrase("fault.missing"));
        }
        if (info.Length > MaxFileBytes)
        {
            // Rounded up: a file a byte over the limit is not "256 KB is more than 256 KB".
            return Faulty(fileName, stamp, new Phrase("fault.tooLarge", ("size", DataFaults.Figure((info.Length + 1023) / 1024)), ("most", DataFaults.Figure(MaxFileBytes / 1024))));
        }
        // Read without waiting: a FIFO put here under a level's name is refused, not waited on.
        if (!RegularFile.TryReadAllBytes(info.FullName, MaxFileBytes, out var bytes, out var fault))
        {
            return Faulty(fileName, stamp, new Phrase("fault.unreadable", ("reason", fault)));
        }
        return Parse(fileName, stamp, Encoding.UTF8.GetString(RegularFile.SkipByteOrderMark(bytes)));
    }

    /// <summary>Checks a level's text as the shipped levels are checked, keeping each fault to be said in the player's language.</summary>
    public CustomLevelFile Parse(string fileName, FileStamp stamp, string text)
    {
        var level = GameDataReader.ReadLevel(text, $"{FolderName}/{fileName}", blockKinds, log, out var faults);
        return new CustomLevelFile(fileName, stamp, faults.Count == 0 ? level : null, faults);
    }

    /// <summary>
    /// Writes a level into the folder under a plain name, whole or not at all: the text goes to a temporary
    /// file beside it that then replaces the old one, so a link of that name is replaced, never followed.
    /// </summary>
    public FileStamp Save(string fileName, string text)
    {
        if (!LevelFileNames.IsPlain(fileName))
        {
            throw new ArgumentException($"'{fileName}' is not a plain level file name", nameof(fileName));
        }
        Directory.CreateDirectory(FolderPath);
        var path = Inside(fileName);
        var temp = Inside($".{fileName}.tmp");
        using (var stream = RegularFile.CreateNew(temp))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
        File.Move(temp, path, overwrite: true);
        var info = new FileInfo(path);
        return new FileStamp(info.Length, info.LastWriteTimeUtc);
    }

    public bool Exists(string fileName) => LevelFileNames.IsPlain(fileName) && File.Exists(Path.Combine(FolderPath, fileName));

    /// <summary>
    /// The file holding one level's own progress, named after the level file. The folder is made by the first save
    /// into it; whatever stands in its place makes that save fail and be reported, and never stops the list.
    /// </summary>
    public string ProgressPath(string fileName)
    {
        var folder = Path.Combine(FolderPath, ProgressFolderName);
        return InsideOf(folder, $"{LevelFileNames.ProgressStem(fileName)}-{StableHash(fileName):x8}{LevelFileNames.Extension}");
    }

    private string Inside(string fileName) => InsideOf(FolderPath, fileName);

    /// <summary>The path of a name in a folder, checked once more to lie in it.</summary>
    private static string InsideOf(string folder, string fileName)
    {
        var path = Path.GetFullPath(Path.Combine(folder, fileName));
        if (Path.GetDirectoryName(path) != folder)
        {
            throw new ArgumentException($"'{fileName}' leads out of the level folder", nameof(fileName));
        }
        return path;
    }

    /// <summary>Keeps progress files of "A.json" and "a.json" apart, the same on every run.</summary>
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return hash;
    }

    private CustomLevelFile Faulty(string fileName, FileStamp stamp, Phrase fault)
    {
        log.Error($"Level file {FolderName}/{fileName}: {fault.InEnglish}");
        return new CustomLevelFile(fileName, stamp, null, [fault]);
    }
}
