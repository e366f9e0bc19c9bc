using System.Numerics;
using Orebound.Content.Screens;
using Orebound.Flow.Settings;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Custom.Screens;

/// <summary>
/// The keys on the screen for typing a name without a keyboard: the pad's d-pad or stick moves a ring over
/// them and A presses the one under it (X deletes, Y types a space, Start is done); a click or a finger
/// presses a key directly. Letters start a word in capitals and go on in small ones; the case key swaps them.
/// A language with letters of its own has a tab key beside the case key that turns to them and back.
/// </summary>
public sealed class PadKeyboard : Component
{
    public const string CaseKey = "Aa";
    public const string SpaceKey = "SPACE";
    public const string DeleteKey = "DEL";
    public const string DoneKey = "DONE";
    public const int Columns = 10;

    private const float KeyWidth = 96f;
    private const float KeyHeight = 86f;
    private const float Gap = 8f;
    private const float PressedScale = 0.88f;
    private const float PressSeconds = 0.12f;
    private const int Rows = 5;

    private static readonly Vector2 Size = new(Columns * (KeyWidth + Gap) + 40, Rows * (KeyHeight + Gap) + 110);

    private enum Kind { Letter, Case, Tab, Space, Delete, Done }

    /// <summary>A key as laid: what it shows, what it does, the column it starts at and how many it spans.</summary>
    private readonly record struct Key(string Label, Kind Kind, int Column, int Span);

    private Key[][] layout = [];
    private (Button Button, TextLabel Label)[][] keys = [];
    private IReadOnlyList<PadKeyboardPage> pages = [];
    private string? pagesOf;
    private int pageAt;
    private SceneObject? page;
    private RectTransform? ring;
    private SceneObject? panel;
    private bool upper = true;

    /// <summary>The row and the key in it under the ring; row 0 at the top.</summary>
    public (int Row, int Key) At { get; private set; } = (1, 0);

    public bool IsShown => panel?.ActiveSelf == true;

    /// <summary>True while letters come out in capitals.</summary>
    public bool Upper => upper;

    /// <summary>The name on the tab of the page shown: "ABC", "АБВ", or the first of a language's own letters.</summary>
    public string Page => pages.Count == 0 ? "" : pages[pageAt].Tab;

    /// <summary>Raised with what a key typed: a character, or a space.</summary>
    public event Action<string>? Typed;

    public event Action? Deleted;

    public event Action? Done;

    /// <summary>The label of the key under the ring, as it types now.</summary>
    public string FocusedLabel => keys[At.Row][At.Key].Label.Text;

    /// <summary>Builds the keyboard hidden, its middle at <paramref name="position"/> from the bottom of the parent.</summary>
    public static PadKeyboard Build(Transform parent, Vector2 position)
    {
        var back = UiKit.Image(parent, "PadKeyboard", LevelsPalette.Card, position, Size, UiKit.Bottom, cornerRadius: 36);
        back.RaycastTarget = true;
        // A landscape screen's column is a little narrower than the keys.
        Reflow.On(back.SceneObject, fit => back.Transform.LocalScale = Vector3.One * (fit.IsLandscape ? 0.9f : 1f));
        var keyboard = back.SceneObject.AddComponent<PadKeyboard>();
        keyboard.panel = back.SceneObject;
        keyboard.ring = MenuKit.Ring(back.Transform, Vector2.Zero, new Vector2(KeyWidth, KeyHeight)).GetComponent<RectTransform>();
        keyboard.ring!.SceneObject.SetActive(true);
        var help = LevelsKit.Text(back.Transform, "Help", "", 30, ScreenPalette.TextDim, new Vector2(0, 26), new Vector2(Size.X - 40, 40), UiKit.Bottom);
        help.GrowsWithinWidth = true;
        MenuKit.KeyWords(help, "", "keyboard.helpPad");
        keyboard.Turn(0);
        back.SceneObject.SetActive(false);
        return keyboard;
    }

    /// <summary>Shows the keys for going on with the text: the language's first page, the ring on its first letter.</summary>
    public void Show(string text)
    {
        At = (1, 0);
        panel?.SetActive(true);
        Turn(0);
        Follow(text);
        PlaceRing();
    }

    /// <summary>Takes the case from the text as it stands: capitals to start a word, small letters inside one.</summary>
    public void Follow(string text)
    {
        upper = text.Length == 0 || text[^1] == ' ';
        Relabel();
    }

    public void Hide() => panel?.SetActive(false);

    /// <summary>
    /// Moves the ring by one key (x right, y up), staying inside; up and down keep to the column, over a
    /// blank row to the next with keys, and onto the nearest key where a row is short.
    /// </summary>
    public void Steer(int x, int y)
    {
        var (row, key) = At;
        if (y != 0)
        {
            var from = layout[row][key];
            var middle = from.Column + from.Span / 2;
            var next = row - Math.Sign(y);
            while (next is >= 0 and < Rows && layout[next].Length == 0)
            {
                next -= Math.Sign(y);
            }
            if (next is >= 0 and < Rows)
            {
                row = next;
                key = Nearest(layout[row], middle);
            }
        }
        key = Math.Clamp(key + Math.Sign(x), 0, layout[row].Length - 1);
        At = (row, key);
        PlaceRing();
    }

    /// <summary>Presses the key under the ring.</summary>
    public void Choose() => Press(At);

