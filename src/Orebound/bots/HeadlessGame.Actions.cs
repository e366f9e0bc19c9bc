using Orebound.Board;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Bots;

public sealed partial class HeadlessGame
{
    private const string SettingsButtonName = "SettingsButton";

    private IEnumerable<UpgradeButton> UpgradeButtons
    {
        get
        {
            Host.MakeCurrent();
            return Host.Scenes.FindObjectsOfType<UpgradeButton>(includeInactive: true);
        }
    }

    /// <summary>Presses the arrow key for one frame, or drags the mouse across the board; true when the board took the slide.</summary>
    public bool Slide(GameBoardManager.SlideDirection direction)
    {
        Host.MakeCurrent();
        if (Board is not { } board)
        {
            return false;
        }
        var taken = false;
        void Heard(GameBoardManager.SlideDirection _) => taken = true;
        board.OnSlide += Heard;
        if (SlideInput == SlideInput.MouseDrags)
        {
            Drag(direction);
        }
        else
        {
            Input.PressKey(KeyFor(direction));
            Step();
        }
        board.OnSlide -= Heard;
        return taken;
    }

    /// <summary>Presses in the middle of the board, moves a quarter of the screen's width that way over two frames, and lets go.</summary>
    private void Drag(GameBoardManager.SlideDirection direction)
    {
        var start = Board!.Transform.Position;
        var press = Host.Renderers.MainCamera is { } camera
            ? camera.WorldToScreenPoint(start, Input.ScreenWidth, Input.ScreenHeight)
            : new System.Numerics.Vector3(Input.ScreenWidth / 2f, Input.ScreenHeight / 2f, 0f);
        var from = new System.Numerics.Vector2(press.X, press.Y);
        var way = direction switch
        {
            GameBoardManager.SlideDirection.Left => -System.Numerics.Vector2.UnitX,
            GameBoardManager.SlideDirection.Right => System.Numerics.Vector2.UnitX,
            GameBoardManager.SlideDirection.Up => System.Numerics.Vector2.UnitY,
            _ => -System.Numerics.Vector2.UnitY,
        };
        var reach = Input.ScreenWidth / 4f;
        Input.MoveMouse(from);
        Input.SetMouseButton(true);
        Step();
        Input.MoveMouse(from + way * reach / 2f);
        Step();
        Input.MoveMouse(from + way * reach);
        Step();
        Input.SetMouseButton(false);
        Step();
    }

    /// <summary>
    /// Buys one level of the upgrade as a player would: by clicking its button when the game has one for
    /// it (false while no such button can be clicked), otherwise paying the wallet as the button does.
    /// </summary>
    public bool TryBuy(ScriptableUpgrade upgrade)
    {
        Host.MakeCurrent();
        var before = upgrade.GetUpgradeLevel();
        var buttons = UpgradeButtons.Where(b => b.AssociatedUpgrade == upgrade).ToList();
        if (buttons.Count > 0)
        {
            return buttons.Any(b => b.IsActiveAndEnabled && ButtonOf(b.SceneObject) is { } button && TryClick(button)) && upgrade.GetUpgradeLevel() > before;
        }
        return CurrencyManager.Instance is { } wallet && UpgradePurchase.TryBuy(upgrade, wallet, Host.Preferences);
    }

    /// <summary>Gives up the attempt with the reload button when it can be clicked, otherwise as the button does.</summary>
    public void Reload()
    {
        Host.MakeCurrent();
        var canvas = Host.Scenes.FindObjectOfType<ConstantCanvas>();
        if (canvas?.ReloadAnimator is { } reload && reload.GetBool("Active") && ButtonOf(reload.SceneObject) is { } button && TryClick(button))
        {
            return;
        }
        Recorder?.Note(Replays.ReplayAction.GiveUp);
        Board?.KillAllHammers();
    }

    /// <summary>
    /// Opens or closes the settings panel by a button that does so when one can be clicked, otherwise as
    /// the button does; the game is paused while the panel is open.
    /// </summary>
    public void ToggleSettings()
    {
        Host.MakeCurrent();
        if (Host.Scenes.FindObjectOfType<SettingsToggle>() is not { } settings)
        {
            ToggleBarePause();
            return;
        }
        var wasOpen = settings.IsEnabled;
        foreach (var button in SettingsButtons(settings, wasOpen))
        {
            if (TryClick(button) && settings.IsEnabled != wasOpen)
            {
                return;
            }
        }
        if (settings.IsEnabled == wasOpen)
        {
            settings.ToggleSettings();
        }
    }

    private static Key KeyFor(GameBoardManager.SlideDirection direction) => direction switch
    {
        GameBoardManager.SlideDirection.Left => Key.LeftArrow,
        GameBoardManager.SlideDirection.Right => Key.RightArrow,
        GameBoardManager.SlideDirection.Up => Key.UpArrow,
        _ => Key.DownArrow,
    };

    /// <summary>A game without a settings panel is paused as the panel would pause it.</summary>
    private void ToggleBarePause()
    {
        if (GameManager.Instance is not { } manager)
        {
            return;
        }
        if (manager.IsPaused)
        {
            manager.RemovePause(this);
        }
        else
        {
            manager.AddPause(this);
        }
    }

    /// <summary>The buttons that may open the panel (the settings button) or close it (those on the panel).</summary>
    private List<Button> SettingsButtons(SettingsToggle settings, bool open)
    {
        var buttons = new List<Button>();
        if (open)
        {
            settings.SceneObject.GetComponentsInChildren(buttons, includeInactive: false);
            return buttons;
        }
        return [.. Host.Scenes.FindObjectsOfType<Button>().Where(b => b.Name == SettingsButtonName)];
    }

    private static Button? ButtonOf(SceneObject holder) =>
        holder.GetComponent<Button>() ?? holder.GetComponentInChildren<Button>() ?? holder.GetComponentInParent<Button>();

    /// <summary>Clicks the button with the mouse, when it is live and nothing covers its centre.</summary>
    private bool TryClick(Button button)
    {
        if (button is not { IsActiveAndEnabled: true, IsInteractable: true } || button.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }
        var ui = UiSystem.For(Host);
        ui.Layout();
        var centre = rect.ScreenRect.Center;
        if (ui.Raycast(centre)?.SceneObject.GetComponentInParent<Selectable>() != button)
        {
            return false;
        }
        Input.MoveMouse(centre);
        Input.SetMouseButton(true);
        Step();
        Input.SetMouseButton(false);
        Step();
        return true;
    }
}
