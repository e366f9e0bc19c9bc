using Orebound.Flow.State;

namespace Orebound.Ui;

/// <summary>The screen of a lost level: its one button starts the game again from the initialisation scene.</summary>
public sealed class FailGameCanvas : UICanvasElement
{
    public override void Activate() => SceneObject.SetActive(true);

    public override void Deactivate() => SceneObject.SetActive(false);

    public void OnRestartButtonPressed() => GameManager.Instance?.ReloadGame();
}
