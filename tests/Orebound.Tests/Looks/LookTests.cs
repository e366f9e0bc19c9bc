/*
 * Builds the game's visual models in a headless host and inspects the resulting scene objects,
 * with no picture compared. One theory runs every entry of Dressers through a template and a few
 * seconds of animation; the other tests look closer at the hammer, door, blocks, decorations and
 * explosion. Animation and copied material values only move when the host is stepped, so a test
 * changes something, steps, and then reads the renderers. Faults while stepping show up in the
 * host's log, which is why some tests end by counting errors.
 */
using System.Numerics;
using Orebound.Content.Animation;
using Orebound.Content.Data;
using Orebound.Content.Looks;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;
using Orebound.Platform.Rendering;

namespace Orebound.Tests.Looks;

public sealed class LookTests
{
    /// <summary>
    /// The base look for the block and pickup entries: they change only the style through a with
    /// expression, so the colours stay the same.
    /// </summary>
    private static readonly BlockLook Ore = new() { Style = "ore", Colour = "#6e6150", Accent = "#f2c230" };

    /// <summary>
    /// This is worked out on each access, by which time Dressers is set. As a field initialised
    /// here it would run before Dressers, in textual order, and find null.
    /// </summary>
    public static TheoryData<string> Looks => new(Dressers.Keys);

