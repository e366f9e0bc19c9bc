using System.Text;
using Orebound.Platform.Storage;

namespace Orebound.Tests.Platform.Storage;

/// <summary>
/// What each way the game opens a file does with each thing that may stand at the name. Nothing may block on a
/// FIFO, and nothing may write through a link: the file a link points to keeps its words whatever is done.
/// </summary>
public sealed class RegularFileTests : IDisposable
{
    private const string TargetWords = "the other user's file";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string At => folder.File("name");

    private string Target => folder.File("target");

    /// <param name="read">"old": the old words are read; "missing"; "refused".</param>
    /// <param name="created">"made": a new empty regular file at the name; "refused".</param>
    /// <param name="appended">"added": the words follow what was there; "refused".</param>
    /// <param name="locked">Whether the lock can be taken at the name.</param>
    [Theory]
    [InlineData("nothing", "missing", "made", "added", true)]
    [InlineData("file", "old", "made", "added", true)]
    [InlineData("fifo", "refused", "made", "refused", false)]
    [InlineData("link to a file", "old", "made", "refused", false)]
    [InlineData("link to a fifo", "refused", "made", "refused", false)]
    [InlineData("link to nothing", "refused", "made", "refused", false)]
    [InlineData("folder", "refused", "refused", "refused", false)]
    public void Each_open_takes_only_a_regular_file_at_its_own_name_and_never_blocks_or_writes_through_a_link(
        string standing, string read, string created, string appended, bool locked)
    {
        Arrange(standing);
        Assert.Equal(read, Word(() =>
        {
            using var stream = RegularFile.OpenRead(At);
            var words = new StreamReader(stream).ReadToEnd();
            return words is "old" or TargetWords ? "old" : words;
        }));
        Assert.True(TargetWordsKept());

        Arrange(standing);
        Assert.Equal(appended, Word(() =>
        {
            using (var stream = RegularFile.OpenAppend(At))
            {
                stream.Write(" new"u8);
            }
            return File.ReadAllText(At) is "old new" or " new" ? "added" : "wrong words";
        }));
        Assert.True(TargetWordsKept());

        Arrange(standing);
        Assert.Equal(created, Word(() =>
        {
            using (var stream = RegularFile.CreateNew(At))
            {
                stream.Write("new"u8);
            }
            return new FileInfo(At) is { LinkTarget: null } && File.ReadAllText(At) == "new" ? "made" : "not a new file";
        }));
        Assert.True(TargetWordsKept());

        Arrange(standing);
        using var instance = new SingleInstanceLock(At);
        Assert.Equal(locked ? LockOutcome.Acquired : LockOutcome.Failed, Within(instance.TryAcquire));
        Assert.True(TargetWordsKept());
    }

    [Fact]
    public void Reading_whole_keeps_to_its_cap_and_says_why_it_refuses()
    {
        File.WriteAllBytes(At, Encoding.ASCII.GetBytes(new string('x', 100)));
        SpecialFiles.MakeFifo(folder.File("fifo"));

        Assert.True(RegularFile.TryReadAllBytes(At, 100, out var bytes, out _));
        Assert.Equal(100, bytes.Length);
        Assert.False(RegularFile.TryReadAllBytes(At, 99, out _, out var tooLarge));
        Assert.Contains("more than the 99", tooLarge);
        Assert.False(RegularFile.TryReadAllBytes(folder.File("fifo"), 100, out _, out var fifo));
        Assert.Contains("FIFO", fifo);
        Assert.False(RegularFile.TryReadAllBytes(folder.Path, 100, out _, out var isFolder));
        Assert.Contains("folder", isFolder);
    }

    private void Arrange(string standing)
    {
        foreach (var path in (string[])[At, Target])
        {
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            {
                Directory.Delete(path, recursive: true);
            }
            else
            {
                File.Delete(path);
            }
        }
        switch (standing)
        {
            case "file":
                File.WriteAllText(At, "old");
                break;
            case "fifo":
                SpecialFiles.MakeFifo(At);
                break;
            case "link to a file":
                File.WriteAllText(Target, TargetWords);
                File.CreateSymbolicLink(At, Target);
                break;
            case "link to a fifo":
                SpecialFiles.MakeFifo(Target);
                File.CreateSymbolicLink(At, Target);
                break;
            case "link to nothing":
                File.CreateSymbolicLink(At, Target);
                break;
            case "folder":
                Directory.CreateDirectory(At);
                break;
        }
    }

    /// <summary>The link's target, when there was one, holds what it held (or is still nothing or a FIFO).</summary>
    private bool TargetWordsKept() =>
        !File.Exists(Target) || new FileInfo(Target).Length == 0 || File.ReadAllText(Target) == TargetWords;

    /// <summary>The open's outcome in a word, never waiting on a FIFO for good.</summary>
    private string Word(Func<string> open) => Within(() =>
    {
        try
        {
            return open();
        }
        catch (FileNotFoundException)
        {
            return "missing";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "refused";
        }
    });

    private T Within<T>(Func<T> open) => SpecialFiles.Within(open, At, Target);
}
