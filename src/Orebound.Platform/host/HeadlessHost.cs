using Orebound.Platform.Input;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;

namespace Orebound.Platform.Host;

/// <summary>The game without a window: fixed frame steps, scripted input and a store in memory.</summary>
public static class HeadlessHost
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    public static GameHost Create(ScriptedInput? input = null, IPreferenceStore? preferences = null, int randomSeed = 0, GameLog? log = null)
    {
        log ??= new GameLog();
        return new(input ?? new ScriptedInput(), preferences ?? new MemoryPreferenceStore(log), log, randomSeed);
    }

    public static void StepFrames(this GameHost host, int frames, double frameSeconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step(frameSeconds);
        }
    }

    /// <summary>Steps whole frames until at least the given real seconds have passed.</summary>
    public static void StepSeconds(this GameHost host, double seconds, double frameSeconds = DefaultFrameSeconds)
    {
        var end = host.Clock.RealTimeExact + seconds - 1e-9;
        while (host.Clock.RealTimeExact < end)
        {
            host.Step(frameSeconds);
        }
    }

    /// <summary>Steps frames until the condition holds or the frame limit is reached; says whether it held.</summary>
    public static bool StepUntil(this GameHost host, Func<bool> condition, int maxFrames = 10_000, double frameSeconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            host.Step(frameSeconds);
        }
        return condition();
    }
}
