using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// A pointing hand with an optional caption: tapping at one point, or gliding again and again between two. Left
/// alone, the glide stops after a few runs and the hand taps at its start, a loop that rests with the scene's
/// others, so a screen nobody plays comes to stand still; the player's next key, move or touch sets it gliding again.
/// </summary>
public sealed class TutorialCanvas : Component
{
    public const float GlideShareOfSide = 0.15f;
    public const int TapPauseMilliseconds = 500;

    /// <summary>Glides shown after the player's last input before the hand waits for the next (about as long as the ambient loops wait).</summary>
    public const int GlidesWhileAlone = 4;

    private HandMotion? handMoveRoutine;

    /// <summary>Animator of the hand (its object): booleans "Active" and "ActiveNoClick", trigger "Reset".</summary>
    public Animator? HandAnim { get; set; }

    public TextLabel? TutorialText { get; set; }

    /// <summary>
    /// While the hand glides between points of the world it is never wider than this many world units there,
    /// so it keeps beside the cells it points along however small the board stands on the screen; 0 keeps its size.
    /// </summary>
    public float MostWorldSize { get; set; }

    private Vector2? madeSize;

    /// <summary>Screen points nearer than this are one point.</summary>
    private const float SamePoint = 1e-5f;

    public bool IsHandMoving => handMoveRoutine is not null;

    /// <summary>
    /// Passing false hides hand and caption and ignores the other arguments; passing true without a
    /// position leaves the hand where it is.
    /// </summary>
    public void SetCanvasSpaceTutorialStatus(bool status, Vector2? canvasPosition = null, string? displayText = null)
    {
        StopHandMotion();
        if (!status)
        {
            HandAnim?.SetBool("Active", false);
            HandAnim?.SetBool("ActiveNoClick", false);
            TutorialText?.SceneObject.SetActive(false);
            return;
        }
        if (canvasPosition is { } position)
        {
            PlaceHand(position);
        }
        HandAnim?.SetBool("Active", true);
        HandAnim?.SetBool("ActiveNoClick", false);
        HandAnim?.SetTrigger("Reset");
        ShowCaption(displayText);
    }

    public void SetWorldSpaceTutorialStatus(bool status, Vector3? worldSpacePosition = null, string? displayText = null) =>
        SetCanvasSpaceTutorialStatus(status, worldSpacePosition is { } world ? ToScreen(world) : null, displayText);

    /// <summary>Glides the hand from one screen point to another at 15 % of the screen's shorter side per second, over and over.</summary>
    public void SetCanvasSpaceTutorialStatus(Vector2 canvasPositionFrom, Vector2 canvasPositionTo, string? displayText = null) =>
        Glide(() => canvasPositionFrom, () => canvasPositionTo, displayText);

    /// <summary>
    /// Glides the hand between two points of the world, over and over; they are found on the screen afresh every
    /// frame, so the hand keeps to them while the view moves or the window changes size.
    /// </summary>
    public void SetWorldSpaceTutorialStatus(Vector3 worldSpacePositionFrom, Vector3 worldSpacePositionTo, string? displayText = null) =>
        Glide(() => FittedAt(worldSpacePositionFrom), () => ToScreen(worldSpacePositionTo), displayText);

    /// <summary>A point of the world on the screen; the hand is sized there to <see cref="MostWorldSize"/> on the way.</summary>
    private Vector2 FittedAt(Vector3 world)
    {
        var at = ToScreen(world);
        if (HandAnim?.GetComponent<RectTransform>() is { } rect && MostWorldSize > 0f)
        {
            madeSize ??= rect.SizeDelta;
            var pixels = Vector2.Distance(ToScreen(world + Vector3.UnitX * MostWorldSize), at);
            var scale = UiSystem.For(Host).Fit.Scale;
            var side = scale > 0f ? MathF.Min(madeSize.Value.X, pixels / scale) : madeSize.Value.X;
            rect.SizeDelta = new Vector2(side, side);
        }
        return at;
    }

    private void Glide(Func<Vector2> from, Func<Vector2> to, string? displayText)
    {
        StopHandMotion();
        var motion = new HandMotion();
        handMoveRoutine = motion;
        StartSequence(() => MoveHand(motion, from, to));
        ShowCaption(displayText);
    }

    private async Task MoveHand(HandMotion motion, Func<Vector2> from, Func<Vector2> to)
    {
        var glides = 0;
        var inputs = Host.AmbientRest.InputFrames;
        while (!motion.Stopped)
        {
            // How far along the way the hand is: the ends may move under it, the share it has gone does not. Ends
            // that are one point make a tap where the hand stands.
            var along = Vector2.Distance(from(), to()) <= SamePoint ? 1f : 0f;
            HandAnim?.SetBool("ActiveNoClick", true);
            HandAnim?.SetTrigger("Reset");
            PlaceHand(from());
            // Counted from the player's last input.
            glides = Host.AmbientRest.InputFrames != inputs ? 1 : glides + 1;
            if (glides > GlidesWhileAlone)
            {
                if (!await WaitForInput(motion))
                {
                    return;
                }
                glides = 1;
            }
            inputs = Host.AmbientRest.InputFrames;
            while (along < 1f)
            {
                var (a, b) = (from(), to());
                var length = Vector2.Distance(a, b);
                var step = GlideShareOfSide * Math.Min(Host.Input.ScreenWidth, Host.Input.ScreenHeight) * Host.Clock.UnscaledDeltaTime;
                along = length <= SamePoint ? 1f : MathF.Min(1f, along + step / length);
                PlaceHand(Vector2.Lerp(a, b, along));
                await EndOfFrame();
                if (motion.Stopped)
                {
                    return;
                }
            }
            HandAnim?.SetBool("ActiveNoClick", false);
            await WaitRealMilliseconds(TapPauseMilliseconds);
        }
    }

    /// <summary>Holds the hand at its start until the player does something; false when the glide was stopped meanwhile.</summary>
    private async Task<bool> WaitForInput(HandMotion motion)
    {
        var inputs = Host.AmbientRest.InputFrames;
        // It taps where it stands meanwhile: a loop that comes to rest with the scene's others.
        HandAnim?.SetBool("ActiveNoClick", false);
        HandAnim?.SetBool("Active", true);
        while (!motion.Stopped)
        {
            await EndOfFrame();
            if (Host.AmbientRest.InputFrames != inputs)
            {
                break;
            }
        }
        if (motion.Stopped)
        {
            return false;
        }
        HandAnim?.SetBool("Active", false);
        HandAnim?.SetBool("ActiveNoClick", true);
        return true;
    }

    private void StopHandMotion()
    {
        if (handMoveRoutine is not null)
        {
            handMoveRoutine.Stopped = true;
            handMoveRoutine = null;
        }
    }

    private void PlaceHand(Vector2 position)
    {
        if (HandAnim is not null)
        {
            HandAnim.Transform.Position = new Vector3(position, 0f);
        }
    }

    private void ShowCaption(string? displayText)
    {
        if (TutorialText is null)
        {
            return;
        }
        // A null or empty caption hides the label, so text from an earlier request does not
        // linger.
        TutorialText.SceneObject.SetActive(!string.IsNullOrEmpty(displayText));
        TutorialText.Text = displayText ?? "";
    }

    private Vector2 ToScreen(Vector3 world)
    {
        var screen = UiSystem.For(Host).WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>One run of the hand's glide; a newer request stops it.</summary>
    private sealed class HandMotion
    {
        public bool Stopped { get; set; }
    }
}
