using System.Globalization;
using Orebound.Content.Data;
using Orebound.LevelGenerator;
using Orebound.Platform.Logging;

// The level designer's tool: generate boards for a target, print the shipped levels' curve, stamp their fewest
// attempts into the level files, and show the daily mines to come.
var options = ToolOptions.Parse(args.Skip(1).ToArray());
if (args.Length == 0 || options is null)
{
    Console.Error.WriteLine(ToolOptions.Usage);
    return 2;
}
var log = new GameLog();
var data = GameDataReader.Read(options.DataFolder, log);
if (!data.IsPlayable)
{
    Console.Error.WriteLine($"The data folder {options.DataFolder} is not playable:");
    foreach (var entry in log.Entries.Where(e => e.Level == LogLevel.Error))
    {
        Console.Error.WriteLine(entry.Text);
    }
    return 1;
}
return args[0] switch
{
    "generate" => ToolCommands.Generate(data, options, Console.Out),
    "curve" => ToolCommands.Curve(data, options, Console.Out),
    "stamp" => ToolCommands.Stamp(data, options, Console.Out),
    "daily" => ToolCommands.Daily(data, options, Console.Out),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine(ToolOptions.Usage);
    return 2;
}
