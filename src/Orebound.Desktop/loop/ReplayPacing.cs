using System.Globalization;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Orebound.Replays;
using Raylib_cs;

namespace Orebound.Desktop.Loop;

/// <summary>
/// A replay in the window: one recorded frame for every frame shown, space pauses and resumes, the right
/// arrow steps one frame while paused, and Escape ends. The keys are read from the window itself; the game
/// hears only the recording. At the end the playback holds its last frame and says whether it ended as recorded.
/// </summary>
public sealed class ReplayPacing(ReplayPlayback playback, Replay replay, TextWriter output) : IScreenPass
{
    private bool paused;
    private bool told;

    /// <summary>Plays or holds one frame; the real seconds do not matter, the recording brings its own.</summary>
    public void Step(double realSeconds)
    {
        var host = playback.Host;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            host.Quit();
            return;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Space))
        {
            paused = !paused;
        }
        var step = Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressedRepeat(KeyboardKey.Right);
        if (!playback.Finished && (!paused || step || !playback.Started))
        {
            playback.Step();
        }
        else
        {
            host.Render?.Invoke();
        }
        if (playback.Finished && !told)
        {
            told = true;
            var differences = replay.End.Differences(ReplayEndState.Capture(host));
            output.WriteLine(differences.Count == 0
                ? "The replay ended as recorded."
                : $"The replay ended differently: {string.Join("; ", differences)}");
        }
    }

    /// <summary>The banner at the top of the game's screen: where the playback is and the keys.</summary>
    public void Draw(GameHost host, Viewport viewport)
    {
        var (x, y, width, _) = viewport.DrawBounds;
        var size = Math.Max(12, (int)(width / 30));
        var state = playback.Finished ? "ended, Escape closes" : paused ? "paused" : playback.Started ? "playing" : "starting";
        var line = string.Create(CultureInfo.InvariantCulture,
            $"REPLAY  level {replay.Level + 1}  frame {playback.Played}/{playback.Total}  {state}");
        const string keys = "space pauses   right arrow steps   Escape ends";
        Raylib.DrawRectangle((int)x, (int)y, (int)width, size * 3 + 8, new Color(0, 0, 0, 170));
        Raylib.DrawText(line, (int)x + 10, (int)y + 6, size, new Color(255, 213, 74, 255));
        Raylib.DrawText(keys, (int)x + 10, (int)y + 10 + size * 3 / 2, size * 4 / 5, new Color(255, 244, 220, 255));
    }
}
