using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Rendering;

/// <summary>
/// Draws one mesh at its object's transform, with a colour and named material properties (such as a warning
/// pulse or a white flash) that the look's shader reads.
/// </summary>
public sealed class MeshRenderer : Component
{
    private readonly Dictionary<string, float> properties = [];

    public Shape Shape { get; set; } = Shape.Cube;

    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off on its own, 0 for none.</summary>
    public float Emission { get; set; }

    /// <summary>Offset and size of the mesh in the object's own space.</summary>
    public Vector3 LocalOffset { get; set; }

    public Vector3 LocalSize { get; set; } = Vector3.One;

    public bool Wireframe { get; set; }

    public bool Visible { get; set; } = true;

    public IReadOnlyDictionary<string, float> Properties => properties;

    public void SetFloat(string property, float value) => properties[property] = value;

    public float GetFloat(string property) => properties.TryGetValue(property, out var value) ? value : 0f;

    public bool HasProperty(string property) => properties.ContainsKey(property);

    /// <summary>The mesh's placement in the world, combining its own offset and size with the object's.</summary>
    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(LocalSize) * Matrix4x4.CreateTranslation(LocalOffset) * Transform.LocalToWorld;

    protected internal override void OnEnable() => Host.Renderers.Add(this);

    protected internal override void OnDisable() => Host.Renderers.Remove(this);
}
