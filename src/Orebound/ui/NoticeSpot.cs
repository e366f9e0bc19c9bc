using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// Keeps a notice clear of the hammers, the door, the notices made before it and the window's edges: while it
/// shows it stands in the first of its places (on a portrait screen over the board, on a landscape one in the
/// side panels) that covers none of them, or, where each covers one, the place that covers least. A notice
/// with no places stays where it is, and the later ones keep clear of it.
/// </summary>
public sealed class NoticeSpot : Component
{
    private readonly BoardPieces pieces = new();
    private readonly List<UiRect> obstacles = [];

    /// <summary>The places to try on a portrait screen, in order, each applied to the notice's rectangle.</summary>
    public IReadOnlyList<Action<RectTransform, ScreenFit>> Places { get; set; } = [];

    /// <summary>The places to try on a landscape screen, in the side panels.</summary>
    public IReadOnlyList<Action<RectTransform, ScreenFit>> WidePlaces { get; set; } = [];

    /// <summary>True while the notice is on the screen.</summary>
    public bool IsShown => SceneObject.ActiveInHierarchy && GetComponent<CanvasGroup>() is not { Alpha: <= 0f };

    protected internal override void OnEnable() => Host.RunState<Spots>().All.Add(this);

    protected internal override void OnDisable() => Host.RunState<Spots>().All.Remove(this);

    protected internal override void LateUpdate()
    {
        var fit = UiSystem.For(Host).Fit;
        var places = fit.IsLandscape ? WidePlaces : Places;
        if (places.Count == 0 || !IsShown)
        {
            return;
        }
        pieces.ScreenRects(Host, obstacles);
        foreach (var other in Host.RunState<Spots>().All)
        {
            if (other == this)
            {
                break;
            }
            if (other.IsShown)
            {
                obstacles.Add(RectTransform.Of(other.SceneObject).ScreenRect);
            }
        }
        var rect = RectTransform.Of(SceneObject);
        var best = 0;
        var least = float.MaxValue;
        for (var i = 0; i < places.Count; i++)
        {
            places[i](rect, fit);
            var covered = Covered(rect.ScreenRect) + OffScreen(rect.ScreenRect);
            if (covered < least)
            {
                (best, least) = (i, covered);
            }
            if (covered == 0f)
            {
                return;
            }
        }
        places[best](rect, fit);
    }

    /// <summary>How much of the notice lies past the window's edges.</summary>
    private float OffScreen(UiRect notice)
    {
        var width = MathF.Min(notice.Max.X, Host.Input.ScreenWidth) - MathF.Max(notice.X, 0f);
        var height = MathF.Min(notice.Max.Y, Host.Input.ScreenHeight) - MathF.Max(notice.Y, 0f);
        return notice.Width * notice.Height - MathF.Max(0f, width) * MathF.Max(0f, height);
    }

    private float Covered(UiRect notice)
    {
        var area = 0f;
        foreach (var obstacle in obstacles)
        {
            area += notice.OverlapArea(obstacle);
        }
        return area;
    }

    /// <summary>The notices of a host in the order they were shown first: each keeps clear of those before it.</summary>
    private sealed class Spots
    {
        public List<NoticeSpot> All { get; } = [];
    }
}
