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

    private Shape shape = Shape.Cube;
    private Color color = Color.White;
    private float emission;
    private Vector3 localOffset;
    private Vector3 localSize = Vector3.One;
    private bool wireframe;

    public Shape Shape { get => shape; set => Set(ref shape, value); }

    public Color Color { get => color; set => Set(ref color, value); }

    /// <summary>Light the surface gives off on its own, 0 for none.</summary>
    public float Emission { get => emission; set => Set(ref emission, value); }

    /// <summary>Offset and size of the mesh in the object's own space.</summary>
    public Vector3 LocalOffset { get => localOffset; set => Set(ref localOffset, value); }

    public Vector3 LocalSize { get => localSize; set => Set(ref localSize, value); }

    public bool Wireframe { get => wireframe; set => Set(ref wireframe, value); }

    /// <summary>
    /// The <see cref="ChangeStamps"/> stamp of the latest change to how it looks or sits on its object (not its
    /// transform's, nor <see cref="Visible"/>): a value set again unchanged is no change.
    /// </summary>
    public long ChangeStamp { get; private set; } = ChangeStamps.Next();

    public bool Visible { get; set; } = true;

    public IReadOnlyDictionary<string, float> Properties => properties;

    public void SetFloat(string property, float value)
    {
        if (!properties.TryGetValue(property, out var old) || old != value)
        {
            properties[property] = value;
            ChangeStamp = ChangeStamps.Next();
        }
    }

    public float GetFloat(string property) => properties.TryGetValue(property, out var value) ? value : 0f;

    public bool HasProperty(string property) => properties.ContainsKey(property);

    /// <summary>The mesh's placement in the world, combining its own offset and size with the object's.</summary>
    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(LocalSize) * Matrix4x4.CreateTranslation(LocalOffset) * Transform.LocalToWorld;

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            ChangeStamp = ChangeStamps.Next();
        }
    }

    protected internal override void OnEnable() => Host.Renderers.Add(this);

    protected internal override void OnDisable() => Host.Renderers.Remove(this);
}
