using System.Runtime.InteropServices;

namespace Orebound.Platform.Storage;

public static partial class RegularFile
{
    private const int ReadAccess = 4;
    private const int PermissionDenied = 13;

    /// <summary>
    /// Whether something is at the path that this user's permissions keep from being read (the file's own, or a
    /// folder's on the way). Nothing is opened. Elsewhere than on Unix this cannot be told apart and is false.
    /// </summary>
    public static bool IsUnreadable(string path) =>
        !OperatingSystem.IsWindows() && Access(path, ReadAccess) != 0 && Marshal.GetLastPInvokeError() == PermissionDenied;

    [LibraryImport("libc", EntryPoint = "access", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Access(string path, int mode);
}
