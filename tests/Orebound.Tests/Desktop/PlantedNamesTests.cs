/*
 * Each theory case takes one of the game's writers from the Writer helper as a name, an action and
 * a check, plants a FIFO or a link at that name, runs the action and then asks the check whether
 * the content arrived. The second test plants FIFOs where levels and replays are read. All of them
 * share one temporary folder and one log, which is searched for errors after a write.
 */
using Orebound.Custom;
using Orebound.Desktop.Logging;
using Orebound.Desktop.Window;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Replays;
using Orebound.Tests.Custom;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Desktop;

/// <summary>
/// A FIFO or a link planted at a name the game writes through on the way (a temporary file, the next rolled log):
/// the write still lands whole where it belongs, without waiting, and the file the link points to keeps its words.
/// A FIFO where the game reads a level or a replay is refused in words at once.
/// </summary>
public sealed class PlantedNamesTests : IDisposable
{
    private const string Victim = "another user's file";

    private readonly TempFolder folder = new();
    private readonly GameLog log = new();

    public void Dispose() => folder.Dispose();

    private string VictimPath => folder.File("victim");

    /// <param name="writer">Which of the game's writers runs.</param>
    /// <param name="planted">"fifo" or "link" at the name it passes through.</param>
    [Theory]
    [InlineData("prefs.json.tmp", "fifo")]
    [InlineData("prefs.json.tmp", "link")]
    [InlineData("prefs.json.bak.tmp", "fifo")]
    [InlineData("prefs.json.bak.tmp", "link")]
    [InlineData("desktop.json.tmp", "fifo")]
    [InlineData("desktop.json.tmp", "link")]
    [InlineData("level .tmp", "fifo")]
    [InlineData("level .tmp", "link")]
    [InlineData("orebound_001.log", "fifo")]
    [InlineData("orebound_001.log", "link")]
    public void A_write_passes_a_planted_fifo_or_link_and_lands_whole_leaving_the_link_target_alone(string writer, string planted)
    {
        File.WriteAllText(VictimPath, Victim);
        // Writer does its own preparation before it returns, so this call has to come before the
        // planting. Otherwise the preparation would already run into the FIFO or link.
        var (name, write, landed) = Writer(writer);
        var at = folder.File(name);
        // The level's temporary file lies one folder down, and that folder does not exist yet; for
        // the other writers this changes nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        if (planted == "fifo")
        {
            SpecialFiles.MakeFifo(at);
        }
        else
        {
            File.CreateSymbolicLink(at, VictimPath);
        }

        // Opening a FIFO for writing normally blocks until something opens the other end, so the
        // write runs through Within, and the true comes back only once the write has returned.
        Assert.True(SpecialFiles.Within(() =>
        {
            write();
            return true;
        }, at));

        Assert.True(landed(), $"the {writer} write did not land");
        // For a link this shows that the write did not follow it. The victim is written in the
        // FIFO cases too, where nothing points to it.
        Assert.Equal(Victim, File.ReadAllText(VictimPath));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_fifo_at_a_level_or_a_replay_is_refused_in_words_without_waiting()
    {
        var level = folder.File(CustomLevelFolder.FolderName, "pipe.json");
        Directory.CreateDirectory(Path.GetDirectoryName(level)!);
        SpecialFiles.MakeFifo(level);
        var replay = folder.File("pipe" + ReplayFile.Extension);
        SpecialFiles.MakeFifo(replay);
        var levels = new CustomLevelFolder(folder.Path, CustomFixtures.Shipped.BlockKinds, log);

        var read = SpecialFiles.Within(() => levels.Read("pipe.json", new FileStamp(0, default)), level);
        // The two readers refuse differently: a level comes back with a fault in its result, while
        // a replay throws. Record.Exception turns the throw into a value that Within can return.
        var refusal = SpecialFiles.Within(() => Record.Exception(() => ReplayFile.Read(replay)), replay);

        Assert.Contains("FIFO", Assert.Single(read.Faults).InEnglish);
        Assert.Contains("FIFO", Assert.IsType<ReplayFileException>(refusal).Message);
    }

    /// <summary>
    /// The writer string is the planted file name, except for "level .tmp", which is a label for a
    /// path inside the level folder. Landed reads the result back from the disk, through new stores
    /// for the preferences.
    /// </summary>
    private (string Name, Action Write, Func<bool> Landed) Writer(string writer)
    {
        var prefs = folder.File("prefs.json");
        switch (writer)
        {
            case "prefs.json.tmp":
                return (writer, () =>
                {
                    var store = new FilePreferenceStore(prefs, log);
                    store.SetInt("Level", 3);
                    store.Flush();
                }, () => new FilePreferenceStore(prefs, log).GetInt("Level") == 3);
            case "prefs.json.bak.tmp":
                // A backup needs an earlier save to copy. This one stores 2, so after the action
                // stores 3 the backup must hold 2 and the main file 3.
                var first = new FilePreferenceStore(prefs, log);
                first.SetInt("Level", 2);
                first.Flush();
                return (writer, () =>
                {
                    var store = new FilePreferenceStore(prefs, log);
                    store.SetInt("Level", 3);
                    store.Flush();
                }, () => new FilePreferenceStore(prefs + ".bak", log).GetInt("Level") == 2 && new FilePreferenceStore(prefs, log).GetInt("Level") == 3);
            case "desktop.json.tmp":
                var settings = new DesktopSettingsFile(folder.File("desktop.json"), log);
                return (writer, () => settings.Save(new DesktopSettings(Fullscreen: true)), () => settings.Load().Fullscreen);
            case "level .tmp":
                var levels = new CustomLevelFolder(folder.Path, CustomFixtures.Shipped.BlockKinds, log);
                var text = CustomFixtures.Level("Mine", 3, 3, CustomFixtures.KeyBelowStart, 7);
                return (Path.Combine(CustomLevelFolder.FolderName, ".mine.json.tmp"), () => levels.Save("mine.json", text),
                    () => File.ReadAllText(folder.File(CustomLevelFolder.FolderName, "mine.json")) == text);
            default:
                // The existing log already holds 200 characters against a limit of 100, so
                // attaching has to roll. The next name, orebound_001.log, is the planted one, so
                // the message must end up in orebound_002.log.
                File.WriteAllText(folder.File(LogFile.FileName), new string('x', 200));
                return (writer, () =>
                {
                    // The using closes the file when the action ends, before the check reads it.
                    using var file = LogFile.Attach(log, folder.Path, sizeLimitBytes: 100);
                    log.Message("after the roll");
                }, () => File.ReadAllText(folder.File("orebound_002.log")).Contains("after the roll"));
        }
    }
}
