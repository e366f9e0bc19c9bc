using Orebound.Mechanics;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;
using static Orebound.Texts.LevelWords;

namespace Orebound.Ui;

/// <summary>
/// The hammer's health in the bar at the top of the screen, where it never covers the board or the door:
/// the front fill drops at once on a hit and the trailing fill follows after a short pause; on healing both
/// grow together after the pause.
/// </summary>
public sealed class HealthBarController : Component
{
    public const float TrailDelay = 0.2f;

    private HammerTile? hammer;
    private float lastHitTimer;
    private float targetHealthFill;
    private float currentHealthFill;
    private bool subscribed;

    public Image? ForegroundFill { get; set; }

    public Image? DelayFill { get; set; }

    public TextLabel? LevelText { get; set; }

    /// <summary>The health in numbers on the bar, "34/44".</summary>
    public TextLabel? HealthText { get; set; }

    /// <summary>Animator with the boolean "Healing".</summary>
    public Animator? Anim { get; set; }

    /// <summary>The hammer whose health the bar shows.</summary>
    public HammerTile? TrackedHammer => hammer;

    public float TargetHealthFill => targetHealthFill;

    public float CurrentHealthFill => currentHealthFill;

    /// <summary>Shows this hammer's health, unless another one that still exists is tracked already.</summary>
    public void TrackHammer(HammerTile hammerTile)
    {
        if (hammer.IsPresent())
        {
            return;
        }
        // Must be set before HealthChanged runs, because that method reads MaxHealth through this
        // field.
        hammer = hammerTile;
        subscribed = true;
        hammerTile.OnHammerLevelChanged += LevelChanged;
        LevelChanged(hammerTile.MineIndex);
        hammerTile.OnHealthChanged += HealthChanged;
        HealthChanged(hammerTile.CurrentHealth);
    }

    /// <summary>Stops following; the hammer stays remembered, so no other is tracked until it is gone.</summary>
    public void RemoveHammerTracking()
    {
        // The flag makes a repeated call do nothing, for instance OnDestroy after an explicit
        // stop.
        if (hammer is null || !subscribed)
        {
            return;
        }
        hammer.OnHammerLevelChanged -= LevelChanged;
        hammer.OnHealthChanged -= HealthChanged;
        subscribed = false;
    }

    public void LevelChanged(int level)
    {
        if (LevelText is not null)
        {
            Wording.Of(LevelText, texts => FormatLevel(texts, level));
        }
    }

    /// <summary>The hammer's level as the bar names it, from its 0-based mine index.</summary>
    public static string FormatLevel(Texts.Texts texts, int mineIndex) =>
        texts.Format("health.hammerLevel", ("level", Figure(LevelNumber.Shown(mineIndex))));

    /// <summary>Health left out of the most, rounded up so a hammer with any health left never reads 0.</summary>
    public static string FormatHealth(float health, float maximum) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", (int)MathF.Ceiling(health), (int)MathF.Ceiling(maximum));

    public void HealthChanged(float health)
    {
        var maximum = hammer?.MaxHealth ?? 0f;
        var fill = maximum > 0f ? health / maximum : 0f;
        if (HealthText is not null)
        {
            HealthText.Text = FormatHealth(health, maximum);
        }
        var rose = targetHealthFill < fill;
        Anim?.SetBool("Healing", rose);
        targetHealthFill = fill;
        if (!rose && ForegroundFill is not null)
        {
            ForegroundFill.FillAmount = fill;
        }
        lastHitTimer = Host.Clock.Time;
    }

    protected internal override void LateUpdate()
    {
        if (currentHealthFill == targetHealthFill || Host.Clock.Time <= lastHitTimer + TrailDelay)
        {
            return;
        }
        var dt = Host.Clock.DeltaTime;
        var c = currentHealthFill + (targetHealthFill - currentHealthFill) * Math.Clamp(2f * dt, 0f, 1f);
        c = MoveTowards(c, targetHealthFill, 0.25f * dt);
        currentHealthFill = c;
        if (ForegroundFill is not null && ForegroundFill.FillAmount != targetHealthFill)
        {
            ForegroundFill.FillAmount = c;
        }
        if (DelayFill is not null)
        {
            DelayFill.FillAmount = c;
        }
        if (Approximately(c, targetHealthFill))
        {
            Anim?.SetBool("Healing", false);
        }
    }

    protected internal override void OnDestroy() => RemoveHammerTracking();

    private static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
