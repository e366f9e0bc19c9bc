using Orebound.Flow.Settings;
using Orebound.Platform.Haptics;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Services.Haptics;

/// <summary>
/// The device's vibration feedback: a preset by kind, or the designer's clip for that kind when one is set.
/// Nothing plays while haptics are off in the player settings.
/// </summary>
public sealed class HapticManager : SingletonComponent<HapticManager>
{
    private readonly List<Button> buttons = [];
    private readonly List<Toggle> toggles = [];

    /// <summary>The clip table as the designer set it, one row per kind.</summary>
    public HapticType[] AllHaptics { get; set; } = [];

    /// <summary>Asks for a vibration of the given kind.</summary>
    public static void PlayHaptic(HapticPreset type)
    {
        var host = GameHost.Current;
        var state = host.RunState<HapticState>();
        if (!state.IsActive || !WorldGameSettingsHandler.IsHapticEnabled)
        {
            return;
        }
        var device = host.HapticsDevice();
        // A request before any manager was made finds no table and plays the preset.
        if (state.HapticDict is { } table && table.TryGetValue(type, out var clip))
        {
            device.PlayClip(clip, type, loop: false);
        }
        else
        {
            device.PlayPreset(type);
        }
    }

    public static void SetHapticActiveStatus(bool status) => GameHost.Current.RunState<HapticState>().IsActive = status;

    /// <summary>The selection feedback of a button press.</summary>
    public void OnButtonPressed() => PlayHaptic(HapticPreset.Selection);

    /// <summary>The selection feedback of a toggle change; the new value does not matter.</summary>
    public void OnButtonPressed(bool value) => PlayHaptic(HapticPreset.Selection);

    /// <summary>
    /// Gives every button and toggle under the object, inactive ones included, the selection feedback.
    /// Buttons and toggles made later get none.
    /// </summary>
    public void AddButtonHaptics(SceneObject root)
    {
        var foundButtons = new List<Button>();
        root.GetComponentsInChildren(foundButtons, includeInactive: true);
        foreach (var button in foundButtons)
        {
            button.Clicked += OnButtonPressed;
        }
        buttons.AddRange(foundButtons);
        var foundToggles = new List<Toggle>();
        root.GetComponentsInChildren(foundToggles, includeInactive: true);
        foreach (var toggle in foundToggles)
        {
            toggle.ValueChanged += OnButtonPressed;
        }
        toggles.AddRange(foundToggles);
    }

    /// <summary>Every button and toggle of the interface gives the selection feedback.</summary>
    protected internal override void Start()
    {
        if (UICanvasManager.Instance is { } screens)
        {
            AddButtonHaptics(screens.SceneObject);
        }
    }

    protected internal override void OnDestroy()
    {
        foreach (var button in buttons)
        {
            button.Clicked -= OnButtonPressed;
        }
        foreach (var toggle in toggles)
        {
            toggle.ValueChanged -= OnButtonPressed;
        }
    }

    protected internal override void Awake()
    {
        if (!Register())
        {
            return;
        }
        var table = new Dictionary<HapticPreset, HapticClip>();
        var device = Host.HapticsDevice();
        foreach (var row in AllHaptics)
        {
            device.Preload(row.Clip);
            // A kind listed twice keeps its first clip.
            table.TryAdd(row.Type, row.Clip);
        }
        Host.RunState<HapticState>().HapticDict = table;
    }

    /// <summary>One row of the clip table: a kind and the clip played for it.</summary>
    public sealed class HapticType(HapticPreset type, HapticClip clip)
    {
        public HapticPreset Type { get; } = type;

        public HapticClip Clip { get; } = clip;
    }
}
