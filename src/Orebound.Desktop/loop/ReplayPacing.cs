using System.Globalization;
using System.Numerics;
using Orebound.Desktop.Rendering;
using Orebound.Desktop.Ui;
using Orebound.Platform.Host;
using Orebound.Replays;
using Raylib_cs;

namespace Orebound.Desktop.Loop;

/// <summary>
/// A replay in the window: one recorded frame for every frame shown, space (or the pad's A) pauses and resumes,
/// the right arrow (or the d-pad's right) steps one frame while paused, and Escape (or B) ends. The keys and the
/// pad are read from the window itself; the game hears only the recording. At the end the playback holds its last frame and says whether it ended as recorded.
/// </summary>
public sealed class ReplayPacing(ReplayPlayback playback, Replay replay, TextWriter output) : IScreenPass, IDisposable
{
    private UiFont? font;
    private bool paused;
    private bool told;
    private bool padUsed;
    private (int Played, bool Paused, bool Finished, bool Started, bool PadUsed) shown = (-1, false, false, false, false);

    /// <summary>Plays or holds one frame; the real seconds do not matter, the recording brings its own.</summary>
    public void Step(double realSeconds)
    {
        var host = playback.Host;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || PadPressed(GamepadButton.RightFaceRight))
        {
            host.Quit();
            return;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Space) || PadPressed(GamepadButton.RightFaceDown))
        {
            paused = !paused;
        }
        var step = Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressedRepeat(KeyboardKey.Right) || PadPressed(GamepadButton.LeftFaceRight);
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

    /// <summary>The button went down on any pad plugged in; once one is, the strip names the pad's buttons.</summary>
    private bool PadPressed(GamepadButton button)
    {
        for (var pad = 0; pad < 4; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad) && Raylib.IsGamepadButtonPressed(pad, button))
            {
                padUsed = true;
                return true;
            }
        }
        return false;
    }

    /// <summary>The strip changes with the frame played and the playback's state.</summary>
    public bool Prepare(GameHost host, Viewport viewport, FrameDamage damage)
    {
        var now = (playback.Played, paused, playback.Finished, playback.Started, padUsed);
        var changed = now != shown;
        shown = now;
        if (changed)
        {
            damage.AddWhole();
        }
        return changed;
    }

    /// <summary>The strip's height in render pixels for a window of the given render height; the game's screen stands under it.</summary>
    public static int StripHeight(int renderHeight) => (int)MathF.Ceiling(TextSize(renderHeight) * StripLines);

    private const float StripLines = 2.2f;

    /// <summary>Capitals of at least 12 pixels on a handheld's 800-pixel height.</summary>
    private static float TextSize(int renderHeight) => MathF.Max(17f, renderHeight * 0.022f);

    /// <summary>
    /// The strip over the top of the game's screen, in a band of the window the game leaves free, in the game's
    /// own font: a red REPLAY mark, the level and where the playback is, its keys at the right, and a gold line
    /// under it that fills as the replay plays.
    /// </summary>
    public void Draw(GameHost host, Viewport viewport, PixelBox? clip)
    {
        font ??= UiFont.Load(UiFont.Rasterise(), host.Log.Message);
        var (x, top, width, _) = viewport.DrawBounds;
        var renderHeight = Raylib.GetRenderHeight();
        var size = TextSize(renderHeight) * viewport.DrawScale;
        var height = StripHeight(renderHeight) * viewport.DrawScale;
        var y = top - height;
        var strip = new Rectangle(x, y, width, height);
        Raylib.DrawRectangleRec(strip, new Color(11, 13, 20, 225));
        var state = playback.Finished ? "ended" : paused ? "paused" : playback.Started ? "" : "starting";
        var line = string.Create(CultureInfo.InvariantCulture,
            $"Level {replay.Level + 1} \u00b7 {playback.Played} / {playback.Total}{(state.Length > 0 ? " \u00b7 " + state : "")}");
        var keys = padUsed
            ? playback.Finished ? "B closes" : paused ? "A plays \u00b7 D-pad \u2192 steps \u00b7 B ends" : "A pauses \u00b7 B ends"
            : playback.Finished ? "Esc closes" : paused ? "Space plays \u00b7 \u2192 steps \u00b7 Esc ends" : "Space pauses \u00b7 Esc ends";
        // A window too narrow for the mark, the line and the keys side by side draws them smaller.
        float Across(float at) => Raylib.MeasureTextEx(font.Font, "REPLAY", at, 0f).X + at
            + Raylib.MeasureTextEx(font.Font, line, at, 0f).X + Raylib.MeasureTextEx(font.Font, keys, at, 0f).X + at * 0.6f * 5;
        var across = Across(size);
        if (across > width && across > 0f)
        {
            size *= width / across;
        }
        var pad = size * 0.6f;
        var mark = Raylib.MeasureTextEx(font.Font, "REPLAY", size, 0f);
        var badge = new Rectangle(x + pad, y + (height - size * 1.5f) / 2, mark.X + size, size * 1.5f);
        Raylib.DrawRectangleRounded(badge, 0.5f, 8, paused || playback.Finished ? new Color(120, 110, 100, 255) : new Color(229, 72, 77, 255));
        Raylib.DrawTextEx(font.Font, "REPLAY", new Vector2(badge.X + size * 0.5f, badge.Y + size * 0.25f), size, 0f, Color.White);
        Raylib.DrawTextEx(font.Font, line, new Vector2(badge.X + badge.Width + pad, badge.Y + size * 0.25f), size, 0f, new Color(255, 213, 74, 255));
        var keysWidth = Raylib.MeasureTextEx(font.Font, keys, size, 0f).X;
        Raylib.DrawTextEx(font.Font, keys, new Vector2(x + width - pad - keysWidth, badge.Y + size * 0.25f), size, 0f, new Color(255, 244, 220, 230));
        var done = playback.Total == 0 ? 1f : (float)playback.Played / playback.Total;
        Raylib.DrawRectangleRec(new Rectangle(x, strip.Y + strip.Height - 3, width * done, 3), new Color(255, 200, 61, 255));
    }

    public void Dispose() => font?.Dispose();
}
