/*
 * Holds the settings of one run of the level tool and reads them from the command line. Program
 * passes Parse the arguments after the command name and prints Usage when it gets null back, so a
 * bad option is reported by the null alone, not by an exception. Parse starts from the property
 * defaults and replaces them pair by pair, building the generator's target and the wallet beside
 * the options and joining the three at the end. The names are not checked against the command, so
 * an option that a command doesn't use is accepted and ignored.
 */
using System.Globalization;
using Orebound.Generator;
using Orebound.Rules;

namespace Orebound.LevelGenerator;

/// <summary>The tool's options, read from "--name value" pairs; unknown or malformed ones make the whole line unreadable.</summary>
internal sealed record ToolOptions
{
    public const string Usage = """
        usage: Orebound.LevelGenerator COMMAND [options]
          generate  draw boards for a target and print each kept one as a level file
                    --seed N --count N --tries N --name NAME --size 9x13 --shape lanes|open|shafts
                    --kinds 0,1,1,2 --keys N --lava N --hearts N --blasts N --coins N --walls SHARE --lane-rows 1|2
                    --attempts N --difficulty MIN-MAX --cash C --hammer L --health H --baseline B --states N
          curve     judge the levels in order: fewest attempts, upgrades, difficulty, routes   [--write FILE]
          stamp     write each level's fewest attempts into its file                           --data FOLDER
          daily     the daily mines from a date on                                 [--from YYYY-MM-DD] [--days N]
        every command reads --data FOLDER (the data beside the tool unless given)
        """;

    /// <summary>
    /// Numbers and dates are read the same way on every machine, so "0.5" doesn't depend on the
    /// user's regional settings.
    /// </summary>
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    public string DataFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>
    /// Tells a folder named by the user from the default one. The stamp command refuses to run
    /// unless this is set, because it overwrites level files.
    /// </summary>
    public bool DataGiven { get; init; }

    public ulong Seed { get; init; } = 1;

    public int Count { get; init; } = 1;

    public int Tries { get; init; } = Orebound.Generator.LevelGenerator.DefaultTries;

    /// <summary>
    /// Null means that no file is written; the curve command then only prints its page.
    /// </summary>
    public string? Write { get; init; }

    public DateOnly From { get; init; } = DateOnly.FromDateTime(DateTime.UtcNow);

    public int Days { get; init; } = 7;

    public GeneratorTarget Target { get; init; } = new() { Kinds = [0] };

    public static ToolOptions? Parse(string[] args)
    {
        // Every option takes exactly one value, so an odd count means that one is missing. An
        // empty array passes and yields the defaults.
        if (args.Length % 2 != 0)
        {
            return null;
        }
        var options = new ToolOptions();
        // The records are immutable, so each option replaces a local copy. When an option is
        // repeated, the last one wins.
        var target = options.Target;
        var wallet = new Wallet(0f);
        for (var i = 0; i < args.Length; i += 2)
        {
            var value = args[i + 1];
            try
            {
                switch (args[i])
                {
                    case "--data": options = options with { DataFolder = value, DataGiven = true }; break;
                    // An unsigned parse rejects "-1" with an OverflowException, which the catch
                    // below turns into null.
                    case "--seed": options = options with { Seed = ulong.Parse(value, Culture) }; break;
                    case "--count": options = options with { Count = Positive(value) }; break;
                    case "--tries": options = options with { Tries = Positive(value) }; break;
                    case "--write": options = options with { Write = value }; break;
                    case "--from": options = options with { From = DateOnly.ParseExact(value, "yyyy-MM-dd", Culture) }; break;
                    case "--days": options = options with { Days = Positive(value) }; break;
                    case "--name": target = target with { Name = value }; break;
                    case "--size":
                        // "9x13" gives 9 columns and 13 rows. "9" has no second part, so sides[1]
                        // throws and the line is rejected.
                        var sides = value.Split('x');
                        target = target with { Columns = Positive(sides[0]), Rows = Positive(sides[1]) };
                        if (Math.Min(target.Columns, target.Rows) < GeneratorTarget.MinSide)
                        {
                            return null;
                        }
                        break;
                    case "--shape": target = target with { Shape = Enum.Parse<BoardShape>(value, ignoreCase: true) }; break;
                    case "--kinds": target = target with { Kinds = [.. value.Split(',').Select(k => int.Parse(k, Culture))] }; break;
                    case "--keys": target = target with { Keys = Positive(value) }; break;
                    // Unlike --keys, these counts go through int.Parse directly, so 0 is accepted.
                    case "--lava": target = target with { Lava = int.Parse(value, Culture) }; break;
                    case "--hearts": target = target with { Hearts = int.Parse(value, Culture) }; break;
                    case "--blasts": target = target with { Blasts = int.Parse(value, Culture) }; break;
                    case "--coins": target = target with { Coins = int.Parse(value, Culture) }; break;
                    case "--lane-rows": target = target with { LaneRows = int.Parse(value, Culture) }; break;
                    case "--walls": target = target with { WallShare = double.Parse(value, Culture) }; break;
                    case "--attempts": target = target with { Attempts = Positive(value) }; break;
                    case "--difficulty":
                        var range = value.Split('-');
                        target = target with { MinDifficulty = double.Parse(range[0], Culture), MaxDifficulty = double.Parse(range[1], Culture) };
                        break;
                    case "--cash": wallet = wallet with { Cash = float.Parse(value, Culture) }; break;
                    case "--hammer": wallet = wallet with { HammerLevel = int.Parse(value, Culture) }; break;
                    case "--health": wallet = wallet with { HealthLevel = int.Parse(value, Culture) }; break;
                    case "--states":
                        var states = Positive(value);
                        // A quarter of the states goes to each attempt, and at least one: 1000
                        // gives 250, while 3 / 4 rounds down to 0 and is raised to 1.
                        target = target with { Budget = target.Budget with { MaxStates = states, StatesPerAttempt = Math.Max(states / 4, 1) } };
                        break;
                    case "--baseline": target = target with { Baseline = float.Parse(value, Culture) }; break;
                    default: return null;
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException)
            {
                return null;
            }
        }
        // The wallet joins only here, after the loop, so the order of options doesn't matter.
        // Total earnings are set equal to the cash: --cash 50 gives 50 for both.
        return options with { Target = target with { Wallet = wallet with { TotalEarned = wallet.Cash } } };
    }

    /// <summary>
    /// Zero and negative numbers throw the same exception as unreadable text, so Parse rejects them
    /// by the same path.
    /// </summary>
    private static int Positive(string value) => int.Parse(value, Culture) is > 0 and var n ? n : throw new FormatException();
}
