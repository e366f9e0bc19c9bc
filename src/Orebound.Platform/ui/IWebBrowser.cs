namespace Orebound.Platform.Ui;

/// <summary>Shows a web page to the player; the program sets one as a host service, or the system's browser is used.</summary>
public interface IWebBrowser
{
    /// <summary>Opens the page; false when it could not be shown, so the game can say so on screen.</summary>
    bool Open(string address);
}
