using System.Globalization;
using System.Text;
using Orebound.Platform.Rendering;

namespace Orebound.Platform.Ui;

/// <summary>
/// The lines a label draws at one size: its runs broken at line breaks and, for a label that wraps, at spaces
/// so that each line fits the label's width; a word wider than a whole line (a name of one long word, a
/// path) breaks after the last letter that fits. Past a label's last line the text ends in an ellipsis. Widths are
/// in the size's units, as the renderer draws them. The renderer draws these lines and the interface's checks
/// measure them, so what is measured is what is drawn.
/// </summary>
public sealed class TextLayout
{
    /// <summary>A line's height as a share of the font size.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>An inline icon's width as a share of the font size.</summary>
    public const float IconWidth = 1.05f;

    private const string Ellipsis = "\u2026";

    /// <summary>
    /// How far a word may run past its line before it breaks, in the size's units: a size worked out to make a
    /// line exactly as wide as its label misses by a sliver, and a word that fits so must stay whole.
    /// </summary>
    private const float Overhang = 0.05f;

    private readonly List<List<TextPiece>> lines = [];
    // A label laid again at a new size (a breathing button) or with one figure changed keeps most of its words:
    // the lists and the texts of the last layout are used again, so laying out allocates next to nothing.
    private readonly Stack<List<TextPiece>> spareLines = new();
    private readonly List<string> lastTexts = [];
    private int nextText;
    private readonly List<float> widths = [];
    private readonly StringBuilder pending = new();
    private FontMetrics metrics = FontMetrics.Estimated;
    private Color? pendingColour;
    private float pendingWidth;
    private float lineWidth;
    // The width of the word being laid so far, from its first letter: it may run on over several runs and icons.
    private float wordWidth;

