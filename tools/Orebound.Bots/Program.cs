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
        var limits = options.TryGetValue("--max-attempts", out var attempts) ? new VerifierLimits { MaxAttemptsPerLevel = (int)attempts } : null;
        return BotCommands.VerifyLevels(Console.Out, seed, limits);
    case "soak":
        return BotCommands.Soak(Console.Out, options.GetValueOrDefault("--frames", 100_000), seed);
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
            || !long.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < 0
            || (args[i] != "--frames" && value > int.MaxValue))
        {
            return false;
        }
        options[args[i]] = value;
    }
    return true;
}
