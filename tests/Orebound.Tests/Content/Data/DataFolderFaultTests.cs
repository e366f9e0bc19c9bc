/*
 * Damages a copy of the shipped data folder and checks what GameDataReader.Read then logs and
 * offers. Faults in the resource, upgrade or block files make the whole data unplayable, while a
 * faulty level only drops out of the list. Each test reads with a fresh GameLog and compares the
 * complete list of entries, so an extra follow-on error fails it just as a missing one does. The
 * copy is deleted when the test's DataFolder is disposed.
 */
using Orebound.Content.Data;
using Orebound.Platform.Logging;

namespace Orebound.Tests.Content.Data;

public sealed class DataFolderFaultTests
{
    /// <summary>
    /// Each row is a file, a text in it, its replacement and the one error expected. Only the first
    /// occurrence is replaced, which is why changing "maxLevel" hits upgrades[0]. The fault may
    /// surface in another file than the edited one: lowering that maxLevel from 5 to 4 leaves the
    /// upgrade file valid, but blocks[7] still asks for mineIndex 5, outside 0 to 4. Removing "60,
    /// " leaves 19 of the 20 costs.
    /// </summary>
    [Theory]
    [InlineData("resources.json", "\"valuePerItem\": 1,", "\"valuePerItem\": 0,", "Resource file resources.json: field 'resources[0].valuePerItem': must be positive")]
    [InlineData("resources.json", "\"icon\": \"pebble\"", "\"icon\": \"pebble\", \"icon\": \"gem\"", "Resource file resources.json: field 'resources[0].icon': the field is given twice")]
    [InlineData("upgrades.json", "\"maxLevel\": 5", "\"maxLevel\": 6", "Upgrade file upgrades.json: field 'upgrades[0].maxLevel': 6 must stay below the 6 hammer level models")]
    [InlineData("upgrades.json", "\"HammerHealth\"", "\"HammerHeath\"", "Upgrade file upgrades.json: field 'upgrades': no upgrade is stored under 'HammerHealth'")]
    [InlineData("upgrades.json", "[60, ", "[", "Upgrade file upgrades.json: field 'costTable': 19 entries, the table needs 20")]
    [InlineData("upgrades.json", "\"maxLevel\": 5", "\"maxLevel\": 4", "Block file blocks.json: field 'blocks[7].mineIndex': 5 is outside 0 to 4, the hammer's levels")]
    [InlineData("blocks.json", "\"resource\": \"coal\"", "\"resource\": \"cole\"", "Block file blocks.json: field 'blocks[1].resources[0].resource': no resource kind 'cole'")]
    [InlineData("blocks.json", "\"healthShare\": 0.5", "\"healthShare\": 1.5", "Block file blocks.json: field 'blocks[9].healthShare': must lie above 0 and at most 1")]
    [InlineData("blocks.json", ", \"healthShare\": 0.5", "", "Block file blocks.json: field 'blocks[9].healthShare': a health power-up needs the share of health it restores")]
    [InlineData("blocks.json", "\"behaviour\": \"lava\"", "\"behaviour\": \"magma\"", "Block file blocks.json: field 'blocks[8].behaviour': expected one of mineable, lava, healthPowerup, explodePowerup, found \"magma\"")]
    [InlineData("blocks.json", "\"style\": \"stone\"", "\"style\": \"rock\"", "Block file blocks.json: field 'blocks[2].look.style': 'rock' is not one of dirt, stone, ore, crystal, lava, power")]
    [InlineData("blocks.json", "\"#8b5a2b\"", "\"8b5a2b\"", "Block file blocks.json: field 'blocks[0].look.colour': '8b5a2b' is not a colour of the form #rrggbb")]
    [InlineData("blocks.json", "\"id\": \"coal\"", "\"id\": \"dirt\"", "Block file blocks.json: field 'blocks[1].id': 'dirt' is already used by blocks[0]")]
    [InlineData("blocks.json", "\"mineIndex\": 0, \"resources\": []", "\"mineIndex\": 2, \"resources\": []", "Block file blocks.json: field 'blocks[8].mineIndex': lava and power-ups hold 0")]
    public void AFaultInABlockResourceOrUpgradeFileIsOneErrorAndTheDataIsNotPlayable(string file, string from, string to, string error)
    {
        using var folder = new DataFolder();
        folder.Edit(file, from, to);
        var log = new GameLog();

        var data = GameDataReader.Read(folder.Path, log);

        // Comparing the whole list also proves that one fault does not set off further errors in
        // files that refer to the damaged entry.
        Assert.Equal([new LogEntry(LogLevel.Error, error)], log.Entries);
        Assert.False(data.IsPlayable);
    }

