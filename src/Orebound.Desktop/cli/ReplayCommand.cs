using Orebound.Bots;
using Orebound.Replays;

namespace Orebound.Desktop.Cli;

/// <summary>Reading a replay named on the command line, and checking it without a window.</summary>
public static class ReplayCommand
{
    /// <summary>The replay, or none after one line saying why it cannot be played.</summary>
    public static Replay? Read(string path, TextWriter error)
    {
        try
        {
            return ReplayFile.Read(path);
        }
        catch (ReplayFileException e)
        {
            error.WriteLine(e.Message);
            return null;
        }
    }

    /// <summary>Replays headless and compares the end; 0 when it is the one recorded.</summary>
    public static int Check(Replay replay, TextWriter output)
    {
        ReplayCheck check;
        try
        {
            check = ReplayCheck.Run(replay, ShippedGame.Setup());
        }
        catch (ReplayFileException e)
        {
            output.WriteLine(e.Message);
            return 1;
        }
        if (check.Matches)
        {
            output.WriteLine($"The replay of level {replay.Level + 1} ({replay.Frames.Count} frames) ends as recorded.");
            return 0;
        }
        output.WriteLine($"The replay of level {replay.Level + 1} ({replay.Frames.Count} frames) ends differently:");
        foreach (var difference in check.Differences)
        {
            output.WriteLine($"  {difference}");
        }
        return 1;
    }
}
