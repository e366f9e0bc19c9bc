using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>A pointing hand with an optional caption: tapping at one point, or gliding again and again between two.</summary>
public sealed class TutorialCanvas : Component
{
    public const float GlideShareOfSide = 0.15f;
    public const int TapPauseMilliseconds = 500;

    private HandMotion? handMoveRoutine;

    /// <summary>Animator of the hand (its object): booleans "Active" and "ActiveNoClick", trigger "Reset".</summary>
    public Animator? HandAnim { get; set; }

    public TextLabel? TutorialText { get; set; }

    public bool IsHandMoving => handMoveRoutine is not null;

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

    /// <summary>Glides the hand from one screen point to another at 15 % of the screen width per second, over and over.</summary>
    public void SetCanvasSpaceTutorialStatus(Vector2 canvasPositionFrom, Vector2 canvasPositionTo, string? displayText = null)
    {
        StopHandMotion();
        var motion = new HandMotion();
        handMoveRoutine = motion;
        StartSequence(() => MoveHand(motion, canvasPositionFrom, canvasPositionTo));
        ShowCaption(displayText);
    }

    public void SetWorldSpaceTutorialStatus(Vector3 worldSpacePositionFrom, Vector3 worldSpacePositionTo, string? displayText = null) =>
        SetCanvasSpaceTutorialStatus(ToScreen(worldSpacePositionFrom), ToScreen(worldSpacePositionTo), displayText);

    private async Task MoveHand(HandMotion motion, Vector2 from, Vector2 to)
    {
        while (!motion.Stopped)
        {
            var p = from;
            HandAnim?.SetBool("ActiveNoClick", true);
            HandAnim?.SetTrigger("Reset");
            PlaceHand(p);
            while (Vector2.DistanceSquared(p, to) >= 1e-10f)
            {
                var step = GlideShareOfSide * Math.Min(Host.Input.ScreenWidth, Host.Input.ScreenHeight) * Host.Clock.UnscaledDeltaTime;
                var left = to - p;
                p = left.Length() <= step ? to : p + Vector2.Normalize(left) * step;
                PlaceHand(p);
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
