using Orebound.Bots;

namespace Orebound.Tests.Bots;

/// <summary>The shipped game's boot, read and synthesised once for all the bots' tests; every game booted from it owns its objects.</summary>
internal static class ShippedBoot
{
    private static readonly Lazy<GameBoot> Shared = new(() => ShippedGame.Boot());

    public static GameBoot Game => Shared.Value;
}
