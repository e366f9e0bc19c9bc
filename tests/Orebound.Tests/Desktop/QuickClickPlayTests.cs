using Orebound.Replays;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Desktop;

/// <summary>
/// The real program on the virtual screen clicked with a press and release sent together: the click must reach
/// the game, as the attempt's recording (kept when the program is closed) shows, in one frame pressed and
/// released.
/// </summary>
[Trait("Category", "Slow")]
[Collection(DesktopProcess.Collection)]
public sealed class QuickClickPlayTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    private readonly TempFolder folder = new();

    public void Dispose()
    {
        DesktopProcess.MakeWritable(folder.Path);
        folder.Dispose();
    }

    [VirtualScreenFact]
    public async Task A_click_let_go_as_soon_as_pressed_reaches_the_game()
    {
        var display = VirtualScreen.DisplayName!;
        var program = new DesktopProcess(folder.Path);
        program.Environment["DISPLAY"] = display;
        program.HandOver();

        var outcome = await program.Run([], TimeSpan.FromSeconds(15), Timeout, p => p.LogSays("First level frame"), async _ =>
        {
            // The recording starts once the game has waited a moment for the first slide, later on a busy
            // machine: a few clicks spread over seconds make sure one falls inside it.
            for (var click = 0; click < 4; click++)
            {
                await Task.Delay(1500);
                await VirtualScreen.QuickClick(display);
            }
            await Task.Delay(500);
        });

        Assert.Equal(0, outcome.ExitCode);
        var replays = Directory.GetFiles(Path.Combine(program.Environment["XDG_DATA_HOME"]!, "orebound", "replays"), "*.orreplay");
        var frames = replays.SelectMany(file => ReplayFile.Read(file).Frames).ToList();
        Assert.NotEmpty(frames);
        Assert.Contains(frames, f => f.MouseButtons == (ReplayFrame.MousePressed | ReplayFrame.MouseReleased));
    }
}
