using Orebound.Flow.Economy;
using Orebound.Mechanics;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;

namespace Orebound.Ui;

/// <summary>
/// The health upgrade's line in numbers: a fresh hammer's health now and what the purchase makes it, "HEALTH
/// 34 → 44", and the health alone once the upgrade is complete. A hammer level adds health too, so the line
/// follows both upgrades.
/// </summary>
public sealed class HealthUpgradeReading : Component
{
    private ScriptableUpgrade? listenedHealth;
    private ScriptableUpgrade? listenedHammer;

    public TextLabel? Label { get; set; }

    public ScriptableUpgrade? HealthUpgrade { get; set; }

    public ScriptableUpgrade? HammerUpgrade { get; set; }

    public static string Format(Texts.Texts texts, float health, float? next) => next is { } after
        ? texts.Format("upgrade.healthNext", ("health", (int)MathF.Round(health)), ("next", (int)MathF.Round(after)))
        : texts.Format("upgrade.health", ("health", (int)MathF.Round(health)));

    protected internal override void Start()
    {
        (listenedHealth, listenedHammer) = (HealthUpgrade, HammerUpgrade);
        if (listenedHealth is not null)
        {
            listenedHealth.OnLevelChanged += Refresh;
        }
        if (listenedHammer is not null)
        {
            listenedHammer.OnLevelChanged += Refresh;
        }
        Refresh(0);
    }

    protected internal override void OnDestroy()
    {
        if (listenedHealth is not null)
        {
            listenedHealth.OnLevelChanged -= Refresh;
        }
        if (listenedHammer is not null)
        {
            listenedHammer.OnLevelChanged -= Refresh;
        }
    }

    private void Refresh(int _)
    {
        if (Label is null || HealthUpgrade is not { } health)
        {
            return;
        }
        var (healthLevel, hammerLevel) = (health.GetUpgradeLevel(), HammerUpgrade?.GetUpgradeLevel() ?? 0);
        var now = HammerTile.MaxHealthAt(healthLevel, hammerLevel);
        float? next = health.IsMaxLevel() ? null : HammerTile.MaxHealthAt(healthLevel + 1, hammerLevel);
        Wording.Of(Label, texts => Format(texts, now, next));
    }
}
