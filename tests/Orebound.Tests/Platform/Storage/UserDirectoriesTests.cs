/*
 * Checks where the game looks for its per-user folders and when it creates them. The static
 * StateBase and RuntimeBase take the environment as a function, so the tests pass fixed answers
 * and never depend on the variables of the machine they run on. The last test works on disk in a
 * TempFolder instead, because there the creation of folders is what counts.
 */
using Orebound.Platform.Storage;

namespace Orebound.Tests.Platform.Storage;

public sealed class UserDirectoriesTests
{
    /// <summary>
    /// Columns are a label, whether the system is Linux, the value of XDG_STATE_HOME and the
    /// expected folder. Empty and relative values count as unset, and outside Linux even a valid
    /// absolute value is ignored.
    /// </summary>
    public static TheoryData<string, bool, string?, string> StateBases => new()
    {
        { "Linux with XDG_STATE_HOME", true, "/srv/state", "/srv/state" },
        { "Linux without it", true, null, "/home/ada/.local/state" },
        { "Linux with it empty", true, "", "/home/ada/.local/state" },
        { "Linux with a relative path", true, "state", "/home/ada/.local/state" },
        { "elsewhere", false, "/srv/state", "/data/local" },
    };

    [Theory]
    [MemberData(nameof(StateBases))]
    public void The_state_folder_follows_xdg_on_linux_and_the_local_data_folder_elsewhere(string _, bool linux, string? xdg, string expected)
    {
        // The lookup answers null for any other name, so reading the wrong variable would give the
        // fallback and fail the first row.
        var found = UserDirectories.StateBase(name => name == "XDG_STATE_HOME" ? xdg : null, linux, "/home/ada", "/data/local");

        Assert.Equal(expected, found);
    }

    /// <summary>The runtime folder is the lock's last place: only the session's own, never a stand-in that others can write.</summary>
    [Theory]
    [InlineData("/run/user/1000", "/run/user/1000")]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("run", null)]
    public void The_runtime_folder_is_xdg_runtime_dir_when_absolute_and_none_otherwise(string? xdg, string? expected) =>
        Assert.Equal(expected, UserDirectories.RuntimeBase(name => name == "XDG_RUNTIME_DIR" ? xdg : null));

    [Fact]
    public void Each_folder_is_created_only_when_asked_for()
    {
        using var temp = new TempFolder();
        var folders = new UserDirectories(temp.File("config"), temp.File("data"), temp.File("state"));
        Assert.Empty(Directory.GetFileSystemEntries(temp.Path));

        var config = folders.ConfigDirectory;

        Assert.Equal(Path.Combine(temp.Path, "config", "orebound"), config);
        Assert.True(Directory.Exists(config));
        Assert.False(Directory.Exists(temp.File("data")));
        Assert.False(Directory.Exists(temp.File("state")));
        // Reading StateDirectory is itself what creates the folder, so this line has to come after
        // the check that "state" does not exist yet.
        Assert.True(Directory.Exists(folders.StateDirectory));
    }
}
