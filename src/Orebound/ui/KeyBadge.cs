using Orebound.Controls;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;
using Orebound.Texts;

namespace Orebound.Ui;

/// <summary>
/// The small label on a button that names its key, or its pad button once the player uses a pad (in the
/// pad button's colour, marked as the pad's make marks it); on a touch screen there is no key to name and the badge hides unless it has words for
/// touch, and so does a badge with no name for the device in use (a line of key help that has nothing to say
/// to the mouse). Each name is read through the strings tables, so a sentence of help is given by its name
/// and speaks the chosen language; a key's own mark ("Esc", "Q") is no name there and shows as it is.
/// </summary>
public sealed class KeyBadge : Component
{
    private InputDevice? shown;
    private PadFamily shownFamily;
    private int shownVersion;

    public TextLabel? Caption { get; set; }

    public Image? Back { get; set; }

    public string KeyName { get; set; } = "";

    public string PadName { get; set; } = "";

    /// <summary>What shows after a mouse press; by default the key's name.</summary>
    public string? MouseName { get; set; }

    /// <summary>What shows on a touch screen; by default nothing, and the badge hides.</summary>
    public string TouchName { get; set; } = "";

    public Color KeyColour { get; set; } = Color.White;

    public Color PadColour { get; set; } = Color.White;

    /// <summary>What fills the names' placeholders.</summary>
    public (string Name, object Value)[] Values { get; set; } = [];

    /// <summary>A count the names' texts take their plural form for, as "{count}".</summary>
    public long? Count { get; set; }

    /// <summary>
    /// Gives the line the words named after the way on, one text for each device: the way's name with "Keys",
    /// "Pad", "Click" or "Tap" after it.
    /// </summary>
    public void RewordFor(string way, (string Name, object Value)[]? values = null) =>
        Reword(way + "Keys", way + "Pad", way + "Click", way + "Tap", values);

    /// <summary>Gives the line new words for every device and shows those of the device in use at the next frame.</summary>
    public void Reword(string keys, string pad, string? mouse, string touch, (string Name, object Value)[]? values = null, long? count = null)
    {
        KeyName = keys;
        PadName = pad;
        MouseName = mouse;
        TouchName = touch;
        Values = values ?? [];
        Count = count;
        shown = null;
    }

    protected internal override void Update()
    {
        var controls = GameControls.For(Host);
        var device = controls.LastDevice;
        var texts = Texts.Texts.Of(Host);
        if (device == shown && controls.PadFamily == shownFamily && texts.Version == shownVersion)
        {
            return;
        }
        (shown, shownFamily, shownVersion) = (device, controls.PadFamily, texts.Version);
        var pad = device == InputDevice.Gamepad;
        var name = device switch
        {
            InputDevice.Gamepad => PadGlyphs.Translate(Words(texts, PadName), shownFamily),
            InputDevice.Mouse => Words(texts, MouseName ?? KeyName),
            InputDevice.Touch => Words(texts, TouchName),
            _ => Words(texts, KeyName),
        };
        // The graphics hide rather than the object, so the badge goes on watching the device and shows again.
        var shows = name.Length > 0;
        if (Caption is not null)
        {
            Caption.Text = name;
            Caption.Enabled = shows;
        }
        if (Back is not null)
        {
            Back.Color = pad ? PadColour : KeyColour;
            Back.Enabled = shows;
        }
    }

    private string Words(Texts.Texts texts, string name) => name.Length == 0
        ? ""
        : Count is { } count ? texts.Count(name, count, Values) : texts.Format(name, Values);
}
