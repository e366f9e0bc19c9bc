using Orebound.Board;
using Orebound.Content;
using Orebound.Content.Boot;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Tests.Content.Scenes;

namespace Orebound.Tests.Content.Boot;

/// <summary>The shipped game started as the program starts it: the load screen first, the level loaded beside it.</summary>
internal sealed class BootedGame
{
    public BootedGame(IPreferenceStore? save = null)
    {
        Host = HeadlessHost.Create(Input, save ?? new MemoryPreferenceStore());
        Content = GameBoot.Start(Host, ContentFixtures.ShippedData, LevelSceneFixture.Sounds.Value);
        Assert.True(Host.StepUntil(LevelUnderWay, 300));
    }

    public ScriptedInput Input { get; } = new();

    public GameHost Host { get; }

    public GameContent Content { get; }

    /// <summary>True once a level's board is up and the load screen is gone.</summary>
    public bool LevelUnderWay() =>
        GameBoardManager.Instance.IsPresent() && Host.Scenes.GetSceneByName(GameManager.InitialSceneName)?.IsLoaded != true;

    public void Slide(Key key, double seconds = 1.5)
    {
        Input.PressKey(key);
        Host.StepSeconds(seconds);
    }

    /// <summary>Presses and releases the mouse over the middle of an interface element.</summary>
    public void Click(SceneObject element)
    {
        // A screen shown since the last frame has not been fitted to the screen yet.
        UiSystem.For(Host).Layout();
        Input.MoveMouse(RectTransform.Of(element).ScreenRect.Center);
        Input.SetMouseButton(true);
        Host.StepFrames(1);
        Input.SetMouseButton(false);
        Host.StepFrames(1);
    }
}
