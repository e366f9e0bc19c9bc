/*
 * Finds the current user's folders and hands the arguments to DesktopCommandLine, whose result
 * becomes the exit code; the game starts only through the delegate.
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
        return new DesktopCommandLine(paths, options => DesktopGame.Run(paths, options)).Invoke(args, Console.Out, Console.Error);
    }
}
