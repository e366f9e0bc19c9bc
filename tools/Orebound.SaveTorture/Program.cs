using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Orebound.SaveTorture;

// writer <path>: keep saving until killed. torture <count> [seed]: kill the writer <count> times and check the file.
if (args is ["writer", var path])
{
    SaveWriter.Run(path, Console.Out);
    return 0;
}
if (args is ["torture", var countText, ..] && int.TryParse(countText, CultureInfo.InvariantCulture, out var count) && count > 0 && args.Length <= 3)
{
    var seed = args.Length == 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : Environment.TickCount;
    var folder = Directory.CreateTempSubdirectory("orebound-save-torture-").FullName;
    var result = TortureRun.Run(folder, count, seed, WriterCommand, Console.Out);
    if (result.Passed)
    {
        Directory.Delete(folder, recursive: true);
        return 0;
    }
    Console.WriteLine($"The files are kept in {folder}.");
    return 1;
}
Console.Error.WriteLine("usage: Orebound.SaveTorture writer <path> | torture <count> [seed]");
return 2;

// Runs this program again as the writer, through the dotnet host when it was started that way.
static ProcessStartInfo WriterCommand(string path)
{
    var self = Environment.ProcessPath!;
    var command = new ProcessStartInfo(self);
    if (Path.GetFileNameWithoutExtension(self) == "dotnet")
    {
        command.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
    }
    command.ArgumentList.Add("writer");
    command.ArgumentList.Add(path);
    return command;
}
