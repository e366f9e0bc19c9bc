using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Ui;

namespace Orebound.Content.Screens;

/// <summary>The interface's animator controllers: panels that fade in and out, pops, taps and pulses.</summary>
public static class ScreenAnimations
{
    public const string Active = "Active";

    /// <summary>The state of a fading panel on its way in, where a panel shown again starts its fade.</summary>
    public const string Showing = "Showing";
    public const string CashHigh = "CashHigh";
    public const string Healing = "Healing";
    public const string Trigger = "Trigger";
    public const string ActiveNoClick = "ActiveNoClick";
    public const string Reset = "Reset";
    public const string CanAfford = "CanAfford";
    public const string Upgrade = "Upgrade";

    private const float FadeSeconds = 0.2f;

    /// <summary>A panel shown while "Active": it fades and grows in, and fades out again.</summary>
    public static AnimatorController Panel { get; } = new AnimatorController("Panel")
        .Bool(Active)
        .Layer("Base", FadingLayer);

    /// <summary>
    /// A panel over the whole screen shown while "Active": it fades in and out without growing, so its shade
    /// always covers the screen, and answers from the first frame it is asked to show until it is asked to go.
    /// </summary>
    public static AnimatorController Modal { get; } = new AnimatorController("Modal")
        .Bool(Active)
        .Layer("Base", layer => FadingLayer(layer, grows: false));

    /// <summary>The currency panel: shown while "Active"; "CashHigh" is offered for the counter's raised place.</summary>
    public static AnimatorController Currency { get; } = new AnimatorController("Currency")
        .Bool(Active, true)
        .Bool(CashHigh)
        .Layer("Base", FadingLayer);

    /// <summary>The share a pulsing glow and a healing health bar swell by at the most; what is laid out round them leaves room for it.</summary>
    public const float PulseSwell = 0.03f;

    public const float HealSwell = 0.04f;

    /// <summary>A glow that pulses while "Active" and is gone otherwise.</summary>
    public static AnimatorController Pulse { get; } = new AnimatorController("Pulse")
        .Bool(Active)
        .Layer("Base", layer =>
        {
            layer.State("Off", 1f, loop: true)
                .WithPose((a, _) => Fade(a, 0f, 1f))
                .To("Pulsing").When(Active, true);
            layer.State("Pulsing", 0.9f, loop: true).Ambient()
                .WithPose((a, t) => Fade(a, 0.35f + 0.65f * MathF.Sin(t * MathF.PI), 1f + PulseSwell * MathF.Sin(t * MathF.PI)))
                .To("Off").When(Active, false);
        });

    /// <summary>The health bar throbs while "Healing".</summary>
    public static AnimatorController HealthBar { get; } = new AnimatorController("HealthBar")
        .Bool(Healing)
        .Layer("Base", layer =>
        {
            layer.State("Steady", 1f, loop: true)
                .WithPose((a, _) => a.Transform.LocalScale = Vector3.One)
                .To(Healing).When(Healing, true);
            layer.State(Healing, 0.4f, loop: true)
                // It only swells: the health written on it never stands smaller than at rest.
                .WithPose((a, t) => a.Transform.LocalScale = Vector3.One * (1f + HealSwell / 2f * (1f - MathF.Cos(t * MathF.Tau))))
                .To("Steady").When(Healing, false);
        });

    /// <summary>A counter row: shown while "Active"; its fade-out ends in the row's exit hook.</summary>
    public static AnimatorController InventoryRow { get; } = new AnimatorController("InventoryRow")
        .Bool(Active, true)
        .Layer("Base", layer =>
        {
            layer.State("Shown", 1f, loop: true)
                .WithPose((a, _) => Fade(a, 1f, 1f))
                .To("Exit").When(Active, false);
            // Over 0.3 seconds the row fades to nothing and shrinks to 0.8. The hook is named by a
            // string and comes at t = 1, so a row that turns "Active" again earlier goes back to
            // "Shown" without reaching it.
            layer.State("Exit", 0.3f)
                .Event(1f, "OnExitAnimationCompleted")
                .WithPose((a, t) => Fade(a, 1f - t, 1f - 0.2f * t))
                .To("Shown").When(Active, true);
        });

    /// <summary>A popup that pops up on "Trigger", stays a moment and fades.</summary>
    public static AnimatorController Popup { get; } = new AnimatorController("Popup")
        .Trigger(Trigger)
        .Layer("Base", layer =>
        {
            layer.State("Idle", 1f, loop: true).WithPose((a, _) => Fade(a, 0f, 1f));
            // Of the 1.4 seconds, the first 0.21 grow the popup from 0.6 through a slight
            // overshoot to full size, it then stays until 1.12, and the last 0.28 fade it: at t =
            // 0.9 the alpha is 0.5.
            layer.State("Pop", 1.4f)
                .WithPose((a, t) => Fade(a, t < 0.8f ? 1f : (1f - t) / 0.2f, t < 0.15f ? 0.6f + 0.4f * Pop(t / 0.15f) : 1f))
                .To("Idle").AfterExitTime();
            layer.FromAnyState("Pop").OnTrigger(Trigger);
        });

