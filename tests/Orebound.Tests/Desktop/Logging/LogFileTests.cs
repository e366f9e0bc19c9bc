/*
 * Checks the file log by writing through a real GameLog into a temporary folder and reading the
 * files back. LogFile.Attach connects the log to the folder, and disposing what it returns ends
 * that, so both tests close the file before they look at it.
 */
using Orebound.Desktop.Logging;
using Orebound.Platform.Logging;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Desktop.Logging;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Messages_and_errors_reach_the_file_with_their_level_until_it_is_closed()
    {
        var log = new GameLog();
        var file = LogFile.Attach(log, folder.Path);

        // The braces must come back as written, which fails if the message is parsed as a logging
        // template.
        log.Message("Level 3 loaded {not a template}");
        log.Error("Instance of this singleton already exists!");
        file.Dispose();
        log.Message("after closing");

        // Two lines, not three: the message sent after Dispose must leave no trace.
        var lines = File.ReadAllLines(folder.File(LogFile.FileName));
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("[INF] Level 3 loaded {not a template}", lines[0]);
        Assert.EndsWith("[ERR] Instance of this singleton already exists!", lines[1]);
    }

    [Fact]
    public void The_log_rolls_over_and_keeps_only_the_newest_files()
    {
        const long limit = 4_000;
        var log = new GameLog();
        using (LogFile.Attach(log, folder.Path, sizeLimitBytes: limit, fileCount: 3))
        {
            // Each message is 70 characters, so 400 make at least 28,000, far more than three
            // files of about 4,000 can hold.
            for (var i = 0; i < 400; i++)
            {
                log.Message($"line {i:D4} " + new string('x', 60));
            }
        }

        var files = Directory.GetFiles(folder.Path, "orebound*.log");
        Assert.Equal(3, files.Length);
        // The sink rolls once a file has reached the limit, so the line that reaches it still goes in.
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, limit + 200));
        Assert.Contains(files, f => File.ReadAllText(f).Contains("line 0399"));
        Assert.DoesNotContain(files, f => File.ReadAllText(f).Contains("line 0000"));
    }
}
