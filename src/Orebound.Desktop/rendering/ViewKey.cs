using System.Numerics;

namespace Orebound.Desktop.Rendering;

/// <summary>Everything about the camera and the view that a picture of the world depends on.</summary>
public readonly record struct ViewKey(
    Vector3 Position,
    Vector3 Forward,
    Vector3 Up,
    float FieldOfView,
    float NearClip,
    float FarClip,
    int Width,
    int Height,
    Platform.Rendering.Color Background);
