namespace Orebound.Platform.Animation;

/// <summary>
/// A designer's animation graph declared in code: parameters, and per layer the states with their lengths,
/// events and poses, and the transitions between them. Shared by every animator that plays it.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorLayer> layers = [];
    private readonly Dictionary<string, bool> boolDefaults = [];
    private readonly HashSet<string> triggers = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public IReadOnlyDictionary<string, bool> BoolDefaults => boolDefaults;

    public IReadOnlySet<string> Triggers => triggers;

    public AnimatorController Bool(string parameter, bool defaultValue = false)
    {
        boolDefaults[parameter] = defaultValue;
        return this;
    }

    public AnimatorController Trigger(string parameter)
    {
        triggers.Add(parameter);
        return this;
    }

    /// <summary>Adds a layer; its first state is where it starts.</summary>
    public AnimatorController Layer(string layerName, Action<AnimatorLayer> build)
    {
        var layer = new AnimatorLayer(layerName);
        build(layer);
        layers.Add(layer);
        return this;
    }

    public bool HasParameter(string parameter) => boolDefaults.ContainsKey(parameter) || triggers.Contains(parameter);
}
