using Orebound.Flow.State;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// Opens and closes the settings panel; the game is paused while the panel is open, and the panel is modal:
/// nothing under it takes a click or a key, and Escape (or the pad's B) closes it.
/// </summary>
public sealed class SettingsToggle : Component
{
    /// <summary>Characters the panel's line holds across; a longer address is broken after its slashes.</summary>
    public const int LinkLineLength = 46;

    private bool isEnabled;
    private ModalPanel? listenedModal;

    /// <summary>Animator of the settings panel, with the boolean "Active".</summary>
    public Animator? Anim { get; set; }

    /// <summary>The panel's modality: its pointer blocker and its keyboard focus.</summary>
    public ModalPanel? Modal { get; set; }

    /// <summary>The line on the panel that tells the player a legal page could not be opened.</summary>
    public TextLabel? LinkStatus { get; set; }

    /// <summary>The line of keys at the panel's foot, which gives its room to the line about a legal page while that shows.</summary>
    public SceneObject? KeysHelp { get; set; }

    public string TermsOfServiceAddress { get; set; } = "";

    public string PrivacyPolicyAddress { get; set; } = "";

    public bool IsEnabled => isEnabled;

    public void ToggleSettings()
    {
        isEnabled = !isEnabled;
        Anim?.SetBool("Active", isEnabled);
        ShowLinkStatus(false);
        if (isEnabled)
        {
            Modal?.Open();
        }
        else
        {
            Modal?.Close();
        }
        if (GameManager.Instance is { } game)
        {
            if (isEnabled)
            {
                game.AddPause(this);
            }
            else
            {
                game.RemovePause(this);
            }
        }
    }

    public void OpenTermsOfService() => Open(TermsOfServiceAddress);

    public void OpenPrivacyPolicy() => Open(PrivacyPolicyAddress);

    protected internal override void Start()
    {
        listenedModal = Modal;
        if (listenedModal is not null)
        {
            listenedModal.BackRequested += CloseFromBack;
        }
    }

    protected internal override void OnDestroy()
    {
        if (listenedModal is not null)
        {
            listenedModal.BackRequested -= CloseFromBack;
        }
    }

    private void CloseFromBack()
    {
        if (isEnabled)
        {
            ToggleSettings();
        }
    }

    /// <summary>The text in lines of at most the given length, broken after slashes (or anywhere, in a run with none), as labels break only where told.</summary>
    public static string BreakAfterSlashes(string text, int lineLength)
    {
        var lines = new System.Text.StringBuilder();
        var start = 0;
        while (text.Length - start > lineLength)
        {
            var cut = text.LastIndexOfAny(['/', '\\'], start + lineLength - 1, lineLength);
            var end = cut >= start ? cut + 1 : start + lineLength;
            lines.Append(text, start, end - start).Append('\n');
            start = end;
        }
        return lines.Append(text, start, text.Length - start).ToString();
    }

    private void Open(string address)
    {
        var browser = Host.GetService<IWebBrowser>() ?? new SystemWebBrowser(Host.Log);
        var opened = browser.Open(address);
        if (LinkStatus is not null)
        {
            // A page shipped with the game is shown as the file it is, which the player can open by hand.
            var shown = Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsFile ? uri.LocalPath : address;
            var broken = BreakAfterSlashes(shown, LinkLineLength);
            Wording.Of(LinkStatus, texts => texts.Format("settings.linkFailed", ("address", broken)));
            ShowLinkStatus(!opened);
        }
    }

    private void ShowLinkStatus(bool shown)
    {
        LinkStatus?.SceneObject.SetActive(shown);
        KeysHelp?.SetActive(!shown);
    }
}
