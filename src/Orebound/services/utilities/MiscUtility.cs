namespace Orebound.Services.Utilities;

/// <summary>Small helpers without game state.</summary>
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
}
