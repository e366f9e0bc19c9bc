namespace Orebound.Platform.Haptics;

/// <summary>One vibration asked of a device: a preset, or a clip with the preset it falls back to.</summary>
public readonly record struct HapticRequest(HapticPreset Preset, HapticClip? Clip = null, bool Loop = false);
