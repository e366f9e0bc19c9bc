/*
 * Has TortureRun start a separate writer process on a save in a temporary folder and kill it 30
 * times, then asserts that the run passed. WriterCommand tells it how to launch the writer.
 */
using System.Diagnostics;
using Orebound.SaveTorture;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Platform.Preferences;

[Trait("Category", "Slow")]
public sealed class SaveTortureTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_writer_killed_mid_save_always_leaves_a_file_that_reopens_whole_with_every_level_paid_for()
    {
        var output = new StringWriter();

        var result = TortureRun.Run(folder.Path, kills: 30, seed: 30, WriterCommand, output);

        Assert.True(result.Passed, output.ToString());
        // A run whose kills all came too early would prove little, so some must follow progress
        // and some a purchase.
        Assert.True(result.KillsAfterProgress > 0, output.ToString());
        Assert.True(result.KillsAfterPurchase > 0, output.ToString());
    }

    private static ProcessStartInfo WriterCommand(string path)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "Orebound.SaveTorture" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        return new ProcessStartInfo(tool) { ArgumentList = { "writer", path } };
    }
}
