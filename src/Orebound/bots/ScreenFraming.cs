using System.Numerics;
using Orebound.Board;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Bots;

/// <summary>
/// How a level looks in play on a phone-sized window: the share of the view's width or height the board
/// takes (the larger of the two) and the hammer's size in pixels, both read through the game's own camera.
/// </summary>
public readonly record struct ScreenFraming(float BoardFill, float HammerPixels)
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>Starts the game on a level with a played-before save, drops the hammer in and reads the view in play once it has settled.</summary>
    public static ScreenFraming InPlay(GameSetup setup, int level)
    {
        var save = new Platform.Preferences.MemoryPreferenceStore();
        save.SetInt(Flow.State.GameManager.LevelOnCurrentKey, level);
        save.SetInt(Flow.State.GameManager.DoneTutorialKey, 1);
        var game = new HeadlessGame(setup, save);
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
        var camera = game.Host.Renderers.MainCamera;
        var board = game.Host.Scenes.FindObjectOfType<GameBoardManager>();
        if (camera is null || board is null)
        {
            return default;
        }
        var (columns, rows) = board.GameGrid.GridXY;
        var half = new Vector2(columns, rows) * (GameGrid.GridSize / 2f);
        var boardBox = Span(camera, [new Vector3(-half.X, -half.Y, 0f), new Vector3(half.X, half.Y, 0f)]);
        var fill = MathF.Max(boardBox.X / Width, boardBox.Y / Height);
        var hammerPixels = 0f;
        if (game.Hammer is { } hammer && hammer.IsPresent())
        {
            var renderers = new List<MeshRenderer>();
            hammer.SceneObject.GetComponentsInChildren(renderers);
            var corners = renderers.Where(r => r.Visible).SelectMany(Corners).ToList();
            var hammerBox = corners.Count > 0 ? Span(camera, corners) : Vector2.Zero;
            hammerPixels = MathF.Max(hammerBox.X, hammerBox.Y);
        }
        return new ScreenFraming(fill, hammerPixels);
    }

    /// <summary>The width and height in pixels of the screen box around some world points.</summary>
    private static Vector2 Span(Camera camera, IEnumerable<Vector3> points)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var screen = camera.WorldToScreenPoint(point, Width, Height);
            var at = new Vector2(screen.X, screen.Y);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return max - min;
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
