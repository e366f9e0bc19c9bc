using Orebound.Custom;
using Orebound.Tests.Texts;
using Orebound.Flow.Economy;

namespace Orebound.Tests.Custom;

public sealed class CustomProgressTests
{
    [Theory]
    // Begun, with a wallet of its own, and never cleared.
    [InlineData(new int[0], "under way", "в процессе")]
    [InlineData(new[] { 1 }, "cleared in 1 attempt", "пройден, рекорд — 1 попытка")]
    [InlineData(new[] { 3, 2, 4 }, "cleared, best 2 attempts", "пройден, рекорд — 2 попытки")]
    // A level without keys opens its door to the first hammer: cleared before any attempt ended.
    [InlineData(new[] { 0, 2 }, "cleared, best 0 attempts", "пройден, рекорд — 0 попыток")]
    public void The_level_select_names_the_fewest_attempts_of_any_clear(int[] clears, string described, string russian)
    {
        var save = CustomGame.FreshSave();
        save.SetFloat(CurrencyManager.CashKey, 5f);
        foreach (var attempts in clears)
        {
            CustomProgress.Record(save, new PlayOutcome(true, attempts));
        }
        CustomProgress.Record(save, new PlayOutcome(false, 0));

        var standing = CustomProgress.Describe(save)!;
        Assert.Equal((described, russian), (standing.In(ShippedTexts.In()), standing.In(ShippedTexts.In("ru"))));
        Assert.Equal(clears.Length, save.GetInt(CustomProgress.ClearsKey, 0));
    }
}
