namespace Orebound.Bots;

/// <summary>The bots as commands: each plays the shipped game, prints its report and returns the exit code (0 pass, 1 fail).</summary>
public static class BotCommands
{
    /// <summary>Plays every level from a fresh save and prints the table of levels; it fails when a level cannot be finished or health is not what limits the attempts.</summary>
    public static int VerifyLevels(TextWriter output, int seed = 1, VerifierLimits? limits = null) =>
        VerifyLevels(output, ShippedGame.Setup(), seed, limits);

    /// <summary>The same for the levels of any setup.</summary>
    public static int VerifyLevels(TextWriter output, GameSetup setup, int seed = 1, VerifierLimits? limits = null)
    {
        var report = new LevelVerifier(setup, limits, seed).Run();
        output.Write(report.ToTable());
        return report.Passed ? 0 : 1;
    }

    /// <summary>Plays at random for the given frames, checking the game's rules throughout, and prints what it saw.</summary>
    public static int Soak(TextWriter output, long frames = 100_000, int seed = 1)
    {
        var report = SoakRun.Run(ShippedGame.Setup(), frames, seed);
        output.Write(report.ToText());
        return report.Passed ? 0 : 1;
    }
}
