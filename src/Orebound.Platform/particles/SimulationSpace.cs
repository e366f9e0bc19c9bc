namespace Orebound.Platform.Particles;

/// <summary>Whether particles follow their effect's object or stay where they were emitted in the world.</summary>
public enum SimulationSpace
{
    Local,
    World,
}
