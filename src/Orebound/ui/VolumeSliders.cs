using Orebound.Flow.Settings;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>The two volume sliders of the settings panel, each with its reading in per cent; a change is stored and heard at once.</summary>
public sealed class VolumeSliders : Component
{
    public Slider? SoundSlider { get; set; }

    public TextLabel? SoundReading { get; set; }

    public Slider? MusicSlider { get; set; }

    public TextLabel? MusicReading { get; set; }

    /// <summary>"80 %": the volume in whole per cent, as the language writes a share.</summary>
    public static string Reading(Texts.Texts texts, float volume) =>
        texts.Format("settings.volumeReading", ("percent", (int)MathF.Round(volume * 100f)));

    protected internal override void Start()
    {
        Bind(SoundSlider, SoundReading, WorldGameSettingsHandler.SoundVolume, WorldGameSettingsHandler.SetSoundVolume);
        Bind(MusicSlider, MusicReading, WorldGameSettingsHandler.MusicVolume, WorldGameSettingsHandler.SetMusicVolume);
    }

    private static void Bind(Slider? slider, TextLabel? reading, float stored, Action<float> store)
    {
        if (slider is null)
        {
            return;
        }
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.SetValueWithoutNotify(stored);
        Show(reading, stored);
        slider.ValueChanged += value =>
        {
            // Whole per cent, so that the stored value reads back as the number on the screen.
            var rounded = MathF.Round(value * 100f) / 100f;
            store(rounded);
            Show(reading, rounded);
        };
    }

    private static void Show(TextLabel? reading, float volume)
    {
        if (reading is not null)
        {
            Wording.Of(reading, texts => Reading(texts, volume));
        }
    }
}
