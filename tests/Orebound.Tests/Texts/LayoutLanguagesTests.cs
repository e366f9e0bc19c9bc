using Orebound.Tests.Map;
using Orebound.Tests.Ui;
using Orebound.Texts;

namespace Orebound.Tests.Texts;

/// <summary>The layout checks keep a class for each language, so that a language added is looked over like the rest.</summary>
public sealed class LayoutLanguagesTests
{
    [Fact]
    public void Every_language_the_game_speaks_has_its_walk_of_the_screens()
    {
        var spoken = Languages.All.Select(language => language.Code).Order(StringComparer.Ordinal);

        Assert.Equal(spoken, CodesOf<ScreenLayoutTests>(walk => walk.Code));
        Assert.Equal(spoken, CodesOf<MapLayoutTests>(walk => walk.Code));
    }

    /// <summary>The languages of a walk's classes, one class each.</summary>
    private static IEnumerable<string> CodesOf<T>(Func<T, string> code) where T : IDisposable
    {
        var codes = new List<string>();
        foreach (var type in typeof(T).GetNestedTypes().Where(typeof(T).IsAssignableFrom))
        {
            using var walk = (T)Activator.CreateInstance(type)!;
            codes.Add(code(walk));
        }
        return codes.Order(StringComparer.Ordinal);
    }
}
