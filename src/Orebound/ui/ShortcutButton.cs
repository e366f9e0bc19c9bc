using Orebound.Controls;
using Orebound.Flow.State;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// Presses its button when the player asks for its action with a key or a pad button, while the button is
/// shown and nothing pauses the game or lies over it.
/// </summary>
public sealed class ShortcutButton : Component
{
    public Button? Button { get; set; }

    public ControlAction Action { get; set; }

    protected internal override void Update()
    {
        if (Button is not { IsActiveAndEnabled: true, IsInteractable: true } button
            || ModalPanel.AnyOpen(Host) || GameManager.Instance is { IsPaused: true })
        {
            return;
        }
        if (GameControls.For(Host).Consume(Action))
        {
            button.Submit();
        }
    }
}
