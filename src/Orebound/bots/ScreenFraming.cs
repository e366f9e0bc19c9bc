using System.Numerics;
using Orebound.Board;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Bots;

/// <summary>
/// How a level looks in play on a screen of a given size, read through the game's own camera: the share of
/// the view's width or height the board takes (the larger of the two), the share of its height, a cell's
/// size and the hammer's size in pixels.
/// </summary>
public readonly record struct ScreenFraming(int Width, int Height, float BoardFill, float BoardHeightShare, float CellPixels, float HammerPixels)
{
    /// <summary>The screens the framing is read on: a phone-sized portrait window, a handheld and a desktop monitor.</summary>
    public static IReadOnlyList<(int Width, int Height)> Sizes { get; } = [(540, 960), (1280, 800), (1920, 1080)];

    /// <summary>The framing on each of <see cref="Sizes"/>, in that order.</summary>
    public static ScreenFraming[] InPlayOnEverySize(GameSetup setup, int level) =>
        [.. Sizes.Select(size => InPlay(setup, level, size.Width, size.Height))];

    /// <summary>Starts the game on a level with a played-before save on a screen of the size, drops the hammer in and reads the view in play once it has settled.</summary>
    public static ScreenFraming InPlay(GameSetup setup, int level, int width = 540, int height = 960)
    {
        var save = new Platform.Preferences.MemoryPreferenceStore();
        save.SetInt(Flow.State.GameManager.LevelOnCurrentKey, level);
        save.SetInt(Flow.State.GameManager.DoneTutorialKey, 1);
        var game = new HeadlessGame(setup, save);
        game.Input.ScreenWidth = width;
        game.Input.ScreenHeight = height;
        game.WaitUntilReady(600);
        game.Slide(GameBoardManager.SlideDirection.Down);
        game.Step((int)(2.0 / HeadlessGame.FrameSeconds));
        var framing = Measure(game);
        game.Quit();
        return framing;
    }

    /// <summary>Reads the framing of the game as it stands; the camera should have settled on its view.</summary>
    public static ScreenFraming Measure(HeadlessGame game)
    {
        var (width, height) = (game.Input.ScreenWidth, game.Input.ScreenHeight);
        var camera = game.Host.Renderers.MainCamera;
        var board = game.Host.Scenes.FindObjectOfType<GameBoardManager>();
        if (camera is null || board is null)
        {
            return new ScreenFraming(width, height, 0f, 0f, 0f, 0f);
        }
        var (columns, rows) = board.GameGrid.GridXY;
        var half = new Vector2(columns, rows) * (GameGrid.GridSize / 2f);
        var boardBox = Span(camera, [new Vector3(-half.X, -half.Y, 0f), new Vector3(half.X, half.Y, 0f)], width, height);
        var hammerPixels = 0f;
        if (game.Hammer is { } hammer && hammer.IsPresent() && ScreenBox(camera, hammer.SceneObject, width, height) is { } hammerBox)
        {
            var size = hammerBox.Max - hammerBox.Min;
            hammerPixels = MathF.Max(size.X, size.Y);
        }
        return new ScreenFraming(width, height, MathF.Max(boardBox.X / width, boardBox.Y / height), boardBox.Y / height, boardBox.X / columns, hammerPixels);
    }

    /// <summary>The screen box, in pixels from the lower left, round the shapes of a look that show; none when none shows.</summary>
    public static (Vector2 Min, Vector2 Max)? ScreenBox(Camera camera, SceneObject look, int width, int height)
    {
        var renderers = new List<MeshRenderer>();
        look.GetComponentsInChildren(renderers);
        var corners = renderers.Where(r => r.Visible).SelectMany(Corners).ToList();
        return corners.Count > 0 ? Box(camera, corners, width, height) : null;
    }

    /// <summary>The width and height in pixels of the screen box around some world points.</summary>
    private static Vector2 Span(Camera camera, IEnumerable<Vector3> points, int width, int height)
    {
        var (min, max) = Box(camera, points, width, height);
        return max - min;
    }

    private static (Vector2 Min, Vector2 Max) Box(Camera camera, IEnumerable<Vector3> points, int width, int height)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var screen = camera.WorldToScreenPoint(point, width, height);
            var at = new Vector2(screen.X, screen.Y);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return (min, max);
    }

    /// <summary>The corners of a renderer's mesh box (a unit cube around its centre) in the world.</summary>
    private static IEnumerable<Vector3> Corners(MeshRenderer renderer)
    {
        var world = renderer.WorldMatrix;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
            yield return Vector3.Transform(corner, world);
        }
    }
}
