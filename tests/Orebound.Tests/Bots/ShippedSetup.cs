using Orebound.Bots;

namespace Orebound.Tests.Bots;

/// <summary>The shipped game set up, read and synthesised once for all the bots' tests; every game booted from it owns its objects.</summary>
internal static class ShippedSetup
{
    private static readonly Lazy<GameSetup> Shared = new(() => ShippedGame.Setup());

    public static GameSetup Game => Shared.Value;
}
