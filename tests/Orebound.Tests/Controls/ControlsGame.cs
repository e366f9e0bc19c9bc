using Orebound.Bots;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Tests.Bots;

namespace Orebound.Tests.Controls;

/// <summary>
/// The shipped game on its third level, past the tutorial with cash for an upgrade, played through its keys,
/// pad and mouse. With the hammer upgrade never bought, the pre-game screen holds the first drop until it is.
/// </summary>
internal sealed class ControlsGame
{
    public ControlsGame(float cash = 200f, int hammerLevel = 0, Action<MemoryPreferenceStore>? save = null)
    {
        Save.SetInt("HammerLevel", hammerLevel);
        save?.Invoke(Save);
        Save.SetInt(GameManager.LevelOnCurrentKey, 2);
        Save.SetInt(GameManager.DoneTutorialKey, 1);
        Save.SetFloat(CurrencyManager.CashKey, cash);
        Game = new HeadlessGame(ShippedSetup.Game, Save);
        Assert.True(Game.WaitUntilReady(600));
    }

    public MemoryPreferenceStore Save { get; } = new();

    public HeadlessGame Game { get; }

    public ScriptedInput Input => Game.Input;

    public bool Paused => Game.Host.Clock.TimeScale == 0f;

    public void Press(Key key, int frames = 1)
    {
        Input.PressKey(key);
        Game.Step(frames);
    }

    public void Press(PadButton button, int frames = 1)
    {
        Input.PressPadButton(button);
        Game.Step(frames);
    }

    public T Named<T>(string name) where T : Component =>
        Game.Host.Scenes.FindObjectsOfType<T>(includeInactive: true).Single(s => s.Name == name);

    /// <summary>Presses and releases the mouse at the middle of the element, wherever it shows.</summary>
    public void ClickAt(Component target)
    {
        var ui = UiSystem.For(Game.Host);
        ui.Layout();
        Input.MoveMouse(target.GetComponent<RectTransform>()!.ScreenRect.Center);
        Input.SetMouseButton(true);
        Game.Step();
        Input.SetMouseButton(false);
        Game.Step();
    }
}
