namespace Orebound.Platform.Objects;

/// <summary>
/// A designer-made object the game makes copies of: a name and the code that puts its components and
/// children together and sets their values.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
