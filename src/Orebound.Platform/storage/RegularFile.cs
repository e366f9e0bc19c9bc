using System.Runtime.InteropServices;

namespace Orebound.Platform.Storage;

/// <summary>
/// Reads and checks the files the game keeps: only regular files of bounded size. Opening a FIFO blocks until
/// someone writes to it and a device may never end, so anything else is refused before it is opened.
/// </summary>
public static partial class RegularFile
{
    /// <summary>Far above anything the game writes: its saves are a few kilobytes.</summary>
    public const long DefaultMaxBytes = 8L * 1024 * 1024;

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;

    /// <summary>
    /// Null when nothing is at the path or it is a regular file (links followed), else why the game must not
    /// open it there: a folder, a FIFO, a device or a socket.
    /// </summary>
    public static string? WhyNotWritable(string path) =>
        Inspect(path, out _) switch
        {
            Kind.Missing or Kind.Regular => null,
            Kind.Folder => "it is a folder",
            _ => "it is not a regular file (a FIFO, a device or a socket) or cannot be looked at",
        };

    /// <summary>Reads the whole file when it is a regular file of at most <paramref name="maxBytes"/>; else says why not.</summary>
    public static bool TryReadAllBytes(string path, long maxBytes, out byte[] bytes, out string fault)
    {
        bytes = [];
        switch (Inspect(path, out var size))
        {
            case Kind.Missing:
                fault = "the file does not exist";
                return false;
            case Kind.Folder:
                fault = "it is a folder";
                return false;
            case Kind.Other:
                fault = "it is not a regular file (a FIFO, a device or a socket) or cannot be looked at";
                return false;
        }
        if (size > maxBytes)
        {
            fault = $"it holds {size:N0} bytes, more than the {maxBytes:N0} allowed";
            return false;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // The size was read before the file was opened; a file growing meanwhile is still read only up to the cap.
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
            fault = ex.Message;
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

    private enum Kind
    {
        Missing,
        Regular,
        Folder,
        Other,
    }

    private static Kind Inspect(string path, out long size)
    {
        size = 0;
        if (OperatingSystem.IsLinux())
        {
            return InspectLinux(path, out size);
        }
        // Elsewhere the runtime's own view has to do: a folder, or a file of some size.
        if (Directory.Exists(path))
        {
            return Kind.Folder;
        }
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return Kind.Missing;
        }
        size = info.Length;
        return Kind.Regular;
    }

    private static unsafe Kind InspectLinux(string path, out long size)
    {
        size = 0;
        // statx's record has the same layout on every architecture; the type bits sit in its mode at byte 28.
        var buffer = stackalloc byte[256];
        if (Statx(AtCurrentFolder, path, 0, StatxType | StatxSize, buffer) != 0)
        {
            // Only nothing there is missing; something that cannot even be looked at is not a file to open.
            return File.Exists(path) || Directory.Exists(path) ? Kind.Other : Kind.Missing;
        }
        var mode = *(ushort*)(buffer + 28) & TypeMask;
        size = (long)*(ulong*)(buffer + 40);
        return mode switch
        {
            RegularType => Kind.Regular,
            FolderType => Kind.Folder,
            _ => Kind.Other,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);
}
