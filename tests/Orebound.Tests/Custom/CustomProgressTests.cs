using Orebound.Custom;
using Orebound.Flow.Economy;

namespace Orebound.Tests.Custom;

public sealed class CustomProgressTests
{
    [Theory]
    // Begun, with a wallet of its own, and never cleared.
    [InlineData(new int[0], "under way")]
    [InlineData(new[] { 1 }, "cleared in 1 attempt")]
    [InlineData(new[] { 3, 2, 4 }, "cleared, best 2 attempts")]
    // A level without keys opens its door to the first hammer: cleared before any attempt ended.
    [InlineData(new[] { 0, 2 }, "cleared, best 0 attempts")]
    public void The_level_select_names_the_fewest_attempts_of_any_clear(int[] clears, string described)
    {
        var save = CustomGame.FreshSave();
        save.SetFloat(CurrencyManager.CashKey, 5f);
        foreach (var attempts in clears)
        {
            CustomProgress.Record(save, new PlayOutcome(true, attempts));
        }
        CustomProgress.Record(save, new PlayOutcome(false, 0));

        Assert.Equal(described, CustomProgress.Describe(save));
        Assert.Equal(clears.Length, save.GetInt(CustomProgress.ClearsKey, 0));
    }
}
