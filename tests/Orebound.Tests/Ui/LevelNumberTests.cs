using Orebound.Ui;

namespace Orebound.Tests.Ui;

public sealed class LevelNumberTests
{
    // A stored level from a damaged or hand-edited save must never show as a negative number or wrap round.
    [Theory]
    [InlineData(0, false, "LEVEL 1 → 2", "HAMMER LEVEL 1")]
    [InlineData(-7, false, "LEVEL 1 → 2", "HAMMER LEVEL 1")]
    [InlineData(int.MinValue, true, "LEVEL 1", "HAMMER LEVEL 1")]
    [InlineData(int.MaxValue - 1, false, "LEVEL 2147483647", "HAMMER LEVEL 2147483647")]
    [InlineData(int.MaxValue, false, "LEVEL 2147483647", "HAMMER LEVEL 2147483647")]
    public void Levels_show_clamped_to_the_range_a_player_can_read(int level, bool last, string upgrade, string hammer)
    {
        Assert.Equal(upgrade, UpgradeButton.FormatLevel(Orebound.Tests.Texts.ShippedTexts.In(), level, last));
        Assert.Equal(hammer, HealthBarController.FormatLevel(Orebound.Tests.Texts.ShippedTexts.In(), level));
    }
}
