/*
 * Drives particle effects on a headless host and checks emission counts, stopping, nesting,
 * simulation space, gravity, clock choice and seeding. A shared helper builds a short one-shot
 * effect, each test changes the settings it cares about, calls Play and steps time by hand.
 * Emission happens while frames are stepped and not in Play, so counts are read after at least one
 * step. Expected numbers follow from burst size, cycle length and particle lifetime, so changing
 * the helper's defaults shifts the results of several tests.
 */
using System.Numerics;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;

namespace Orebound.Tests.Platform.Particles;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// The cycle of 0.1 s is shorter than the default lifetime, so emission is over well before the
    /// particles die. The default burst of 8 is the count that several tests below expect
    /// literally.
    /// </summary>
    private static ParticleSystem Burst(GameHost host, int burst = 8, float lifetime = 0.5f, string name = "burst")
    {
        var system = host.CreateObject(name).AddComponent<ParticleSystem>();
        system.BurstCount = burst;
        system.StartLifetime = lifetime;
        system.Duration = 0.1f;
        return system;
    }

    /// <summary>
    /// The expected count is the smaller of burst and capacity: a burst of 100 into room for 16
    /// gives 16, and a burst of zero gives none.
    /// </summary>
    [Theory]
    [InlineData(12, 64, 12)]
    [InlineData(100, 16, 16)]
    [InlineData(0, 16, 0)]
    public void A_burst_emits_its_count_in_the_first_frame_as_far_as_capacity_allows(int burst, int capacity, int expected)
    {
        var host = HeadlessHost.Create();
        var system = Burst(host, burst);
        system.MaxParticles = capacity;

        system.Play();
        Assert.Equal(0, system.ParticleCount);
        host.StepFrames(1);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Theory]
    [InlineData(StopAction.None, true, true)]
    [InlineData(StopAction.Disable, true, false)]
    [InlineData(StopAction.Destroy, false, false)]
    public void When_the_last_particle_dies_the_effect_stops_once_and_applies_its_stop_action(StopAction action, bool present, bool activeInHierarchy)
    {
        var host = HeadlessHost.Create();
        var system = Burst(host, lifetime: 0.5f);
        system.StopAction = action;
        var stops = 0;
        system.Stopped += _ => stops++;
        system.Play();

        // At 0.4 s the 0.1 s cycle has ended but the particles, which live 0.5 s, have not, so the
        // effect still counts as playing. The next step reaches 0.6 s, past their death.
        host.StepSeconds(0.4);
        Assert.True(system.IsPlaying);
        Assert.True(system.SceneObject.IsPresent());
        host.StepSeconds(0.2);

        Assert.False(system.IsPlaying);
        Assert.Equal(1, stops);
        Assert.Equal(present, system.SceneObject.IsPresent());
        // Presence is tested first so that the active flag is not read from a destroyed object.
        Assert.Equal(activeInHierarchy, system.SceneObject.IsPresent() && system.SceneObject.ActiveInHierarchy);
        // Another second with nothing alive shows that the stop event is not raised again.
        host.StepSeconds(1);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_looping_effect_bursts_every_cycle_until_stopped_and_then_plays_out()
    {
        var host = HeadlessHost.Create();
        var system = Burst(host, burst: 5, lifetime: 2f);
        system.Looping = true;
        system.Duration = 0.5f;
        system.Play();

        // Bursts fall at 0, 0.5 and 1.0 s, so three times five particles exist at 1.2 s, and none
        // has reached its 2 s lifetime.
        host.StepSeconds(1.2);
        Assert.Equal(15, system.ParticleCount);
        system.Stop();
        // This passes 1.5 s, where a fourth burst would have come. The count stays at 15 because
        // stopping ends emission but leaves living particles alone.
        host.StepSeconds(0.5);
        Assert.True(system.IsPlaying);
        Assert.Equal(15, system.ParticleCount);
        // The clock reaches 3.2 s, and the last burst, born at 1.0 s, has died by about 3.0 s.
        host.StepSeconds(1.5);

        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_rate_emits_over_the_cycle_only()
    {
        var host = HeadlessHost.Create();
        var system = Burst(host, burst: 0, lifetime: 5f);
        system.Duration = 1f;
        system.RateOverTime = 30f;
        system.Play();

        host.StepSeconds(2);

        // Thirty per second over a one-second cycle gives 30, with one either way for frame
        // rounding. Emission running on through both seconds would give about 60, and the 5 s
        // lifetime rules out losses by age.
        Assert.InRange(system.ParticleCount, 29, 31);
    }

    [Fact]
    public void Playing_and_stopping_with_children_reach_every_effect_below()
    {
        var host = HeadlessHost.Create();
        var parent = Burst(host, name: "parent");
        var child = Burst(host, name: "child");
        var grandchild = Burst(host, name: "grandchild");
        child.Transform.SetParent(parent.Transform);
        grandchild.Transform.SetParent(child.Transform);

        parent.Play();
        host.StepFrames(1);
        Assert.All(new[] { parent, child, grandchild }, s => Assert.Equal(8, s.ParticleCount));

        parent.Stop(clear: true);
        // No frame is stepped after the stop, so clearing has to empty the whole tree at once.
        Assert.All(new[] { parent, child, grandchild }, s => Assert.Equal(0, s.ParticleCount));
        child.Play(withChildren: false);
        host.StepFrames(1);
        Assert.Equal(8, child.ParticleCount);
        Assert.Equal(0, grandchild.ParticleCount);
    }

    [Fact]
    public void Local_particles_follow_their_object_and_world_particles_stay_behind()
    {
        var host = HeadlessHost.Create();
        var local = Burst(host, burst: 1, lifetime: 5f);
        var world = Burst(host, burst: 1, lifetime: 5f);
        world.SimulationSpace = SimulationSpace.World;
        foreach (var system in new[] { local, world })
        {
            // With no speed and no spawn radius a particle sits at its emitter's origin, so any
            // offset measured later comes from moving the object.
            system.StartSpeed = 0f;
            system.ShapeRadius = 0f;
            system.Play();
        }
        host.StepFrames(1);

        local.Transform.Position = new Vector3(3, 0, 0);
        world.Transform.Position = new Vector3(3, 0, 0);

        // Both objects move after emission. Mapped to world space, the local particle has gone
        // along to X = 3 while the world particle is still at X = 0.
        Assert.Equal(3f, Vector3.Transform(local.Particles[0].Position, local.SimulationToWorld).X, 4);
        Assert.Equal(0f, Vector3.Transform(world.Particles[0].Position, world.SimulationToWorld).X, 4);
    }

    [Fact]
    public void Gravity_pulls_down_the_world_even_in_a_turned_local_effect()
    {
        var host = HeadlessHost.Create();
        var system = Burst(host, burst: 1, lifetime: 5f);
        system.StartSpeed = 0f;
        system.ShapeRadius = 0f;
        system.GravityModifier = 1f;
        // Turned 90 degrees about Z, the effect's own down axis points along world X. Gravity
        // applied in local axes would therefore show up in X, which must stay zero.
        system.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        system.Play();

        host.StepSeconds(1);

        var world = Vector3.Transform(system.Particles[0].Position, system.SimulationToWorld);
        // Free fall at 9.81 covers about 4.9 units in one second; the range leaves room for
        // stepwise integration.
        Assert.InRange(world.Y, -5.5f, -4.5f);
        Assert.Equal(0f, world.X, 3);
    }

    [Fact]
    public void Particles_run_on_game_time_unless_told_to_use_real_time()
    {
        var host = HeadlessHost.Create();
        var game = Burst(host, lifetime: 0.5f);
        var real = Burst(host, lifetime: 0.5f);
        real.UseUnscaledTime = true;
        game.Play();
        real.Play();
        host.StepFrames(1);

        // Both effects have already emitted when game time is frozen. The unscaled one ages a full
        // second and outlives its 0.5 s particles, while the other keeps all 8.
        host.Clock.TimeScale = 0f;
        host.StepSeconds(1);

        Assert.Equal(8, game.ParticleCount);
        Assert.False(real.IsPlaying);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_others()
    {
        // Each run gets a host of its own, so the seed is the one input that differs. Positions
        // are compared exactly, which means that adding or reordering random draws is fine only if
        // it stays repeatable for a given seed.
        static Vector3[] Run(int seed)
        {
            var host = HeadlessHost.Create(randomSeed: seed);
            var system = Burst(host, lifetime: 5f);
            system.Play();
            host.StepFrames(3);
            return system.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void Only_enabled_effects_are_listed_for_drawing()
    {
        var host = HeadlessHost.Create();
        var shown = Burst(host, name: "shown");
        var hidden = Burst(host, name: "hidden");

        hidden.SceneObject.SetActive(false);

        Assert.Equal([shown], host.ParticleSystems().Systems);
    }
}
