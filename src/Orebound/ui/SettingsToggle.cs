using Orebound.Flow.State;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>Opens and closes the settings panel; the game is paused while the panel is open.</summary>
public sealed class SettingsToggle : Component
{
    private bool isEnabled;

    /// <summary>Animator of the settings panel, with the boolean "Active".</summary>
    public Animator? Anim { get; set; }

    public string TermsOfServiceAddress { get; set; } = "";

    public string PrivacyPolicyAddress { get; set; } = "";

    public bool IsEnabled => isEnabled;

    public void ToggleSettings()
    {
        isEnabled = !isEnabled;
        Anim?.SetBool("Active", isEnabled);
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

    private void Open(string address)
    {
        var browser = Host.GetService<IWebBrowser>() ?? new SystemWebBrowser(Host.Log);
        browser.Open(address);
    }
}
