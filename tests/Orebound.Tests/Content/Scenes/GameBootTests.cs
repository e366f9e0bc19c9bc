/*
 * Starts the shipped game through BootedGame, whose constructor returns only when a level is up
 * and the load screen is gone, and then watches what carries over from loading into play. One test
 * compares screen positions before and after a slide; the other starts from a prepared save and
 * follows the change to the second level.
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

namespace Orebound.Tests.Content.Scenes;

public sealed class GameBootTests
{
    [Fact]
    public void The_health_bar_and_the_tutorial_hand_follow_the_level_camera_not_the_load_screen_one()
    {
        var game = new BootedGame();
        var (host, input) = (game.Host, game.Input);
        var camera = host.Renderers.MainCamera!;
        var bar = UICanvasManager.Instance!.ConstantCanvas!.HealthBar!;
        var hand = UICanvasManager.Instance.TutorialCanvas!.HandAnim!;
        // Finds the hammer anew on each call and projects a point above its head through the level
        // camera, so the expected position is worked out separately from the bar's own.
        Vector2 Head()
        {
            var hammer = host.Scenes.FindObjectOfType<HammerTile>()!;
            var screen = UiSystem.For(host).WorldToScreenPoint(hammer.Transform.Position + Vector3.UnitY * HealthBarController.HeadHeight, camera);
            return new Vector2(screen.X, screen.Y);
        }
        Vector2 Bar() => new(bar.Transform.Position.X, bar.Transform.Position.Y);

        Assert.Same(host.Scenes.ActiveScene, camera.SceneObject.Scene);
        // Gives the bar a frame to follow the hammer before the positions are compared.
        host.StepFrames(1);
        var waiting = Bar();
        Assert.Equal(Head(), waiting);
        Assert.True(hand.Transform.Position.Y > input.ScreenHeight / 2f, "the hand glides over the waiting hammer, high on the board");

        game.Slide(Key.DownArrow);

        Assert.Equal(Head(), Bar());
        // Screen Y grows upwards, so a drop lowers it. Asking for a quarter of the screen rules
        // out a bar that matches the head only because neither moved.
        Assert.True(Bar().Y < waiting.Y - input.ScreenHeight / 4f);
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void A_first_level_left_by_its_door_before_any_attempt_ended_leads_on_to_the_second_level()
    {
        // The key was taken in the very first attempt and the game quit before the hammer was spent.
        var save = new MemoryPreferenceStore();
        save.SetString(CollectableKey.KeysKey, "|0");
        var game = new BootedGame(save);
        var (host, content) = (game.Host, game.Content);
        Assert.Equal(content.Levels[0].Layout, GameBoardManager.Instance!.GameBoardLayout!.GameBoardString);

        // LevelUnderWay is already true for the first level, so the level number has to be part of
        // the condition; otherwise the wait would end at once.
        Assert.True(host.StepUntil(() => GameManager.LevelOnCurrent == 1 && game.LevelUnderWay(), 1200));

        // The tutorial flag is still set on the second level, yet no TutorialGuide exists there,
        // so the flag alone does not tell whether a guide is present.
        Assert.True(GameManager.IsTutorialLevel);
        Assert.Equal(content.Levels[1].Layout, GameBoardManager.Instance!.GameBoardLayout!.GameBoardString);
        Assert.Null(host.Scenes.FindObjectOfType<TutorialGuide>());
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
