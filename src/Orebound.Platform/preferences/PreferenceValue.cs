namespace Orebound.Platform.Preferences;

/// <summary>One stored preference: its type and the value of that type.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int IntValue, float FloatValue, string StringValue)
{
    public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, value, 0f, "");

    public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, 0, value, "");

    // A null string would be written as JSON null and make the whole file unreadable, so it is kept as empty.
    public static PreferenceValue OfString(string? value) => new(PreferenceKind.String, 0, 0f, value ?? "");
}
