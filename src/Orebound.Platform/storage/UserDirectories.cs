namespace Orebound.Platform.Storage;

/// <summary>
/// The game's folders in the user's home: config (settings and saves), data, and state (logs). Each is an
/// "orebound" folder under the platform's own location and is created, when it can be, the first time it is asked
/// for. A folder that cannot be created is still handed out: whoever writes there finds out and falls back.
/// </summary>
public sealed class UserDirectories
{
    public const string AppFolderName = "orebound";

    private readonly string config;
    private readonly string data;
    private readonly string state;

    /// <summary>Uses the given base folders, each of which gets its own "orebound" folder.</summary>
    /// <param name="runtimeBase">The user's own runtime folder, when the session has one.</param>
    public UserDirectories(string configBase, string dataBase, string stateBase, string? runtimeBase = null)
    {
        config = Path.Combine(configBase, AppFolderName);
        data = Path.Combine(dataBase, AppFolderName);
        state = Path.Combine(stateBase, AppFolderName);
        RuntimeDirectory = runtimeBase is null ? null : Path.Combine(runtimeBase, AppFolderName);
    }

    public string ConfigDirectory => Ensure(config);

    public string DataDirectory => Ensure(data);

    public string StateDirectory => Ensure(state);

    /// <summary>The folder in the session's runtime folder (XDG_RUNTIME_DIR, private to the user); null without one. Not made here.</summary>
    public string? RuntimeDirectory { get; }

    /// <summary>
    /// The current user's folders. On Linux .NET already maps ApplicationData to XDG_CONFIG_HOME and
    /// LocalApplicationData to XDG_DATA_HOME; XDG_STATE_HOME it does not know, so that one is read here.
    /// </summary>
    public static UserDirectories ForCurrentUser()
    {
        // Without DoNotVerify a folder that does not exist yet comes back empty, and the saves would land in
        // the working directory on a fresh machine.
        const Environment.SpecialFolderOption create = Environment.SpecialFolderOption.DoNotVerify;
        var localData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, create);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, create);
        return new UserDirectories(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, create),
            localData,
            StateBase(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), home, localData),
            RuntimeBase(Environment.GetEnvironmentVariable));
    }

    /// <summary>XDG_RUNTIME_DIR when it is an absolute path; there is no stand-in, since a shared temporary folder is not private.</summary>
    internal static string? RuntimeBase(Func<string, string?> environment) =>
        environment("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && Path.IsPathRooted(runtime) ? runtime : null;

    /// <summary>The base of the state folder: XDG_STATE_HOME or ~/.local/state on Linux, the local data folder elsewhere.</summary>
    internal static string StateBase(Func<string, string?> environment, bool isLinux, string home, string localData)
    {
        if (!isLinux)
        {
            return localData;
        }
        // The XDG rules say a relative path in the variable is invalid and must be ignored.
        var xdg = environment("XDG_STATE_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "state");
    }

    /// <summary>Creates the folder; says why not when it cannot be (read-only parent, a file in its place).</summary>
    public static string? TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
    }

    private static string Ensure(string folder)
    {
        TryCreate(folder);
        return folder;
    }
}
