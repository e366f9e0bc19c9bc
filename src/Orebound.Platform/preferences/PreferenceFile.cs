namespace Orebound.Platform.Preferences;

/// <summary>The contents of the preferences file: a format version and the typed entries.</summary>
internal sealed class PreferenceFile
{
    public const int CurrentVersion = 1;

    public int Version { get; set; }

    public Dictionary<string, PreferenceValue>? Values { get; set; }
}
