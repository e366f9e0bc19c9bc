namespace Orebound.Platform.Ui;

/// <summary>
/// Named float properties shared by the images that use the material. The interface shader reads
/// "_HsvSaturation" (0 grey to 1 full colour) and "_HsvBright" (a multiplier of the colour), both 1 when unset.
/// </summary>
public sealed class UiMaterial
{
    public const string SaturationProperty = "_HsvSaturation";
    public const string BrightnessProperty = "_HsvBright";

    private readonly Dictionary<string, float> properties = [];

    public UiMaterial(string name = "UI")
    {
        Name = name;
    }

    public string Name { get; }

    public void SetFloat(string property, float value) => properties[property] = value;

    public float GetFloat(string property, float fallback = 0f) => properties.TryGetValue(property, out var value) ? value : fallback;

    public bool HasProperty(string property) => properties.ContainsKey(property);

    /// <summary>A new material with the same values, so that changing it leaves the original alone.</summary>
    public UiMaterial Copy()
    {
        var copy = new UiMaterial(Name);
        foreach (var (property, value) in properties)
        {
            copy.properties[property] = value;
        }
        return copy;
    }
}
