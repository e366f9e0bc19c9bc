/*
 * Assembles the hammer on a root object: its component, its models and bursts, the two upgrades it
 * reads and its sound players. The look is built first because the component's display fields
 * point into it.
 */
using Orebound.Content.Looks;
using Orebound.Content.Sounds;
using Orebound.Mechanics;
using Orebound.Platform.Objects;

namespace Orebound.Content;

public sealed partial class GameContent
{
    /// <summary>How far the hammer's model jitters at most while it shakes before flying into the door.</summary>
    private const float HammerShakeMax = 0.12f;

    private void BuildHammer(SceneObject root)
    {
        var hammer = root.AddComponent<HammerTile>();
        var look = HammerLooks.Build(root);
        hammer.AttackIndexDisplay = [.. look.LevelModels];
        // The plain burst fills both ExplodeSystem and ExplodeHammer, and the gold one both gold
        // fields, so a change to either burst shows through two fields.
        hammer.ExplodeSystem = look.Explode;
        hammer.ExplodeHammer = look.Explode;
        hammer.ExplodeSystemGold = look.ExplodeGold;
        hammer.ExplodeHammerGold = look.ExplodeGold;
        hammer.SpawnSystem = look.Spawn;
        hammer.HammerLevelUpgrade = HammerLevelUpgrade;
        hammer.HammerHealthUpgrade = HammerHealthUpgrade;
        hammer.ShakeValueMax = HammerShakeMax;
        hammer.DeathSeconds = Animation.HammerAnimations.DeathSeconds;
        // The player starts with no clip, as the strike sound differs by block: each tile carries
        // its own BreakClip.
        hammer.BreakBlockWrapper = SoundPlayers.Add(root, "BreakSound", null, w => w.ForceAlwaysPlay = true);
        hammer.BoingWrapper = SoundPlayers.Add(root, "BoingSound", Sound(SoundNames.Bump), w =>
        {
            w.RandomizePitch = true;
            // A clip is pitched between a tenth lower and a tenth higher, so repeated bumps do not
            // sound identical.
            w.PitchRange = (0.9f, 1.1f);
        });
        hammer.WooshWrapper = SoundPlayers.Add(root, "WooshSound", Sound(SoundNames.Woosh));
        hammer.ExplodeWrapper = SoundPlayers.Add(root, "ExplodeSound", Sound(SoundNames.Explosion), w => w.ForceAlwaysPlay = true);
        hammer.EvolveWrapper = SoundPlayers.Add(root, "EvolveSound", Sound(SoundNames.Evolve), w => w.ForceAlwaysPlay = true);
        hammer.ChargeUpWrapper = SoundPlayers.Add(root, "ChargeUpSound", Sound(SoundNames.ChargeUp), w => w.ForceAlwaysPlay = true);
    }
}
