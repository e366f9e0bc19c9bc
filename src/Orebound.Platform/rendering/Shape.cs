namespace Orebound.Platform.Rendering;

/// <summary>The meshes the renderer knows, each fitting a unit cube centred on the origin.</summary>
public enum Shape
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Torus,
    Plane,
}
