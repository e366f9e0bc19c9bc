using System.Diagnostics;
using System.Runtime.Versioning;
using Orebound.Tests.Desktop;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Packaging;

/// <summary>
/// The Linux release's install.sh, run from a folder laid out as the archive lays it out, its program a script
/// that notes the path it was started by: the menu entry it writes has to start that program whatever the
/// folder is called, and a folder it cannot name stops it before it copies anything.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class InstallScriptTests : IDisposable
{
    private const string Id = "org.orebound.Orebound";
    private static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    private string Data => root.File("data");

    private string Entry => Path.Combine(Data, "applications", Id + ".desktop");

    private string Marker => root.File("started-by");

    [Theory]
    [InlineData("plain")]
    [InlineData("with  spaces")]
    [InlineData("rock & roll")]
    [InlineData("a|b")]
    [InlineData("100% ore")]
    [InlineData("%u and %%")]
    [InlineData("say \"hi\"")]
    [InlineData(@"back\slash and \\ two")]
    [InlineData("$HOME `id` $(id)")]
    [InlineData("it's; #1 (*?) <~>")]
    [InlineData("Crème Brûlée")]
    public void The_menu_entry_starts_the_program_whatever_the_folder_is_called(string name)
    {
        var package = Package(name);

        var run = Install(Quote(Path.Combine(package, "install.sh")), package);

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Contains($"it runs {package}/orebound", run.Output);
        var exec = Assert.Single(File.ReadAllLines(Entry), line => line.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..];
        Assert.Equal(Path.Combine(package, "orebound"), Launch(DesktopEntryExec.Parse(exec)));
        if (DesktopProcess.OnPath("gio"))
        {
            // GLib's own reading of the entry, as a GNOME menu starts it.
            File.Delete(Marker);
            Run("gio", "launch", Entry);
            Assert.Equal(Path.Combine(package, "orebound"), AwaitMarker());
        }
    }

    [Theory]
    [InlineData("a line\nbreak", "", "control character")]
    [InlineData("ends on a line break\n", "", "control character")]
    [InlineData("a\ttab", "", "control character")]
    [InlineData("game", "a name that is not UTF-8", "not UTF-8")]
    [InlineData("game", "an icon missing", "icon is missing")]
    [InlineData("game", "no program", "no program")]
    public void A_folder_it_cannot_name_or_a_part_missing_stops_it_before_it_copies_anything(string name, string arrangement, string says)
    {
        var package = Package(name);
        var script = Quote(Path.Combine(package, "install.sh"));
        switch (arrangement)
        {
            case "a name that is not UTF-8":
                // .NET names files in UTF-8 only, so the shell gives the folder a byte that is not, and takes it back after.
                Run("sh", "-c", "mv \"$0\" \"$0$(printf '\\377')\"", package);
                script = "\"$0$(printf '\\377')\"/install.sh";
                break;
            case "an icon missing":
                File.Delete(Path.Combine(package, "share", "icons", "hicolor", "48x48", "apps", Id + ".png"));
                break;
            case "no program":
                File.Delete(Path.Combine(package, "orebound"));
                break;
        }

        var run = Install(script, package);
        if (arrangement == "a name that is not UTF-8")
        {
            Run("sh", "-c", "mv \"$0$(printf '\\377')\" \"$0\"", package);
        }

        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains(says, run.Error);
        Assert.Contains("Nothing was installed", run.Error);
        Assert.DoesNotContain("is in the menu", run.Output);
        Assert.False(Directory.Exists(Data), "something was copied");
    }

    [Fact]
    public void A_copy_that_fails_on_the_way_is_never_reported_as_done()
    {
        var package = Package("game");
        Directory.CreateDirectory(Data);
        // A file where the descriptions' folder goes: the icons are copied, then the next step fails.
        File.WriteAllText(Path.Combine(Data, "metainfo"), "in the way");

        var run = Install(Quote(Path.Combine(package, "install.sh")), package);

        Assert.NotEqual(0, run.ExitCode);
        Assert.DoesNotContain("is in the menu", run.Output);
        Assert.Contains("stopped on the error above", run.Error);
        Assert.False(File.Exists(Entry));
    }

    /// <summary>The folder as the archive unpacks it: the script, the program, the entry, the description and every icon.</summary>
    private string Package(string name)
    {
        var package = root.File(name);
        var share = Path.Combine(package, "share");
        Directory.CreateDirectory(Path.Combine(share, "applications"));
        Directory.CreateDirectory(Path.Combine(share, "metainfo"));
        var linux = Path.Combine(Repository.Folder, "packaging", "linux");
        File.Copy(Path.Combine(linux, "install.sh"), Path.Combine(package, "install.sh"));
        File.Copy(Path.Combine(linux, Id + ".desktop"), Path.Combine(share, "applications", Id + ".desktop"));
        File.WriteAllText(Path.Combine(share, "metainfo", Id + ".metainfo.xml"), "<component/>");
        foreach (var size in IconSizes)
        {
            var folder = Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, Id + ".png"), "");
        }
        var program = Path.Combine(package, "orebound");
        File.WriteAllText(program, "#!/bin/sh\nprintf '%s' \"$0\" >\"$OREBOUND_STARTED_BY\"\n");
        File.SetUnixFileMode(program, (UnixFileMode)0b111_101_101);
        return package;
    }

    /// <summary>Runs the script through sh, its path a shell word with the package as $0, so that a test can build a name .NET cannot.</summary>
    private (int ExitCode, string Output, string Error) Install(string script, string package) => Run("sh", "-c", "exec sh " + script, package);

    private static string Quote(string path) => "'" + path.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    /// <summary>Starts the arguments as a launcher does, the first found on PATH, and returns the path the program says it was started by.</summary>
    private string Launch(IReadOnlyList<string> arguments)
    {
        File.Delete(Marker);
        Run(arguments[0], [.. arguments.Skip(1)]);
        return AwaitMarker();
    }

    private string AwaitMarker()
    {
        var giveUp = Stopwatch.StartNew();
        while (!File.Exists(Marker) && giveUp.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(20);
        }
        Thread.Sleep(50);
        return File.Exists(Marker) ? File.ReadAllText(Marker) : "(the program was not started)";
    }

    private (int ExitCode, string Output, string Error) Run(string program, params string[] args) =>
        ScriptRun.Run(program, args, new Dictionary<string, string>
        {
            ["XDG_DATA_HOME"] = Data,
            ["HOME"] = root.File("home"),
            ["OREBOUND_STARTED_BY"] = Marker,
        }, root.Path);
}
