/*
 * Measures the level select's lines on a headless host at five screen sizes and two text scales,
 * and gathers the pairs that stand too close into one failure message. The constructor writes four
 * level files and a save, starts the game on them and adds the screen; the test then opens it and
 * resizes it again and again. After each resize the rectangles are read afresh through Ink, for
 * drawn text, and Box, for a whole rectangle, both of which find their object through Named.
 */
using System.Numerics;
using Orebound.Bots;
using Orebound.Custom;
using Orebound.Custom.Screens;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Tests.Bots;
using Orebound.Tests.Platform.Storage;
using Orebound.Tests.Ui;

namespace Orebound.Tests.Custom.Screens;

/// <summary>
/// The level select with every shipped level reached: the lines of its header stand apart, not merely clear of
/// one another, and on a landscape screen every practice tile stays over the help at the foot.
/// </summary>
public sealed class LevelSelectLayoutTests : IDisposable
{
    /// <summary>The least room between two lines of the header, in the canvas's units (15 px on a handheld's 1280 x 800).</summary>
    private const float LeastRoom = 20f;

    /// <summary>
    /// Two portrait and three landscape sizes. The test takes X &gt; Y as landscape, and that
    /// decides where practice is looked for.
    /// </summary>
    private static readonly Vector2[] Sizes = [new(540, 960), new(800, 1280), new(1280, 800), new(1920, 1080), new(2560, 1080)];

    private readonly TempFolder data = new();
    private readonly HeadlessGame main;
    private readonly CustomLevels levels;
    private readonly LevelSelect select;

    public LevelSelectLayoutTests()
    {
        var folder = Path.Combine(data.Path, CustomLevelFolder.FolderName);
        Directory.CreateDirectory(folder);
        // The list needs at least one row: Box("Row") ends in First, which throws when nothing
        // matches.
        for (var i = 1; i <= 4; i++)
        {
            File.WriteAllText(Path.Combine(folder, $"key-below-{i}.json"), CustomFixtures.Level($"Level {i}", 3, 3, CustomFixtures.KeyBelowStart, 7));
        }
        var save = new MemoryPreferenceStore();
        // The save counts levels from zero, so N shipped levels store N - 1, while the practice
        // tiles looked up below are named from 1 to N.
        save.SetInt(GameManager.LevelOnCurrentKey, CustomFixtures.Shipped.Levels.Count - 1);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        main = new HeadlessGame(ShippedSetup.Game, save);
        Assert.True(main.WaitUntilReady(600));
        levels = new CustomLevels(main.Host, CustomFixtures.Shipped, data.Path, CustomFixtures.Sounds);
        select = LevelSelect.Add(main.Host, levels);
        CustomFixtures.Read(levels.Library);
    }

    public void Dispose()
    {
        // The levels work inside the temporary folder, so they are disposed of before it.
        levels.Dispose();
        data.Dispose();
    }

    private void Step() => levels.Player.TakeFrameHost().Step(HeadlessHost.DefaultFrameSeconds);

    /// <summary>
    /// Looks only at active objects under the level select's own canvas, so a like-named object on
    /// another screen is not measured. Where several share a name, as the rows do, the greatest
    /// screen y wins, which is the topmost one.
    /// </summary>
    private T Named<T>(string name) where T : Component =>
        main.Host.Scenes.FindObjectsOfType<T>()
            .Where(c => c.SceneObject.Name == name && c.SceneObject.ActiveInHierarchy && c.SceneObject.GetComponentInParent<Canvas>()?.SceneObject.Name == "LevelSelectCanvas")
            .OrderByDescending(c => RectTransform.Of(c.SceneObject).ScreenRect.Y).First();

    private UiRect Ink(string name) => Named<TextLabel>(name).InkRect;

    private UiRect Box(string name) => RectTransform.Of(Named<Component>(name).SceneObject).ScreenRect;

    [Fact]
    public void The_header_s_lines_stand_apart_and_in_landscape_every_tile_stays_over_the_help()
    {
        select.Open();
        Step();
        var faults = new List<string>();
        foreach (var size in Sizes)
        {
            foreach (var scale in new[] { 1f, 1.5f })
            {
                InterfaceAudit.Resize(main.Host, main.Input, size, scale, Step);
                // The rectangles are in screen pixels and LeastRoom in canvas units, so it is
                // scaled first: at a scale of 0.75, 20 units ask for 15 px. The scale is read
                // after the resize because it depends on the size just set.
                var least = LeastRoom * UiSystem.For(main.Host).Fit.Scale;
                // Each column from the top down: the screen's y grows upwards.
                (string Name, UiRect Rect)[][] list =
                [
                    [("the title", Ink("Title")), ("the list's heading", Ink("OwnTitle")), ("the folder line", Ink("OwnWhere")), ("the first row", Box("Row"))],
                    [("the title", Ink("Title")), ("the new level's button", Box("NewLevel")), ("the first row", Box("Row"))],
                ];
                // Practice has a column of its own in landscape; in portrait it follows the list, under the pager.
                (string Name, UiRect Rect)[][] practice = size.X > size.Y
                    ? [
                        [("the title", Ink("Title")), ("practice's heading", Ink("PracticeTitle")), ("practice's note", Ink("PracticeNote")), ("the first tile", Box("Practice1"))],
                        [("the last tile", Box($"Practice{CustomFixtures.Shipped.Levels.Count}")), ("the help", Ink("Help"))],
                    ]
                    : [[("practice's heading", Ink("PracticeTitle")), ("practice's note", Ink("PracticeNote")), ("the first tile", Box("Practice1"))]];
                var columns = list.Concat(practice);
                foreach (var column in columns)
                {
                    // Pairs each entry with the one below it, so a column of four gives three gaps
                    // to check.
                    foreach (var (upper, lower) in column.Zip(column.Skip(1)))
                    {
                        // The upper line's bottom edge less the lower line's top edge: a bottom at
                        // 500 over a top at 470 leaves 30. An overlap comes out negative and so
                        // counts as a fault too.
                        var room = upper.Rect.Y - lower.Rect.Max.Y;
                        if (room < least)
                        {
                            faults.Add($"at {size.X:0}x{size.Y:0}, text {scale:P0}: {room:0} px between {upper.Name} and {lower.Name}, {least:0} wanted");
                        }
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
