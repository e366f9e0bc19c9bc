using System.Globalization;
using System.Text.RegularExpressions;
using Orebound.Content.Data;
using Orebound.Generator;
using Orebound.Solver;

namespace Orebound.LevelGenerator;

/// <summary>The tool's commands; each prints to the writer given and returns the exit code.</summary>
internal static partial class ToolCommands
{
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>Prints each kept board as a level file, headed by a line with its seed, judgement and difficulty.</summary>
    public static int Generate(GameData data, ToolOptions options, TextWriter output)
    {
        bool Plain(int kind) => kind >= 0 && kind < data.BlockKinds.Count && data.BlockKinds[kind].Behaviour == BlockBehaviour.Mineable;
        if (options.Target.Kinds.Where(k => !Plain(k)).ToList() is [var wrong, ..])
        {
            output.WriteLine(string.Create(Culture, $"--kinds: {wrong} is not a plain block of the block list (lava and power-ups have their own options)"));
            return 2;
        }
        var generator = new Generator.LevelGenerator(data);
        var seeds = new SeedSequence(options.Seed);
        var kept = 0;
        for (var i = 0; i < options.Count; i++)
        {
            var seed = seeds.Next();
            var missed = new SortedDictionary<string, int>(StringComparer.Ordinal);
            if (generator.Generate(seed, options.Target, options.Tries, missed) is not { } level)
            {
                output.WriteLine(string.Create(Culture,
                    $"// seed {seed}: no board of {options.Tries} met the target ({string.Join(", ", missed.Select(m => $"{m.Value} {m.Key}"))})"));
                continue;
            }
            kept++;
            output.WriteLine(string.Create(Culture,
                $"// seed {seed}, board {level.Tries}: {level.Judgement.Text}, {level.Judgement.UpgradesText}, difficulty {level.Difficulty.Text}: {level.Judgement.LineText}"));
            output.Write(LevelJson.Write(level.Definition));
        }
        return kept > 0 ? 0 : 1;
    }

    /// <summary>The levels judged in order: the table, and with --write the same as a page with its plot.</summary>
    public static int Curve(GameData data, ToolOptions options, TextWriter output)
    {
        var curve = LevelCurve.Measure(data, SolverBudget.Standard, withRoutes: true);
        var page = curve.ToMarkdown();
        output.Write(page);
        if (options.Write is { } path)
        {
            File.WriteAllText(path, page);
        }
        return curve.AllWinnable ? 0 : 1;
    }

    /// <summary>Writes the fewest attempts the chain finds into each level file, leaving the rest of its text as it stands.</summary>
    public static int Stamp(GameData data, ToolOptions options, TextWriter output)
    {
        if (!options.DataGiven)
        {
            output.WriteLine("stamp writes into the level files: name their data folder with --data");
            return 2;
        }
        var chain = LevelChain.Judge(data, SolverBudget.Standard);
        var failed = 0;
        for (var i = 0; i < chain.Count; i++)
        {
            var judgement = chain[i].Judgement;
            if (judgement.Kind != JudgementKind.Winnable)
            {
                output.WriteLine($"{chain[i].Definition.Name}: {judgement.Text}; left as it was");
                failed++;
                continue;
            }
            var path = Path.Combine(options.DataFolder, GameDataReader.LevelFolder, GameDataReader.LevelFileName(i + 1));
            var text = File.ReadAllText(path);
            var field = string.Create(Culture, $"\"fewestAttempts\": {judgement.Attempts}");
            // A file without the field gets it as its last one.
            text = FewestField().IsMatch(text)
                ? FewestField().Replace(text, field)
                : text[..text.LastIndexOf('}')].TrimEnd() + $",{Environment.NewLine}  {field}{Environment.NewLine}}}{Environment.NewLine}";
            File.WriteAllText(path, text);
            output.WriteLine(string.Create(Culture, $"{GameDataReader.LevelFileName(i + 1)} {chain[i].Definition.Name}: {judgement.Attempts}"));
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The daily mines from a date on: each one's judgement, difficulty and level file.</summary>
    public static int Daily(GameData data, ToolOptions options, TextWriter output)
    {
        foreach (var mine in DailyMine.Days(options.From, options.Days, data))
        {
            var date = mine.Date;
            output.WriteLine(string.Create(Culture,
                $"// {date:yyyy-MM-dd}: {mine.Judgement.Text}, {mine.Judgement.UpgradesText}, difficulty {mine.Difficulty.Text}: {mine.Judgement.LineText}"));
            output.Write(LevelJson.Write(mine.Definition));
        }
        return 0;
    }

    [GeneratedRegex("\"fewestAttempts\": *\\d+")]
    private static partial Regex FewestField();
}
