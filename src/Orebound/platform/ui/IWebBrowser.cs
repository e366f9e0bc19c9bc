namespace Orebound.Platform.Ui;

/// <summary>Shows a web page to the player; the program sets one as a host service, or the system's browser is used.</summary>
public interface IWebBrowser
{
    void Open(string address);
}
