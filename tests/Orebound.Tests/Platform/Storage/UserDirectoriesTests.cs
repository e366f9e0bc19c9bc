using Orebound.Platform.Storage;

namespace Orebound.Tests.Platform.Storage;

public sealed class UserDirectoriesTests
{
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
        var found = UserDirectories.StateBase(name => name == "XDG_STATE_HOME" ? xdg : null, linux, "/home/ada", "/data/local");

        Assert.Equal(expected, found);
    }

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
        Assert.True(Directory.Exists(folders.StateDirectory));
    }
}