    public float Size { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>True when the text had more lines than the label may show and was cut short.</summary>
    public bool IsCut { get; private set; }

    public IReadOnlyList<TextPiece> Line(int index) => lines[index];

    public float LineWidth(int index) => widths[index];

    /// <summary>The widest line.</summary>
    public float Width => widths.Count == 0 ? 0f : widths.Max();

    /// <summary>From the top of the first line to the foot of the last.</summary>
    public float Height => lines.Count * Size * LineHeight;

    /// <summary>Lays the runs out; a wrap width of infinity breaks lines only where the text does, and no line limit is 0.</summary>
    public void Lay(IReadOnlyList<RichTextRun> runs, IReadOnlyList<string> sprites, FontMetrics font, float size, float wrapWidth, int maxLines)
    {
        metrics = font;
        Size = size;
        KeepLastTexts();
        widths.Clear();
        IsCut = false;
        wordWidth = 0f;
        StartLine();
        foreach (var run in runs)
        {
            if (run.IsSprite)
            {
                if (run.SpriteIndex < sprites.Count)
                {
                    var width = size * IconWidth;
                    BreakBefore(width, wrapWidth);
                    Flush();
                    Current.Add(new TextPiece("", run.Color, sprites[run.SpriteIndex], width));
                    lineWidth += width;
                    wordWidth += width;
                }
                continue;
            }
            var text = run.Text.AsSpan();
            var first = true;
            foreach (var paragraph in text.Split('\n'))
            {
                if (!first)
                {
                    EndLine();
                    StartLine();
                    wordWidth = 0f;
                }
                first = false;
                AddWords(text[paragraph], run.Color, wrapWidth);
            }
        }
        EndLine();
        if (maxLines > 0 && lines.Count > maxLines)
        {
            Cut(maxLines, wrapWidth);
        }
    }

    /// <summary>
    /// The box the letters of the lines cover when laid in a rectangle (pixels, y up) with the alignment: from
    /// the top of the first line's capitals to the foot of the last line's descenders.
    /// </summary>
    public UiRect InkBox(UiRect area, UiAlignment alignment)
    {
        if (lines.Count == 0)
        {
            return new UiRect(area.Center.X, area.Center.Y, 0f, 0f);
        }
        var top = area.Y + area.Height - (area.Height - Height) * (1f - alignment.Vertical());
        var width = Width;
        var left = area.X + (area.Width - width) * alignment.Horizontal();
        // Each line is a size tall under a tenth of a size of leading; the capitals stand under the font's ascent.
        var capTop = top - Size * (LineHeight - 1f) / 2f - Size * (metrics.AscentShare - metrics.CapHeightShare);
        var foot = top - Height + Size * (LineHeight - 1f) / 2f;
        return new UiRect(left, foot, width, capTop - foot);
    }

    private List<TextPiece> Current => lines[^1];

    private void StartLine()
    {
        lines.Add(spareLines.TryPop(out var spare) ? spare : []);
        lineWidth = 0f;
    }

    /// <summary>Notes the texts of the last layout, in order, and puts its lines aside empty for the next.</summary>
    private void KeepLastTexts()
    {
        lastTexts.Clear();
        nextText = 0;
        foreach (var line in lines)
        {
            foreach (var piece in line)
            {
                lastTexts.Add(piece.Text);
            }
            line.Clear();
            spareLines.Push(line);
        }
        lines.Clear();
    }

    /// <summary>The pending text as a string: the last layout's own where it had the same at this point.</summary>
    private string PendingText()
    {
        for (var i = nextText; i < lastTexts.Count; i++)
        {
            if (pending.Equals(lastTexts[i]))
            {
                nextText = i + 1;
                return lastTexts[i];
            }
        }
        return pending.ToString();
    }

    private void EndLine()
    {
        Flush();
        widths.Add(lineWidth);
    }

    private void AddWords(ReadOnlySpan<char> text, Color? colour, float wrapWidth)
    {
        if (pendingColour != colour)
        {
            Flush();
            pendingColour = colour;
        }
        var space = metrics.Width(" ", Size);
        // A word of one or two letters that ends the words (a key's name, as in "press R") does not stand on a
        // line alone: the word before it goes down with it.
        var lastStart = text.LastIndexOf(' ') + 1;
        var lastWidth = lastStart > 0 && text.Length - lastStart is > 0 and <= 2 ? space + metrics.Width(text[lastStart..], Size) : 0f;
        var first = true;
        foreach (var range in text.Split(' '))
        {
            var word = text[range];
            var width = metrics.Width(word, Size);
            var keptWith = range.End.Value == lastStart - 1 && width + lastWidth <= wrapWidth ? lastWidth : 0f;
            // The first word of a run goes on with the run before it, which ended without a space.
            if (!first)
            {
                if (lineWidth + space + width + keptWith > wrapWidth && lineWidth > 0f)
                {
                    EndLine();
                    StartLine();
                }
                else
                {
                    Append(" ", space);
                }
                wordWidth = 0f;
            }
            first = false;
            AppendWord(word, width, wrapWidth);
        }
    }

    /// <summary>
    /// Adds a word, or the part of one that this run holds. Only a word wider than a whole line breaks, after the
    /// last letter that still fits; one that would fit a line of its own is laid whole, as ever.
    /// </summary>
    private void AppendWord(ReadOnlySpan<char> word, float width, float wrapWidth)
    {
        var continues = wordWidth > 0f;
        wordWidth += width;
        var room = wrapWidth + Overhang;
        if (wordWidth <= room || lineWidth + width <= room)
        {
            Append(word, width);
            return;
        }
        // Marks that open this part belong to the letter that ended the last one, so they stay on its line.
        var marks = continues ? LeadingMarks(word) : 0;
        while (true)
        {
            var (fit, fitWidth) = Fitting(word, marks, room - lineWidth);
            if (fit == 0 && lineWidth <= 0f)
            {
                // Not even one letter fits an empty line: it stands there alone.
                fit = StringInfo.GetNextTextElementLength(word);
                fitWidth = metrics.Width(word[..fit], Size);
            }
            Append(word[..fit], fitWidth);
            word = word[fit..];
            if (word.IsEmpty)
            {
                return;
            }
            EndLine();
            StartLine();
            marks = 0;
        }
    }

    /// <summary>The most letters from the word's start, kept whole with their marks, that fit the room, and their width; at least the first marks.</summary>
    private (int Length, float Width) Fitting(ReadOnlySpan<char> word, int least, float room)
    {
        var length = least;
        var width = metrics.Width(word[..least], Size);
        while (length < word.Length)
        {
            var next = length + StringInfo.GetNextTextElementLength(word[length..]);
            var nextWidth = metrics.Width(word[..next], Size);
            if (nextWidth > room)
            {
                break;
            }
            (length, width) = (next, nextWidth);
        }
        return (length, width);
    }

    private static int LeadingMarks(ReadOnlySpan<char> text)
    {
        var count = 0;
        while (count < text.Length && CharUnicodeInfo.GetUnicodeCategory(text[count])
            is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
        {
            count++;
        }
        return count;
    }

    private void BreakBefore(float width, float wrapWidth)
    {
        if (lineWidth + width > wrapWidth && lineWidth > 0f)
        {
            EndLine();
            StartLine();
        }
    }

    private void Append(ReadOnlySpan<char> text, float width)
    {
        pending.Append(text);
        pendingWidth += width;
        lineWidth += width;
    }

    private void Flush()
    {
        if (pending.Length > 0)
        {
            Current.Add(new TextPiece(PendingText(), pendingColour, null, pendingWidth));
        }
        pending.Clear();
        pendingWidth = 0f;
    }

    /// <summary>Keeps the first lines and ends the last kept one in an ellipsis, dropping letters until it fits.</summary>
    private void Cut(int maxLines, float wrapWidth)
    {
        IsCut = true;
        for (var i = maxLines; i < lines.Count; i++)
        {
            lines[i].Clear();
            spareLines.Push(lines[i]);
        }
        lines.RemoveRange(maxLines, lines.Count - maxLines);
        widths.RemoveRange(maxLines, widths.Count - maxLines);
        var line = lines[^1];
        var ellipsis = metrics.Width(Ellipsis, Size);
        var width = widths[^1];
        while (line.Count > 0 && width + ellipsis > wrapWidth)
        {
            var last = line[^1];
            if (last.Sprite is not null || last.Text.Length <= 1)
            {
                line.RemoveAt(line.Count - 1);
                width -= last.Width;
                continue;
            }
            var shorter = last.Text[..LastLetterStart(last.Text)].TrimEnd();
            var shorterWidth = metrics.Width(shorter, Size);
            width -= last.Width - shorterWidth;
            line[^1] = last with { Text = shorter, Width = shorterWidth };
        }
        var colour = line.Count > 0 ? line[^1].Colour : null;
        line.Add(new TextPiece(Ellipsis, colour, null, ellipsis));
        widths[^1] = width + ellipsis;
    }

    /// <summary>Where the text's last letter starts, with its marks and both halves of a pair.</summary>
    private static int LastLetterStart(string text)
    {
        var start = 0;
        for (var next = 0; next < text.Length; next += StringInfo.GetNextTextElementLength(text.AsSpan(next)))
        {
            start = next;
        }
        return start;
    }
}
