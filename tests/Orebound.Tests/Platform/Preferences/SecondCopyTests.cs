/*
 * Checks the store that FilePreferenceStore.ReadCopy gives to a second running copy of the game:
 * it reads the saved progress, or the backup's when the main file is damaged, and leaves the
 * folder untouched. SaveWithLevel writes the first copy's save for every test. The last test runs
 * a headless game on such a store and looks at the on-screen notice.
 */
using Orebound.Bots;
using Orebound.Content.Screens;
using Orebound.Flow.State;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Tests.Bots;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Platform.Preferences;

public sealed class SecondCopyTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SaveWithLevel(int level)
    {
        var path = folder.File("prefs.json");
        var first = new FilePreferenceStore(path, new GameLog());
        first.SetInt(GameManager.LevelOnCurrentKey, level);
        first.SetFloat("Cash", 150f);
        first.Flush();
        return path;
    }

    [Fact]
    public void The_second_copy_reads_the_first_ones_progress_and_leaves_every_file_as_it_was()
    {
        var path = SaveWithLevel(4);
        File.Copy(path, path + ".bak");
        var before = Directory.GetFiles(folder.Path).ToDictionary(f => f, File.ReadAllBytes);

        var copy = FilePreferenceStore.ReadCopy(path, new GameLog());
        // The copy takes changes in memory; the flush that follows must write nothing.
        copy.SetInt(GameManager.LevelOnCurrentKey, 9);
        copy.Flush();

        Assert.Equal(150f, copy.GetFloat("Cash"));
        // Names are compared as well as bytes, so that an added or removed file fails the test
        // too.
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(folder.Path).Order());
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    [Fact]
    public void A_damaged_save_is_read_from_its_backup_and_not_moved_aside()
    {
        var path = SaveWithLevel(3);
        File.Copy(path, path + ".bak");
        File.WriteAllText(path, "{ broken");

        var copy = FilePreferenceStore.ReadCopy(path, new GameLog());

        Assert.Equal(3, copy.GetInt(GameManager.LevelOnCurrentKey));
        Assert.Equal("{ broken", File.ReadAllText(path));
        // Just the main file and its backup: nothing was set aside.
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_notice_stays_on_screen_exactly_while_another_window_owns_the_save(bool readOnly)
    {
        // Both cases use a read-only copy, so the notice can depend only on the ReadOnlySave
        // service and not on the kind of store.
        var save = FilePreferenceStore.ReadCopy(SaveWithLevel(2), new GameLog());
        save.SetInt(GameManager.DoneTutorialKey, 1);
        var game = new HeadlessGame(ShippedSetup.Game, save);
        if (readOnly)
        {
            game.Host.SetService(new ReadOnlySave("prefs.json"));
        }
        Assert.True(game.WaitUntilReady(600));
        game.Step(600);

        var notice = game.Host.Scenes.FindObjectsOfType<ReadOnlySaveNotice>().Single().Notice!;
        Assert.Equal(readOnly, notice.ActiveInHierarchy);
        // Inactive children are included because the notice is hidden when the service is absent.
        Assert.Equal(Orebound.Tests.Texts.ShippedTexts.In()[ReadOnlySaveNotice.Message], notice.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text);
        // The stored level counts from zero, so a saved 2 shows as "LEVEL 3", which proves that
        // the game started from the save.
        Assert.Single(game.Host.Scenes.FindObjectsOfType<TextLabel>(), l => l.Text.StartsWith("LEVEL 3", StringComparison.Ordinal));
    }
}