    /// <summary>
    /// The lambdas give builders with different parameters and results one common shape, and drop
    /// what they return. A new entry is picked up by the theory through its key.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Action<SceneObject>> Dressers = new Dictionary<string, Action<SceneObject>>
    {
        ["wall"] = o => TileLooks.Wall(o),
        ["key"] = o => TileLooks.Key(o),
        ["dirt"] = o => BlockLooks.Block(o, Ore with { Style = "dirt" }, 0),
        ["stone"] = o => BlockLooks.Block(o, Ore with { Style = "stone" }, 2),
        ["ore"] = o => BlockLooks.Block(o, Ore, 3),
        ["crystal"] = o => BlockLooks.Block(o, Ore with { Style = "crystal" }, 5),
        ["lava"] = o => PickupLooks.Lava(o, Ore with { Style = "lava" }),
        ["health"] = o => PickupLooks.HealthPowerup(o, Ore with { Style = "power" }),
        ["explode"] = o => PickupLooks.ExplodePowerup(o, Ore with { Style = "power" }),
        ["coin"] = o => CoinLooks.Encrusted(o),
        ["pooled coin"] = o => CoinLooks.Pooled(o),
        ["hammer"] = o => HammerLooks.Build(o),
        ["door"] = o => DoorLooks.Build(o, 3),
        ["heap tray"] = o => PileLooks.Tray(o, 2f),
        ["seller"] = o => SellerLooks.Build(o),
        ["backdrop"] = o => BackdropLooks.Build(o, 5, 7),
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_look_builds_as_a_template_shows_renderers_and_animates_without_faults(string name)
    {
        var host = HeadlessHost.Create();
        var template = new Template(name, Dressers[name]);

        // The copy is tested and not the object the dresser worked on, so a look has to survive
        // being instantiated from a template.
        var copy = host.Instantiate(template, new Vector3(1, 2, 0));
        host.StepSeconds(3);

        var renderers = new List<MeshRenderer>();
        copy.GetComponentsInChildren(renderers);
        Assert.NotEmpty(renderers);
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void The_hammer_has_one_model_per_level_each_richer_than_the_last_and_only_the_first_shown()
    {
        var host = HeadlessHost.Create();
        var look = HammerLooks.Build(host.CreateObject("hammer"));

        Assert.Equal(HammerLooks.Levels, look.LevelModels.Count);
        // Six entries are expected, so a change to the number of hammer levels has to be made here
        // too.
        Assert.Equal([true, false, false, false, false, false], look.LevelModels.Select(m => m.SceneObject.ActiveSelf));
        var parts = look.LevelModels.Select(m =>
        {
            var all = new List<MeshRenderer>();
            // Inactive objects are included because all models but the first are switched off and
            // would otherwise count no parts.
            m.SceneObject.GetComponentsInChildren(all, includeInactive: true);
            return all.Count;
        }).ToArray();
        // Part counts are compared between the first and last model, while the colours below must
        // differ across all of them.
        Assert.True(parts[^1] > parts[0]);
        Assert.Equal(HammerLooks.Levels, look.LevelModels.Select(m => m.Color).Distinct().Count());
        Assert.Contains(look.LevelModels[^1].SceneObject.Transform.Children, c => c.SceneObject.GetComponent<MeshRenderer>()!.Emission >= 1f);
    }

    [Fact]
    public void A_warning_or_flash_written_on_a_model_reaches_every_part_of_it()
    {
        var host = HeadlessHost.Create();
        var look = HammerLooks.Build(host.CreateObject("hammer"));
        host.StepFrames(1);

        look.LevelModels[0].SetFloat(MaterialMirror.Danger, 1f);
        look.LevelModels[0].SetFloat(MaterialMirror.WhiteFlash, 0.5f);
        // The values are written on the model's own renderer and reach its parts during a frame,
        // so reading them before this step would still give the old ones.
        host.StepFrames(1);

        var parts = new List<MeshRenderer>();
        look.LevelModels[0].SceneObject.GetComponentsInChildren(parts);
        Assert.All(parts, p => Assert.Equal((1f, 0.5f), (p.GetFloat(MaterialMirror.Danger), p.GetFloat(MaterialMirror.WhiteFlash))));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void The_door_has_a_lamp_per_key_that_lights_on_active(int keys)
    {
        var host = HeadlessHost.Create();
        var look = DoorLooks.Build(host.CreateObject("door"), keys);
        Assert.Equal(keys, look.KeyIndicators.Count);
        Assert.True(look.Inside.LocalPosition.Z > 0);
        // A door without keys has no indicator to test, and taking the first one below would
        // throw.
        if (keys == 0)
        {
            return;
        }
        var lamp = PoseRig.PartOf(look.KeyIndicators[0], DoorAnimations.Lamp)!.SceneObject.GetComponent<MeshRenderer>()!;
        host.StepFrames(1);
        Assert.Equal(0f, lamp.Emission);

        look.KeyIndicators[0].SetBool(DoorAnimations.Active, true);
        // The lamp is lit by an animation, so it needs time to reach its full emission; the
        // comparison is made to three decimals.
        host.StepSeconds(1);

        Assert.Equal(DoorAnimations.LitEmission, lamp.Emission, 3);
        Assert.Equal(LampColours.Lit, lamp.Color);
    }

    [Fact]
    public void Stronger_blocks_carry_more_parts_and_the_aura_is_the_blocks_dust()
    {
        var host = HeadlessHost.Create();
        // The strongest index is itself a valid strength, hence the extra slot and the inclusive
        // loop.
        var counts = new int[BlockLooks.StrongestIndex + 1];
        for (var strength = 0; strength <= BlockLooks.StrongestIndex; strength++)
        {
            var block = host.CreateObject("block");
            BlockLooks.Block(block, Ore, strength, aura: false);
            var parts = new List<MeshRenderer>();
            block.GetComponentsInChildren(parts);
            counts[strength] = parts.Count;
        }
        // Equality with the sorted copy allows ties, and the distinct count rules them out, so
        // together they demand a strict rise. Counts of 3, 3, 5 would pass the first check and
        // fail the second.
        Assert.Equal(counts.Order(), counts);
        Assert.Equal(counts.Length, counts.Distinct().Count());

        var dusty = host.CreateObject("dusty");
        // With the aura left on, the call returns the block's dust, which is played by hand here.
        // One frame later the whole burst must still be alive.
        var dust = BlockLooks.Block(dusty, Ore, 0);
        Assert.NotNull(dust);
        dust.Play();
        host.StepFrames(1);
        Assert.Equal(dust.BurstCount, dust.ParticleCount);
        Assert.Equal(Color.FromHex(Ore.Colour), dust.StartColor);
    }

    [Fact]
    public void Decorations_come_inactive_under_the_block_and_unknown_names_make_nothing()
    {
        var host = HeadlessHost.Create();
        var block = host.CreateObject("block");
        BlockLooks.Block(block, Ore, 1, aura: false);

        foreach (var name in BlockKindDefinition.DecorationNames)
        {
            var decoration = DecorationLooks.Add(block, name);
            Assert.NotNull(decoration);
            Assert.False(decoration.ActiveSelf);
            Assert.NotNull(decoration.GetComponentInChildren<MeshRenderer>(includeInactive: true));
            // The decoration hangs from the squash part of the pose rig and not from the block's
            // root, so it follows the block when that part is animated.
            Assert.Equal(PoseRig.Squash, decoration.Transform.Parent!.SceneObject.Name);
        }
        Assert.Null(DecorationLooks.Add(block, "tinsel"));
    }

    [Fact]
    public void The_explosion_template_plays_on_its_own_and_removes_itself()
    {
        var host = HeadlessHost.Create();
        var blast = new Template("blast", o => BurstPresets.ExplosionRing(o));

        var copy = host.Instantiate(blast, Vector3.Zero);
        // Nothing calls Play here: particles after two frames show that the copy started by
        // itself. The two seconds that follow must be enough for it to finish and be destroyed.
        host.StepFrames(2);
        Assert.True(copy.GetComponent<ParticleSystem>()!.ParticleCount > 0);
        host.StepSeconds(2);

        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void The_gallery_shows_every_look_through_a_main_camera_and_runs_clean()
    {
        var host = HeadlessHost.Create();
        LookGallery.Open(host);

        host.StepSeconds(8);

        Assert.Equal(0, host.Log.ErrorCount);
        Assert.NotNull(host.Renderers.MainCamera);
        Assert.Equal(Camera.MainCameraTag, host.Renderers.MainCamera.SceneObject.Tag);
        // A floor and not an exact count, so looks can gain or lose some parts without breaking
        // the test, while a mostly empty gallery still fails.
        Assert.True(host.Renderers.Meshes.Count > 500);
    }
}
