using Orebound.Bots;
using Orebound.Platform.Host;
using Orebound.Platform.Logging;

namespace Orebound.Replays;

/// <summary>A recording played again without a window, and how its end compares with the one recorded.</summary>
public sealed record ReplayCheck(ReplayEndState Replayed, IReadOnlyList<string> Differences)
{
    public bool Matches => Differences.Count == 0;

    public static ReplayCheck Run(Replay replay, GameSetup setup)
    {
        var input = ReplayPlayback.InputFor(replay);
        var playback = ReplayPlayback.Begin(replay, setup, new GameHost(input, replay.SaveCopy(), new GameLog()), input);
        var end = playback.PlayToEnd();
        return new ReplayCheck(end, replay.End.Differences(end));
    }
}
