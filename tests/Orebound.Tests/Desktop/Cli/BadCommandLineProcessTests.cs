using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Desktop.Cli;

/// <summary>The real program given values it cannot use: it ends on its own line and exit code 1, never on the runtime's abort.</summary>
public sealed class BadCommandLineProcessTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("--replay")]
    [InlineData("--frame-stats", "abc")]
    [InlineData("render-sounds", "/proc/nope")]
    public async Task The_program_ends_with_one_line_and_exit_1(params string[] args)
    {
        var program = new DesktopProcess(folder.Path);
        program.HandOver();

        var outcome = await program.Run(args, TimeSpan.FromSeconds(20), TimeSpan.FromSeconds(20));

        Assert.Equal(1, outcome.ExitCode);
        Assert.False(outcome.HasStackTrace, outcome.Error);
        Assert.Single(outcome.TerminalLines);
    }
}
