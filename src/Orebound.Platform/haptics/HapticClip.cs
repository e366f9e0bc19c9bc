namespace Orebound.Platform.Haptics;

/// <summary>A designer-made vibration pattern: its strength from 0 to 1 and how long it lasts.</summary>
public sealed record HapticClip(string Name, float Amplitude, float Duration);
