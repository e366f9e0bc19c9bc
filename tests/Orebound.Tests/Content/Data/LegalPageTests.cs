using Orebound.Custom;
using Orebound.Daily;
using Orebound.Desktop;
using Orebound.Desktop.Logging;
using Orebound.Desktop.Services;
using Orebound.Platform.Storage;

namespace Orebound.Tests.Content.Data;

/// <summary>The privacy policy that ships with the game says what it keeps: every file and folder it writes is named there.</summary>
public sealed class LegalPageTests
{
    [Fact]
    public void The_privacy_policy_names_every_file_and_folder_the_game_keeps()
    {
        var page = File.ReadAllText(Path.Combine(ContentFixtures.ShippedData, "legal", "privacy.html"));
        string[] kept =
        [
            DesktopPaths.PreferencesFileName, DesktopPaths.SettingsFileName, SingleInstanceLock.DefaultFileName, JsonLinesAnalyticsSink.FileName,
            LogFile.FileName, DesktopPaths.ReplayFolderName, CustomLevelFolder.FolderName, DailyProgress.FolderName,
        ];
        Assert.All(kept, name => Assert.Contains($"<code>{name}</code>", page, StringComparison.Ordinal));
    }
}
