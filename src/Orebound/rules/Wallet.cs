namespace Orebound.Rules;

/// <summary>
/// What the player carries from attempt to attempt and level to level: the cash, the total ever earned (which
/// purchases lower too) and the two upgrade levels.
/// </summary>
public readonly record struct Wallet(float Cash, float TotalEarned = 0f, int HammerLevel = 0, int HealthLevel = 0)
{
    /// <summary>The largest amount the wallet holds; more is cut to it.</summary>
    public const float MaxAmount = float.MaxValue;

    /// <summary>The health a fresh hammer starts with: 34, 10 a health level and 2 a hammer level.</summary>
    public float MaxHealth => HealthLevel * 10f + 34f + HammerLevel * 2f;

    /// <summary>The level of an upgrade.</summary>
    public int LevelOf(Upgrade upgrade) => upgrade == Upgrade.HammerLevel ? HammerLevel : HealthLevel;

    /// <summary>Cash earned (or spent, when negative): the total earned moves with it, both capped.</summary>
    public Wallet Earn(float amount) => this with
    {
        TotalEarned = Math.Min(TotalEarned + amount, MaxAmount),
        Cash = Math.Min(Cash + amount, MaxAmount),
    };

    /// <summary>A level starts by topping the earnings up to its baseline, paid as cash.</summary>
    public Wallet TopUp(float baseline) => baseline - TotalEarned > 0f ? Earn(baseline - TotalEarned) : this;
}
