using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Desktop;

/// <summary>
/// A save this user may not read, as one copied in by another user: the real program leaves it exactly as it
/// is, moves nothing aside, says so and writes nothing, yet plays.
/// </summary>
[Trait("Category", "Slow")]
[Collection(DesktopProcess.Collection)]
public sealed class UnreadableSaveTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        DesktopProcess.MakeWritable(folder.Path);
        folder.Dispose();
    }

    [Fact]
    public async Task A_save_the_player_cannot_read_is_left_in_place_and_reported_not_moved_aside()
    {
        if (!OperatingSystem.IsLinux() || !DesktopProcess.CanRestrict)
        {
            return;
        }
        var program = new DesktopProcess(folder.Path);
        program.Environment["DISPLAY"] = VirtualScreen.DisplayName ?? ":77";
        Directory.CreateDirectory(program.ConfigFolder);
        program.HandOver();
        var save = """{"version":1,"values":{"LevelOnCurrent":{"t":"i","v":4}}}"""u8.ToArray();
        // Written after the hand-over, so the file is another user's when the program runs as "nobody"; as this user, its read bit goes.
        File.WriteAllBytes(program.PreferencesFile, save);
        File.SetUnixFileMode(program.PreferencesFile, DesktopProcess.AsRoot ? UnixFileMode.UserRead | UnixFileMode.UserWrite : UnixFileMode.UserWrite);

        await program.Run([], TimeSpan.FromSeconds(12), TimeSpan.FromSeconds(20), p => p.LogSays("First level frame"));

        File.SetUnixFileMode(program.PreferencesFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(save, File.ReadAllBytes(program.PreferencesFile));
        Assert.Equal(["prefs.json"], Directory.GetFiles(program.ConfigFolder, "prefs.json*").Select(Path.GetFileName));
        Assert.True(program.LogSays("cannot be read with this user's permissions; it is left as it is"));
    }
}
