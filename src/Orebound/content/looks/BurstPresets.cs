using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Looks;

/// <summary>The game's particle bursts, each added as a child effect of the object that plays it.</summary>
public static class BurstPresets
{
    /// <summary>Chips and dust in a block's colours when it is mined.</summary>
    public static ParticleSystem MiningDust(Transform parent, Color colour, Color accent)
    {
        var dust = Effect(parent, "MiningDust", Vector3.Zero);
        dust.BurstCount = 16;
        dust.StartLifetime = new FloatRange(0.45f, 0.8f);
        dust.StartSpeed = new FloatRange(2f, 4.5f);
        dust.StartSize = new FloatRange(0.08f, 0.18f);
        dust.EndSize = 0.3f;
        dust.GravityModifier = 1.2f;
        dust.Drag = 1f;
        dust.ShapeRadius = 0.35f;
        dust.StartColor = colour;
        dust.AlternateColor = accent;
        dust.MeshShape = Shape.Cube;
        dust.SimulationSpace = SimulationSpace.World;
        return dust;
    }

    /// <summary>Gold sparkles where a set-in coin pops; it outlives the coin and removes itself.</summary>
    public static ParticleSystem CoinSparkle(Transform parent, Vector3 position)
    {
        var sparkle = Effect(parent, "CoinSparkle", position);
        sparkle.BurstCount = 20;
        sparkle.StartLifetime = new FloatRange(0.35f, 0.7f);
        sparkle.StartSpeed = new FloatRange(1.5f, 3.5f);
        sparkle.StartSize = new FloatRange(0.07f, 0.14f);
        sparkle.EndSize = 0.2f;
        sparkle.Drag = 3f;
        sparkle.GravityModifier = -0.1f;
        sparkle.StartColor = Palette.Coin;
        sparkle.AlternateColor = Palette.CoinMark;
        sparkle.Emission = 1f;
        sparkle.StopAction = StopAction.Destroy;
        sparkle.SimulationSpace = SimulationSpace.World;
        return sparkle;
    }

    /// <summary>The hammer blown apart: pieces of its model (which the hammer hands over) and a fiery flash.</summary>
    public static ParticleSystem DeathExplosion(Transform parent)
    {
        var pieces = Effect(parent, "DeathExplosion", Vector3.Zero);
        pieces.BurstCount = 18;
        pieces.StartLifetime = new FloatRange(0.7f, 1.2f);
        pieces.StartSpeed = new FloatRange(3f, 6.5f);
        pieces.StartSize = new FloatRange(0.12f, 0.26f);
        pieces.EndSize = 0.4f;
        pieces.GravityModifier = 1.4f;
        pieces.Drag = 0.8f;
        pieces.ShapeRadius = 0.25f;
        pieces.MeshShape = Shape.Cube;
        pieces.StartColor = Palette.Stone;
        pieces.SimulationSpace = SimulationSpace.World;
        pieces.StopAction = StopAction.Destroy;
        var flash = Effect(pieces.Transform, "Flash", Vector3.Zero);
        flash.BurstCount = 28;
        flash.StartLifetime = new FloatRange(0.25f, 0.55f);
        flash.StartSpeed = new FloatRange(2f, 5f);
        flash.StartSize = new FloatRange(0.25f, 0.5f);
        flash.EndSize = 1.6f;
        flash.Drag = 4f;
        flash.StartColor = Palette.Flame;
        flash.AlternateColor = Palette.Spark;
        flash.Emission = 1.5f;
        flash.SimulationSpace = SimulationSpace.World;
        return pieces;
    }

    /// <summary>The evolution burst: pieces of the old model and a ring of gold light.</summary>
    public static ParticleSystem EvolveBurst(Transform parent)
    {
        var pieces = Effect(parent, "EvolveBurst", Vector3.Zero);
        pieces.BurstCount = 12;
        pieces.StartLifetime = new FloatRange(0.5f, 0.8f);
        pieces.StartSpeed = new FloatRange(2.5f, 4.5f);
        pieces.StartSize = new FloatRange(0.1f, 0.2f);
        pieces.EndSize = 0.2f;
        pieces.Drag = 2f;
        pieces.MeshShape = Shape.Cube;
        pieces.StartColor = Palette.Gold;
        var ring = Effect(pieces.Transform, "GoldRing", Vector3.Zero);
        ring.BurstCount = 40;
        ring.StartLifetime = new FloatRange(0.5f, 0.9f);
        ring.StartSpeed = new FloatRange(3.5f, 5f);
        ring.StartSize = new FloatRange(0.1f, 0.2f);
        ring.EndSize = 0.1f;
        ring.Drag = 2.5f;
        ring.StartColor = Palette.Gold;
        ring.AlternateColor = Palette.CoinMark;
        ring.Emission = 1.5f;
        return pieces;
    }

