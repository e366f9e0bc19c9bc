/*
 * Checks which addresses count as openable and which program on PATH is picked to open them,
 * without starting a browser. xUnit makes a new instance of the class for each test case, so each
 * gets its own temporary folder, disposed with it. The address tests pass strings and real files
 * to the two address checks, while the PATH test also changes the process's current directory and
 * has to put it back.
 */
using System.Runtime.Versioning;
using Orebound.Platform.Ui;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Platform.Ui;

/// <summary>Which addresses the system browser is asked to open: web pages, and pages shipped inside the program's folder.</summary>
public sealed class SystemWebBrowserTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/file", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void Only_http_and_https_are_web_addresses(string address, bool opened) =>
        Assert.Equal(opened, SystemWebBrowser.IsWebAddress(address));

    [Fact]
    public void A_file_address_opens_only_for_a_file_that_exists_inside_the_programs_folder()
    {
        var program = Directory.CreateDirectory(Path.Combine(folder.Path, "program")).FullName;
        var page = Path.Combine(program, "legal", "privacy.html");
        Directory.CreateDirectory(Path.GetDirectoryName(page)!);
        File.WriteAllText(page, "<p>page</p>");
        // This page exists, so when it is refused below the reason can only be where it lies, not
        // that it is missing.
        var outside = Path.Combine(folder.Path, "elsewhere.html");
        File.WriteAllText(outside, "<p>elsewhere</p>");
        // A sibling whose name starts like the program's folder is not inside it.
        var sibling = Directory.CreateDirectory(Path.Combine(folder.Path, "program-other")).FullName;
        File.WriteAllText(Path.Combine(sibling, "page.html"), "<p>sibling</p>");

        Assert.True(SystemWebBrowser.IsShippedPage(new Uri(page).AbsoluteUri, program));
        Assert.False(SystemWebBrowser.IsShippedPage(new Uri(Path.Combine(program, "legal", "missing.html")).AbsoluteUri, program));
        Assert.False(SystemWebBrowser.IsShippedPage(new Uri(outside).AbsoluteUri, program));
        Assert.False(SystemWebBrowser.IsShippedPage(new Uri(Path.Combine(sibling, "page.html")).AbsoluteUri, program));
        // The address starts with the program's folder, but its two steps up lead to the existing
        // elsewhere.html. A check that compared the beginning of the text without resolving the
        // dots first would let it through.
        Assert.False(SystemWebBrowser.IsShippedPage(new Uri(program).AbsoluteUri + "/legal/../../elsewhere.html", program));
        Assert.False(SystemWebBrowser.IsShippedPage("https://example.org/privacy.html", program));
    }

    /// <summary>An empty or relative PATH entry is the folder the game was started from: a program there is never the opener.</summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_opener_is_found_only_in_absolute_folders_on_path_and_only_when_it_can_run()
    {
        var here = Directory.CreateDirectory(Path.Combine(folder.Path, "started-here")).FullName;
        var system = Directory.CreateDirectory(Path.Combine(folder.Path, "bin")).FullName;
        var plain = Directory.CreateDirectory(Path.Combine(folder.Path, "plain")).FullName;
        foreach (var place in (string[])[here, system])
        {
            // Both folders get the same runnable program, so only the way a folder is written on
            // PATH can decide which one is found.
            File.WriteAllText(Path.Combine(place, "xdg-open"), "#!/bin/sh\n");
            File.SetUnixFileMode(Path.Combine(place, "xdg-open"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        // Written without execute permission, this has the right name in an absolute folder and
        // still must not be picked.
        File.WriteAllText(Path.Combine(plain, "xdg-open"), "not a program");
        var previous = Environment.CurrentDirectory;
        // The current directory belongs to the whole process, so the finally block restores it
        // even when an assertion fails.
        Environment.CurrentDirectory = here;
        try
        {
            var separator = Path.PathSeparator;
            Assert.Null(SystemWebBrowser.FindOnPath("xdg-open", $"{separator}.{separator}started-here"));
            Assert.Null(SystemWebBrowser.FindOnPath("xdg-open", plain));
            Assert.Null(SystemWebBrowser.FindOnPath("xdg-open", null));
            // The search has to pass over the empty entry, the dot and the folder with the plain
            // file, and go on to the last entry instead of giving up at the first unusable one.
            Assert.Equal(Path.Combine(system, "xdg-open"), SystemWebBrowser.FindOnPath("xdg-open", $"{separator}.{separator}{plain}{separator}{system}"));
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }
}
