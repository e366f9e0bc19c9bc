using System.Globalization;
using System.Text;

namespace Orebound.Platform.Storage;

/// <summary>
/// An exclusive lock file that tells a second copy of the game that one is already running. The open
/// handle is the lock, so a file left behind by a crashed process blocks nobody: the OS released it.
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

    /// <summary>Takes the lock; false when another running instance holds it or the file cannot be opened.</summary>
    public bool TryAcquire()
    {
        if (handle is not null)
        {
            return true;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            handle = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        try
        {
            WriteOwner(handle);
        }
        catch (IOException)
        {
            // The process id is only for a person looking at the file; a full disk must not stop the game.
        }
        return true;
    }

    /// <summary>Releases the lock; the file stays, since deleting it could race with the next instance opening it.</summary>
    public void Dispose()
    {
        handle?.Dispose();
        handle = null;
    }

    private static void WriteOwner(FileStream stream)
    {
        stream.SetLength(0);
        var text = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
        stream.Write(text);
        stream.Flush();
    }
}
