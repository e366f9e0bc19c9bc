using Orebound.Platform.Host;
using Orebound.Platform.Ui;

namespace Orebound.Services.Utilities;

/// <summary>A list shuffle and the pointer-over-interface test; they keep no game state.</summary>
public static class MiscUtility
{
    // The shared generator is seeded by the platform and safe to use from every test thread at once.
    private static readonly Random rng = Random.Shared;

    /// <summary>Shuffles the list in place, every order equally likely.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var i = list.Count;
        while (i > 1)
        {
            var k = rng.Next(i);
            i--;
            (list[k], list[i]) = (list[i], list[k]);
        }
    }

    /// <summary>True when the pointer's current position hits at least one interface element.</summary>
    public static bool IsPointerOverUIObject() => UiSystem.For(GameHost.Current).IsPointerOverUi();
}