    [Fact]
    public void Without_a_block_file_no_level_is_offered()
    {
        using var folder = new DataFolder();
        // Levels name their blocks by kind number, so without the block file they cannot be
        // checked; the single error expected below shows that they are not reported one by one.
        File.Delete(folder.File(GameDataReader.BlockFile));
        var log = new GameLog();

        var data = GameDataReader.Read(folder.Path, log);

        Assert.Equal(["Block file blocks.json: the file is missing"], log.Entries.Select(e => e.Text));
        Assert.False(data.IsPlayable);
        Assert.Empty(data.Levels);
    }

    [Fact]
    public void A_faulty_or_missing_level_is_left_out_and_the_others_keep_their_order()
    {
        using var folder = new DataFolder();
        // The untouched folder is read first, with a log of its own, to have the full level order
        // to compare with.
        var shipped = GameDataReader.Read(ContentFixtures.ShippedData, new GameLog()).Levels;
        // The layout of this level holds one key, so asking for 3 makes it impossible to win.
        folder.Edit("levels/level-03.json", "\"keysRequired\": 1", "\"keysRequired\": 3");
        File.Delete(folder.File("levels/level-05.json"));
        // The number lacks its leading zero, so the name alone is refused; the empty object inside
        // brings no errors about missing fields.
        File.WriteAllText(folder.File("levels/level-7.json"), "{}");
        var log = new GameLog();

        var data = GameDataReader.Read(folder.Path, log);

        // The badly named file is reported first, then the numbered levels in ascending order,
        // with the gap at 5 noticed although later files exist.
        Assert.Equal(
            [
                "Level file levels/level-7.json: not a level file name (level-01.json, level-02.json, ...)",
                "Level file levels/level-03.json: field 'keysRequired': 3 keys required, but the layout holds 1",
                "Level file levels/level-05.json: the file is missing",
            ],
            log.Entries.Select(e => e.Text));
        Assert.True(data.IsPlayable);
        // Indices 2 and 4 are level-03 and level-05, since the list counts from 0.
        Assert.Equal(shipped.Where((_, i) => i is not 2 and not 4).Select(l => l.Name), data.Levels.Select(l => l.Name));
    }

    [Fact]
    public void A_folder_with_nothing_in_it_is_reported_file_by_file_without_throwing()
    {
        // The path is only put together and never created, so the reader has to cope with a folder
        // that does not exist.
        var empty = Path.Combine(Path.GetTempPath(), $"orebound-empty-{Guid.NewGuid():N}");
        var log = new GameLog();

        var data = GameDataReader.Read(empty, log);

        Assert.Equal(
            [
                "Resource file resources.json: the file is missing",
                "Upgrade file upgrades.json: the file is missing",
                "Block file blocks.json: the file is missing",
            ],
            log.Entries.Select(e => e.Text));
        Assert.False(data.IsPlayable);
    }

    [Fact]
    public void An_empty_level_folder_leaves_nothing_to_play()
    {
        using var folder = new DataFolder();
        // Only the files go; the level folder itself stays, so this is the case of an empty folder
        // and not of a missing one.
        foreach (var file in Directory.EnumerateFiles(folder.File(GameDataReader.LevelFolder)))
        {
            File.Delete(file);
        }
        var log = new GameLog();

        var data = GameDataReader.Read(folder.Path, log);

        // The other files are intact, so the lack of levels alone has to make the data unplayable.
        Assert.Equal(["Level folder levels: no level files"], log.Entries.Select(e => e.Text));
        Assert.False(data.IsPlayable);
    }
}
