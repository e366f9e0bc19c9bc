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

    /// <summary>Each row's keys with the column each starts at and how many it spans.</summary>
    private static readonly (string Label, int Column, int Span)[][] Layout =
    [
        Letters("1234567890"),
        Letters("QWERTYUIOP"),
        Letters("ASDFGHJKL'"),
        Letters("ZXCVBNM-.!"),
        [(CaseKey, 0, 2), (SpaceKey, 2, 4), (DeleteKey, 6, 2), (DoneKey, 8, 2)],
    ];

    private readonly List<(Button Button, TextLabel Label)[]> keys = [];
    private RectTransform? ring;
    private SceneObject? panel;
    private bool upper = true;

    /// <summary>The row and the key in it under the ring; row 0 at the top.</summary>
    public (int Row, int Key) At { get; private set; } = (1, 0);

    public bool IsShown => panel?.ActiveSelf == true;

    /// <summary>True while letters come out in capitals.</summary>
    public bool Upper => upper;

    /// <summary>Raised with what a key typed: a character, or a space.</summary>
    public event Action<string>? Typed;

    public event Action? Deleted;

    public event Action? Done;

    /// <summary>The label of the key under the ring, as it types now.</summary>
    public string FocusedLabel => keys[At.Row][At.Key].Label.Text;

    /// <summary>Builds the keyboard hidden, its middle at <paramref name="position"/> from the bottom of the parent.</summary>
    public static PadKeyboard Build(Transform parent, Vector2 position)
    {
        var size = new Vector2(Columns * (KeyWidth + Gap) + 40, Layout.Length * (KeyHeight + Gap) + 110);
        var back = UiKit.Image(parent, "PadKeyboard", LevelsPalette.Card, position, size, UiKit.Bottom, cornerRadius: 36);
        back.RaycastTarget = true;
        // A landscape screen's column is a little narrower than the keys.
        Reflow.On(back.SceneObject, fit => back.Transform.LocalScale = Vector3.One * (fit.IsLandscape ? 0.9f : 1f));
        var keyboard = back.SceneObject.AddComponent<PadKeyboard>();
        keyboard.panel = back.SceneObject;
        keyboard.ring = MenuKit.Ring(back.Transform, Vector2.Zero, new Vector2(KeyWidth, KeyHeight)).GetComponent<RectTransform>();
        keyboard.ring!.SceneObject.SetActive(true);
        var top = size.Y / 2 - 40 - KeyHeight / 2;
        for (var row = 0; row < Layout.Length; row++)
        {
            var made = new (Button, TextLabel)[Layout[row].Length];
            for (var k = 0; k < Layout[row].Length; k++)
            {
                var (label, column, span) = Layout[row][k];
                var (at, keySize) = Place(row, column, span, top);
                var colour = label == DoneKey ? LevelsPalette.Gold : ScreenPalette.Button;
                var pressed = (row, k);
                var (button, text) = LevelsKit.LabelButton(back.Transform, "Key " + label, label, colour, at, keySize, fontSize: label.Length > 1 ? 32 : 44);
                button.Clicked += () => keyboard.Press(pressed);
                made[k] = (button, text);
            }
            keyboard.keys.Add(made);
        }
        var help = LevelsKit.Text(back.Transform, "Help", "", 30, ScreenPalette.TextDim, new Vector2(0, 26), new Vector2(size.X - 40, 40), UiKit.Bottom);
        help.GrowsWithinWidth = true;
        MenuKit.KeyWords(help, "", "keyboard.helpPad");
        back.SceneObject.SetActive(false);
        return keyboard;
    }

    /// <summary>Shows the keys for going on with the text, the ring on the first letter.</summary>
    public void Show(string text)
    {
        At = (1, 0);
        panel?.SetActive(true);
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

    /// <summary>Moves the ring by one key (x right, y up), staying inside; up and down keep to the column.</summary>
    public void Steer(int x, int y)
    {
        var (row, key) = At;
        if (y != 0)
        {
            var (_, column, span) = Layout[row][key];
            var middle = column + span / 2;
            row = Math.Clamp(row - Math.Sign(y), 0, Layout.Length - 1);
            key = Array.FindIndex(Layout[row], k => middle >= k.Column && middle < k.Column + k.Span);
        }
        key = Math.Clamp(key + Math.Sign(x), 0, Layout[row].Length - 1);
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
        var label = Layout[pressed.Row][pressed.Key].Label;
        switch (label)
        {
            case CaseKey:
                upper = !upper;
                Relabel();
                break;
            case SpaceKey:
                Typed?.Invoke(" ");
                break;
            case DeleteKey:
                Deleted?.Invoke();
                break;
            case DoneKey:
                Done?.Invoke();
                break;
            default:
                Typed?.Invoke(upper ? label : label.ToLowerInvariant());
                break;
        }
    }

    /// <summary>A key that does more than type, named in the language spoken ("SPACE", "LEERZEICHEN").</summary>
    private string Spoken(string key) => Texts.Texts.Of(Host).Find("keyboard." + key) ?? key;

    private void Relabel()
    {
        for (var row = 0; row < Layout.Length; row++)
        {
            for (var k = 0; k < Layout[row].Length; k++)
            {
                var label = Layout[row][k].Label;
                keys[row][k].Label.Text = label.Length == 1 ? (upper ? label : label.ToLowerInvariant()) : Spoken(label);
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

    private static (Vector2 At, Vector2 Size) Place(int row, int column, int span, float top)
    {
        var width = span * (KeyWidth + Gap) - Gap;
        var left = -Columns * (KeyWidth + Gap) / 2 + Gap / 2;
        return (new Vector2(left + column * (KeyWidth + Gap) + width / 2, top - row * (KeyHeight + Gap)), new Vector2(width, KeyHeight));
    }

    private static (string, int, int)[] Letters(string row) => [.. row.Select((c, i) => (c.ToString(), i, 1))];
}
