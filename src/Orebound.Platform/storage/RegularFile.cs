using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Orebound.Platform.Storage;

/// <summary>
/// Opens the files the game keeps: only regular files, of bounded size when read whole. Opening a FIFO waits
/// until someone opens its other end and a device may never end, so on Linux every open is made without waiting
/// and the handle itself is then checked to be a regular file. What the game writes is made anew (a link at the
/// name is removed, never written through) or appended to a file that is itself at the name, never a link's target.
/// </summary>
public static partial class RegularFile
{
    /// <summary>Far above anything the game writes: its saves are a few kilobytes.</summary>
    public const long DefaultMaxBytes = 8L * 1024 * 1024;

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int TypeMask = 0xF000;

    private enum Kind
    {
        Missing,
        Regular,
        Folder,
        Fifo,
        Device,
        Socket,
        Other,
    }

    /// <summary>
    /// Null when nothing is at the path or it is a regular file (links followed), else why the game must not
    /// open it there: a folder, a FIFO, a device or a socket.
    /// </summary>
    public static string? WhyNotWritable(string path) =>
        Inspect(path) switch
        {
            Kind.Missing or Kind.Regular => null,
            var kind => Reason(kind),
        };

    /// <summary>
    /// Opens a regular file for reading, links followed; anything else is refused before it is opened and again
    /// by its handle, so a FIFO or a device swapped in meanwhile never blocks the game.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing is at the path.</exception>
    /// <exception cref="IOException">Something that is not a regular file is, or it cannot be opened.</exception>
    public static FileStream OpenRead(string path)
    {
        var kind = Inspect(path);
        if (kind == Kind.Missing)
        {
            throw new FileNotFoundException("the file does not exist.", path);
        }
        if (kind != Kind.Regular)
        {
            throw new IOException(Sentence(Reason(kind)));
        }
        if (!OperatingSystem.IsLinux())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        return Checked(Native.TryOpen(path, Native.ReadOnly | Native.NonBlocking, out var error) ?? throw Refused(error), FileAccess.Read);
    }