    /// <summary>A soft column of light as a new hammer arrives.</summary>
    public static ParticleSystem SpawnGlow(Transform parent)
    {
        var glow = Effect(parent, "SpawnGlow", Vector3.Zero);
        glow.BurstCount = 24;
        glow.StartLifetime = new FloatRange(0.4f, 0.8f);
        glow.StartSpeed = new FloatRange(0.8f, 2.2f);
        glow.StartSize = new FloatRange(0.1f, 0.22f);
        glow.EndSize = 0.1f;
        glow.Shape = EmitterShape.Sphere;
        glow.ShapeRadius = 0.5f;
        glow.Drag = 1.5f;
        glow.StartColor = Palette.SpawnLight;
        glow.AlternateColor = Color.White;
        glow.Emission = 1.2f;
        glow.SimulationSpace = SimulationSpace.World;
        return glow;
    }

    /// <summary>Molten drops thrown up when a hammer lands in lava.</summary>
    public static ParticleSystem LavaSplash(Transform parent)
    {
        var splash = Effect(parent, "LavaSplash", new Vector3(0, 0, LookMetrics.Front));
        splash.BurstCount = 26;
        splash.StartLifetime = new FloatRange(0.5f, 0.9f);
        splash.StartSpeed = new FloatRange(3f, 5.5f);
        splash.StartSize = new FloatRange(0.1f, 0.22f);
        splash.EndSize = 0.3f;
        splash.GravityModifier = 1.6f;
        splash.Shape = EmitterShape.Cone;
        splash.ConeAngle = 35f;
        splash.ShapeRadius = 0.35f;
        splash.StartColor = Palette.Flame;
        splash.AlternateColor = Palette.LavaBubble;
        splash.Emission = 1.2f;
        splash.SimulationSpace = SimulationSpace.World;
        return splash;
    }

    /// <summary>
    /// The explosion power-up's blast in one cell: the effect plays as soon as its copy is made and removes
    /// its object once it has played.
    /// </summary>
    public static ParticleSystem ExplosionRing(SceneObject target)
    {
        var smoke = target.AddComponent<ParticleSystem>();
        smoke.Duration = 0.2f;
        smoke.BurstCount = 8;
        smoke.StartLifetime = new FloatRange(0.5f, 0.8f);
        smoke.StartSpeed = new FloatRange(0.6f, 1.6f);
        smoke.StartSize = new FloatRange(0.15f, 0.3f);
        smoke.EndSize = 2.2f;
        smoke.GravityModifier = -0.15f;
        smoke.StartColor = Palette.Smoke.WithAlpha(0.55f);
        smoke.SimulationSpace = SimulationSpace.World;
        smoke.StopAction = StopAction.Destroy;
        smoke.PlayOnAwake = true;
        var blast = Effect(target.Transform, "Blast", Vector3.Zero);
        blast.BurstCount = 30;
        blast.StartLifetime = new FloatRange(0.3f, 0.55f);
        blast.StartSpeed = new FloatRange(3f, 5f);
        blast.StartSize = new FloatRange(0.2f, 0.4f);
        blast.EndSize = 1.8f;
        blast.Drag = 5f;
        blast.ShapeRadius = 0.3f;
        blast.StartColor = Palette.Flame;
        blast.AlternateColor = Palette.Spark;
        blast.Emission = 1.5f;
        blast.SimulationSpace = SimulationSpace.World;
        blast.PlayOnAwake = true;
        return smoke;
    }

    private static ParticleSystem Effect(Transform parent, string name, Vector3 position)
    {
        var effect = parent.SceneObject.Host.CreateObject(name, parent);
        effect.Transform.LocalPosition = position;
        var system = effect.AddComponent<ParticleSystem>();
        system.Duration = 0.2f;
        system.MaxParticles = 48;
        return system;
    }
}
