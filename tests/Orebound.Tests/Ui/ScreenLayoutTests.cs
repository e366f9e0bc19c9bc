using System.Numerics;
using Orebound.Board;
using Orebound.Bots;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Preferences;
using Orebound.Tests.Bots;

namespace Orebound.Tests.Ui;

/// <summary>
/// Every screen and state of the game, looked over at phone, tablet, handheld, desktop and ultra-wide sizes and
/// at the plain and the largest text size: nothing overlaps, nothing is cut off, nothing but an open modal panel
/// covers a hammer or the door, and on the handheld's 1280 x 800 every capital stands at least 12 pixels tall.
/// </summary>
public sealed class ScreenLayoutTests
{
    private static readonly Vector2[] Sizes = [new(540, 960), new(800, 1280), new(1280, 800), new(1920, 1080), new(2560, 1080)];
    private static readonly float[] TextScales = [1f, 1.5f];
    private static readonly Vector2 Handheld = new(1280, 800);

    /// <summary>A game on the given level with the tutorial done and cash for the upgrades, waiting for its first slide.</summary>
    private static HeadlessGame Game(int level, float cash = 500f, Action<MemoryPreferenceStore>? save = null)
    {
        var store = FreshSave.AtLevel(level);
        store.SetFloat(CurrencyManager.CashKey, cash);
        // A hammer bought up once: the first purchase's tutorial does not hold the drop.
        store.SetInt("HammerLevel", 1);
        save?.Invoke(store);
        var game = new HeadlessGame(ShippedSetup.Game, store);
        Assert.True(game.WaitUntilReady(600));
        return game;
    }

    /// <summary>Looks the screen over at every size and text size and names each fault with where it was seen.</summary>
    private static List<string> Audit(HeadlessGame game, string state)
    {
        var faults = new List<string>();
        foreach (var size in Sizes)
        {
            foreach (var scale in TextScales)
            {
                InterfaceAudit.Resize(game.Host, game.Input, size, scale, () => game.Step());
                var least = size == Handheld && scale == 1f ? 12f : (float?)null;
                faults.AddRange(InterfaceAudit.Faults(game.Host, least).Select(f => $"{state} at {size.X:0}x{size.Y:0}, text {scale:P0}: {f}"));
            }
        }
        return faults;
    }

    private static void AssertClean(List<string> faults) =>
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Distinct().Take(60)));

    [Fact]
    public void Before_the_first_slide_and_in_play_on_the_first_level_and_a_later_one()
    {
        var faults = new List<string>();
        var first = new HeadlessGame(ShippedSetup.Game, new MemoryPreferenceStore());
        Assert.True(first.WaitUntilReady(600));
        faults.AddRange(Audit(first, "the first level before the drop"));
        Assert.True(first.Slide(GameBoardManager.SlideDirection.Down));
        first.Step(120);
        faults.AddRange(Audit(first, "the first level in play"));

        var later = Game(level: 12);
        faults.AddRange(Audit(later, "level 12 before the drop"));
        Assert.True(later.Slide(GameBoardManager.SlideDirection.Down));
        later.Step(120);
        faults.AddRange(Audit(later, "level 12 in play"));
        AssertClean(faults);
    }
}
