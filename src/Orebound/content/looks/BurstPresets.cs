using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Looks;

/// <summary>The game's particle bursts, each added as a child effect of the object that plays it.</summary>
public static class BurstPresets
{
    /// <summary>Chips and dust in a block's colours when it is mined.</summary>
    public static ParticleSystem MiningDust(Transform parent, Color colour, Color accent) =>
        Effect(parent, "MiningDust", Vector3.Zero, new BurstRecipe
        {
            Count = 16, Lifetime = new(0.45f, 0.8f), Speed = new(2f, 4.5f), Size = new(0.08f, 0.18f), EndSize = 0.3f,
            Gravity = 1.2f, Drag = 1f, Radius = 0.35f, Colour = colour, Alternate = accent, Mesh = Shape.Cube,
        });

    /// <summary>Gold sparkles where a set-in coin pops; it outlives the coin and removes itself.</summary>
    public static ParticleSystem CoinSparkle(Transform parent, Vector3 position) =>
        Effect(parent, "CoinSparkle", position, new BurstRecipe
        {
            Count = 20, Lifetime = new(0.35f, 0.7f), Speed = new(1.5f, 3.5f), Size = new(0.07f, 0.14f), EndSize = 0.2f,
            Gravity = -0.1f, Drag = 3f, Colour = Palette.Coin, Alternate = Palette.CoinMark, Emission = 1f,
            StopAction = StopAction.Destroy,
        });

    /// <summary>The hammer blown apart: pieces of its model (which the hammer hands over) and a fiery flash.</summary>
    public static ParticleSystem DeathExplosion(Transform parent)
    {
        var pieces = Effect(parent, "DeathExplosion", Vector3.Zero, new BurstRecipe
        {
            Count = 18, Lifetime = new(0.7f, 1.2f), Speed = new(3f, 6.5f), Size = new(0.12f, 0.26f), EndSize = 0.4f,
            Gravity = 1.4f, Drag = 0.8f, Radius = 0.25f, Colour = Palette.Stone, Mesh = Shape.Cube,
            StopAction = StopAction.Destroy,
        });
        Effect(pieces.Transform, "Flash", Vector3.Zero, new BurstRecipe
        {
            Count = 28, Lifetime = new(0.25f, 0.55f), Speed = new(2f, 5f), Size = new(0.25f, 0.5f), EndSize = 1.6f,
            Drag = 4f, Colour = Palette.Flame, Alternate = Palette.Spark, Emission = 1.5f,
        });
        return pieces;
    }

    /// <summary>The evolution burst: pieces of the old model and a ring of gold light, both following the hammer.</summary>
    public static ParticleSystem EvolveBurst(Transform parent)
    {
        var pieces = Effect(parent, "EvolveBurst", Vector3.Zero, new BurstRecipe
        {
            Count = 12, Lifetime = new(0.5f, 0.8f), Speed = new(2.5f, 4.5f), Size = new(0.1f, 0.2f), EndSize = 0.2f,
            Drag = 2f, Colour = Palette.Gold, Mesh = Shape.Cube, Space = SimulationSpace.Local,
        });
        Effect(pieces.Transform, "GoldRing", Vector3.Zero, new BurstRecipe
        {
            Count = 40, Lifetime = new(0.5f, 0.9f), Speed = new(3.5f, 5f), Size = new(0.1f, 0.2f), EndSize = 0.1f,
            Drag = 2.5f, Colour = Palette.Gold, Alternate = Palette.CoinMark, Emission = 1.5f, Space = SimulationSpace.Local,
        });
        return pieces;
    }

    /// <summary>
    /// The ending's shower of gold from the door of the last mine: sparks thrown out every way that rain down
    /// over the board, more of them for a few seconds while the ending holds; it removes itself once the last
    /// spark is out.
    /// </summary>
    public static ParticleSystem EndingFountain(Transform parent)
    {
        var fountain = Effect(parent, "EndingFountain", new Vector3(0, 0, LookMetrics.Front * 2f), new BurstRecipe
        {
            Count = 90, Lifetime = new(1.3f, 2.2f), Speed = new(3f, 7.5f), Size = new(0.25f, 0.45f), EndSize = 0.1f,
            Gravity = 0.9f, Drag = 0.5f, Radius = 0.4f, Colour = Palette.Coin, Alternate = Palette.KeyGold, Emission = 3f,
            StopAction = StopAction.Destroy,
        });
        // Sparks go on coming for a while on top of the first burst; each shrinks away in full colour rather than fading to grey.
        fountain.FadeOut = false;
        fountain.Duration = 2.5f;
        fountain.RateOverTime = 45f;
        return fountain;
    }

    /// <summary>A soft cloud of light as a new hammer arrives.</summary>
    public static ParticleSystem SpawnGlow(Transform parent) =>
        Effect(parent, "SpawnGlow", Vector3.Zero, new BurstRecipe
        {
            Count = 24, Lifetime = new(0.4f, 0.8f), Speed = new(0.8f, 2.2f), Size = new(0.1f, 0.22f), EndSize = 0.1f,
            Drag = 1.5f, Radius = 0.5f, Colour = Palette.SpawnLight, Alternate = Color.White, Emission = 1.2f,
        });

    /// <summary>Molten drops thrown up when a hammer lands in lava.</summary>
    public static ParticleSystem LavaSplash(Transform parent) =>
        Effect(parent, "LavaSplash", new Vector3(0, 0, LookMetrics.Front), new BurstRecipe
        {
            Count = 26, Lifetime = new(0.5f, 0.9f), Speed = new(3f, 5.5f), Size = new(0.1f, 0.22f), EndSize = 0.3f,
            Gravity = 1.6f, Shape = EmitterShape.Cone, ConeAngle = 35f, Radius = 0.35f,
            Colour = Palette.Flame, Alternate = Palette.LavaBubble, Emission = 1.2f,
        });

    /// <summary>
    /// The explosion power-up's blast in one cell: smoke and flame that play as soon as the copy is made; the
    /// smoke, which lasts longest, removes the object once it has played.
    /// </summary>
    public static ParticleSystem ExplosionRing(SceneObject target)
    {
        var smoke = new BurstRecipe
        {
            Count = 8, Lifetime = new(0.5f, 0.8f), Speed = new(0.6f, 1.6f), Size = new(0.15f, 0.3f), EndSize = 2.2f,
            Gravity = -0.15f, Colour = Palette.Smoke.WithAlpha(0.55f), StopAction = StopAction.Destroy, PlayOnAwake = true,
        }.ApplyTo(target.AddComponent<ParticleSystem>());
        Effect(target.Transform, "Blast", Vector3.Zero, new BurstRecipe
        {
            Count = 30, Lifetime = new(0.3f, 0.5f), Speed = new(3f, 5f), Size = new(0.2f, 0.4f), EndSize = 1.8f,
            Drag = 5f, Radius = 0.3f, Colour = Palette.Flame, Alternate = Palette.Spark, Emission = 1.5f, PlayOnAwake = true,
        });
        return smoke;
    }

    private static ParticleSystem Effect(Transform parent, string name, Vector3 position, BurstRecipe recipe)
    {
        var effect = parent.SceneObject.Host.CreateObject(name, parent);
        effect.Transform.LocalPosition = position;
        return recipe.ApplyTo(effect.AddComponent<ParticleSystem>());
    }
}
