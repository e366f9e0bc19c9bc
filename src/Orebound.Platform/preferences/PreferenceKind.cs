namespace Orebound.Platform.Preferences;

/// <summary>The type a preference was stored with; reading it as another type gives the default.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    String,
}
