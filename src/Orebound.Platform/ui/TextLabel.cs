namespace Orebound.Platform.Ui;

/// <summary>A line (or a few) of text in its rectangle, with optional colour tags and inline icons.</summary>
public sealed class TextLabel : Graphic
{
    private string text = "";
    private IReadOnlyList<RichTextRun>? runs;
    private bool richTextEnabled = true;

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

    /// <summary>The icons that &lt;sprite=N&gt; shows, by index.</summary>
    public IReadOnlyList<string> InlineSprites { get; set; } = [];

    public IReadOnlyList<RichTextRun> Runs =>
        runs ??= richTextEnabled ? RichText.Parse(text) : [new RichTextRun(text, null)];
}
