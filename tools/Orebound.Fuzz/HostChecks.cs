using Orebound.Platform.Logging;

namespace Orebound.Fuzz;

/// <summary>Checks shared by the targets.</summary>
public static class HostChecks
{
    public const string SizeError = "Tried to load a save string that did not match the size of the grid!";
    public const string BoundsError = "Tried to spawn an element outside the bounds of the grid!";

    /// <summary>Fails when the log holds an error other than the expected ones, such as an exception the host caught.</summary>
    public static void OnlyExpectedErrors(GameLog log, params string[] expected)
    {
        foreach (var entry in log.Entries)
        {
            if (entry.Level == LogLevel.Error && !expected.Contains(entry.Text))
            {
                throw new FuzzFault($"unexpected error: {entry.Text}");
            }
        }
    }

    public static void That(bool condition, string promise)
    {
        if (!condition)
        {
            throw new FuzzFault(promise);
        }
    }

    /// <summary>The input as text; bytes that are not UTF-8 become replacement characters, as a damaged file would read.</summary>
    public static string Text(byte[] input) => System.Text.Encoding.UTF8.GetString(input);

    /// <summary>The input's first lines; missing lines are empty.</summary>
    public static string[] Lines(byte[] input, int count)
    {
        var lines = Text(input).Split('\n', count);
        return [.. lines, .. Enumerable.Repeat("", count - lines.Length)];
    }
}
