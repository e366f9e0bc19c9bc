/*
 * Builds the scene objects of the board's blocks, walls, keys and coins by adding components to a
 * root and wiring in their looks and sounds. BlockTemplate picks a builder by the kind's
 * behaviour, then sets what all blocks share. The wall, key, coin and explosion ring builders take
 * only a root and need no block kind. Upgrades, resources and sounds come from the rest of this
 * class.
 */
using Orebound.Board;
using Orebound.Content.Data;
using Orebound.Content.Looks;
using Orebound.Content.Sounds;
using Orebound.Mechanics;
using Orebound.Platform.Audio;
using Orebound.Platform.Objects;

namespace Orebound.Content;

public sealed partial class GameContent
{
    /// <summary>The strike sound of a block by the family its kind names.</summary>
    public AudioClip? BreakClipFor(string breakSound) => Sound(breakSound switch
    {
        "soft" => SoundNames.BreakDirt,
        "metal" => SoundNames.BreakOre,
        "crystal" => SoundNames.BreakCrystal,
        _ => SoundNames.BreakStone,
    });

    /// <summary>
    /// Every builder returns a MineableTile or a type derived from it, so the strike clip and
    /// resources are set once here, after the switch. A new behaviour without its own arm becomes a
    /// plain mineable block.
    /// </summary>
    private Template BlockTemplate(BlockKindDefinition kind) => new(kind.Name, root =>
    {
        var tile = kind.Behaviour switch
        {
            BlockBehaviour.Lava => BuildLava(root, kind),
            BlockBehaviour.HealthPowerup => BuildHealthPowerup(root, kind),
            BlockBehaviour.ExplodePowerup => BuildExplodePowerup(root, kind),
            _ => BuildMineable(root, kind),
        };
        tile.BreakClip = BreakClipFor(kind.BreakSound);
        // A resource name missing from Resources is dropped before the lookup, which would
        // otherwise throw. With only "a" known, amounts of 2 "a" and 3 "b" leave a single entry of
        // 2.
        tile.AllResourcesWhenMined = [.. kind.Resources
            .Where(amount => Resources.ContainsKey(amount.Resource))
            .Select(amount => new MineableTile.MineNumber(Resources[amount.Resource], amount.Count))];
    });

    private static MineableTile BuildMineable(SceneObject root, BlockKindDefinition kind)
    {
        var block = root.AddComponent<MineableTile>();
        block.MineIndex = kind.MineIndex;
        block.ExplodeAura = BlockLooks.Block(root, kind.Look, kind.MineIndex, kind.Aura);
        // OfType drops the nulls, so a decoration name that yields no object leaves no hole in the
        // array.
        block.PossibleEnableObjects = [.. kind.Decorations
            .Select(name => DecorationLooks.Add(root, name))
            .OfType<SceneObject>()];
        return block;
    }

    /// <summary>
    /// The look is built whether or not the kind has an aura; the aura only decides if the tile is
    /// handed its splash, so ExplodeSystem may be null.
    /// </summary>
    private LavaTile BuildLava(SceneObject root, BlockKindDefinition kind)
    {
        var lava = root.AddComponent<LavaTile>();
        var look = PickupLooks.Lava(root, kind.Look);
        lava.ExplodeSystem = kind.Aura ? look.Splash : null;
        lava.Wrapper = SoundPlayers.Add(root, "LavaSound", Sound(SoundNames.Lava), w => w.ForceAlwaysPlay = true);
        return lava;
    }

    private HealthPowerup BuildHealthPowerup(SceneObject root, BlockKindDefinition kind)
    {
        var powerup = root.AddComponent<HealthPowerup>();
        powerup.PowerupDisplayObject = PickupLooks.HealthPowerup(root, kind.Look).Symbol;
        // A kind that gives no share gets 1, while an explicit 0 stays 0.
        powerup.HealthPercentIncrement01 = kind.HealthShare ?? 1f;
        powerup.HealSound = SoundPlayers.Add(root, "HealSound", Sound(SoundNames.PowerUpHealth), w => w.ForceAlwaysPlay = true);
        return powerup;
    }

    private ExplodePowerup BuildExplodePowerup(SceneObject root, BlockKindDefinition kind)
    {
        var powerup = root.AddComponent<ExplodePowerup>();
        powerup.PowerupDisplayObject = PickupLooks.ExplodePowerup(root, kind.Look).Symbol;
        // All these powerups get the exploder held by this class, not one built under their own
        // root.
        powerup.TileExploder = TileExploder;
        powerup.ExplodeSound = SoundPlayers.Add(root, "ExplodeSound", Sound(SoundNames.PowerUpExplode), w => w.ForceAlwaysPlay = true);
        return powerup;
    }

    private static void BuildWall(SceneObject root)
    {
        root.AddComponent<BlockerTile>();
        TileLooks.Wall(root);
    }

    /// <summary>
    /// Keys do not pass through BlockTemplate, so the pickup clip has to be set here.
    /// </summary>
    private void BuildKey(SceneObject root)
    {
        var key = root.AddComponent<CollectableKey>();
        key.BreakClip = Sound(SoundNames.KeyPickup);
        TileLooks.Key(root);
    }

    private void BuildEncrustedCoin(SceneObject root)
    {
        var coin = root.AddComponent<EncrustedCoin>();
        var sparkle = CoinLooks.Encrusted(root);
        coin.ExplodeSystem = sparkle;
        // The sound rides on the sparkle, which outlives the coin, so the pop is not cut short.
        coin.Wrapper = SoundPlayers.Add(sparkle.SceneObject, "CoinSound", Sound(SoundNames.Coin), w => w.ForceAlwaysPlay = true);
    }

    private static void BuildTileExploder(SceneObject root) => BurstPresets.ExplosionRing(root);
}
