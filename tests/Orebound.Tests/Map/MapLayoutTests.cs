using System.Numerics;
using Orebound.Bots;
using Orebound.Custom;
using Orebound.Daily;
using Orebound.Flow.State;
using Orebound.Generator;
using Orebound.Map;
using Orebound.Platform.Host;
using Orebound.Platform.Logging;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Stars;
using Orebound.Tests.Bots;
using Orebound.Tests.Custom;
using Orebound.Tests.Platform.Storage;
using Orebound.Tests.Ui;
using Orebound.Texts;

namespace Orebound.Tests.Map;

/// <summary>
/// The map and the daily mine looked over in every language at phone, tablet, handheld, desktop and ultra-wide
/// sizes, at the plain and the largest text size; each language is a class of its own, looked over side by side.
/// English is in the quick run; the other languages in the full one.
/// </summary>
public abstract class MapLayoutTests(string code) : IDisposable
{
    public sealed class English() : MapLayoutTests("en");

    [Trait("Category", "Slow")]
    public sealed class German() : MapLayoutTests("de");

    [Trait("Category", "Slow")]
    public sealed class French() : MapLayoutTests("fr");

    [Trait("Category", "Slow")]
    public sealed class Spanish() : MapLayoutTests("es");

    [Trait("Category", "Slow")]
    public sealed class BrazilianPortuguese() : MapLayoutTests("pt-BR");

    [Trait("Category", "Slow")]
    public sealed class Italian() : MapLayoutTests("it");

    [Trait("Category", "Slow")]
    public sealed class Polish() : MapLayoutTests("pl");

    [Trait("Category", "Slow")]
    public sealed class Russian() : MapLayoutTests("ru");

    private static readonly Vector2[] Sizes = [new(540, 960), new(800, 1280), new(1280, 800), new(1920, 1080), new(2560, 1080)];
    private static readonly Vector2 Handheld = new(1280, 800);

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>The language this class looks the screens over in.</summary>
    internal string Code => code;

    /// <summary>Looks the screen over at every size and text size, in this class's language whatever the screen spoke before.</summary>
    private List<string> Audit(HeadlessGame game, string state)
    {
        Orebound.Texts.Texts.Of(game.Host).Use(Languages.ByCode(code)!);
        game.Step();
        var faults = new List<string>();
        foreach (var size in Sizes)
        {
            foreach (var scale in new[] { 1f, 1.5f })
            {
                InterfaceAudit.Resize(game.Host, game.Input, size, scale, () => game.Step());
                var least = size == Handheld && scale == 1f ? 12f : (float?)null;
                faults.AddRange(InterfaceAudit.Faults(game.Host, least).Concat(PathFaults(game.Host)).Select(f => $"{code} {state} at {size.X:0}x{size.Y:0}, text {scale:P0}: {f}"));
            }
        }
        return faults;
    }

    /// <summary>The dots of the map's path stand apart, from each other and from the tiles, or they run together into a smudge.</summary>
    private static IEnumerable<string> PathFaults(GameHost host)
    {
        var shown = host.Scenes.FindObjectsOfType<Image>()
            .Where(i => i.SceneObject.ActiveInHierarchy && i.SceneObject.Name is "Dot" or "Tile" && i.SceneObject.GetComponentInParent<MineMap>() is not null)
            .Select(i => (i.SceneObject.Name, i.Rect.ScreenRect)).ToList();
        for (var a = 0; a < shown.Count; a++)
        {
            for (var b = a + 1; b < shown.Count; b++)
            {
                if ((shown[a].Name == "Dot" || shown[b].Name == "Dot") && shown[a].ScreenRect.OverlapArea(shown[b].ScreenRect) > 1f)
                {
                    yield return $"the path's {shown[a].Name.ToLowerInvariant()} at {shown[a].ScreenRect.Center} runs into the {shown[b].Name.ToLowerInvariant()} at {shown[b].ScreenRect.Center}";
                }
            }
        }
    }

    private static T Named<T>(HeadlessGame game, string name) where T : Component =>
        game.Host.Scenes.FindObjectsOfType<T>().Single(c => c.SceneObject.Name == name && c.SceneObject.ActiveInHierarchy);

    [Fact]
    public void The_map_in_both_rounds_and_the_daily_mine_fit_every_screen()
    {
        // Round two under way, so the map shows its round button beside the daily mine's.
        var save = new MemoryPreferenceStore();
        save.SetString(LanguageSetting.Key, code);
        save.SetInt(GameManager.LevelOnCurrentKey, CustomFixtures.Shipped.Levels.Count + 3);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        save.SetString(StarLedger.RoundOneKey, "0:7|1:3|2:5");
        var game = new HeadlessGame(ShippedSetup.Game, save);
        Assert.True(game.WaitUntilReady(600));
        using var levels = new CustomLevels(game.Host, CustomFixtures.Shipped, data.Path, CustomFixtures.Sounds);
        var map = MineMap.Add(game.Host, levels);
        var level = CustomFixtures.Definition("K|0|0|0|0|0|0|N|0", 3, 3, 7);
        var daily = DailyMineScreen.Add(game.Host, levels, new DailyProgress(data.Path, new GameLog()),
            date => new DailyLevel(date, level, Orebound.Solver.LevelJudgement.Winnable([], 0), default));
        map.Open();
        game.Step(30);
        // Each round on each page: the other round's button and the pager's words change length with them.
        var faults = new List<string>();
        foreach (var (shown, round) in new[] { ("round one", 1), ("round two", 2) })
        {
            foreach (var (page, index) in new[] { ("the first page", 0), ("the second page", 1) })
            {
                Assert.Equal((round, index), (map.Progress.Round, map.Page));
                faults.AddRange(Audit(game, $"the map of {shown} on {page}"));
                Named<Button>(game, "Next").OnClick();
                game.Step(2);
            }
            Named<Button>(game, round == 1 ? "Round2" : "Round1").OnClick();
            game.Step(2);
        }

        daily.Open();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (daily.Day is null && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(2);
            game.Step();
        }
        game.Step(30);
        faults.AddRange(Audit(game, "the daily mine"));
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Distinct().Take(60)));
    }

    [Fact]
    public void The_banner_with_its_stars_fits_every_screen()
    {
        var save = new MemoryPreferenceStore();
        save.SetString(LanguageSetting.Key, code);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        save.SetString(Orebound.Mechanics.CollectableKey.KeysKey, "|0");
        var game = new HeadlessGame(ShippedSetup.Game, save);
        var faults = new List<string>();
        // As the first star comes in, and once all three are in.
        foreach (var stars in new[] { 1, 3 })
        {
            game.Host.Clock.TimeScale = 1f;
            Assert.True(game.Host.StepUntil(() => game.Host.Scenes.FindObjectOfType<Orebound.Ui.LevelCompleteMoment>()?.StarRow?.Shown >= stars, 900));
            // Game time stands still, so the banner holds for the whole look.
            game.Host.Clock.TimeScale = 0f;
            // The banner lies over the door by design while the hammer flies in: only what it holds is looked at.
            faults.AddRange(Audit(game, $"the banner with {stars} of its stars in").Where(f => !f.Contains("over a hammer or the door", StringComparison.Ordinal)));
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Distinct().Take(60)));
    }
}
