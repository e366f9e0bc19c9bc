/*
 * Holds burst settings with defaults, so that each preset in BurstPresets names only what differs,
 * and ApplyTo copies them onto a particle system.
 */
using Orebound.Platform.Particles;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Looks;

/// <summary>The settings of one particle burst, as a designer would fill them in.</summary>
internal sealed record BurstRecipe
{
    public int Count { get; init; }
    /// <summary>
    /// A single number converts to a FloatRange; presets pass two numbers for a spread.
    /// </summary>
    public FloatRange Lifetime { get; init; } = 1f;
    public FloatRange Speed { get; init; } = 1f;
    public FloatRange Size { get; init; } = 0.1f;
    public float EndSize { get; init; } = 1f;
    public float Gravity { get; init; }
    public float Drag { get; init; }
    public EmitterShape Shape { get; init; } = EmitterShape.Sphere;
    public float Radius { get; init; } = 0.1f;
    public float ConeAngle { get; init; } = 25f;
    public Color Colour { get; init; } = Color.White;
    public Color? Alternate { get; init; }
    public float Emission { get; init; }
    public Shape? Mesh { get; init; }
    public SimulationSpace Space { get; init; } = SimulationSpace.World;
    public StopAction StopAction { get; init; }
    public bool PlayOnAwake { get; init; }

    /// <summary>
    /// Overwrites each of these settings, including those the recipe left at their defaults, and
    /// returns the same system for chaining. A new recipe property has no effect until it is copied
    /// here.
    /// </summary>
    public ParticleSystem ApplyTo(ParticleSystem system)
    {
        system.Duration = 0.2f;
        // The limit equals the count, so the whole burst fits: 40 gives 40. A recipe without a
        // count still gets a limit of 1.
        system.MaxParticles = Math.Max(Count, 1);
        system.BurstCount = Count;
        system.StartLifetime = Lifetime;
        system.StartSpeed = Speed;
        system.StartSize = Size;
        system.EndSize = EndSize;
        system.GravityModifier = Gravity;
        system.Drag = Drag;
        system.Shape = Shape;
        system.ShapeRadius = Radius;
        system.ConeAngle = ConeAngle;
        system.StartColor = Colour;
        system.AlternateColor = Alternate;
        system.Emission = Emission;
        system.MeshShape = Mesh;
        system.SimulationSpace = Space;
        system.StopAction = StopAction;
        system.PlayOnAwake = PlayOnAwake;
        return system;
    }
}
