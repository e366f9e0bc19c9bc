/*
 * Checks that a lock file admits one holder at a time and that a leftover file does not count as a
 * holder. Two lock objects on the same path play the two game instances within one process.
 */
using Orebound.Platform.Storage;

namespace Orebound.Tests.Preferences;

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

        Assert.True(first.TryAcquire());
        Assert.False(second.TryAcquire());
        Assert.False(second.IsHeld);

        // The using declaration disposes this lock again at the end, so Dispose must bear a second
        // call.
        first.Dispose();

        Assert.True(second.TryAcquire());
    }

    [Fact]
    public void A_file_left_behind_by_a_crashed_instance_does_not_block()
    {
        var path = folder.File("nested", SingleInstanceLock.DefaultFileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The file exists and has text in it, but nobody holds it, so neither its presence nor its
        // content may refuse the lock.
        File.WriteAllText(path, "99999\nleft over by a process that died\n");
        using var instance = new SingleInstanceLock(path);

        Assert.True(instance.TryAcquire());
        Assert.True(instance.IsHeld);
    }
}
