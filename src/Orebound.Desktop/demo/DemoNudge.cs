/*
 * Polls the arrow keys each frame, tweens the object one step from where it rests, and feeds a
 * decaying flash value to the mesh renderer found in Awake.
 */
using System.Numerics;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Tweens;

namespace Orebound.Desktop.Demo;

/// <summary>Slides one step along the arrow key pressed, with a white flash that fades.</summary>
public sealed class DemoNudge : Component
{
    private const float Step = 1.2f;
    private const float FlashFadePerSecond = 2f;

    private MeshRenderer? look;
    private float flash;

    protected internal override void Awake() => look = GetComponent<MeshRenderer>();

    protected internal override void Update()
    {
        var direction = Direction();
        if (direction != Vector3.Zero)
        {
            // Finishing the running slide first makes LocalPosition its end point, so quick
            // presses add up to whole steps of 1.2 instead of starting from partway.
            Host.Tweens.Kill(SceneObject, complete: true);
            Host.Tweens.LocalMove(Transform, Transform.LocalPosition + direction * Step, 0.2f).SetEase(Ease.OutBack);
            flash = 1f;
        }
        // Falls from 1 to 0 in half a second, and the floor stops it going negative.
        flash = MathF.Max(0f, flash - FlashFadePerSecond * Host.Clock.DeltaTime);
        look?.SetFloat(MaterialLook.WhiteProperty, flash);
    }

    private Vector3 Direction()
    {
        // Left wins over right, up and down when several go down in one frame, so a step is never
        // diagonal.
        var input = Host.Input;
        return input.GetKeyDown(Key.LeftArrow) ? -Vector3.UnitX
            : input.GetKeyDown(Key.RightArrow) ? Vector3.UnitX
            : input.GetKeyDown(Key.UpArrow) ? Vector3.UnitY
            : input.GetKeyDown(Key.DownArrow) ? -Vector3.UnitY
            : Vector3.Zero;
    }
}
