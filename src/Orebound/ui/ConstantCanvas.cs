/*
 * Shows the stored settings on four toggles and passes the player's changes back to
 * WorldGameSettingsHandler. Start binds each toggle to its handler and then draws the stored
 * flags; from then on a change is stored first and the toggle redrawn from what the handler class
 * reports. The reload button is driven from GiveUpPrompt, which raises or lowers it through
 * SetReloadActiveStatus and calls OnReloadButtonPressed when its key is used. Parts left unset are
 * skipped, so the canvas also works with only some of them wired.
 */
using Orebound.Board;
using Orebound.Flow.Settings;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// The part of the interface on screen in every state: the four settings toggles, the reload button, the
/// upgrade-within-reach notification and the hammer's health bar.
/// </summary>
public sealed class ConstantCanvas : Component
{
    /// <summary>
    /// The board whose hammers the reload button kills; GiveUpPrompt reads it from here too, to
    /// watch the slides and judge whether the hammer is stuck.
    /// </summary>
    public GameBoardManager? GameBoard { get; set; }

    public HealthBarController? HealthBar { get; set; }

    public Toggle? HapticToggle { get; set; }

    public Image? HapticOnImage { get; set; }

    public Image? HapticOffImage { get; set; }

    public Toggle? VolumeToggle { get; set; }

    public Image? VolumeOnImage { get; set; }

    public Image? VolumeOffImage { get; set; }

    public Toggle? MusicToggle { get; set; }

    public Image? MusicOnImage { get; set; }

    public Image? MusicOffImage { get; set; }

    public Toggle? MovementToggle { get; set; }

    public Image? MovementOnImage { get; set; }

    public Image? MovementOffImage { get; set; }

    /// <summary>Animator of the reload button, with the boolean "Active".</summary>
    public Animator? ReloadAnimator { get; set; }

    public SceneObject? ReturnNotificationObject { get; set; }

    public SceneObject? ReturnTutorialObject { get; set; }

    /// <summary>The give-up button's prompt: its key and the stuck notice.</summary>
    public GiveUpPrompt? GiveUpPrompt { get; set; }

    public void RefreshHapticToggle() => Refresh(HapticToggle, HapticOnImage, HapticOffImage, WorldGameSettingsHandler.IsHapticEnabled);

    public void RefreshVolumeToggle() => Refresh(VolumeToggle, VolumeOnImage, VolumeOffImage, WorldGameSettingsHandler.IsSFXEnabled);

    public void RefreshMusicToggle() => Refresh(MusicToggle, MusicOnImage, MusicOffImage, WorldGameSettingsHandler.IsMusicEnabled);

    public void RefreshMovementToggle() => Refresh(MovementToggle, MovementOnImage, MovementOffImage, WorldGameSettingsHandler.IsMovementEnabled);

    public void OnHapticToggleChanged(bool status)
    {
        // Stored before the redraw, because the refresh reads the setting back instead of using
        // the argument; in the other order the images would show the previous state.
        WorldGameSettingsHandler.SetHapticActivationStatus(status);
        RefreshHapticToggle();
    }

    public void OnVolumeToggleChanged(bool status)
    {
        WorldGameSettingsHandler.SetVolumeActivationStatus(status);
        RefreshVolumeToggle();
    }

    public void OnMusicToggleChanged(bool status)
    {
        WorldGameSettingsHandler.SetMusicActivationStatus(status);
        RefreshMusicToggle();
    }

    public void OnMovementToggleChanged(bool status)
    {
        WorldGameSettingsHandler.SetMovementActivationStatus(status);
        RefreshMovementToggle();
    }

    /// <summary>Gives up the attempt: the bar stops following and every hammer on the board dies.</summary>
    public void OnReloadButtonPressed()
    {
        // The bar has to let go of its hammer before the hammers die in the next call.
        UICanvasManager.Instance?.ConstantCanvas?.HealthBar?.RemoveHammerTracking();
        GameBoard?.KillAllHammers();
    }

    /// <summary>
    /// GiveUpPrompt calls this on every frame of unpaused play, so the status follows its rule and
    /// a value set from elsewhere during play is soon overwritten.
    /// </summary>
    public void SetReloadActiveStatus(bool status) => ReloadAnimator?.SetBool("Active", status);

    public void SetHasUpgrade(bool status, bool activateTutorial)
    {
        ReturnNotificationObject?.SetActive(status);
        // The tutorial needs both flags: without an upgrade in reach it is hidden even when
        // activateTutorial is true.
        ReturnTutorialObject?.SetActive(status && activateTutorial);
    }

    /// <summary>Binds the toggles' changes to their handlers, then shows the stored settings.</summary>
    protected internal override void Start()
    {
        Bind(HapticToggle, OnHapticToggleChanged);
        Bind(VolumeToggle, OnVolumeToggleChanged);
        Bind(MusicToggle, OnMusicToggleChanged);
        Bind(MovementToggle, OnMovementToggleChanged);
        RefreshHapticToggle();
        RefreshVolumeToggle();
        RefreshMusicToggle();
        RefreshMovementToggle();
    }

    private static void Bind(Toggle? toggle, Action<bool> handler)
    {
        if (toggle is not null)
        {
            // Removing first keeps the handler attached just once if the same toggle is bound
            // again; removing one that isn't attached does nothing.
            toggle.ValueChanged -= handler;
            toggle.ValueChanged += handler;
        }
    }

    /// <summary>
    /// Exactly one of the two images is enabled for a given flag: true shows the "on" image and
    /// hides the "off" one, false the reverse.
    /// </summary>
    private static void Refresh(Toggle? toggle, Image? onImage, Image? offImage, bool flag)
    {
        if (onImage is not null)
        {
            onImage.Enabled = flag;
        }
        if (offImage is not null)
        {
            offImage.Enabled = !flag;
        }
        if (toggle is not null)
        {
            toggle.IsOn = flag;
        }
    }
}
