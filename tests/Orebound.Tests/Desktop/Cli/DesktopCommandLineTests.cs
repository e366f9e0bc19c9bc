/*
 * Checks the desktop command line from the outside: each test passes an argument list to
 * DesktopCommandLine and looks at the exit code, the two text streams, the files left on disk and
 * the options handed to the game. The calls go through Invoke or InvokeIn, whose callback stands
 * where the game would start and only records the options in started, so a null there means the
 * command ended without reaching the game. Paths lead into a scratch folder, which lets the reset
 * tests delete real files and hold real locks. Output, error and started keep their contents
 * between calls within a test.
 */
using Orebound.Desktop;
using Orebound.Desktop.Cli;
using Orebound.Platform.Preferences;
using Orebound.Platform.Storage;
using Orebound.Replays;
using Orebound.Texts;

namespace Orebound.Tests.Desktop.Cli;

/// <summary>
/// xUnit makes a new instance for each test, and for each row of a theory, so folder, writers and
/// started begin fresh and cases cannot see each other's files.
/// </summary>
public sealed class DesktopCommandLineTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("orebound-cli-").FullName;
    private readonly DesktopPaths paths;
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();
    private DesktopOptions? started;

    /// <summary>
    /// Config, data and state get separate folders under the scratch root, so a reset here cannot
    /// reach the real user's progress. The tests write to PreferencesFile and SettingsFile without
    /// creating a folder first, so those folders must exist once this has run.
    /// </summary>
    public DesktopCommandLineTests()
    {
        paths = new DesktopPaths(new UserDirectories(Path.Combine(root, "config"), Path.Combine(root, "data"), Path.Combine(root, "state")));
    }

    /// <summary>
    /// Runs after the test method has returned, when its using locals have already let go of any
    /// lock file under the root. Recursive, because the tests leave files and folders behind.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Help_lists_every_option_and_starts_nothing()
    {
        Assert.Equal(0, Invoke("--help"));

        foreach (var option in new[] { "--windowed", "--fullscreen", "--reset-progress", "--yes", "--frame-stats", "--screenshot-after", "--version" })
        {
            Assert.Contains(option, output.ToString());
        }
        Assert.Null(started);
    }

    [Fact]
    public void Version_prints_the_informational_version()
    {
        Assert.Equal(0, Invoke("--version"));

        // Trim takes off the line end, so the version must be the only thing printed.
        Assert.Equal(DesktopCommandLine.Version, output.ToString().Trim());
        // Only the start is fixed, since an informational version may carry a suffix after the
        // number.
        Assert.StartsWith("0.1.0", DesktopCommandLine.Version);
        Assert.Null(started);
    }

    [Fact]
    public void Reset_progress_without_yes_only_says_what_it_would_delete()
    {
        File.WriteAllText(paths.PreferencesFile, "{}");
        File.WriteAllText(paths.PreferencesFile + ".bak", "{}");

        // Exit code 1 although nothing failed: a script can tell that the reset was not carried
        // out.
        Assert.Equal(1, Invoke("--reset-progress"));

        Assert.Contains(paths.PreferencesFile, output.ToString());
        Assert.Contains(paths.PreferencesFile + ".bak", output.ToString());
        Assert.True(File.Exists(paths.PreferencesFile));
        Assert.True(File.Exists(paths.PreferencesFile + ".bak"));
        Assert.Null(started);
    }

    [Fact]
    public void Reset_progress_with_yes_deletes_every_file_it_owns_and_names_each()
    {
        // The damaged copy carries a time stamp in its name, so the reset cannot know that name
        // beforehand; this one stands for such copies.
        string[] owned = [paths.PreferencesFile, paths.PreferencesFile + ".bak", paths.PreferencesFile + ".damaged-20260101-000000", paths.SettingsFile];
        foreach (var file in owned)
        {
            File.WriteAllText(file, "{}");
        }

        Assert.Equal(0, Invoke("--reset-progress", "--yes"));

        foreach (var file in owned)
        {
            // The path is passed as the failure message, to show which of the files survived.
            Assert.False(File.Exists(file), file);
            Assert.Contains("Deleted " + file, output.ToString());
        }
        Assert.Contains("Kept the log", output.ToString());
    }

    [Fact]
    public void Reset_progress_deletes_the_window_choice_when_it_is_all_that_is_stored()
    {
        File.WriteAllText(paths.SettingsFile, "{\"Fullscreen\":true}");

        Assert.Equal(0, Invoke("--reset-progress", "--yes"));

        Assert.False(File.Exists(paths.SettingsFile));
        // Exit code 0 alone would prove little, because a reset that finds nothing to delete also
        // returns 0. The missing "no saved progress" message shows that the settings file by
        // itself counted as something to reset.
        Assert.DoesNotContain("no saved progress", output.ToString());
    }

    [Fact]
    public void Reset_progress_refuses_and_says_why_when_no_place_for_the_lock_file_can_be_used()
    {
        File.WriteAllText(paths.PreferencesFile, "{}");
        foreach (var place in paths.LockFiles)
        {
            // A folder at the lock file's path keeps it from being opened as a file, even for
            // root, whom read-only permissions would not stop.
            Directory.CreateDirectory(place);
        }

        Assert.Equal(1, Invoke("--reset-progress", "--yes"));

        Assert.True(File.Exists(paths.PreferencesFile));
        Assert.Contains("cannot tell whether it is running", error.ToString());
        // Being unable to check and finding a running game are different answers; both refuse, but
        // the player must not be told that a game is running when that is unknown.
        Assert.DoesNotContain("Orebound is running", error.ToString());
    }

    /// <summary>A game that took its lock in the second place, the first being unusable, is found there.</summary>
    [Fact]
    public void Reset_progress_refuses_while_a_running_game_holds_the_lock_in_the_place_it_fell_back_to()
    {
        File.WriteAllText(paths.PreferencesFile, "{}");
        // Blocks the first place only, so that the lock has to settle for a later one.
        Directory.CreateDirectory(paths.LockFile);
        using var running = new SingleInstanceLock(paths.LockFiles);
        Assert.Equal(LockOutcome.Acquired, running.TryAcquire());
        // Proves the fallback took place; without it the test could pass by repeating the plain
        // case of a lock in the first place.
        Assert.NotEqual(paths.LockFile, running.FilePath);

        Assert.Equal(1, Invoke("--reset-progress", "--yes"));
        Assert.True(File.Exists(paths.PreferencesFile));

        // Released by hand so that the same command can be tried again: its success shows that the
        // lock alone caused the refusal. The using disposes the lock a second time at the end of
        // the method, so Dispose must stand being called twice.
        running.Dispose();
        Assert.Equal(0, Invoke("--reset-progress", "--yes"));
        Assert.False(File.Exists(paths.PreferencesFile));
    }

    [Fact]
    public void Reset_progress_refuses_while_a_running_game_holds_the_lock()
    {
        File.WriteAllText(paths.PreferencesFile, "{}");
        // The lock is held by this same process, so the command has to notice a holder inside its
        // own process as well as in another.
        using var running = new SingleInstanceLock(paths.LockFile);
        Assert.Equal(LockOutcome.Acquired, running.TryAcquire());

        Assert.Equal(1, Invoke("--reset-progress", "--yes"));

        Assert.True(File.Exists(paths.PreferencesFile));
        Assert.Contains("running", error.ToString());
    }

    /// <summary>
    /// Null means the option was not given. The window choice has three states: true for
    /// --fullscreen, false for --windowed, and null when the player named neither.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null, null)]
    [InlineData(new[] { "--fullscreen" }, true, null, null)]
    [InlineData(new[] { "--windowed" }, false, null, null)]
    [InlineData(new[] { "--frame-stats", "300" }, null, 300, null)]
    [InlineData(new[] { "--frame-stats", "300", "--level", "20" }, null, 300, 20)]
    public void Game_options_reach_the_game(string[] args, bool? fullscreen, int? frames, int? level)
    {
        Assert.Equal(0, Invoke(args));

        // Compares the options as a whole, so a value that slips into a setting the arguments did
        // not name fails too.
        Assert.Equal(new DesktopOptions(fullscreen, frames, FrameStatsLevel: level), started);
    }

    [Fact]
    public void Gallery_reaches_the_game_and_goes_with_a_screenshot()
    {
        Invoke("--gallery", "--screenshot-after", "3", "gallery.png");

        // Also fails when started is null, so it covers the game being reached at all; the exit
        // code is not looked at here.
        Assert.True(started?.Gallery);
        Assert.NotNull(started?.ScreenshotAfter);
    }

    [Fact]
    public void Screenshot_after_takes_seconds_and_a_path_made_absolute()
    {
        Invoke("--screenshot-after", "2.5", "shot.png");

        // The expected path is resolved against the same current folder as the command's, so the
        // test does not depend on where it is run.
        Assert.Equal(new ScreenshotRequest(2.5, Path.GetFullPath("shot.png")), started?.ScreenshotAfter);
    }

    /// <summary>
    /// The first string is a part of the expected message, the rest are the arguments. The frame
    /// counts cover zero, a negative, a word, a fraction and 99999999999, which is above the int
    /// limit of 2147483647. Empty and blank strings are values that were given, so the command's
    /// own checks have to catch them, unlike an option with its value missing.
    /// </summary>
    [Theory]
    [InlineData("Choose one of --windowed and --fullscreen", "--windowed", "--fullscreen")]
    [InlineData("--yes only confirms", "--yes")]
    [InlineData("--frame-stats needs a frame count above 0; '0'", "--frame-stats", "0")]
    [InlineData("--frame-stats needs a frame count above 0; 'abc'", "--frame-stats", "abc")]
    [InlineData("--frame-stats needs a frame count above 0; '-1'", "--frame-stats", "-1")]
    [InlineData("'99999999999' is not one", "--frame-stats", "99999999999")]
    [InlineData("'2.5' is not one", "--frame-stats", "2.5")]
    [InlineData("--level only chooses where --frame-stats starts", "--level", "3")]
    [InlineData("--level needs a level number from 1; '0'", "--frame-stats", "300", "--level", "0")]
    [InlineData("--level needs a level number from 1; 'five'", "--frame-stats", "300", "--level", "five")]
    [InlineData("'soon' is not a number of seconds", "--screenshot-after", "soon", "shot.png")]
    [InlineData("--screenshot-after", "--screenshot-after", "2")]
    [InlineData("--no-such-option", "--no-such-option")]
    [InlineData("--gallery shows the looks", "--gallery", "--frame-stats", "300")]
    [InlineData("--replay", "--replay")]
    [InlineData("--replay needs the path of a replay file", "--replay", "")]
    [InlineData("--replay needs the path of a replay file", "--replay", " ")]
    [InlineData("There is no replay at", "--replay", "no-such.orreplay")]
    [InlineData("--check only checks a --replay", "--check")]
    [InlineData("--replay plays a recording on its own", "--replay", "a.orreplay", "--frame-stats", "60")]
    [InlineData("render-sounds", "render-sounds", "/proc/nope")]
    [InlineData("render-sounds needs a folder", "render-sounds", "")]
    [InlineData("--frames needs a frame count above 0; 'many'", "soak", "--frames", "many")]
    [InlineData("--frames needs a frame count above 0; '0'", "soak", "--frames", "0")]
    [InlineData("--replays needs a folder", "soak", "--replays", "")]
    [InlineData("--max-attempts needs a number of attempts from 1; '0'", "verify-levels", "--max-attempts", "0")]
    [InlineData("--seed", "verify-levels", "--seed", "x")]
    public void A_bad_value_is_one_line_saying_what_is_wrong_and_exit_1_with_nothing_started(string says, params string[] args)
    {
        Assert.Equal(1, Invoke(args));

        Assert.Null(started);
        // Single fails on no line as well as on two, so a usage text or stack trace after the
        // message would break the test.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(says, line);
        Assert.Empty(output.ToString());
    }

    /// <summary>
    /// The player's language, one line each: the command line's own refusals, its value checks with the value
    /// filled in, the parser's word for an unknown option, a replay that is not there and the reset's answer; the
    /// developer tools speak English.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "Choose one of --windowed and --fullscreen.", "--windowed", "--fullscreen")]
    [InlineData("de", 1, "--frame-stats braucht eine Frame-Anzahl über 0; 'abc' ist keine.", "--frame-stats", "abc")]
    [InlineData("fr", 0, "Il n'y a aucune progression enregistrée à effacer.", "--reset-progress")]
    [InlineData("de", 1, "Unter no-such.orreplay gibt es kein Replay.", "--replay", "no-such.orreplay")]
    [InlineData("es", 1, "--window-size necesita WIDTHxHEIGHT en píxeles, por ejemplo 1280x800; '5' no lo es.", "--window-size", "5")]
    [InlineData("pt-BR", 1, "--yes só confirma --reset-progress.", "--yes")]
    [InlineData("it", 1, "--screenshot-after: 'soon' non è un numero di secondi.", "--screenshot-after", "soon", "shot.png")]
    [InlineData("pl", 1, "Nierozpoznane polecenie lub argument '--no-such-option'.", "--no-such-option")]
    [InlineData("ru", 1, "--level ожидает номер уровня от 1; '0' не подходит.", "--frame-stats", "300", "--level", "0")]
    [InlineData("ru", 1, "--max-attempts needs a number of attempts from 1; '0' is not one.", "verify-levels", "--max-attempts", "0")]
    public void What_the_player_reads_speaks_their_language(string code, int exitCode, string line, params string[] args)
    {
        Assert.Equal(exitCode, InvokeIn(Languages.ByCode(code)!, args));

        // Both streams are joined because refusals go to error while the answer to an empty reset
        // is a normal result with exit code 0. The comparison is exact, so no extra line may
        // appear in either.
        Assert.Equal([line], (output.ToString() + error.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Null(started);
    }

    [Fact]
    public void The_help_speaks_the_language_around_the_developer_tools_own_english()
    {
        Assert.Equal(0, InvokeIn(Languages.ByCode("de")!, "--help"));

        var help = output.ToString();
        Assert.Contains("Optionen:", help);
        // The run of spaces is part of the check: the translated description must stay in its
        // column.
        Assert.Contains("--windowed                         Diesmal im Fenster öffnen.", help);
        Assert.Contains("Hilfe und Aufrufweise zeigen", help);
        Assert.Contains("soak                    Play headless at random", help);
        Assert.DoesNotContain("Open in a window this time.", help);
    }

    [Fact]
    public void Reset_progress_names_what_it_deletes_in_the_language()
    {
        File.WriteAllText(paths.PreferencesFile, "{}");

        Assert.Equal(0, InvokeIn(Languages.ByCode("pl")!, "--reset-progress", "--yes"));

        // Fixes the order, first what was deleted and then what is kept; StartsWith leaves the
        // rest of the sentence open.
        Assert.StartsWith("Usunięto " + paths.PreferencesFile + Environment.NewLine + "Zostają dziennik w " + paths.LogFolder, output.ToString());
        Assert.False(File.Exists(paths.PreferencesFile));
    }

    [Fact]
    public void A_replay_cut_short_is_one_line_and_exit_1()
    {
        var file = Path.Combine(root, "cut.orreplay");
        using (var stream = new MemoryStream())
        {
            // Written by the real writer with the current game version, so the file is valid up to
            // the cut and the missing end is the only thing to complain about.
            ReplayFile.Write(stream, new Replay(Replay.CurrentGameVersion, 1, 0, new Dictionary<string, PreferenceValue>(), [new ReplayFrame()],
                new ReplayEndState(0, "", 0, 0, "", ""), true));
            // Leaves off the last four bytes, so 100 bytes would become 96.
            File.WriteAllBytes(file, stream.ToArray()[..^4]);
        }

        Assert.Equal(1, Invoke("--replay", file, "--check"));

        Assert.Contains("is damaged", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Null(started);
    }

    [Fact]
    public void Two_bad_values_are_a_line_each()
    {
        // Both values are wrong, yet --level does come with --frame-stats, so no third complaint
        // about a missing option is due.
        Assert.Equal(1, Invoke("--level", "x", "--frame-stats", "y"));

        Assert.Equal(2, error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Null(started);
    }

    /// <summary>
    /// Names English outright, so the expected texts do not depend on the language of the machine
    /// running the tests.
    /// </summary>
    private int Invoke(params string[] args) => InvokeIn(Languages.English, args);

    /// <summary>
    /// Builds a new command line for each call. The callback's 0 stands for a game that ended well
    /// and comes back as the exit code, as the tests of the game options expect.
    /// </summary>
    private int InvokeIn(Language language, params string[] args) =>
        new DesktopCommandLine(paths, options =>
        {
            started = options;
            return 0;
        }, language).Invoke(args, output, error);
}
