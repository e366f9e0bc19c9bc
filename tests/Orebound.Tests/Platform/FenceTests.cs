using Orebound.Content.Boot;
using Orebound.Platform.Host;

namespace Orebound.Tests.Platform;

/// <summary>What each assembly may lean on: the host on nothing of ours, and only the program on raylib.</summary>
public sealed class FenceTests
{
    [Fact]
    public void The_host_references_no_other_assembly_of_the_game_and_neither_it_nor_the_game_references_raylib()
    {
        var host = References(typeof(GameHost));
        var game = References(typeof(GameBoot));

        Assert.DoesNotContain(host, name => name.StartsWith("Orebound", StringComparison.Ordinal));
        Assert.Contains("Orebound.Platform", game);
        Assert.DoesNotContain(host.Concat(game), name => name.StartsWith("Raylib", StringComparison.Ordinal));
    }

    private static List<string> References(Type type) =>
        [.. type.Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "")];
}
