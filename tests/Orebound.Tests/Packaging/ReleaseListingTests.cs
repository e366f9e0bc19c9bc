/*
 * The test lays out a release folder on disk, packs it with tar and hands the archive to the
 * listing script, whose exit code and error text are the result under test. The script judges the
 * modes stored in the archive, so the steps have to stay in order: create the files, set every
 * mode, spoil one entry if the case asks for it, and only then pack.
 */
using System.Runtime.Versioning;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Packaging;

/// <summary>
/// list-release.sh over a small Linux archive holding every part it looks for: it passes the modes a release
/// sets, and names any entry whose mode the builder's umask would have given it instead.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class ReleaseListingTests : IDisposable
{
    private const string Top = "Orebound-1.0.0-linux-x64";
    /// <summary>
    /// As octal modes, Folder and Program are 755 and Plain is 644. Only the owner may write, and
    /// the execute bits are what sets a program or folder apart from a plain file.
    /// </summary>
    private const UnixFileMode Folder = (UnixFileMode)0b111_101_101;
    private const UnixFileMode Program = (UnixFileMode)0b111_101_101;
    private const UnixFileMode Plain = (UnixFileMode)0b110_100_100;

    private static readonly string[] Parts =
    [
        "THIRD-PARTY-NOTICES.txt", "data/blocks.json", "data/levels/level-01.json", "data/legal/privacy.html", "data/legal/terms.html",
        "data/fonts/Inter-Bold.otf", "assets/icon/orebound-256.png", "libraylib.so", "share/applications/org.orebound.Orebound.desktop",
        "share/metainfo/org.orebound.Orebound.metainfo.xml", "share/icons/hicolor/256x256/apps/org.orebound.Orebound.png",
    ];

    private readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    [Theory]
    [InlineData(null, 0)]
    [InlineData("data/levels", 0b111_111_111)]
    [InlineData("", 0b111_111_101)]
    [InlineData("THIRD-PARTY-NOTICES.txt", 0b110_110_110)]
    [InlineData("libraylib.so", 0b111_100_100)]
    [InlineData("orebound", 0b111_000_000)]
    [InlineData("install.sh", 0b110_100_100)]
    public void Every_entry_has_to_have_the_mode_a_release_sets(string? changed, int mode)
    {
        var top = root.File("work", Top);
        foreach (var part in Parts)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(top, part))!);
            File.WriteAllText(Path.Combine(top, part), "");
        }
        File.WriteAllBytes(Path.Combine(top, "orebound"), [0x7f, (byte)'E', (byte)'L', (byte)'F']);
        File.WriteAllText(Path.Combine(top, "install.sh"), "#!/bin/sh\n");
        // Newly created entries take their modes from the umask of the machine running the test,
        // so each one is set explicitly. EnumerateDirectories leaves out the folder it starts
        // from, hence the appended top.
        foreach (var folder in Directory.EnumerateDirectories(top, "*", SearchOption.AllDirectories).Append(top))
        {
            File.SetUnixFileMode(folder, Folder);
        }
        foreach (var file in Directory.EnumerateFiles(top, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(file, Plain);
        }
        File.SetUnixFileMode(Path.Combine(top, "orebound"), Program);
        File.SetUnixFileMode(Path.Combine(top, "install.sh"), Program);
        // An empty string is a case of its own: combining it with top gives top back, so the
        // archive's root folder gets the changed mode.
        if (changed is not null)
        {
            File.SetUnixFileMode(Path.Combine(top, changed), (UnixFileMode)mode);
        }
        var archive = root.File(Top + ".tar.gz");
        // With -C, entry names start at the release folder instead of the temporary path.
        Assert.Equal(0, ScriptRun.Run("tar", ["-C", root.File("work"), "-czf", archive, Top]).ExitCode);

        var (exitCode, _, error) = ScriptRun.Run(Path.Combine(Repository.Folder, "packaging", "list-release.sh"), [archive]);

        if (changed is null)
        {
            Assert.True(exitCode == 0, error);
            return;
        }
        Assert.Equal(1, exitCode);
        // Folders are expected with a trailing slash, so "data/levels" becomes
        // "Orebound-1.0.0-linux-x64/data/levels/".
        var entry = changed.Length == 0 ? Top + "/" : $"{Top}/{changed}{(Directory.Exists(Path.Combine(top, changed)) ? "/" : "")}";
        Assert.Contains($"{entry} has the mode", error);
        // One changed mode must give one complaint, so untouched entries are not reported along
        // with it.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
