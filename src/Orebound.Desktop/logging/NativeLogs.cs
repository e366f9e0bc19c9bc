using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Orebound.Desktop.Loop;
using Orebound.Platform.Logging;
using Raylib_cs;

namespace Orebound.Desktop.Logging;

/// <summary>
/// Sends what the graphics library and the sound system print to the game's log at debug level, so the terminal
/// keeps only what the player must know. Without a sound card ALSA alone prints some thirty lines at every start.
/// </summary>
public static unsafe partial class NativeLogs
{
    private const int LineBytes = 1024;
    private const string SoundLibrary = "libasound.so.2";
    private const string WindowLibraryFailed = "GLFW: Failed to initialize";

    private static GameLog? target;

    /// <summary>Routes both libraries to the log from now on; call it before the window and the sound device open.</summary>
    public static void RouteTo(GameLog log)
    {
        target = log;
        Raylib.SetTraceLogCallback(&OnRaylibLine);
        QuietSoundLibrary();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLine(int level, sbyte* format, sbyte* arguments)
    {
        var buffer = stackalloc byte[LineBytes];
        // Windows' argument lists have another form; there the pattern alone is logged.
        var length = OperatingSystem.IsWindows() ? 0 : FormatLine(buffer, LineBytes, format, arguments);
        var text = length > 0 ? Encoding.UTF8.GetString(buffer, Math.Min(length, LineBytes - 1)) : new string(format);
        target?.Debug($"raylib {(TraceLogLevel)level}: {text}");
        if (text.StartsWith(WindowLibraryFailed, StringComparison.Ordinal))
        {
            // The graphics library carries on past a window library that did not start and crashes on the first
            // call into the missing OpenGL: the program stops here instead, with the line a player can act on.
            var line = $"Orebound cannot open its window: the window library could not start on the display '{Environment.GetEnvironmentVariable("DISPLAY")}'.";
            target?.Error(line);
            Console.Error.WriteLine(line);
            Environment.Exit(DesktopGame.NoDisplayExitCode);
        }
    }

    /// <summary>ALSA's handler is variadic; the fixed part (where, and the message's pattern) is what the log keeps.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSoundLibraryError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        target?.Debug($"ALSA {new string(file)}:{line} {new string(function)}: {new string(format)} (error {error})");
    }

    private static void QuietSoundLibrary()
    {
        // The sound backend loads the same shared library by the same name later, so the handler set here holds for it.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(SoundLibrary, out var library))
        {
            return;
        }
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
            set(&OnSoundLibraryError);
        }
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int FormatLine(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
