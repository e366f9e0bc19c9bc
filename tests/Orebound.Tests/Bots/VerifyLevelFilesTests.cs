/*
 * Writes small level files into a temporary folder, runs the command that judges them and compares
 * its exit code and its output, one row per file in the order given.
 */
using Orebound.Bots;
using Orebound.Tests.Custom;

namespace Orebound.Tests.Bots;

/// <summary>Level files named on the command line, judged on the rules one row each.</summary>
public sealed class VerifyLevelFilesTests : IDisposable
{
    /// <summary>
    /// Each test gets its own instance of the class and so its own folder, which Dispose removes
    /// with everything in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("orebound-verify-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_file_gets_its_verdict_and_the_command_fails_when_one_cannot_be_won_or_be_read()
    {
        var winnable = Write("below.json", CustomFixtures.Level("Key Below", 3, 3, CustomFixtures.KeyBelowStart, 7));
        var sealedIn = Write("sealed.json", CustomFixtures.Level("Sealed", 3, 4, CustomFixtures.SealedKey, 10));
        // JSON cut off after the colon, so it can be opened but not parsed; missing.json below is
        // never written at all.
        var broken = Write("broken.json", "{ \"name\": ");
        var output = new StringWriter();

        var alone = BotCommands.VerifyLevelFiles(new StringWriter(), [winnable]);
        var all = BotCommands.VerifyLevelFiles(output, [winnable, sealedIn, broken, Path.Combine(folder, "missing.json")]);

        // The same winnable file gives 0 alone and 1 beside the bad ones, so a single good level
        // does not hide a failure.
        Assert.Equal((0, 1), (alone, all));
        var rows = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, rows.Length);
        // Only the start is compared, up to the first slide of the solver's line.
        Assert.StartsWith($"{winnable}: winnable in 1 attempt (upgrades: none) · ↓", rows[0]);
        Assert.Equal($"{sealedIn}: cannot be won: the key in row 4, column 2 is walled in", rows[1]);
        Assert.StartsWith($"{broken}: not a level: ", rows[2]);
        Assert.StartsWith($"{Path.Combine(folder, "missing.json")}: cannot be read", rows[3]);
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
