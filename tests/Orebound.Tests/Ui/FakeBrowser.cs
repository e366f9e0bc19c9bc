using Orebound.Platform.Ui;

namespace Orebound.Tests.Ui;

/// <summary>A browser that notes the pages asked for and opens them, or fails to, as told.</summary>
internal sealed class FakeBrowser(bool opens) : IWebBrowser
{
    public List<string> Opened { get; } = [];

    public bool Open(string address)
    {
        Opened.Add(address);
        return opens;
    }
}
