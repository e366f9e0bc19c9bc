using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// Keeps a notice that lies over the board clear of the hammers and the door: while it shows on a portrait
/// screen it stands in the first of its places that covers none of them, or, where each covers one, the
/// place that covers least. A landscape screen has the notices in its side panels, where it leaves them.
/// </summary>
public sealed class ClearOfPieces : Component
{
    private readonly BoardPieces pieces = new();
    private readonly List<UiRect> pieceRects = [];

    /// <summary>The places to try, in order, each applied to the notice's rectangle.</summary>
    public IReadOnlyList<Action<RectTransform, ScreenFit>> Places { get; set; } = [];

    protected internal override void LateUpdate()
    {
        var fit = UiSystem.For(Host).Fit;
        if (fit.IsLandscape || Places.Count == 0 || GetComponent<CanvasGroup>() is { Alpha: <= 0f })
        {
            return;
        }
        pieces.ScreenRects(Host, pieceRects);
        var rect = RectTransform.Of(SceneObject);
        var best = 0;
        var least = float.MaxValue;
        for (var i = 0; i < Places.Count; i++)
        {
            Places[i](rect, fit);
            var covered = Covered(rect.ScreenRect);
            if (covered < least)
            {
                (best, least) = (i, covered);
            }
            if (covered == 0f)
            {
                return;
            }
        }
        Places[best](rect, fit);
    }

    private float Covered(UiRect notice)
    {
        var area = 0f;
        foreach (var piece in pieceRects)
        {
            var width = MathF.Min(notice.Max.X, piece.Max.X) - MathF.Max(notice.X, piece.X);
            var height = MathF.Min(notice.Max.Y, piece.Max.Y) - MathF.Max(notice.Y, piece.Y);
            area += width > 0f && height > 0f ? width * height : 0f;
        }
        return area;
    }
}
