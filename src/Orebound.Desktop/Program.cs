/*
 * Starts the desktop program: finds the user's folders, picks the language from the saved
 * preferences or the system's locale, and lets the command line decide what runs.
 */
using Orebound.Desktop.Cli;
using Orebound.Desktop.Loop;
using Orebound.Platform.Storage;

namespace Orebound.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var paths = new DesktopPaths(UserDirectories.ForCurrentUser());
        var language = CommandLineLanguage.Pick(paths.PreferencesFile, SystemLocale.Current());
        return new DesktopCommandLine(paths, options => DesktopGame.Run(paths, options, language), language).Invoke(args, Console.Out, Console.Error);
    }
}
