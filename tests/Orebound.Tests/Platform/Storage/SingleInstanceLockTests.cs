/*
 * Checks that one holder at a time can own the game's lock file, using several SingleInstanceLock
 * objects in one process as if they were separate copies of the game. Every test builds its paths
 * in a fresh TempFolder, prepares what lies at them, and then judges the result of TryAcquire
 * together with IsHeld, FailureReason or FilePath. Three outcomes are told apart: Acquired,
 * HeldByAnother and Failed. xUnit makes a new instance of the class for each test case and
 * disposes it afterwards, so a lock declared with using inside a test is released before its
 * folder is deleted.
 */
using Orebound.Platform.Storage;

namespace Orebound.Tests.Platform.Storage;

public sealed class SingleInstanceLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Only_one_holder_at_a_time_and_the_next_one_gets_it_after_release()
    {
        var path = folder.File(SingleInstanceLock.DefaultFileName);
        using var first = new SingleInstanceLock(path);
        // Two objects on the same path must conflict even within one process, so a lock that only
        // excludes other processes would fail here.
        using var second = new SingleInstanceLock(path);

        Assert.Equal(LockOutcome.Acquired, first.TryAcquire());
        Assert.Equal(LockOutcome.HeldByAnother, second.TryAcquire());
        Assert.False(second.IsHeld);

        // The using declaration disposes this lock again at the end of the test, so Dispose has to
        // accept a second call.
        first.Dispose();

        Assert.Equal(LockOutcome.Acquired, second.TryAcquire());
    }

    [Fact]
    public void A_file_left_behind_by_a_crashed_instance_does_not_block()
    {
        var path = folder.File("nested", SingleInstanceLock.DefaultFileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The file exists and even has content, but nobody has it open. Ownership must therefore
        // come from a live hold on the file, not from its existence or the number written in it.
        File.WriteAllText(path, "99999\nleft over by a process that died\n");
        using var instance = new SingleInstanceLock(path);

        Assert.Equal(LockOutcome.Acquired, instance.TryAcquire());
        Assert.True(instance.IsHeld);
    }

    /// <summary>A lock file that cannot be opened is a storage problem with its reason, never "another copy".</summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("fifo")]
    [InlineData("file-as-parent")]
    public void A_lock_file_that_cannot_be_opened_is_a_failure_with_a_reason(string obstacle)
    {
        var path = folder.File("config", SingleInstanceLock.DefaultFileName);
        // The first two cases put something that is not a regular file at the lock's own path. The
        // last makes "config" a file, so the parent folder can be neither found nor created.
        switch (obstacle)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "fifo":
                Directory.CreateDirectory(folder.File("config"));
                SpecialFiles.MakeFifo(path);
                break;
            default:
                File.WriteAllText(folder.File("config"), "a file where the folder should be");
                break;
        }
        using var instance = new SingleInstanceLock(path);

        // TryAcquire runs here without a time limit, so a lock that waited for the other end of
        // the FIFO would hang the test rather than fail it.
        Assert.Equal(LockOutcome.Failed, instance.TryAcquire());
        Assert.NotEmpty(instance.FailureReason);
        Assert.False(instance.IsHeld);
    }

    /// <summary>
    /// A place that cannot be used passes to the next, and every copy walks the places in the same order, so a
    /// second copy finds the first one's lock where it fell back to; only when no place can be used is it a failure.
    /// </summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("fifo")]
    [InlineData("link")]
    public void An_unusable_place_passes_to_the_next_where_a_second_copy_meets_the_first(string obstacle)
    {
        var config = folder.File("config", SingleInstanceLock.DefaultFileName);
        var state = folder.File("state", SingleInstanceLock.DefaultFileName);
        // Only the first place gets its parent folder. The "state" folder is left missing, so
        // falling back to it also means creating it.
        Directory.CreateDirectory(folder.File("config"));
        switch (obstacle)
        {
            case "folder":
                Directory.CreateDirectory(config);
                break;
            case "fifo":
                SpecialFiles.MakeFifo(config);
                break;
            default:
                // The link leads to a real file with known text, so the test can tell whether the
                // lock followed the link and wrote through it.
                File.WriteAllText(folder.File("elsewhere"), "not the game's");
                File.CreateSymbolicLink(config, folder.File("elsewhere"));
                break;
        }
        using var first = new SingleInstanceLock(config, state);
        using var second = new SingleInstanceLock(config, state);

        Assert.Equal(LockOutcome.Acquired, first.TryAcquire());
        Assert.Equal(state, first.FilePath);
        Assert.Equal(LockOutcome.HeldByAnother, second.TryAcquire());
        // Only the link case reads a file here; for the others both sides are the same constant.
        Assert.Equal("not the game's", obstacle == "link" ? File.ReadAllText(folder.File("elsewhere")) : "not the game's");

        // The first lock is released before its file is replaced by a folder. With both places now
        // blocked, the reason has to name both paths, not just the last one tried.
        first.Dispose();
        File.Delete(state);
        Directory.CreateDirectory(state);
        using var third = new SingleInstanceLock(config, state);
        Assert.Equal(LockOutcome.Failed, third.TryAcquire());
        Assert.Contains(config, third.FailureReason);
        Assert.Contains(state, third.FailureReason);
    }
}
