/*
 * Boots the shipped game on a headless host and checks behaviour that shows only when scenes,
 * board and interface run together. Each test builds its own BootedGame, whose constructor steps
 * the host until a board is up and the load screen is gone, so camera, canvas and board can be
 * looked up right after. From there a test steps the host itself, and it ends by requiring a log
 * without errors.
 */
using System.Numerics;
using Orebound.Board;
using Orebound.Content.Scenes;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Tests.Content.Boot;

public sealed class GameBootTests
{
    [Fact]
    public void The_tutorial_hand_follows_the_level_camera_and_glides_beside_the_hammer_never_over_it()
    {
        var game = new BootedGame();
        var host = game.Host;
        var camera = host.Renderers.MainCamera!;
        var hand = UICanvasManager.Instance!.TutorialCanvas!.HandAnim!;
        // The size is multiplied by the interface's fit scale so that it can be compared with a
        // distance measured on the screen.
        var handSize = RectTransform.Of(hand.SceneObject).SizeDelta * UiSystem.For(host).Fit.Scale;
        float Gap()
        {
            // The hammer is looked up on each call and its world position projected through the
            // level camera, which puts it in the same space as the hand.
            var hammer = host.Scenes.FindObjectOfType<HammerTile>()!;
            var screen = UiSystem.For(host).WorldToScreenPoint(hammer.Transform.Position, camera);
            return Vector2.Distance(new Vector2(screen.X, screen.Y), new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y));
        }

        Assert.Same(host.Scenes.ActiveScene, camera.SceneObject.Scene);
        // Checking after every frame catches a hand that crosses the hammer only briefly while
        // gliding.
        for (var i = 0; i < 60; i++)
        {
            host.StepFrames(1);
            Assert.True(Gap() > handSize.X / 2f, $"the hand covers the waiting hammer at frame {i}");
        }
        game.Slide(Key.DownArrow);
        for (var i = 0; i < 60; i++)
        {
            host.StepFrames(1);
            Assert.True(Gap() > handSize.X / 2f, $"the hand covers the hammer on the bottom row at frame {i}");
        }
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void A_first_level_left_by_its_door_before_any_attempt_ended_leads_on_to_the_second_level()
    {
        // The key was taken in the very first attempt and the game quit before the hammer was spent.
        var save = new MemoryPreferenceStore();
        // The save must be filled before the game is built, because the constructor already boots
        // it and loads the level.
        save.SetString(CollectableKey.KeysKey, "|0");
        var game = new BootedGame(save);
        var (host, content) = (game.Host, game.Content);
        Assert.Equal(content.Levels[0].Layout, GameBoardManager.Instance!.GameBoardLayout!.GameBoardString);

        // The level is stored as won while the first board still shows its banner; then the second board comes.
        Assert.True(host.StepUntil(() => game.LevelUnderWay() && GameBoardManager.Instance!.GameBoardLayout!.GameBoardString == content.Levels[1].Layout, 1200));

        // Levels count from 0, so 1 is the second one; it is still a tutorial level, yet has no
        // guide object.
        Assert.Equal(1, GameManager.LevelOnCurrent);
        Assert.True(GameManager.IsTutorialLevel);
        Assert.Null(host.Scenes.FindObjectOfType<TutorialGuide>());
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
