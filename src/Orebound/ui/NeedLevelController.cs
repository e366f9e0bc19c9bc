/*
 * Pins a popup to a point in the world: Activate stores the point, writes the words and fires the
 * animation, and Update turns the point into a screen position through the camera found in Start.
 */
using System.Globalization;
using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;
using Orebound.Texts;
using static Orebound.Texts.LevelWords;

namespace Orebound.Ui;

/// <summary>The popup over a block too strong for the hammer, telling the level it needs.</summary>
public sealed class NeedLevelController : Component
{
    private Camera? cam;
    private Vector3 trackedPosition;

    public TextLabel? DisplayText { get; set; }

    /// <summary>Animator with the trigger "Trigger".</summary>
    public Animator? Anim { get; set; }

    public void Activate(int requiredLevel, Vector3 worldPosition)
    {
        trackedPosition = worldPosition;
        if (DisplayText is not null)
        {
            // The words carry the figure LevelNumber.Shown gives, not requiredLevel itself.
            var level = LevelNumber.Shown(requiredLevel);
            Wording.Of(DisplayText, texts => texts.Format("needLevel", ("level", Figure(level))));
        }
        Anim?.SetTrigger("Trigger");
    }

    protected internal override void Start() => cam = Host.Renderers.MainCamera;

    protected internal override void Update()
    {
        // Without a camera there is nothing to project through, so the popup keeps its position.
        if (cam is null)
        {
            return;
        }
        // Projected anew each frame, so the popup stays over its point when the camera moves.
        var screen = UiSystem.For(Host).WorldToScreenPoint(trackedPosition, cam);
        Transform.Position = new Vector3(screen.X, screen.Y, 0f);
    }
}
