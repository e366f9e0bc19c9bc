using Orebound.Board;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Objects;

namespace Orebound.Ui;

/// <summary>
/// The screen before the first slide of an attempt. After the first level it offers the upgrade button, and
/// the first time the hammer upgrade is affordable it points at it and holds the start until it is bought.
/// </summary>
public sealed class PreGameCanvas : UICanvasElement
{
    private ScriptableUpgrade? listenedUpgrade;
    private GameBoardManager? heldBoard;

    /// <summary>False once the exit door has opened: the screen stays hidden for the rest of the level.</summary>
    public bool CanActivate { get; set; } = true;

    public SceneObject? UpgradeHandObject { get; set; }

    public SceneObject? GeneralTutorialObject { get; set; }

    /// <summary>Says why the slides are refused while the start is held for the first hammer upgrade.</summary>
    public SceneObject? HoldHintObject { get; set; }

    public ScriptableUpgrade? HammerUpgrade { get; set; }

    public SceneObject? UpgradeButton { get; set; }

    public override void Activate()
    {
        if (!CanActivate)
        {
            return;
        }
        SceneObject.SetActive(true);
        var tutorialDone = GameManager.HasDoneTutorial;
        UpgradeButton?.SetActive(tutorialDone);
        if (HammerUpgrade is null || HammerUpgrade.GetUpgradeLevel() != 0 || !tutorialDone)
        {
            return;
        }
        if (HammerUpgrade.GetCurrentCost() > (CurrencyManager.Instance?.Cash ?? 0f))
        {
            return;
        }
        SetGeneralTutorialActivationStatus(false);
        UpgradeHandObject?.SetActive(true);
        HoldHintObject?.SetActive(true);
        HammerUpgrade.OnLevelChanged += EndTutorial;
        listenedUpgrade = HammerUpgrade;
        heldBoard = GameBoardManager.Instance;
        heldBoard?.AddGameplayStartPause(this);
    }

    public override void Deactivate() => SceneObject.SetActive(false);

    /// <summary>Hiding the hints is refused until the first level is done.</summary>
    public void SetGeneralTutorialActivationStatus(bool status)
    {
        if (status || GameManager.HasDoneTutorial)
        {
            GeneralTutorialObject?.SetActive(status);
        }
    }

    /// <summary>The hammer upgrade was bought: the hand goes, the hints return and slides are accepted again.</summary>
    public void EndTutorial(int level)
    {
        SetGeneralTutorialActivationStatus(true);
        UpgradeHandObject?.SetActive(false);
        HoldHintObject?.SetActive(false);
        StopListening();
        (heldBoard ?? GameBoardManager.Instance)?.RemoveGameplayStartPause(this);
        heldBoard = null;
    }

    protected internal override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (listenedUpgrade is not null)
        {
            listenedUpgrade.OnLevelChanged -= EndTutorial;
            listenedUpgrade = null;
        }
    }
}
