/*
 * Checks which parts of a save survive when its board progress does not belong to the level's
 * present layout. The theory starts a 3 x 2 fixture board on stored mined cells and keys, with a
 * matching, a foreign or no fingerprint; without one, the mined cells are judged by whether they
 * fit the layout. The second test does the same with a whole save on a shipped level. In both,
 * rejected progress is emptied with one log entry, while cash and hammer level stay.
 */
using Orebound.Board;
using Orebound.Bots;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Tests.Bots;

namespace Orebound.Tests.Board;

/// <summary>A level's board progress belongs to the layout it was made on; on another layout the board starts afresh, and nothing else does.</summary>
public sealed class LayoutFingerprintTests
{
    // Cells: 0 block, 1 wall, 2 key, 3 block, 4 nothing, 5 block.
    private const string Layout = "0|X|K|2|N|1";

    /// <summary>
    /// Computed by the board's own method from grid size and layout, so the rows below keep
    /// matching if the formula changes.
    /// </summary>
    private static readonly string Fingerprint = GameBoardManager.LayoutFingerprint(new GameGrid { GridXY = (3, 2) }, Layout);

    /// <summary>
    /// Columns: row name, stored fingerprint (null writes none), mined cells, keys, and whether
    /// progress is kept. In the last two rows cell 1 is the wall, and cell 7 lies past the last
    /// cell, 5.
    /// </summary>
    public static TheoryData<string, string?, string, string, bool> Saves => new()
    {
        { "made on this layout", Fingerprint, "0|3", "|0", true },
        { "made on another layout", "0123456789abcdef", "0|3", "|0", false },
        { "from before fingerprints, fitting", null, "0|3", "|0", true },
        { "from before fingerprints, a wall mined", null, "0|1", "|0", false },
        { "from before fingerprints, a cell it lacks", null, "0|7", "", false },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void Board_progress_is_kept_only_on_the_layout_it_was_made_on(string _, string? fingerprint, string mined, string keys, bool kept)
    {
        var level = BoardFixture.Create(3, 2, Layout, start: 4, stored: p =>
        {
            // The key is left out altogether for a null row, as in a save made before fingerprints
            // existed.
            if (fingerprint is not null)
            {
                p.SetString(GameBoardManager.LayoutFingerprintKey, fingerprint);
            }
            p.SetString(GameBoardManager.MinedIndicesKey, mined);
            p.SetString(CollectableKey.KeysKey, keys);
            p.SetFloat(CurrencyManager.CashKey, 40f);
            p.SetInt("HammerLevel", 2);
        });
        level.Host.StepFrames(1);

        Assert.Equal(kept ? mined : "", level.Preferences.GetString(GameBoardManager.MinedIndicesKey));
        Assert.Equal(kept ? keys : "", level.Preferences.GetString(CollectableKey.KeysKey));
        // Cell 0 is in the mined list of every row, so its block is gone exactly when the progress
        // was kept.
        Assert.Equal(kept, level.TileAt<MineableTile>(0) is null);
        // Holds for kept and dropped progress alike: after the start the store carries the present
        // layout's fingerprint.
        Assert.Equal(Fingerprint, level.Preferences.GetString(GameBoardManager.LayoutFingerprintKey));
        Assert.Equal((40f, 2), (level.Wallet.Cash, level.HammerLevel.GetUpgradeLevel()));
        Assert.Equal(kept ? 0 : 1, level.Host.Log.Entries.Count(e => e.Text.Contains("layout is not the one", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_save_from_before_level_5_was_retuned_starts_its_new_board_whole_and_keeps_everything_else()
    {
        // Index 4 is level 5, the same number the save stores as its current level.
        var buried = GameDataReader.Read(GameBoot.DefaultDataFolder, new GameLog()).Levels[4];
        // What the build before the retune saved on Buried, then 6 x 8: the hammer dropped down column 2, went
        // left along the bottom row and up column 0, taking the second key on the way.
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, 4);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        save.SetInt(GameManager.TotalLevelsPlayedKey, 23);
        save.SetFloat(CurrencyManager.CashKey, 75f);
        save.SetFloat(CurrencyManager.TotalCashKey, 410f);
        save.SetInt("HammerLevel", 2);
        // Cell numbers of the old board, 6 wide: 38 down to 2 in steps of 6 is column 2, then 1
        // and 0, then 6 up to 42 is column 0. No fingerprint is stored beside them.
        save.SetString(GameBoardManager.MinedIndicesKey, "38|32|26|20|14|8|2|1|0|6|12|24|30|36|42");
        save.SetString(CollectableKey.KeysKey, "|1");
        save.SetString(ExitDoor.KeysLastKey, "|1");

        var game = new HeadlessGame(ShippedSetup.Game, save);
        Assert.True(game.WaitUntilReady(600));

        var cells = buried.Layout.Split('|');
        // Cells that must hold a tile on a fresh board: neither "N" nor blank, and not the start
        // cell, which is left to the hammer.
        var built = Enumerable.Range(0, cells.Length).Where(k => cells[k] != "N" && cells[k] != "" && k != buried.StartCell).ToList();
        Assert.All(built, k => Assert.NotNull(game.TileAt(k)));
        Assert.Equal(2, built.Count(k => game.TileAt(k) is CollectableKey));
        Assert.Empty(game.MinedCells);
        Assert.Empty(game.StoredKeys);
        Assert.Equal((4, 75f, 2, 23), (game.Level, game.Cash, game.Preferences.GetInt("HammerLevel"), game.Preferences.GetInt(GameManager.TotalLevelsPlayedKey)));
        Assert.Single(game.Host.Log.Entries, e => e.Text.StartsWith("Level 5's layout is not the one", StringComparison.Ordinal));
    }
}
