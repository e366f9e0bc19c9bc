namespace Orebound.Platform.Ui;

/// <summary>
/// A line (or a few) of text in its rectangle, with optional colour tags and inline icons. Its font size is
/// in reference units and grows with the player's text size; a label that wraps breaks its lines at spaces
/// (and a word wider than itself inside the word) to fit its width, and may be kept to a number of lines.
/// </summary>
public sealed class TextLabel : Graphic
{
    private readonly TextLayout layout = new();
    private readonly TextLayout measure = new();
    private (IReadOnlyList<RichTextRun>? Runs, FontMetrics? Font, float Size, float Room, int Sprites) fittedFor;
    private float fitted;
    private string text = "";
    private IReadOnlyList<RichTextRun>? runs;
    private bool richTextEnabled = true;
    private (IReadOnlyList<RichTextRun>? Runs, FontMetrics? Font, float Size, float Width, int MaxLines, int Sprites) laidFor;

    public TextLabel()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        get => text;
        set
        {
            if (text == value)
            {
                return;
            }
            text = value ?? "";
            runs = null;
        }
    }

    /// <summary>Font size in reference units.</summary>
    public float FontSize { get; set; } = 48f;

    public UiAlignment Alignment { get; set; } = UiAlignment.Center;

    /// <summary>False shows the markup as written.</summary>
    public bool RichTextEnabled
    {
        get => richTextEnabled;
        set
        {
            richTextEnabled = value;
            runs = null;
        }
    }

    /// <summary>Break lines at spaces, and a word wider than the label inside it, so that no line is wider than the label.</summary>
    public bool Wrap { get; set; }

    /// <summary>The most lines shown; a longer text ends in an ellipsis. 0 shows every line.</summary>
    public int MaxLines { get; set; }

    /// <summary>The label's height follows its text at every layout: as many lines as it breaks into.</summary>
    public bool SizesToText { get; set; }

    /// <summary>
    /// The player's text size grows the label only as far as its width allows, for a label in a tight spot;
    /// it is never drawn smaller than its own size.
    /// </summary>
    public bool GrowsWithinWidth { get; set; }

    /// <summary>The font size on the screen, in pixels: the size grown by the player's text size, times the canvas's scale.</summary>
    public float PixelSize
    {
        get
        {
            var scale = Transform.LossyScale.Y;
            var grown = ScreenFit.GrownText(FontSize, UiSystem.For(Host).TextScale);
            if (GrowsWithinWidth && grown > FontSize)
            {
                grown = Fitted(grown, scale);
            }
            return grown * scale;
        }
    }

    /// <summary>The icons that &lt;sprite=N&gt; shows, by index.</summary>
    public IReadOnlyList<string> InlineSprites { get; set; } = [];

    public IReadOnlyList<RichTextRun> Runs =>
        runs ??= richTextEnabled ? RichText.Parse(text) : [new RichTextRun(text, null)];

    /// <summary>The lines as drawn on the screen now, in pixels; laid out again only when something they depend on changed.</summary>
    public TextLayout Lines()
    {
        var font = UiSystem.For(Host).Font;
        var size = PixelSize;
        var width = Wrap || MaxLines > 0 ? Rect.ScreenRect.Width : float.PositiveInfinity;
        var key = (Runs, font, size, width, MaxLines, InlineSprites.Count);
        if (key != laidFor)
        {
            laidFor = key;
            layout.Lay(key.Runs, InlineSprites, font, size, width, MaxLines);
        }
        return layout;
    }

    /// <summary>The grown size cut down to what the label's width holds, worked out again only when that changes.</summary>
    private float Fitted(float grown, float scale)
    {
        var font = UiSystem.For(Host).Font;
        var room = Rect.ScreenRect.Width;
        var key = (Runs, font, grown * scale, room, InlineSprites.Count);
        if (key != fittedFor)
        {
            fittedFor = key;
            measure.Lay(key.Runs, InlineSprites, font, grown * scale, float.PositiveInfinity, 0);
            var widest = measure.Width;
            fitted = widest > room && widest > 0f ? MathF.Max(FontSize, grown * room / widest) : grown;
        }
        return fitted;
    }

    /// <summary>Makes the label as tall as its lines, in reference units; a label that does not size to its text stays as it is.</summary>
    internal void FitHeight()
    {
        if (!SizesToText || Transform.LossyScale.Y <= 0f)
        {
            return;
        }
        var rect = Rect;
        var height = Lines().Height / Transform.LossyScale.Y;
        var grow = height - rect.Size.Y;
        if (MathF.Abs(grow) > 0.01f)
        {
            rect.SizeDelta += new System.Numerics.Vector2(0f, grow);
        }
    }

    /// <summary>Where the letters stand on the screen, in pixels (y up).</summary>
    public UiRect InkRect => Lines().InkBox(Rect.ScreenRect, Alignment);
}
