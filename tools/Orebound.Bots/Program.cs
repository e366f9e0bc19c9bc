using System.Globalization;
using Orebound.Bots;

// verify-levels [--seed N] [--max-attempts N]: plays every level from a fresh save; exit code 1 when one fails.
// soak [--frames N] [--seed N]: plays at random and checks the game's rules after every attempt; exit code 1 on a problem.
const string Usage = "usage: Orebound.Bots verify-levels [--seed N] [--max-attempts N] | soak [--frames N] [--seed N]";

if (args.Length == 0 || !TryOptions(args.AsSpan(1), out var options))
{
    Console.Error.WriteLine(Usage);
    return 2;
}
var seed = (int)options.GetValueOrDefault("--seed", 1);
switch (args[0])
{
    case "verify-levels":
    {
        var limits = new VerifierLimits();
        if (options.TryGetValue("--max-attempts", out var attempts))
        {
            limits = limits with { MaxAttemptsPerLevel = (int)attempts };
        }
        var report = new LevelVerifier(ShippedGame.Setup(), limits, seed).Run();
        Console.Write(report.ToTable());
        return report.AllPassed ? 0 : 1;
    }
    case "soak":
    {
        var report = SoakRun.Run(ShippedGame.Setup(), options.GetValueOrDefault("--frames", 100_000), seed);
        Console.Write(report.ToText());
        return report.Passed ? 0 : 1;
    }
    default:
        Console.Error.WriteLine(Usage);
        return 2;
}

// Options come in pairs of a name and a whole number.
static bool TryOptions(ReadOnlySpan<string> args, out Dictionary<string, long> options)
{
    options = [];
    if (args.Length % 2 != 0)
    {
        return false;
    }
    for (var i = 0; i < args.Length; i += 2)
    {
        if (args[i] is not ("--seed" or "--frames" or "--max-attempts")
            || !long.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < 0)
        {
            return false;
        }
        options[args[i]] = value;
    }
    return true;
}
