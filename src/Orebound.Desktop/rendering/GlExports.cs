using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// OpenGL functions raylib does not wrap: its native library keeps the functions it loaded in variables it
/// exports under their names with "glad_" in front, filled once the window is open.
/// </summary>
internal static unsafe class GlExports
{
    /// <summary>The function's address, or zero when the library does not export it.</summary>
    public static nint Find(string name) =>
        NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "glad_" + name, out var variable)
            ? *(nint*)variable
            : 0;
}
