using System.Collections.Concurrent;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Texts;

namespace Orebound.Custom;

/// <summary>
/// Reads the level folder off the frame: a worker thread lists the folder when asked and reads only the files
/// that are new or changed since it last read them (a folder of large files takes seconds to read, and a frame
/// has milliseconds). Each listing it hands over holds every file of the folder as last read, so a listing the
/// library passes over loses nothing the next one does not bring.
/// </summary>
public sealed class LevelFolderReader : IDisposable
{
    private readonly CustomLevelFolder folder;
    private readonly GameLog log;
    /// <summary>The worker's own: each file as it was read, by name.</summary>
    private readonly Dictionary<string, FolderFile> read = [];
    private readonly ConcurrentQueue<FolderListing> listings = new();
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource stop = new();
    private long asked;
    private int waiting;

    public LevelFolderReader(CustomLevelFolder folder, GameLog log)
    {
        this.folder = folder;
        this.log = log;
        new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Level folder reader" }.Start();
    }

    /// <summary>Asks for the folder to be listed again; returns the request's number, which the listing that answers it carries or passes.</summary>
    public long Ask()
    {
        var number = Interlocked.Increment(ref asked);
        // One wake-up stands for any number of requests made while the worker was busy.
        if (Interlocked.Exchange(ref waiting, 1) == 0)
        {
            wake.Release();
        }
        return number;
    }

    /// <summary>The oldest listing not taken yet.</summary>
    public bool TryTake(out FolderListing listing) => listings.TryDequeue(out listing!);

    public void Dispose()
    {
        stop.Cancel();
        wake.Release();
    }

    private void Work()
    {
        while (true)
        {
            wake.Wait();
            if (stop.IsCancellationRequested)
            {
                return;
            }
            Volatile.Write(ref waiting, 0);
            // The requests made so far are all answered by this listing, which begins after them.
            var answers = Interlocked.Read(ref asked);
            try
            {
                listings.Enqueue(new FolderListing(answers, List()));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The folder is read again at the next request; the worker itself never stops.
                log.Error($"Custom level folder {folder.FolderPath}: could not be read ({e.Message})");
            }
        }
    }

    private List<FolderFile> List()
    {
        var found = folder.Scan();
        var names = found.Select(f => f.Name).ToHashSet();
        foreach (var gone in read.Keys.Where(name => !names.Contains(name)).ToList())
        {
            read.Remove(gone);
        }
        var files = new List<FolderFile>(found.Count);
        foreach (var (name, stamp) in found)
        {
            if (!read.TryGetValue(name, out var file) || file.File.Stamp != stamp)
            {
                var level = folder.Read(name, stamp);
                read[name] = file = new FolderFile(level, level.IsPlayable ? Progress(name) : null);
            }
            files.Add(file);
        }
        return files;
    }

    /// <summary>What the level's own save says, when it has one; only read here, never mended or written.</summary>
    private Phrase? Progress(string fileName)
    {
        var path = folder.ProgressPath(fileName);
        return File.Exists(path) ? CustomProgress.Describe(FilePreferenceStore.ReadCopy(path, log)) : null;
    }
}
