using Orebound.Content.Boot;
using Orebound.Texts;

namespace Orebound.Tests.Texts;

/// <summary>The shipped tables, speaking the language asked for (English unless told), for tests of texts the code composes.</summary>
internal static class ShippedTexts
{
    public static Orebound.Texts.Texts In(string code = "en")
    {
        var texts = new Orebound.Texts.Texts();
        texts.Load(ShippedStrings.Tables);
        texts.Use(Languages.ByCode(code)!);
        return texts;
    }
}
