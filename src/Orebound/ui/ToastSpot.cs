using System.Numerics;
using Orebound.Board;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// Where a short line the program shows for a moment ("Screenshot saved") may stand on the game's screen: the
/// first of its places that covers no word or control of the interface, no hammer and not the door. The places
/// are the middle of the screen's foot and of its top, then over the board at its foot, its head and its middle,
/// where the interface leaves the cells free; where each covers something, the one that covers least.
/// </summary>
public sealed class ToastSpot
{
    private readonly BoardPieces pieces = new();
    private readonly List<UiRect> obstacles = [];
    private readonly List<UiRect> places = [];
    private readonly List<Graphic> graphics = [];

    /// <summary>The place, in screen pixels (y up), for a toast of the size kept a margin from the screen's edges.</summary>
    public UiRect Place(GameHost host, Vector2 size, float margin)
    {
        var (width, height) = (host.Input.ScreenWidth, host.Input.ScreenHeight);
        Obstacles(host);
        places.Clear();
        places.Add(Centred(width / 2f, margin + size.Y / 2f, size));
        places.Add(Centred(width / 2f, height - margin - size.Y / 2f, size));
        if (BoardRect(host) is { } board)
        {
            places.Add(Centred(board.Center.X, board.Y + margin + size.Y / 2f, size));
            places.Add(Centred(board.Center.X, board.Max.Y - margin - size.Y / 2f, size));
            places.Add(Centred(board.Center.X, board.Center.Y, size));
        }
        var best = places[0];
        var least = float.MaxValue;
        foreach (var place in places)
        {
            var covered = 0f;
            foreach (var obstacle in obstacles)
            {
                covered += place.OverlapArea(obstacle);
            }
            if (covered < least)
            {
                (best, least) = (place, covered);
            }
            if (covered == 0f)
            {
                break;
            }
        }
        return best;
    }

    private static UiRect Centred(float x, float y, Vector2 size) => new(x - size.X / 2f, y - size.Y / 2f, size.X, size.Y);

    /// <summary>The hammers, the door and every word and control the interface shows now.</summary>
    private void Obstacles(GameHost host)
    {
        pieces.ScreenRects(host, obstacles);
        var ui = UiSystem.For(host);
        ui.Layout();
        graphics.Clear();
        ui.CollectGraphics(graphics);
        foreach (var graphic in graphics)
        {
            if (!graphic.IsActiveAndEnabled || graphic.EffectiveColor.A < 0.02f)
            {
                continue;
            }
            if (graphic is TextLabel label)
            {
                if (label.Text.Length > 0)
                {
                    obstacles.Add(label.InkRect);
                }
            }
            else if (graphic.SceneObject.GetComponentInParent<Selectable>() is { IsActiveAndEnabled: true } control && control.TargetGraphic == graphic)
            {
                obstacles.Add(graphic.Rect.ScreenRect);
            }
        }
    }

    /// <summary>The board's cells on the screen, when a level is in play.</summary>
    private static UiRect? BoardRect(GameHost host)
    {
        if (GameBoardManager.Instance is not { } board || !board.IsPresent() || host.Renderers.MainCamera is null)
        {
            return null;
        }
        var ui = UiSystem.For(host);
        var (columns, rows) = board.GameGrid.GridXY;
        var half = new Vector3(columns, rows, 0f) * (GameGrid.GridSize / 2f);
        var low = ui.WorldToScreenPoint(-half);
        var high = ui.WorldToScreenPoint(half);
        return UiRect.FromCorners(new Vector2(low.X, low.Y), new Vector2(high.X, high.Y));
    }
}
