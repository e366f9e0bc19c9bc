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
        using var second = new SingleInstanceLock(path);

        Assert.Equal(LockOutcome.Acquired, first.TryAcquire());
        Assert.Equal(LockOutcome.HeldByAnother, second.TryAcquire());
        Assert.False(second.IsHeld);

        first.Dispose();

        Assert.Equal(LockOutcome.Acquired, second.TryAcquire());
    }

    [Fact]
    public void A_file_left_behind_by_a_crashed_instance_does_not_block()
    {
        var path = folder.File("nested", SingleInstanceLock.DefaultFileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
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

        Assert.Equal(LockOutcome.Failed, instance.TryAcquire());
        Assert.NotEmpty(instance.FailureReason);
        Assert.False(instance.IsHeld);
    }
}
