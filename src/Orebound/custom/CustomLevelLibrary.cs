using System.Globalization;
using Orebound.Content.Data;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;

namespace Orebound.Custom;

/// <summary>
/// The custom levels as the level select lists them. Each file is read when it appears or changes and sent
/// to the background verifier; verdicts are taken on the main thread as they come.
/// </summary>
public sealed class CustomLevelLibrary(CustomLevelFolder folder, BackgroundVerifier verifier, GameLog log)
{
    private readonly List<CustomLevelEntry> entries = [];

    public CustomLevelFolder Folder { get; } = folder;

    public IReadOnlyList<CustomLevelEntry> Entries => entries;

    /// <summary>Counts every change to what the list shows, so a screen redraws only when it moves.</summary>
    public int Version { get; private set; }

    public CustomLevelEntry? Find(string fileName) => entries.FirstOrDefault(e => e.File.FileName == fileName);

    /// <summary>Reads the folder again: new and changed files are read and verified, gone ones dropped.</summary>
    public void Refresh()
    {
        var found = Folder.Scan();
        var names = found.Select(f => f.Name).ToHashSet();
        var changed = entries.RemoveAll(e => !names.Contains(e.File.FileName)) > 0;
        foreach (var (name, stamp) in found)
        {
            if (Find(name) is { } known && known.File.Stamp == stamp)
            {
                continue;
            }
            Take(Folder.Read(name, stamp));
            changed = true;
        }
        if (changed)
        {
            entries.Sort((a, b) => StringComparer.OrdinalIgnoreCase.Compare(a.File.FileName, b.File.FileName));
            Version++;
        }
    }

    /// <summary>Writes a level made in the editor and lists it at once, its verdict on the way.</summary>
    public CustomLevelEntry Save(string fileName, string text)
    {
        var stamp = Folder.Save(fileName, text);
        var entry = Take(Folder.Parse(fileName, stamp, text), urgent: true);
        entries.Sort((a, b) => StringComparer.OrdinalIgnoreCase.Compare(a.File.FileName, b.File.FileName));
        Version++;
        return entry;
    }

    /// <summary>Takes the verdicts that have come in; one for a file read since is left out.</summary>
    public void Update()
    {
        foreach (var done in verifier.TakeFinished())
        {
            if (Find(done.Key) is { } entry && ReferenceEquals(entry.File.Level, done.Level))
            {
                entry.Verdict = done.Verdict;
                Version++;
                // The time from the file being read to its verdict is what the player waits for.
                log.Message(string.Create(CultureInfo.InvariantCulture,
                    $"Level file {CustomLevelFolder.FolderName}/{done.Key}: {done.Verdict.Text}{(done.Verdict.Detail.Length > 0 ? $" ({done.Verdict.Detail})" : "")}, {done.Took.TotalSeconds:F1} s after it was read"));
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
            var progressPath = Folder.ProgressPath(file.FileName);
            if (File.Exists(progressPath))
            {
                // Only read here: the file is not the list's to mend or write.
                entry.Progress = CustomProgress.Describe(FilePreferenceStore.ReadCopy(progressPath, log));
            }
        }
        return entry;
    }
}
