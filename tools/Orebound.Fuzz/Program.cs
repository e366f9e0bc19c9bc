/*
 * Runs one fuzz target, chosen by the first argument, on stdin once, under afl-fuzz, or on seeds
 * and their mutations. A target reports a fault by throwing. The single run and the mutation loop
 * catch the exception and end with exit code 1, while the afl mode lets it reach SharpFuzz. Exit
 * code 2 follows a usage message.
 */
using System.Diagnostics;
using System.Globalization;
using Orebound.Fuzz;
using SharpFuzz;

// <target>: run stdin once. <target> --afl: serve afl-fuzz. <target> --mutate <count> [--seed <n>]: feed mutated seeds.
if (args.Length == 0 || !FuzzTargets.All.TryGetValue(args[0], out var target))
{
    Console.Error.WriteLine($"usage: Orebound.Fuzz <{string.Join('|', FuzzTargets.All.Keys)}> [--afl | --mutate <count> [--seed <n>]]");
    return 2;
}
var name = args[0];
switch (args[1..])
{
    case []:
        using (var input = new MemoryStream())
        {
            Console.OpenStandardInput().CopyTo(input);
            return RunOnce(target, input.ToArray());
        }
    case ["--afl"]:
        Fuzzer.Run(stream =>
        {
            using var input = new MemoryStream();
            stream.CopyTo(input);
            target(input.ToArray());
        });
        return 0;
    case ["--mutate", var countText, ..] when int.TryParse(countText, CultureInfo.InvariantCulture, out var count) && count > 0:
        // Without --seed the tick count is used; the summary prints it, so the run can be
        // repeated.
        var seed = args is [_, _, _, "--seed", var seedText] ? int.Parse(seedText, CultureInfo.InvariantCulture) : Environment.TickCount;
        return Mutate(name, target, count, seed);
    default:
        Console.Error.WriteLine("usage: Orebound.Fuzz <target> [--afl | --mutate <count> [--seed <n>]]");
        return 2;
}

static int RunOnce(Action<byte[]> target, byte[] input)
{
    try
    {
        target(input);
        return 0;
    }
    catch (Exception ex)
    {
        Console.WriteLine(ex);
        return 1;
    }
}

// The fallback where no instrumented fuzzer runs: every seed once, then mutated seeds; failing inputs are kept in findings/<target>/.
static int Mutate(string name, Action<byte[]> target, int count, int seed)
{
    var folder = Path.Combine(AppContext.BaseDirectory, "corpus", name);
    // The mutator picks seeds by index, so a fixed file order is needed for a seed number to
    // reproduce a run.
    var seeds = Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();
    var mutator = new Mutator(seeds, seed);
    var findings = Path.Combine("findings", name);
    var faults = new Dictionary<string, int>();
    var clock = Stopwatch.StartNew();
    // With 3 seeds and a count of 10, executions 0 to 2 use the seeds and 3 to 12 use mutated
    // data.
    for (var i = 0; i < seeds.Count + count; i++)
    {
        var input = i < seeds.Count ? seeds[i] : mutator.Next();
        try
        {
            target(input);
        }
        catch (Exception ex)
        {
            // Faults are told apart by type and message, so a message that contains varying values
            // yields several kinds.
            var kind = $"{ex.GetType().Name}: {ex.Message}";
            // TryAdd runs before Count is read, so the first kind is saved as fault-001; later
            // inputs of the same kind are only counted.
            if (faults.TryAdd(kind, 0))
            {
                Directory.CreateDirectory(findings);
                File.WriteAllBytes(Path.Combine(findings, $"fault-{faults.Count:000}"), input);
                Console.WriteLine($"fault {faults.Count} at execution {i + 1}: {ex}");
            }
            faults[kind]++;
        }
    }
    Console.WriteLine($"{name}: {seeds.Count + count} executions in {clock.Elapsed.TotalSeconds:0.0} s (seed {seed}), {faults.Count} distinct faults");
    return faults.Count == 0 ? 0 : 1;
}
