/*
 * Measures the top band's buttons and counters in a running game, first before the drop and then
 * in play, and checks that no two overlap and none sticks out at the sides.
 */
using Orebound.Board;
using Orebound.Platform.Ui;
using Orebound.Tests.Controls;

namespace Orebound.Tests.Content.Screens;

public sealed class TopBandTests
{
    // The wallet and the play screen's cash take turns in one place, as do the key row and the key count.
    private static readonly string[] Band = ["SettingsButton", "PauseButton", "Wallet", "KeyPanel", "Reload"];
    private static readonly string[] InPlay = ["SettingsButton", "PauseButton", "HudCash", "HudKeys", "Reload"];

    [Fact]
    public void The_buttons_and_counters_of_the_top_band_stand_apart_inside_the_screen()
    {
        // With the hammer upgrade already bought, the pre-game screen does not hold back the drop
        // made below.
        var play = new ControlsGame(hammerLevel: 1);
        UiRect RectOf(string name) =>
            play.Game.Host.Scenes.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.Name == name).ScreenRect;
        var screen = RectOf("ConstantCanvas");

        foreach (var row in (string[][])[Band, InPlay])
        {
            // Compares references, which works because the loop holds the same array. Band has to
            // come first, as the slide starts play for good.
            if (row == InPlay)
            {
                Assert.True(play.Game.Slide(GameBoardManager.SlideDirection.Down));
                Assert.True(play.Game.WaitUntilReady(600));
            }
            // Lays the screen out afresh so the rectangles read next match the current state.
            UiSystem.For(play.Game.Host).Layout();
            var rects = row.Select(RectOf).ToArray();
            for (var i = 0; i < rects.Length; i++)
            {
                Assert.True(rects[i].X >= screen.X && rects[i].X + rects[i].Width <= screen.X + screen.Width, $"{row[i]} {rects[i]} in {screen}");
                for (var j = i + 1; j < rects.Length; j++)
                {
                    // Two rectangles are apart when one ends before or exactly where the other
                    // begins, on either axis. One from 0 to 50 and one from 50 to 90 pass.
                    var apart = rects[i].X + rects[i].Width <= rects[j].X || rects[j].X + rects[j].Width <= rects[i].X
                        || rects[i].Y + rects[i].Height <= rects[j].Y || rects[j].Y + rects[j].Height <= rects[i].Y;
                    Assert.True(apart, $"{row[i]} overlaps {row[j]}");
                }
            }
        }
    }
}