    private void Press((int Row, int Key) pressed)
    {
        At = pressed;
        PlaceRing();
        // The key gives a little under the press, as a pad has no pointer to show it pressed.
        if (!WorldGameSettingsHandler.IsReducedMotion)
        {
            var key = keys[pressed.Row][pressed.Key].Button.Transform;
            key.LocalScale = Vector3.One * PressedScale;
            Host.Tweens.Scale(key, 1f, PressSeconds);
        }
        var (label, kind, _, _) = layout[pressed.Row][pressed.Key];
        switch (kind)
        {
            case Kind.Case:
                upper = !upper;
                Relabel();
                break;
            case Kind.Tab:
                // The ring stays on the tab, which every page has in the same place.
                Turn((pageAt + 1) % pages.Count);
                Relabel();
                PlaceRing();
                break;
            case Kind.Space:
                Typed?.Invoke(" ");
                break;
            case Kind.Delete:
                Deleted?.Invoke();
                break;
            case Kind.Done:
                Done?.Invoke();
                break;
            default:
                Typed?.Invoke(upper ? label : label.ToLowerInvariant());
                break;
        }
    }

    /// <summary>Lays the keys of the page, first taking the pages of the language spoken if it has changed.</summary>
    private void Turn(int index)
    {
        var code = Texts.Texts.Of(Host).Language.Code;
        if (code == pagesOf && index == pageAt)
        {
            return;
        }
        if (code != pagesOf)
        {
            pages = PadKeyboardPages.Of(code);
            pagesOf = code;
            index = 0;
        }
        pageAt = index;
        if (page is not null)
        {
            page.SetActive(false);
            page.Destroy();
        }
        var shown = pages[pageAt];
        var tab = pages.Count > 1 ? pages[(pageAt + 1) % pages.Count].Tab : null;
        layout = Lay(shown, tab);
        var columns = layout.Max(row => row.Sum(key => key.Span));
        var holder = UiKit.Fill(panel!.Transform, "Keys");
        page = holder.SceneObject;
        var top = Size.Y / 2 - 40 - KeyHeight / 2;
        keys = new (Button, TextLabel)[Rows][];
        for (var row = 0; row < Rows; row++)
        {
            keys[row] = new (Button, TextLabel)[layout[row].Length];
            for (var k = 0; k < layout[row].Length; k++)
            {
                var (label, kind, column, span) = layout[row][k];
                var (at, keySize) = Place(row, column, span, columns, top);
                var colour = kind == Kind.Done ? LevelsPalette.Gold : ScreenPalette.Button;
                var pressed = (row, k);
                var made = LevelsKit.LabelButton(holder.Transform, "Key " + label, label, colour, at, keySize, fontSize: kind == Kind.Letter ? 44 : 32);
                made.Button.Clicked += () => Press(pressed);
                keys[row][k] = made;
            }
        }
    }

    /// <summary>The page's four rows of letters and the row of keys that do more than type under them.</summary>
    private static Key[][] Lay(PadKeyboardPage shown, string? tab)
    {
        var rows = shown.Rows.Select(row => row.Select((c, i) => new Key(c.ToString(), Kind.Letter, i, 1)).ToArray()).ToList();
        var columns = rows.Max(row => row.Length);
        Key[] controls = tab is null
            ? [new(CaseKey, Kind.Case, 0, 2), new(SpaceKey, Kind.Space, 2, columns - 6), new(DeleteKey, Kind.Delete, columns - 4, 2), new(DoneKey, Kind.Done, columns - 2, 2)]
            : [new(CaseKey, Kind.Case, 0, 2), new(tab, Kind.Tab, 2, 2), new(SpaceKey, Kind.Space, 4, columns - 8), new(DeleteKey, Kind.Delete, columns - 4, 2), new(DoneKey, Kind.Done, columns - 2, 2)];
        return [.. rows, controls];
    }

    /// <summary>The key over the column, or the one nearest it where the row stops short.</summary>
    private static int Nearest(Key[] row, int column)
    {
        var over = Array.FindIndex(row, k => column >= k.Column && column < k.Column + k.Span);
        return over >= 0 ? over : row.Length - 1;
    }

    /// <summary>A key that does more than type, named in the language spoken ("SPACE", "LEERZEICHEN").</summary>
    private string Spoken(string key) => Texts.Texts.Of(Host).Find("keyboard." + key) ?? key;

    private void Relabel()
    {
        for (var row = 0; row < Rows; row++)
        {
            for (var k = 0; k < layout[row].Length; k++)
            {
                var (label, kind, _, _) = layout[row][k];
                keys[row][k].Label.Text = kind switch
                {
                    Kind.Letter => upper ? label : label.ToLowerInvariant(),
                    Kind.Tab => label,
                    _ => Spoken(label),
                };
            }
        }
    }

    private void PlaceRing()
    {
        if (ring is null)
        {
            return;
        }
        var rect = keys[At.Row][At.Key].Button.GetComponent<RectTransform>()!;
        ring.AnchoredPosition = rect.AnchoredPosition;
        ring.SizeDelta = rect.SizeDelta + new Vector2(18, 18);
    }

    /// <summary>Where a key goes: the keys share the panel's width, so a page of more columns has narrower keys.</summary>
    private static (Vector2 At, Vector2 Size) Place(int row, int column, int span, int columns, float top)
    {
        var pitch = Columns * (KeyWidth + Gap) / columns;
        var width = span * pitch - Gap;
        var left = -Columns * (KeyWidth + Gap) / 2 + Gap / 2;
        return (new Vector2(left + column * pitch + width / 2, top - row * (KeyHeight + Gap)), new Vector2(width, KeyHeight));
    }
}
