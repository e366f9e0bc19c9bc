/*
 * A child process is started without a shell, with both output streams captured, and its exit code
 * is returned with the two texts.
 */
using System.Diagnostics;

namespace Orebound.Tests.Packaging;

/// <summary>Runs a script or tool to its end, never longer than a timeout, and keeps what it printed.</summary>
internal static class ScriptRun
{
    public static (int ExitCode, string Output, string Error) Run(string program, IEnumerable<string> args,
        IReadOnlyDictionary<string, string>? environment = null, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(program, args)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDirectory ?? "",
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        // Both reads start before the wait, because a child that fills a pipe nobody drains would
        // block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // Running past 30 seconds fails the calling test and names the program.
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), $"{program} did not finish");
        return (process.ExitCode, output.Result, error.Result);
    }
}
