using Orebound.Platform.Logging;

namespace Orebound.Desktop.Logging;

/// <summary>
/// Writes an error the program did not expect to the log in full and to the terminal as one readable line, so
/// that someone who started the game from a menu finds the reason in the log and a terminal gets no bare stack trace.
/// Watches other threads too while it lives.
/// </summary>
public sealed class CrashReport : IDisposable
{
    private readonly GameLog log;
    private readonly string? logPath;
    private readonly Texts.Texts texts;

    private CrashReport(GameLog log, string? logPath, Texts.Texts texts)
    {
        this.log = log;
        this.logPath = logPath;
        this.texts = texts;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    /// <param name="texts">The language of the line the terminal shows.</param>
    public static CrashReport Watch(GameLog log, string? logPath, Texts.Texts texts) => new(log, logPath, texts);

    /// <summary>The one line for the terminal, in the language of the texts: what went wrong and where the details are.</summary>
    public static string OneLine(Exception ex, string? logPath, Texts.Texts texts)
    {
        var inner = ex is AggregateException { InnerExceptions.Count: 1 } aggregate ? aggregate.InnerExceptions[0] : ex;
        var message = inner.Message.ReplaceLineEndings(" ").Trim();
        var details = logPath is null ? texts["cli.crashNoLog"] : texts.Format("cli.crashDetails", ("log", logPath));
        return texts.Format("cli.crashed", ("error", inner.GetType().Name), ("message", message), ("details", details));
    }

    public void Report(Exception ex)
    {
        log.Error($"Unexpected error: {ex}");
        Console.Error.WriteLine(OneLine(ex, logPath, texts));
    }

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception ex)
        {
            Report(ex);
        }
    }
}
