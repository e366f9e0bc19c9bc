using Orebound.Content.Data;
using Orebound.Content.Scenes;
using Orebound.Platform.Objects;
using Orebound.Ui;

namespace Orebound.Content.Screens;

/// <summary>
/// The interface of a level scene: the canvas manager with every screen under it, so that every button and
/// toggle sits in its tree. The pre-game screen starts shown; the in-game and the two end screens hidden.
/// </summary>
public static partial class Screens
{
    public static UICanvasManager Build(GameContent content, LevelDefinition level, PlayLayout layout)
    {
        var ui = content.Host.Instantiate(new Template("UI", root =>
        {
            var manager = root.AddComponent<UICanvasManager>();
            manager.ConstantCanvas = Constant(root.Transform, content, level, layout);
            manager.CurrencyCanvas = Currency(root.Transform, layout);
            manager.TutorialCanvas = Tutorial(root.Transform, layout);
            manager.AddCanvas(PreGame(root.Transform, content, level, layout));
            var inGame = InGame(root.Transform, layout);
            manager.AddCanvas(inGame);
            var success = Success(root.Transform, content, inGame);
            var fail = Fail(root.Transform);
            manager.AddCanvas(success);
            manager.AddCanvas(fail);
            manager.AddCanvas(manager.CurrencyCanvas);
            Hint(root.Transform, layout);
            LevelComplete(root.Transform, content, level, layout);
            Pause(root.Transform, root.GetComponentInChildren<SettingsToggle>(includeInactive: true)!, layout);
            SceneObject[] floating = [manager.ConstantCanvas.HealthBar!.SceneObject, manager.TutorialCanvas.HandAnim!.SceneObject];
            success.SceneObject.AddComponent<BoardCover>().Floating = floating;
            fail.SceneObject.AddComponent<BoardCover>().Floating = floating;
        }));
        return ui.GetComponent<UICanvasManager>()!;
    }
}
