/*
 * Whole shipped levels are run headless to see when their ambient loops may rest. One test leaves
 * a level untouched and compares snapshots of what its renderers show; the other plays a move and
 * a sale and checks on every frame that rest never comes too soon after motion. Both rely on the
 * same idle limit, AmbientRest.IdleSeconds, turned into frames.
 */
using System.Numerics;
using Orebound.Board;
using Orebound.Bots;
using Orebound.Flow.State;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Preferences;
using Orebound.Platform.Rendering;
using Orebound.Tests.Bots;
using Orebound.Mechanics.Pile;

namespace Orebound.Tests.Platform.Host;

/// <summary>A level left alone: its ambient loops come to rest and the picture stands still; play and input keep it awake or wake it.</summary>
public sealed class IdleLevelTests
{
    /// <summary>
    /// Frames in a second, used to turn seconds into step counts.
    /// </summary>
    private const int Frame = 60;

    private static HeadlessGame Level20()
    {
        // Levels are stored counting from zero, so 19 opens level 20. The tutorial is marked as
        // done in the save before the game is created.
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, 19);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        var game = new HeadlessGame(ShippedSetup.Game, save);
        Assert.True(game.WaitUntilReady(600));
        return game;
    }

    /// <summary>What the world's renderers show: where each is, its colour and glow.</summary>
    private static List<(Matrix4x4, Color, float, bool)> World(HeadlessGame game) =>
        [.. game.Host.Renderers.Meshes.Select(m => (m.WorldMatrix, m.Color, m.Emission, m.Visible))];

    private static List<Animator> AmbientAnimators(HeadlessGame game) =>
        [.. game.Host.Scenes.FindObjectsOfType<Animator>().Where(a => a.Controller?.Name is "Hammer" or "Coin" or "Lava" or "Powerup")];

    [Fact]
    public void Left_alone_the_level_comes_to_rest_and_stands_still_until_the_mouse_moves()
    {
        var game = Level20();
        var ambient = AmbientAnimators(game);
        // All four kinds must be present, because the checks on every ambient animator below would
        // pass on an empty list.
        Assert.Equal(["Coin", "Hammer", "Lava", "Powerup"], ambient.Select(a => a.Controller!.Name).Distinct().Order());
        // The picture is first shown to change within ten frames; without that, the later equality
        // would prove nothing.
        var lively = World(game);
        game.Step(10);
        Assert.NotEqual(lively, World(game));

        // The level's opening (its panels, the camera's framing) is motion too: the quiet counts from its end.
        Assert.True(game.Host.StepUntil(() => game.Host.AmbientRest.IsResting, (int)(AmbientRest.IdleSeconds + 3) * Frame));
        // The cast drops any fraction of a frame, and the extra frame makes up for it.
        game.Step((int)(AmbientCycle.LongestSettle * Frame) + 1);
        Assert.All(ambient, a => Assert.True(a.IsAmbientSettled, $"{a.Name} in {a.CurrentStateName()} at {a.CurrentNormalizedTime()}"));
        var still = World(game);
        game.Step(2 * Frame);
        Assert.Equal(still, World(game));

        game.Input.MoveMouse(new Vector2(40, 40));
        // A single step is enough: the loops wake in the frame that reads the mouse.
        game.Step();
        Assert.False(game.Host.AmbientRest.IsResting);
        Assert.All(ambient, a => Assert.False(a.IsAmbientSettled));
        game.Step(10);
        Assert.NotEqual(still, World(game));
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_moving_hammer_and_a_sale_keep_the_loops_awake_until_they_have_stood_still_a_while()
    {
        // The first level: its drop fills the pile at once.
        var game = new HeadlessGame(ShippedSetup.Game, new MemoryPreferenceStore());
        Assert.True(game.WaitUntilReady(600));
        var (moving, flying) = (0, 0);
        var lastMotion = game.Host.Clock.RealTimeExact;
        // Runs at the end of each frame and keeps the time of the last motion seen, independently
        // of the game's own quiet count.
        void Watch()
        {
            var host = game.Host;
            // Without a sale manager the comparison with null is false, so the frame counts as not
            // selling.
            var selling = host.Scenes.FindObjectOfType<ResourceSellManager>()?.Unlanded > 0;
            flying += selling ? 1 : 0;
            if (!game.IsReady || host.Tweens.RunningCount > 0 || selling)
            {
                moving++;
                lastMotion = host.Clock.RealTimeExact;
            }
            // The 0.05 s of slack is three frames at 60 a second, for the two clocks' differing
            // views of when motion ended.
            Assert.False(host.AmbientRest.IsResting && host.Clock.RealTimeExact - lastMotion < AmbientRest.IdleSeconds - 0.05,
                $"at rest {host.Clock.RealTimeExact - lastMotion:F2} s after the last motion");
        }
        game.FrameEnded += Watch;

        Assert.True(game.Slide(GameBoardManager.SlideDirection.Down));
        Assert.True(game.WaitUntilReady(600));
        Assert.True(game.Read().PileValue > 0);
        game.Reload();
        game.Step((int)(AmbientRest.IdleSeconds + 6) * Frame);

        // These counts show that the watcher saw real motion and a sale in flight, so its check
        // was put to the test before the level came to rest.
        Assert.True(moving > 60, $"the play moved for {moving} frames");
        Assert.True(flying > 10, $"the sale flew for {flying} frames");
        Assert.True(game.Host.AmbientRest.IsResting);
    }
}
