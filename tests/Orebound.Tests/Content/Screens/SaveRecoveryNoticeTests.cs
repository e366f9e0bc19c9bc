/*
 * Checks the wording of the save recovery notice and its life on screen. The wording tests call
 * the message function directly with each kind of recovery, with and without a backup time. The
 * last test puts a damaged save and a good backup on disk, starts the game on them, and follows
 * the notice from showing to hiding and through a reload.
 */
using Orebound.Content.Screens;
using Orebound.Flow.Scenes;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Tests.Bots;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Content.Screens;

/// <summary>A save that could not be used as it stood is told on screen once a run, in words, and then the notice goes.</summary>
public sealed class SaveRecoveryNoticeTests : IDisposable
{
    /// <summary>
    /// Local time, because it is stamped on the backup with a call that takes local time and is
    /// then expected in the message as 2 Jan 14:05.
    /// </summary>
    private static readonly DateTime BackupTime = new(2027, 1, 2, 14, 5, 0, DateTimeKind.Local);

    /// <summary>
    /// xUnit builds the class anew for each test case, so no two cases share a folder.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The flag says whether a backup time is given. It decides between the backup and a fresh
    /// start, while the kind decides the reason and whether "nothing is saved" is added.
    /// </summary>
    public static TheoryData<SaveRecoveryKind, bool, string> Messages => new()
    {
        { SaveRecoveryKind.Damaged, true, "Your save could not be read; the backup from 2 Jan 14:05 was used" },
        { SaveRecoveryKind.Damaged, false, "Your save could not be read; the game starts afresh" },
        { SaveRecoveryKind.Unreadable, true, "Your save can't be opened (no permission); the backup from 2 Jan 14:05 is used, nothing is saved" },
        { SaveRecoveryKind.Unreadable, false, "Your save can't be opened (no permission); the game starts afresh, nothing is saved" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void The_player_is_told_which_backup_was_used_or_that_the_game_starts_afresh(SaveRecoveryKind kind, bool backup, string message)
    {
        Assert.Equal(message, SaveRecoveryNotice.MessageFor(Orebound.Tests.Texts.ShippedTexts.In(), new SaveRecovery(kind, backup ? BackupTime : null)));
    }

    [Fact]
    public void A_save_used_as_it_stood_is_not_told()
    {
        Assert.Null(SaveRecoveryNotice.MessageFor(Orebound.Tests.Texts.ShippedTexts.In(), null));
    }

    [Fact]
    public void A_restore_from_the_backup_shows_once_for_a_few_seconds_and_not_again_on_the_next_level()
    {
        var path = folder.File("prefs.json");
        var backup = new FilePreferenceStore(path + ".bak", new GameLog());
        backup.SetInt(GameManager.LevelOnCurrentKey, 2);
        backup.SetInt(GameManager.DoneTutorialKey, 1);
        backup.Flush();
        // Has to follow the flush, since writing the file would set its time to now.
        File.SetLastWriteTime(path + ".bak", BackupTime);
        File.WriteAllText(path, "garbage");
        var host = HeadlessHost.Create(preferences: new FilePreferenceStore(path, new GameLog()));
        ShippedSetup.Game.RegisterScenes(host);
        host.Scenes.LoadScene(SceneLoadManager.InitializationSceneName);

        var notice = Shown(host);

        // The same words as in the table above, but broken into two lines after the semicolon.
        Assert.Equal("Your save could not be read;\nthe backup from 2 Jan 14:05 was used", notice.Words!.Text);
        Assert.True(notice.Anim!.GetBool("Active"));
        host.StepSeconds(1);
        Assert.Equal(1f, notice.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        // Together with the second already stepped, this runs past the whole showing time.
        host.StepSeconds(SaveRecoveryNotice.ShowSeconds + 0.1);
        Assert.False(notice.Anim.GetBool("Active"));

        GameManager.Instance!.ReloadGame();
        var next = Shown(host);
        // Makes sure the inactive notice checked next belongs to the reloaded level and is not the
        // first one, which has already gone.
        Assert.NotSame(notice, next);
        Assert.False(next.Anim!.GetBool("Active"));
    }

    /// <summary>
    /// Waits for a notice that is not about to be destroyed and for the initialization scene to be
    /// gone. Without the first condition, a call just after a reload could return the old level's
    /// notice. The two extra frames give the new one time to start.
    /// </summary>
    private static SaveRecoveryNotice Shown(GameHost host)
    {
        SaveRecoveryNotice? found = null;
        Assert.True(host.StepUntil(() => (found = host.Scenes.FindObjectOfType<SaveRecoveryNotice>()) is { } n && !n.SceneObject.IsDestroyPending
            && host.Scenes.GetSceneByName(SceneLoadManager.InitializationSceneName) is null, maxFrames: 600));
        host.StepFrames(2);
        return found!;
    }
}
