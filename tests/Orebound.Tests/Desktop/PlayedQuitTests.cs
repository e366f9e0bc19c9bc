using Orebound.Desktop.Window;
using Orebound.Mechanics;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Desktop;

/// <summary>
/// The real program played with real keys on the virtual screen: a key collected half a second before SIGTERM
/// reaches the file, F12 leaves one picture where screenshots go, or when none can go anywhere, a note and
/// a game that plays on, and the window does not stay smaller than the game can be read in.
/// </summary>
[Trait("Category", "Slow")]
[Collection(DesktopProcess.Collection)]
public sealed class PlayedQuitTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    private readonly TempFolder folder = new();

    public void Dispose()
    {
        DesktopProcess.MakeWritable(folder.Path);
        folder.Dispose();
    }

    [VirtualScreenTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_key_collected_half_a_second_before_SIGTERM_is_in_the_file_after_one_screenshot_or_a_failed_one(bool screenshotsCanGo)
    {
        var display = VirtualScreen.DisplayName!;
        var program = new DesktopProcess(folder.Path);
        program.Environment["DISPLAY"] = display;
        var pictures = Path.Combine(program.Environment["HOME"]!, "Pictures");
        if (screenshotsCanGo)
        {
            Directory.CreateDirectory(pictures);
        }
        else
        {
            // No pictures folder, and the data folder is a file: no screenshot folder can be made anywhere.
            File.WriteAllText(program.Environment["XDG_DATA_HOME"]!, "in the way");
        }
        // The window library's own F12 capture would write "screenshot000.png" into the folder the game started in:
        // a link planted there points to a file of someone else's.
        var victim = Path.Combine(program.Root, "victim");
        File.WriteAllText(victim, "another user's file");
        File.CreateSymbolicLink(Path.Combine(program.Root, "screenshot000.png"), victim);
        program.HandOver();
        string[] keysBeforeTheSignal = [];

        var outcome = await program.Run([], TimeSpan.FromSeconds(15), Timeout, p => p.LogSays("First level frame"), async p =>
        {
            await Task.Delay(1000);
            await VirtualScreen.Press(display, "F12");
            // On the first level a drop and a slide left reach the key; the drop's changes are written long before.
            await VirtualScreen.Press(display, "Down");
            await Task.Delay(3000);
            await VirtualScreen.Press(display, "Left");
            await Task.Delay(400);
            keysBeforeTheSignal = StoredKeys(p.PreferencesFile);
        });

        Assert.Equal(0, outcome.ExitCode);
        Assert.Empty(keysBeforeTheSignal);
        Assert.Single(StoredKeys(program.PreferencesFile));
        Assert.True(program.LogSays("Quit on SIGTERM; progress written."));
        // The library's own capture ran on the same key, and the game refused it every file.
        Assert.True(program.LogSays("screenshot000.png] Failed to export image"));
        Assert.Equal("another user's file", File.ReadAllText(victim));
        Assert.Equal(["screenshot000.png"], Directory.EnumerateFiles(program.Root, "*.png").Select(Path.GetFileName));
        if (screenshotsCanGo)
        {
            Assert.Single(Directory.EnumerateFiles(Path.Combine(pictures, "Orebound"), "*.png"));
            Assert.True(program.LogSays("Note shown: Screenshot saved"));
        }
        else
        {
            Assert.True(program.LogSays("Screenshot not taken"));
            Assert.False(program.LogSays("Note shown: Screenshot saved"));
        }
    }

    [VirtualScreenFact]
    public async Task A_window_made_smaller_than_the_game_stays_readable_in_grows_back_to_the_least_size()
    {
        var display = VirtualScreen.DisplayName!;
        var program = new DesktopProcess(folder.Path);
        program.Environment["DISPLAY"] = display;
        program.HandOver();
        (int Width, int Height) size = default;

        // The virtual screen has no window manager, so nothing but the program itself holds the size hint.
        var outcome = await program.Run([], TimeSpan.FromSeconds(15), Timeout, p => p.LogSays("First level frame"), async _ =>
        {
            await VirtualScreen.Resize(display, 300, 300);
            await Task.Delay(1000);
            size = await VirtualScreen.WindowSize(display);
        });

        Assert.Equal(0, outcome.ExitCode);
        // A square window is laid out as a landscape one, whose least size is 720 x 540.
        Assert.Equal(WindowPlace.LeastFor(300, 300), size);
    }

    private static string[] StoredKeys(string preferencesFile) =>
        File.Exists(preferencesFile)
            ? CollectableKey.ReadKeys(FilePreferenceStore.ReadCopy(preferencesFile, new GameLog()).GetString(CollectableKey.KeysKey, ""))
            : [];
}