    /// <summary>
    /// A new, empty regular file at the path for writing. Whatever stands at the name (a file left over, a link, a
    /// FIFO) is removed first, never followed; a folder there is refused.
    /// </summary>
    public static FileStream CreateNew(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (Directory.Exists(path))
            {
                throw new IOException(Sentence(Reason(Kind.Folder)));
            }
            File.Delete(path);
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        // Someone may put a name back between the removal and the open; a few tries tell a race from a fault.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (Native.TryOpen(path, Native.WriteOnly | Native.Create | Native.Exclusive | Native.NoFollow, out var error) is { } handle)
            {
                return new FileStream(handle, FileAccess.Write);
            }
            if (error != Native.Exists)
            {
                throw Refused(error);
            }
            if (!Native.TryUnlink(path, out error) && error != Native.NoSuchFile)
            {
                throw Refused(error);
            }
        }
        throw new IOException("something is put back at its name each time it is removed.");
    }

    /// <summary>
    /// Appends to the regular file at the path, made when missing. A link, a FIFO, a device or a folder at the
    /// name is refused without waiting and left as it is.
    /// </summary>
    public static FileStream OpenAppend(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (new FileInfo(path).LinkTarget is not null)
            {
                throw new IOException(Sentence(LinkReason));
            }
            if (WhyNotWritable(path) is { } problem)
            {
                throw new IOException(Sentence(problem));
            }
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        }
        var flags = Native.WriteOnly | Native.Append | Native.Create | Native.NoFollow | Native.NonBlocking;
        var stream = Checked(Native.TryOpen(path, flags, out var error) ?? throw Refused(error), FileAccess.Write);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>Reads the whole file when it is a regular file of at most <paramref name="maxBytes"/>; else says why not.</summary>
    public static bool TryReadAllBytes(string path, long maxBytes, out byte[] bytes, out string fault)
    {
        bytes = [];
        try
        {
            using var stream = OpenRead(path);
            var size = stream.Length;
            if (size > maxBytes)
            {
                fault = $"it holds {size:N0} bytes, more than the {maxBytes:N0} allowed";
                return false;
            }
            // A file growing after its size was read is still read only up to the cap.
            var buffer = new byte[Math.Min(maxBytes + 1, Math.Max(size, 4096))];
            var total = 0;
            int read;
            while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
            {
                total += read;
                if (total == buffer.Length && total <= maxBytes)
                {
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, (long)buffer.Length * 2));
                }
            }
            if (total > maxBytes)
            {
                fault = $"it holds more than the {maxBytes:N0} bytes allowed";
                return false;
            }
            bytes = total == buffer.Length ? buffer : buffer[..total];
            fault = "";
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The reason stands inside the callers' own sentences.
            fault = ex.Message.TrimEnd('.');
            return false;
        }
    }

    /// <summary>The text without a UTF-8 byte-order mark in front: some editors add one, and it says nothing about the contents.</summary>
    public static ReadOnlySpan<byte> SkipByteOrderMark(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes;

    /// <summary>
    /// The path's final target after links, so that writing through a link replaces what it points to, not the link.
    /// A link to anything but a regular file (or to nothing yet) is not followed: it is itself what is in the way.
    /// </summary>
    public static string FollowLinks(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is null || info.ResolveLinkTarget(returnFinalTarget: true) is not { } target)
            {
                return info.FullName;
            }
            return WhyNotWritable(target.FullName) is null ? target.FullName : info.FullName;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Path.GetFullPath(path);
        }
    }

    /// <summary>
    /// Opens (or makes) the file at the path, never through a link, and takes its exclusive lock without waiting.
    /// Null when it cannot: <paramref name="heldElsewhere"/> says whether only because another process holds the lock.
    /// Linux only; elsewhere the runtime's own sharing lock serves.
    /// </summary>
    internal static FileStream? TryOpenLocked(string path, out bool heldElsewhere, out string fault)
    {
        heldElsewhere = false;
        var flags = Native.ReadWrite | Native.Create | Native.NoFollow | Native.NonBlocking;
        try
        {
            var stream = Checked(Native.TryOpen(path, flags, out var error) ?? throw Refused(error), FileAccess.ReadWrite);
            if (Native.TryLock(stream.SafeFileHandle, out error))
            {
                fault = "";
                return stream;
            }
            stream.Dispose();
            heldElsewhere = error == Native.WouldBlock;
            fault = Marshal.GetPInvokeErrorMessage(error);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            fault = ex.Message.TrimEnd('.');
        }
        return null;
    }

    private const string LinkReason = "it is a link, which the game does not write through";

    /// <summary>A reason as an exception's message, ending as the runtime's own messages end, so callers can follow it with a sentence.</summary>
    private static string Sentence(string reason) => reason + ".";

    private static string Reason(Kind kind) => kind switch
    {
        Kind.Missing => "the file does not exist",
        Kind.Folder => "it is a folder",
        Kind.Fifo => "it is a FIFO, not a regular file",
        Kind.Device => "it is a device, not a regular file",
        Kind.Socket => "it is a socket, not a regular file",
        _ => "it is not a regular file or cannot be looked at",
    };

    /// <summary>The open handle as a stream when it is a regular file; anything else is closed again unread.</summary>
    private static FileStream Checked(SafeFileHandle handle, FileAccess access)
    {
        var kind = Native.KindOf(handle);
        if (kind != Kind.Regular)
        {
            handle.Dispose();
            throw new IOException(Sentence(Reason(kind)));
        }
        return new FileStream(handle, access);
    }

    private static Exception Refused(int error) => error switch
    {
        Native.NoSuchFile => new DirectoryNotFoundException("its folder does not exist."),
        Native.TooManyLinks => new IOException(Sentence(LinkReason)),
        Native.NoReader => new IOException(Sentence(Reason(Kind.Fifo))),
        Native.IsFolder => new IOException(Sentence(Reason(Kind.Folder))),
        1 or 13 => new UnauthorizedAccessException(Marshal.GetPInvokeErrorMessage(error)),
        _ => new IOException(Marshal.GetPInvokeErrorMessage(error)),
    };

    private static Kind KindOfMode(int mode) => (mode & TypeMask) switch
    {
        0x8000 => Kind.Regular,
        0x4000 => Kind.Folder,
        0x1000 => Kind.Fifo,
        0x2000 or 0x6000 => Kind.Device,
        0xC000 => Kind.Socket,
        _ => Kind.Other,
    };

    private static Kind Inspect(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            return InspectLinux(path);
        }
        // Elsewhere the runtime's own view has to do: a folder, or a file.
        return Directory.Exists(path) ? Kind.Folder : File.Exists(path) ? Kind.Regular : Kind.Missing;
    }

    private static unsafe Kind InspectLinux(string path)
    {
        // statx's record has the same layout on every architecture; the type bits sit in its mode at byte 28.
        var buffer = stackalloc byte[256];
        if (Statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0)
        {
            // Only nothing there is missing; something that cannot even be looked at is not a file to open.
            return File.Exists(path) || Directory.Exists(path) ? Kind.Other : Kind.Missing;
        }
        return KindOfMode(*(ushort*)(buffer + 28));
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);
}
