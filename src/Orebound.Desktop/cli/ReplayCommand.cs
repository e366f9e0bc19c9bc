using Orebound.Bots;
using Orebound.Replays;
using Orebound.Texts;

namespace Orebound.Desktop.Cli;

/// <summary>Reading a replay named on the command line, and checking it without a window.</summary>
public static class ReplayCommand
{
    /// <summary>The replay, or none after one line saying why it cannot be played.</summary>
    public static Replay? Read(string path, Texts.Texts texts, TextWriter error)
    {
        try
        {
            return ReplayFile.Read(path);
        }
        catch (ReplayFileException e)
        {
            error.WriteLine(e.Said.In(texts));
            return null;
        }
    }

    /// <summary>Replays headless and compares the end; 0 when it is the one recorded.</summary>
    public static int Check(Replay replay, Texts.Texts texts, TextWriter output)
    {
        ReplayCheck check;
        try
        {
            check = ReplayCheck.Run(replay, ShippedGame.Setup());
        }
        catch (ReplayFileException e)
        {
            output.WriteLine(e.Said.In(texts));
            return 1;
        }
        var level = LevelWords.Figure(replay.Level + 1);
        if (check.Matches)
        {
            output.WriteLine(texts.Count("cli.replaySame", replay.Frames.Count, ("level", level)));
            return 0;
        }
        output.WriteLine(texts.Count("cli.replayDiffers", replay.Frames.Count, ("level", level)));
        foreach (var difference in check.Differences)
        {
            output.WriteLine($"  {difference}");
        }
        return 1;
    }
}
