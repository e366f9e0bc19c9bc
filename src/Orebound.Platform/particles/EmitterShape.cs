namespace Orebound.Platform.Particles;

/// <summary>Where new particles start and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>Inside a ball, flying outwards from its centre.</summary>
    Sphere,

    /// <summary>From a disc around the local up axis, flying up within the cone's angle.</summary>
    Cone,
}
