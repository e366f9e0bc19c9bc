using System.Text.RegularExpressions;
using Orebound.Platform.Ui;

namespace Orebound.Controls;

/// <summary>
/// Puts a hint in the words of the device the player uses: "Swipe down" reads "Press ↓" after a key,
/// "Drag down" after the mouse, the d-pad's glyph after a pad, and stays "Swipe down" on a touch screen.
/// Lists of ways ("Swipe left, right or up") are put the same way; the rest of the hint stays as written.
/// </summary>
public static partial class HintWording
{
    /// <summary>The words a hint of its own writes for a slide, which are worded for the device.</summary>
    public const string SlideVerb = "Swipe";

    /// <summary>A hint's words and the inline icons its &lt;sprite=N&gt; tags name.</summary>
    public readonly record struct Worded(string Text, IReadOnlyList<string> Sprites);

    public static Worded For(string hint, InputDevice device)
    {
        var sprites = new List<string>();
        var text = SwipePhrase().Replace(hint, match =>
        {
            var listed = match.Groups["ways"].Value;
            var ways = WayName().Matches(listed).Select(m => m.Value.ToLowerInvariant()).ToList();
            // The list keeps the hint's own commas, "or"s and line breaks; only the ways change.
            string Each(Func<string, string> name) => WayName().Replace(listed, m => name(m.Value.ToLowerInvariant()));
            return device switch
            {
                InputDevice.Keyboard => "Press " + Each(Arrow),
                InputDevice.Mouse => "Drag " + Each(way => way),
                InputDevice.Gamepad => "Press " + Each(way =>
                {
                    sprites.Add(UiSprites.PadDirection(way));
                    return $"<sprite={sprites.Count - 1}>";
                }),
                InputDevice.None => "Press " + Each(Arrow) + (ways.Count == 1 ? " or drag " + ways[0] : " or drag"),
                _ => match.Value,
            };
        });
        return new Worded(text, sprites);
    }

    /// <summary>
    /// Puts a hint from the strings tables in the words of the device: a language other than English marks its
    /// slides with a tag, "&lt;swipe=down&gt;" or "&lt;swipe=left,right,up&gt;", which takes the language's words
    /// for the device; English hints are worded from their own "Swipe" as above.
    /// </summary>
    public static Worded For(Texts.Texts texts, string hint, InputDevice device)
    {
        if (!hint.Contains("<swipe=", StringComparison.Ordinal))
        {
            return For(hint, device);
        }
        var sprites = new List<string>();
        var text = SwipeTag().Replace(hint, match =>
        {
            var ways = match.Groups["ways"].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            string List(Func<string, string> name)
            {
                var names = ways.Select(name).ToList();
                return names.Count == 1
                    ? names[0]
                    : texts.Format("slide.list", ("rest", string.Join(texts["slide.listComma"], names.Take(names.Count - 1))), ("last", names[^1]));
            }
            string Named(string way) => texts["slide.way." + way];
            return device switch
            {
                InputDevice.Keyboard => texts.Format("slide.press", ("ways", List(Arrow))),
                InputDevice.Mouse => texts.Format("slide.drag", ("ways", List(Named))),
                InputDevice.Gamepad => texts.Format("slide.press", ("ways", List(way =>
                {
                    sprites.Add(UiSprites.PadDirection(way));
                    return $"<sprite={sprites.Count - 1}>";
                }))),
                InputDevice.None => ways.Length == 1
                    ? texts.Format("slide.pressOrDragOne", ("ways", List(Arrow)), ("way", Named(ways[0])))
                    : texts.Format("slide.pressOrDrag", ("ways", List(Arrow))),
                _ => texts.Format("slide.swipe", ("ways", List(Named))),
            };
        });
        return new Worded(text, sprites);
    }

    private static string Arrow(string way) => way switch
    {
        "left" => "\u2190",
        "up" => "\u2191",
        "right" => "\u2192",
        _ => "\u2193",
    };

    [GeneratedRegex(@"\bSwipe (?<ways>(?:up|down|left|right)(?:(?:,\s*|\s+or\s+)(?:up|down|left|right))*)", RegexOptions.IgnoreCase)]
    private static partial Regex SwipePhrase();

    [GeneratedRegex("<swipe=(?<ways>[a-z, ]+)>")]
    private static partial Regex SwipeTag();

    [GeneratedRegex("up|down|left|right", RegexOptions.IgnoreCase)]
    private static partial Regex WayName();
}
