using System.Numerics;
using Orebound.Content.Looks;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Content.Scenes;

/// <summary>
/// On a landscape screen the timber sets beside the board show only where no side panel lies over them, posts,
/// cap and lamps together, so that the panels' words read against the rock and never against a beam or a lamp;
/// the set round the board shows always. They are looked at again only when the screen or the view has moved.
/// </summary>
public sealed class TimbersBesidePanels : Component
{
    private readonly List<SceneObject> sets = [];
    private (ScreenFit Fit, Vector3 Camera)? lookedAt;

    public PlayLayout? Layout { get; set; }

    protected internal override void Start() => Collect(Transform, sets);

    protected internal override void LateUpdate()
    {
        var camera = Host.Renderers.MainCamera;
        if (Layout is null || camera is null || sets.Count == 0)
        {
            return;
        }
        var fit = UiSystem.For(Host).Fit;
        var seen = (fit, camera.Transform.Position);
        if (lookedAt == seen)
        {
            return;
        }
        lookedAt = seen;
        var (left, right) = fit.IsLandscape ? (Layout.LeftPanel(fit), Layout.RightPanel(fit)) : (default, default);
        var (width, height) = (Host.Input.ScreenWidth, Host.Input.ScreenHeight);
        foreach (var set in sets)
        {
            var at = set.Transform.Position;
            var reach = new Vector3(BackdropLooks.SidePostsReach, 0f, 0f);
            // Screen pixels to the canvas's units, which the panels are measured in.
            var low = camera.WorldToScreenPoint(at - reach, width, height).X / fit.Scale;
            var high = camera.WorldToScreenPoint(at + reach, width, height).X / fit.Scale;
            var behindPanel = fit.IsLandscape && (Across(left, low, high) || Across(right, low, high));
            set.SetActive(!behindPanel);
        }
    }

    /// <summary>Whether a set reaches a panel or the gap round it: a post at a panel's very edge would still run along its words.</summary>
    private static bool Across(ScreenArea panel, float low, float high) => low < panel.Right + PlayLayout.Gap && high > panel.X - PlayLayout.Gap;

    private static void Collect(Transform parent, List<SceneObject> into)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == BackdropLooks.SideSetName)
            {
                into.Add(child.SceneObject);
            }
            else
            {
                Collect(child, into);
            }
        }
    }
}
