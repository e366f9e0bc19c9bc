/*
 * Plays a level whose hint is a single sixty-letter word and checks how the "PlayTip" label lays
 * it out at two window sizes and two text scales. The main game is started first, and LevelPlayer
 * then runs the level in the host that player.Active gives. The test steps frames until the tip
 * shows, then keeps that one label and measures it after each resize.
 */
using System.Numerics;
using Orebound.Bots;
using Orebound.Custom;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Tests.Bots;
using Orebound.Tests.Ui;

namespace Orebound.Tests.Custom.Screens;

/// <summary>A level of the player's own whose hint is one long word: in play the word breaks inside its line and stays on the screen.</summary>
public sealed class LongHintTests
{
    /// <summary>Sixty letters and no space.</summary>
    private const string Word = "ErzgrubenhammerErzgrubenhammerErzgrubenhammerErzgrubenhammer";

    [Fact]
    public void A_hint_of_one_long_word_breaks_inside_its_line_at_the_handheld_s_and_the_least_window_s_size()
    {
        var mainSave = new MemoryPreferenceStore();
        mainSave.SetInt(GameManager.DoneTutorialKey, 1);
        var main = new HeadlessGame(ShippedSetup.Game, mainSave);
        Assert.True(main.WaitUntilReady(600));
        var player = new LevelPlayer(main.Host);
        // The hammer drops through the dirt onto the walls and keeps going; the key waits in a corner.
        var level = CustomFixtures.Definition("0|X|K|0|0|0|0|0|0|0|0|0", 3, 4, 10) with { Hint = Word };
        player.Play(CustomGame.Setup(CustomFixtures.Shipped, level, CustomFixtures.Sounds), CustomGame.FreshSave(), _ => { });
        void Step() => player.TakeFrameHost().Step(HeadlessHost.DefaultFrameSeconds);
        TextLabel? tip = null;
        for (var i = 0; i < 600 && tip is null; i++)
        {
            Step();
            // One press after the 121st step, read by the steps that follow; up to 479 more are
            // left for the tip to appear before the search gives up.
            if (i == 120)
            {
                main.Input.PressKey(Key.DownArrow);
            }
            tip = player.Active.Scenes.FindObjectsOfType<TextLabel>().FirstOrDefault(l => l.Name == "PlayTip" && l.Text.Contains(Word, StringComparison.Ordinal));
        }
        Assert.NotNull(tip);
        var host = player.Active;
        var faults = new List<string>();
        foreach (var size in new[] { new Vector2(1280, 800), new Vector2(540, 960) })
        {
            foreach (var scale in new[] { 1f, 1.5f })
            {
                InterfaceAudit.Resize(host, (ScriptedInput)host.Input, size, scale, Step);
                var lines = tip.Lines();
                // Joins the pieces of all the lines in order, so a letter lost or doubled at a
                // break shows up as a difference from Word.
                var shown = string.Concat(Enumerable.Range(0, lines.LineCount).SelectMany(lines.Line).Select(p => p.Text));
                var at = $"at {size.X:0}x{size.Y:0}, text {scale:P0}";
                Assert.True(lines.LineCount > 1, $"{at}: the word stands on one line");
                // Two outcomes pass: the whole word, or, only when the label reports a cut, a
                // beginning of it once the closing ellipsis is trimmed. "Erzgruben…" would pass as
                // a cut text and fail otherwise.
                Assert.True(shown == Word || lines.IsCut && Word.StartsWith(shown.TrimEnd('\u2026'), StringComparison.Ordinal), $"{at}: shows \"{shown}\"");
                var area = tip.Rect.ScreenRect;
                var ink = tip.InkRect;
                // Checks the sides only, and allows half a pixel for rounding.
                Assert.True(ink.X >= area.X - 0.5f && ink.Max.X <= area.Max.X + 0.5f, $"{at}: the words [{ink.X:0} to {ink.Max.X:0}] run out of their line [{area.X:0} to {area.Max.X:0}]");
                // The screen's other faults are not the tip's to answer for.
                faults.AddRange(InterfaceAudit.Faults(host).Where(f => f.Contains("/PlayTip)", StringComparison.Ordinal)).Select(f => $"{at}: {f}"));
            }
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
