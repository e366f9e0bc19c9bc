using System.Numerics;
using Orebound.Content.Looks;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Content.Scenes;

/// <summary>
/// On a landscape screen the lamps of the timber sets beside the board show only outside the side panels, so
/// that none glows behind the level's title or any other of the panels' words; the lamps over the board show
/// always. They are looked at again only when the screen or the view has moved.
/// </summary>
public sealed class LampsBesidePanels : Component
{
    /// <summary>Half a lamp's width in the world, with a little room round its glass.</summary>
    private const float LampHalfWidth = 0.35f;

    private readonly List<SceneObject> lamps = [];
    private (ScreenFit Fit, Vector3 Camera)? lookedAt;

    public PlayLayout? Layout { get; set; }

    protected internal override void Start()
    {
        var all = new List<Transform>();
        Collect(Transform, all);
        lamps.AddRange(all.Select(t => t.SceneObject));
    }

    protected internal override void LateUpdate()
    {
        var camera = Host.Renderers.MainCamera;
        if (Layout is null || camera is null || lamps.Count == 0)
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
        foreach (var lamp in lamps)
        {
            var at = lamp.Transform.Position;
            // Screen pixels to the canvas's units, which the panels are measured in.
            var low = camera.WorldToScreenPoint(at - new Vector3(LampHalfWidth, 0f, 0f), width, height).X / fit.Scale;
            var high = camera.WorldToScreenPoint(at + new Vector3(LampHalfWidth, 0f, 0f), width, height).X / fit.Scale;
            var behindPanel = fit.IsLandscape && (Across(left, low, high) || Across(right, low, high));
            lamp.SetActive(!behindPanel);
        }
    }

    private static bool Across(ScreenArea panel, float low, float high) => low < panel.Right && high > panel.X;

    private static void Collect(Transform parent, List<Transform> into)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == BackdropLooks.SideLampName)
            {
                into.Add(child);
            }
            else
            {
                Collect(child, into);
            }
        }
    }
}