    /// <summary>The tutorial hand: taps while "Active", glides without tapping while "ActiveNoClick".</summary>
    public static AnimatorController Hand { get; } = new AnimatorController("Hand")
        .Bool(Active)
        .Bool(ActiveNoClick)
        .Trigger(Reset)
        .Layer("Base", layer =>
        {
            layer.State("Hidden", 1f, loop: true).WithPose((a, _) => Fade(a, 0f, 1f));
            var hidden = layer.Find("Hidden")!;
            hidden.To("Glide").When(ActiveNoClick, true);
            hidden.To("Tap").When(Active, true);
            var tap = layer.State("Tap", 0.8f, loop: true).Ambient(0.5f)
                .WithPose((a, t) => Fade(a, 1f, 1f - 0.15f * MathF.Max(0f, MathF.Sin(t * MathF.Tau))));
            tap.To("Glide").When(ActiveNoClick, true);
            tap.To("Hidden").When(Active, false);
            var glide = layer.State("Glide", 1f, loop: true).WithPose((a, _) => Fade(a, 1f, 1f));
            glide.To("Tap").When(ActiveNoClick, false).When(Active, true);
            glide.To("Hidden").When(ActiveNoClick, false).When(Active, false);
            layer.FromAnyState("Tap").OnTrigger(Reset).When(Active, true).When(ActiveNoClick, false);
        });

    /// <summary>An upgrade button: it breathes while "CanAfford" and jumps on "Upgrade".</summary>
    /// <summary>The share an upgrade button swells by while it can be bought; what is laid out round it leaves room for it.</summary>
    public const float ReadySwell = 0.04f;

    public static AnimatorController UpgradeButton { get; } = new AnimatorController("UpgradeButton")
        .Bool(CanAfford)
        .Trigger(Upgrade)
        .Layer("Base", layer =>
        {
            layer.State("Idle", 1f, loop: true)
                .WithPose((a, _) => a.Transform.LocalScale = Vector3.One)
                .To("Ready").When(CanAfford, true);
            layer.State("Ready", 1.2f, loop: true).Ambient(0.5f)
                .WithPose((a, t) => a.Transform.LocalScale = Vector3.One * (1f + ReadySwell * MathF.Sin(t * MathF.Tau)))
                .To("Idle").When(CanAfford, false);
            layer.State("Bought", 0.35f)
                .WithPose((a, t) => a.Transform.LocalScale = Vector3.One * (1f + 0.2f * MathF.Sin(t * MathF.PI)))
                .To("Idle").AfterExitTime();
            layer.FromAnyState("Bought").OnTrigger(Upgrade);
        });

    private static void FadingLayer(AnimatorLayer layer) => FadingLayer(layer, grows: true);

    /// <summary>A growing panel answers once it is half faded in; a modal one (not growing) while it is asked to show.</summary>
    private static void FadingLayer(AnimatorLayer layer, bool grows)
    {
        var least = grows ? 0.9f : 1f;
        bool? showingAnswers = grows ? null : true;
        bool? hidingAnswers = grows ? null : false;
        layer.State("Hidden", 1f, loop: true)
            .WithPose((a, _) => Fade(a, 0f, least))
            .To(Showing).When(Active, true);
        var showing = layer.State(Showing, FadeSeconds)
            .WithPose((a, t) => Fade(a, t, least + (1f - least) * Pop(t), showingAnswers));
        showing.To("Hiding").When(Active, false);
        showing.To("Shown").AfterExitTime();
        layer.State("Shown", 1f, loop: true)
            .WithPose((a, _) => Fade(a, 1f, 1f))
            .To("Hiding").When(Active, false);
        var hiding = layer.State("Hiding", FadeSeconds)
            .WithPose((a, t) => Fade(a, 1f - t, 1f - (1f - least) * t, hidingAnswers));
        hiding.To(Showing).When(Active, true);
        hiding.To("Hidden").AfterExitTime();
    }

    /// <summary>
    /// Fades the element's canvas group and scales it; unless told, a faded-out element lets the pointer
    /// through and its buttons rest.
    /// </summary>
    private static void Fade(Animator animator, float alpha, float scale, bool? answers = null)
    {
        if (animator.SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
            group.BlocksRaycasts = answers ?? alpha > 0.5f;
            group.Interactable = answers ?? alpha > 0.5f;
        }
        animator.Transform.LocalScale = Vector3.One * scale;
    }

    /// <summary>Rises from 0 past 1 and settles on 1.</summary>
    private static float Pop(float t)
    {
        // Sets how far the curve overshoots: with this value it peaks at about 1.1 near t = 0.58.
        // At t = 0 the terms cancel to 0, and at t = 1 both powers of u vanish and leave 1.
        const float c = 1.70158f;
        var u = t - 1f;
        return 1f + (c + 1f) * u * u * u + c * u * u;
    }
}
