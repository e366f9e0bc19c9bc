using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Desktop.Cli;

/// <summary>The real program given values it cannot use: it ends on its own line and exit code 1, never on the runtime's abort.</summary>
public sealed class BadCommandLineProcessTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("--replay")]
    [InlineData("--frame-stats", "abc")]
    [InlineData("render-sounds", "/proc/nope")]
    public async Task The_program_ends_with_one_line_and_exit_1(params string[] args)
    {
        var program = new DesktopProcess(folder.Path);
        program.HandOver();

        var outcome = await program.Run(args, TimeSpan.FromSeconds(20), TimeSpan.FromSeconds(20));

        Assert.Equal(1, outcome.ExitCode);
        Assert.False(outcome.HasStackTrace, outcome.Error);
        Assert.Single(outcome.TerminalLines);
    }

    /// <summary>
    /// The real program speaks the system's language to the terminal, and the language stored in the save over
    /// it: a refusal of the command line, and the game's own line when there is no display.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", "", 2, "Orebound нужен экран, чтобы открыть окно, но не заданы ни DISPLAY, ни WAYLAND_DISPLAY.")]
    [InlineData("ru_RU.UTF-8", "de", 1, "--frame-stats braucht eine Frame-Anzahl über 0; 'abc' ist keine.", "--frame-stats", "abc")]
    public async Task The_program_tells_the_player_in_their_language(string locale, string stored, int exitCode, string line, params string[] args)
    {
        var program = new DesktopProcess(folder.Path);
        program.Environment["LANG"] = locale;
        program.Environment["DISPLAY"] = null;
        if (stored.Length > 0)
        {
            var save = new Orebound.Platform.Preferences.FilePreferenceStore(program.PreferencesFile, new Orebound.Platform.Logging.GameLog());
            save.SetString(Orebound.Texts.LanguageSetting.Key, stored);
            save.Flush();
        }
        program.HandOver();

        var outcome = await program.Run(args, TimeSpan.FromSeconds(20), TimeSpan.FromSeconds(20));

        Assert.Equal([line], outcome.TerminalLines);
        Assert.Equal(exitCode, outcome.ExitCode);
    }
}
