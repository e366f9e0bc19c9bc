using System.Globalization;
using System.Text;

namespace Orebound.Platform.Storage;

/// <summary>
/// An exclusive lock file that tells a second copy of the game that one is already running. The open
/// handle is the lock, so a file left behind by a crashed process blocks nobody: the OS released it.
/// Only a lock held by a live copy counts as "another copy"; a file that cannot be opened is a storage problem,
/// and the next place is tried: every copy tries the same places in the same order, so they meet at the same file.
/// </summary>
public sealed class SingleInstanceLock : IDisposable
{
    public const string DefaultFileName = "orebound.lock";

    private readonly IReadOnlyList<string> places;
    private FileStream? handle;

    /// <param name="places">The lock file's paths, best first.</param>
    public SingleInstanceLock(params IReadOnlyList<string> places)
    {
        if (places.Count == 0)
        {
            throw new ArgumentException("A lock needs at least one place.", nameof(places));
        }
        this.places = places;
        FilePath = places[0];
    }

    /// <summary>The file held, or last asked for: the first place until one is taken.</summary>
    public string FilePath { get; private set; }

    public bool IsHeld => handle is not null;

    /// <summary>Why the latest attempt failed, when it did for a reason other than another copy; one reason per place.</summary>
    public string FailureReason { get; private set; } = "";

    /// <summary>Takes the lock, or tells whether another copy holds it or no place can be used.</summary>
    public LockOutcome TryAcquire()
    {
        if (handle is not null)
        {
            return LockOutcome.Acquired;
        }
        var reasons = new List<string>();
        foreach (var place in places)
        {
            FilePath = place;
            var outcome = TryAcquireAt(place, out var reason);
            if (outcome != LockOutcome.Failed)
            {
                FailureReason = "";
                return outcome;
            }
            reasons.Add(places.Count == 1 ? reason : $"{place}: {reason}");
        }
        FilePath = places[0];
        FailureReason = string.Join("; ", reasons);
        return LockOutcome.Failed;
    }

    /// <summary>Releases the lock; the file stays, since deleting it could race with the next instance opening it.</summary>
    public void Dispose()
    {
        handle?.Dispose();
        handle = null;
    }

    private LockOutcome TryAcquireAt(string path, out string reason)
    {
        if (UserDirectories.TryCreate(Path.GetDirectoryName(Path.GetFullPath(path))!) is { } folderProblem)
        {
            reason = folderProblem;
            return LockOutcome.Failed;
        }
        bool heldElsewhere;
        handle = OperatingSystem.IsLinux()
            ? RegularFile.TryOpenLocked(path, out heldElsewhere, out reason)
            : OpenShared(path, out heldElsewhere, out reason);
        if (handle is null)
        {
            return heldElsewhere ? LockOutcome.HeldByAnother : LockOutcome.Failed;
        }
        try
        {
            WriteOwner(handle);
        }
        catch (IOException)
        {
            // The process id is only for a person looking at the file; a full disk must not stop the game.
        }
        return LockOutcome.Acquired;
    }

    /// <summary>The runtime's own exclusive sharing, where the system has no lock call the game uses directly.</summary>
    private static FileStream? OpenShared(string path, out bool heldElsewhere, out string reason)
    {
        heldElsewhere = false;
        if (RegularFile.WhyNotWritable(path) is { } notAFile)
        {
            reason = notAFile;
            return null;
        }
        try
        {
            reason = "";
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            heldElsewhere = ex is IOException io && IsHeldElsewhere(io);
            reason = ex.Message;
            return null;
        }
    }

    /// <summary>The open failed only because another process holds the file's lock.</summary>
    private static bool IsHeldElsewhere(IOException ex)
    {
        const int sharingViolation = unchecked((int)0x80070020);
        const int lockViolation = unchecked((int)0x80070021);
        if (OperatingSystem.IsWindows())
        {
            return ex.HResult is sharingViolation or lockViolation;
        }
        // On other Unix systems the runtime reports the errno of the refused flock: EWOULDBLOCK.
        return ex.HResult == 35;
    }

    private static void WriteOwner(FileStream stream)
    {
        stream.SetLength(0);
        var text = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
        stream.Write(text);
        stream.Flush();
    }
}
