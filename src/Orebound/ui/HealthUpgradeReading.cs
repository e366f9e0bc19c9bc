using System.Globalization;
using Orebound.Flow.Economy;
using Orebound.Mechanics;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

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

    public static string Format(float health, float? next) => next is { } after
        ? string.Format(CultureInfo.InvariantCulture, "HEALTH {0:0} → {1:0}", health, after)
        : string.Format(CultureInfo.InvariantCulture, "HEALTH {0:0}", health);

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
        Label.Text = Format(now, health.IsMaxLevel() ? null : HammerTile.MaxHealthAt(healthLevel + 1, hammerLevel));
    }
}
