using System.Numerics;
using Orebound.Board;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// Keeps an element out of sight while the board lies under it, as when the view draws back from the board
/// at the start of a sale and the buttons at the foot would show over its last rows: the element fades in
/// once the board has moved clear and answers only then.
/// </summary>
public sealed class ClearOfBoard : Component
{
    public const float FadeSeconds = 0.15f;

    private CanvasGroup? group;
    private float shown = 1f;

    /// <summary>True while the board lies under the element.</summary>
    public bool IsCovering { get; private set; }

    protected internal override void Awake() => group = GetComponent<CanvasGroup>();

    protected internal override void LateUpdate()
    {
        IsCovering = BoardArea(Host) is { } board && Overlaps(board, RectTransform.Of(SceneObject).ScreenRect);
        var step = Host.Clock.UnscaledDeltaTime / FadeSeconds;
        shown = IsCovering ? 0f : MathF.Min(1f, shown + step);
        if (group is not null)
        {
            group.Alpha = shown;
            group.Interactable = shown >= 1f;
            group.BlocksRaycasts = shown > 0f;
        }
    }

    /// <summary>The board's cells on the screen, in pixels, through the main camera.</summary>
    public static UiRect? BoardArea(GameHost host)
    {
        if (GameBoardManager.Instance is not { } board || !board.IsPresent() || host.Renderers.MainCamera is not { } camera)
        {
            return null;
        }
        var grid = board.GameGrid;
        var (columns, rows) = grid.GridXY;
        var half = new Vector3(GameGrid.GridSize / 2f, GameGrid.GridSize / 2f, 0f);
        var low = camera.WorldToScreenPoint(grid.GetWorldPositionForGridXY(0, 0) - half, host.Input.ScreenWidth, host.Input.ScreenHeight);
        var high = camera.WorldToScreenPoint(grid.GetWorldPositionForGridXY(columns - 1, rows - 1) + half, host.Input.ScreenWidth, host.Input.ScreenHeight);
        return UiRect.FromCorners(new Vector2(low.X, low.Y), new Vector2(high.X, high.Y));
    }

    private static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
}
