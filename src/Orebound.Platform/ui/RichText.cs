using System.Globalization;
using Orebound.Platform.Rendering;

namespace Orebound.Platform.Ui;

/// <summary>
/// Reads the markup of a label: &lt;color=NAME or #hex&gt; … &lt;/color&gt; (nestable) and &lt;sprite=N&gt; for
/// the label's N-th inline icon; &lt;lt&gt; is a "&lt;" that begins nothing, which is how <see cref="Escape"/> writes
/// text from outside the game. Any other tag, or a tag that does not parse, stays as written.
/// </summary>
public static class RichText
{
    /// <summary>What a "&lt;" of text from outside the game is written as, so that no markup starts there.</summary>
    private const string LessThan = "<lt>";

    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new(1f, 0f, 0f),
        ["green"] = new(0f, 1f, 0f),
        ["blue"] = new(0f, 0f, 1f),
        ["yellow"] = new(1f, 0.92f, 0.016f),
        ["orange"] = new(1f, 0.5f, 0f),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
    };

    public static IReadOnlyList<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        var colors = new Stack<Color>();
        var pending = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                pending.Append(text[i]);
                i++;
                continue;
            }
            var tag = text.Substring(i + 1, close - i - 1);
            if (tag == LessThan[1..^1])
            {
                pending.Append('<');
            }
            else if (TryColorTag(tag, out var color))
            {
                Flush();
                colors.Push(color);
            }
            else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0)
            {
                Flush();
                colors.Pop();
            }
            else if (TrySpriteTag(tag, out var index))
            {
                Flush();
                runs.Add(new RichTextRun("", colors.Count > 0 ? colors.Peek() : null, index));
            }
            else
            {
                pending.Append(text, i, close - i + 1);
            }
            i = close + 1;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (pending.Length == 0)
            {
                return;
            }
            runs.Add(new RichTextRun(pending.ToString(), colors.Count > 0 ? colors.Peek() : null));
            pending.Clear();
        }
    }

    /// <summary>
    /// Text from outside the game (a level's name, a file's fault, the system's reason) as a label shows the
    /// letters it has: every "&lt;" is written so that it begins no tag.
    /// </summary>
    public static string Escape(string text) => text.Replace("<", LessThan, StringComparison.Ordinal);

    /// <summary>The text without its markup, icons left out.</summary>
    public static string PlainText(string text) =>
        string.Concat(Parse(text).Where(static r => !r.IsSprite).Select(static r => r.Text));

    private static bool TryColorTag(string tag, out Color color)
    {
        color = default;
        if (!tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        var value = tag["color=".Length..].Trim('"', '\'');
        if (NamedColors.TryGetValue(value, out color))
        {
            return true;
        }
        var digits = value.StartsWith('#') ? value[1..] : "";
        if ((digits.Length == 6 || digits.Length == 8) && uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
        {
            color = Color.FromHex(value);
            return true;
        }
        return false;
    }

    private static bool TrySpriteTag(string tag, out int index)
    {
        index = -1;
        string? value = null;
        if (tag.StartsWith("sprite=", StringComparison.OrdinalIgnoreCase))
        {
            value = tag["sprite=".Length..];
        }
        else if (tag.StartsWith("sprite index=", StringComparison.OrdinalIgnoreCase))
        {
            value = tag["sprite index=".Length..];
        }
        return value is not null
            && int.TryParse(value.Trim('"', '\''), NumberStyles.None, CultureInfo.InvariantCulture, out index);
    }
}
