using System.Globalization;
using System.Text;

namespace Orebound.Platform.Storage;

/// <summary>
/// An exclusive lock file that tells a second copy of the game that one is already running. The open
/// handle is the lock, so a file left behind by a crashed process blocks nobody: the OS released it.
/// Only a lock held by a live copy counts as "another copy"; a file that cannot be opened is a storage problem.
/// </summary>
public sealed class SingleInstanceLock : IDisposable
{
    public const string DefaultFileName = "orebound.lock";

    private FileStream? handle;

    public SingleInstanceLock(string path)
    {
        FilePath = path;
    }

    public string FilePath { get; }

    public bool IsHeld => handle is not null;

    /// <summary>Why the latest attempt failed, when it did for a reason other than another copy.</summary>
    public string FailureReason { get; private set; } = "";

    /// <summary>Takes the lock, or tells whether another copy holds it or the file cannot be used.</summary>
    public LockOutcome TryAcquire()
    {
        if (handle is not null)
        {
            return LockOutcome.Acquired;
        }
        FailureReason = "";
        if (RegularFile.WhyNotWritable(FilePath) is { } notAFile)
        {
            FailureReason = notAFile;
            return LockOutcome.Failed;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            handle = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            return LockOutcome.HeldByAnother;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            FailureReason = ex.Message;
            return LockOutcome.Failed;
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

    /// <summary>Releases the lock; the file stays, since deleting it could race with the next instance opening it.</summary>
    public void Dispose()
    {
        handle?.Dispose();
        handle = null;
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
        // On Unix the runtime reports the errno of the refused flock: EWOULDBLOCK.
        var wouldBlock = OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11;
        return ex.HResult == wouldBlock;
    }

    private static void WriteOwner(FileStream stream)
    {
        stream.SetLength(0);
        var text = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
        stream.Write(text);
        stream.Flush();
    }
}
