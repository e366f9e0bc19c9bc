namespace Orebound.Platform.Preferences;

/// <summary>Whether the first saved state holds less progress than the second, which then must not be lost unseen.</summary>
public delegate bool ProgressBehind(IReadOnlyDictionary<string, PreferenceValue> candidate, IReadOnlyDictionary<string, PreferenceValue> kept);
