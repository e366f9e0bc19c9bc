using Orebound.Platform.Haptics;

namespace Orebound.Services.Haptics;

/// <summary>The haptics switch and clip table, which outlive any one manager.</summary>
internal sealed class HapticState
{
    public bool IsActive { get; set; } = true;

    public Dictionary<HapticPreset, HapticClip>? HapticDict { get; set; }
}
