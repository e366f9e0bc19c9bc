using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Orebound.Platform.Storage;

public static partial class RegularFile
{
    /// <summary>
    /// Linux's own open, for what the runtime's file streams cannot ask for: never waiting on a FIFO, never following
    /// a link, never making a file that is already there. The flag values are the kernel's; only the link flag differs
    /// between the architectures .NET runs on.
    /// </summary>
    private static partial class Native
    {
        public const int ReadOnly = 0x0;
        public const int WriteOnly = 0x1;
        public const int ReadWrite = 0x2;
        public const int Create = 0x40;
        public const int Exclusive = 0x80;
        public const int NoTerminal = 0x100;
        public const int Append = 0x400;
        public const int NonBlocking = 0x800;
        public const int CloseOnExec = 0x80000;

        public const int NoSuchFile = 2;
        public const int NoReader = 6;
        public const int WouldBlock = 11;
        public const int Exists = 17;
        public const int IsFolder = 21;
        public const int TooManyLinks = 40;

        private const uint NewFileMode = 0x1B6; // rw-rw-rw-, narrowed by the umask as for any new file
        private const int EmptyPath = 0x1000;
        private const int LockExclusive = 2;
        private const int LockNonBlocking = 4;

        public static int NoFollow { get; } = RuntimeInformation.ProcessArchitecture
            is Architecture.Arm or Architecture.Arm64 or Architecture.Armv6 or Architecture.Ppc64le ? 0x8000 : 0x20000;

        /// <summary>The open file, or null with the system's error number.</summary>
        public static SafeFileHandle? TryOpen(string path, int flags, out int error)
        {
            var fd = OpenCall(path, flags | NoTerminal | CloseOnExec, NewFileMode);
            error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
            return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
        }

        /// <summary>What kind of file an open handle is, looked at through the handle itself so nothing can swap it meanwhile.</summary>
        public static unsafe Kind KindOf(SafeFileHandle handle)
        {
            var buffer = stackalloc byte[256];
            var added = false;
            handle.DangerousAddRef(ref added);
            try
            {
                return Statx((int)handle.DangerousGetHandle(), "", EmptyPath, StatxType, buffer) == 0 ? KindOfMode(*(ushort*)(buffer + 28)) : Kind.Other;
            }
            finally
            {
                handle.DangerousRelease();
            }
        }

        /// <summary>Takes the handle's exclusive lock without waiting; false with the error number when it cannot.</summary>
        public static bool TryLock(SafeFileHandle handle, out int error)
        {
            var added = false;
            handle.DangerousAddRef(ref added);
            try
            {
                var taken = FlockCall((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0;
                error = taken ? 0 : Marshal.GetLastPInvokeError();
                return taken;
            }
            finally
            {
                handle.DangerousRelease();
            }
        }

        /// <summary>Removes a name, never what a link at it points to; false with the error number when it cannot.</summary>
        public static bool TryUnlink(string path, out int error)
        {
            var removed = UnlinkCall(path) == 0;
            error = removed ? 0 : Marshal.GetLastPInvokeError();
            return removed;
        }

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int OpenCall(string path, int flags, uint mode);

        [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
        private static partial int FlockCall(int fd, int operation);

        [LibraryImport("libc", EntryPoint = "unlink", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int UnlinkCall(string path);
    }
}
