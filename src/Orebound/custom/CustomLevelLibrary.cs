using System.Globalization;
using Orebound.Content.Data;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;

namespace Orebound.Custom;

/// <summary>
/// The custom levels as the level select lists them. The folder is read off the frame and each file that
/// appears or changes is sent to the background verifier; listings and verdicts are taken on the main thread
/// as they come.
/// </summary>
public sealed class CustomLevelLibrary : IDisposable
{
    private readonly List<CustomLevelEntry> entries = [];
    private readonly BackgroundVerifier verifier;
    private readonly GameLog log;
    private readonly LevelFolderReader reader;
    private long asked;
    private long answered;
    /// <summary>A listing begun before the last save here may miss the file saved: it is passed over.</summary>
    private long savedBefore;

    public CustomLevelLibrary(CustomLevelFolder folder, BackgroundVerifier verifier, GameLog log)
    {
        Folder = folder;
        this.verifier = verifier;
        this.log = log;
        reader = new LevelFolderReader(folder, log);
    }

    public CustomLevelFolder Folder { get; }

    public IReadOnlyList<CustomLevelEntry> Entries => entries;

    /// <summary>Counts every change to what the list shows, so a screen redraws only when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>True from a <see cref="Refresh"/> until the listing that answers it has been taken.</summary>
    public bool IsReading => answered < asked;

    /// <summary>True once any listing of the folder has been taken: what the list shows is the folder's, not a guess.</summary>
    public bool HasRead => answered > 0;

    public CustomLevelEntry? Find(string fileName) => entries.FirstOrDefault(e => e.File.FileName == fileName);

    /// <summary>Asks for the folder to be read again; <see cref="Update"/> takes what is new or changed, and drops what is gone.</summary>
    public void Refresh() => asked = reader.Ask();

    /// <summary>Writes a level made in the editor and lists it at once, its verdict on the way.</summary>
    public CustomLevelEntry Save(string fileName, string text)
    {
        var stamp = Folder.Save(fileName, text);
        savedBefore = asked = reader.Ask();
        var entry = Take(Folder.Parse(fileName, stamp, text), urgent: true);
        Changed();
        return entry;
    }

    /// <summary>Takes the listings and the verdicts that have come in; a verdict on a file read since is left out.</summary>
    public void Update()
    {
        while (reader.TryTake(out var listing))
        {
            Apply(listing);
        }
        foreach (var done in verifier.TakeFinished())
        {
            if (Find(done.Key) is { } entry && ReferenceEquals(entry.File.Level, done.Level))
            {
                entry.Verdict = done.Verdict;
                Version++;
                // The time from the file being read to its verdict is what the player waits for.
                var english = new Texts.Texts();
                var detail = done.Verdict.Detail(english);
                log.Message(string.Create(CultureInfo.InvariantCulture,
                    $"Level file {CustomLevelFolder.FolderName}/{done.Key}: {done.Verdict.Text(english)}{(detail.Length > 0 ? $" ({detail})" : "")}, {done.Took.TotalSeconds:F1} s after it was read"));
            }
        }
    }

    /// <summary>
    /// The level's own save; the caller flushes it when done. A copy of the game that must not save (another
    /// one holds the progress) plays on what the file holds, in memory.
    /// </summary>
    public IPreferenceStore OpenProgress(CustomLevelEntry entry, bool readOnly = false) => readOnly
        ? FilePreferenceStore.ReadCopy(Folder.ProgressPath(entry.File.FileName), log)
        : new FilePreferenceStore(Folder.ProgressPath(entry.File.FileName), log);

    /// <summary>Reads again what the list says of a level's progress, after a play.</summary>
    public void NoteProgress(CustomLevelEntry entry, IPreferenceStore save)
    {
        entry.Progress = CustomProgress.Describe(save);
        Version++;
    }

    public void Dispose() => reader.Dispose();

    private void Apply(FolderListing listing)
    {
        answered = Math.Max(answered, listing.Answers);
        if (listing.Answers < savedBefore)
        {
            return;
        }
        var names = listing.Files.Select(f => f.File.FileName).ToHashSet();
        var changed = entries.RemoveAll(e => !names.Contains(e.File.FileName)) > 0;
        foreach (var (file, progress) in listing.Files)
        {
            if (Find(file.FileName) is { } known && known.File.Stamp == file.Stamp)
            {
                continue;
            }
            var entry = Take(file);
            if (progress is not null)
            {
                entry.Progress = progress;
            }
            changed = true;
        }
        if (changed)
        {
            Changed();
        }
    }

    private void Changed()
    {
        entries.Sort((a, b) => StringComparer.OrdinalIgnoreCase.Compare(a.File.FileName, b.File.FileName));
        Version++;
    }

    private CustomLevelEntry Take(CustomLevelFile file, bool urgent = false)
    {
        var entry = Find(file.FileName);
        if (entry is null)
        {
            entry = new CustomLevelEntry(file);
            entries.Add(entry);
        }
        else
        {
            entry.File = file;
            entry.Verdict = CustomLevelEntry.FirstVerdict(file);
        }
        if (file.Level is { } level)
        {
            verifier.Request(file.FileName, level, urgent);
        }
        return entry;
    }
}
