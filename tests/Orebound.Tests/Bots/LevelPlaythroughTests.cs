/*
 * Writes its own level file into a temporary data folder, points a memory save at it and plays it
 * in a headless game through real slides. Each slide is followed by a wait until the game is ready
 * again, because the board, wallet and hammer are only compared at rest. Snapshots taken before a
 * death are held against those taken after it, which shows what an attempt pays, what stays mined
 * and what is reset. The last slide is stepped frame by frame instead, since the flight into the
 * door ends with the level itself.
 */
using Orebound.Board;
using Orebound.Bots;
using Orebound.Content.Data;
using Orebound.Content.Scenes;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Preferences;
using Orebound.Tests.Content.Data;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Bots;

/// <summary>
/// A lava level in the eighth slot, played to its door by a hammer of level 1: a 6 x 9 board of dirt with a
/// little stone, lava and one key. Column 3 drops to the floor, the lava at the right end of the floor ends the
/// first attempt; the second goes left against the corner wall, up to the wall, left onto the key and up into the
/// lava above it; the third hammer flies into the door.
/// </summary>
public sealed class LevelPlaythroughTests
{
    /// <summary>
    /// Zero-based, as the save stores it; file names count from one, so index 7 is written as level
    /// 8.
    /// </summary>
    private const int HotFloor = 7;

    private const string HotFloorFile = """
        {
          "name": "Hot Floor",
          "gridX": 6,
          "gridY": 9,
          "layout": "X|0|2|0|0|8|0|0|0|0|0|0|K|0|8|0|2|0|8|X|0|0|0|0|0|8|0|2|0|0|2|0|0|0|0|8|0|0|8|0|0|0|0|2|0|0|2|0|0|0|0|N|0|0",
          "encrustedIndices": [2],
          "startCell": 51,
          "baselineEarnings": 0,
          "keysRequired": 1
        }
        """;

    [Fact]
    public void A_level_is_played_from_its_first_drop_through_two_deaths_to_the_door_and_the_next_level()
    {
        using var data = new DataFolder();
        File.WriteAllText(data.File($"{GameDataReader.LevelFolder}/{GameDataReader.LevelFileName(HotFloor + 1)}"), HotFloorFile);
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, HotFloor);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        save.SetInt("HammerLevel", 1);
        var game = new HeadlessGame(ShippedGame.Setup(data.Path), save);
        Assert.True(game.WaitUntilReady(600));
        Assert.Equal(LevelScenes.SceneName(HotFloor), game.Host.Scenes.ActiveScene.Name);
        var first = game.Hammer!;

        Assert.True(game.Slide(Down));
        Assert.True(game.WaitUntilReady(600));
        var dropped = game.Read();
        Assert.Equal((GameManager.GameState.InGame, 3), (dropped.State, dropped.HammerCell));
        Assert.True(dropped.PileValue > 0f);
        Assert.True(game.Slide(Right));
        Assert.True(game.WaitUntilReady(3000));

        var afterDeath = game.Read();
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, game.Hammer);
        Assert.Equal(1, afterDeath.AttemptsEnded);
        Assert.Equal(GameManager.GameState.PreGame, afterDeath.State);
        Assert.Equal((0f, game.Hammer!.MaxHealth), (afterDeath.PileValue, afterDeath.HammerHealth));
        Assert.True(afterDeath.Cash > dropped.PileValue, "the pile and the block mined on the way to the lava are paid");
        // Cells count from the bottom left, six to a row: the drop from 51 passes 45, 39 and so on
        // down to 3, then the slide right mines 4 before the lava in 5.
        int[] firstPath = [45, 39, 33, 27, 21, 15, 9, 3, 4];
        Assert.Equal(firstPath.Order(), game.MinedCells.Order());
        Assert.All(firstPath, cell => Assert.Null(game.TileAt(cell)));
        // Between attempts the new hammer is on no cell yet, which reads as -1.
        Assert.Equal(-1, afterDeath.HammerCell);

        // From 51 down the open shaft to 3, left through 2 to 1 beside the wall in 0, up through 7
        // to 13 under the wall in 19, and left onto the key in 12.
        foreach (var direction in new[] { Down, Left, Up, Left })
        {
            Assert.True(game.Slide(direction));
            Assert.True(game.WaitUntilReady(600));
        }
        Assert.Equal(12, game.Read().HammerCell);
        Assert.Equal(["0"], game.StoredKeys);
        Assert.False(game.Hammer.ExitDoor!.IsOpen, "a key opens the door only at the next attempt");

        var levelScene = game.Host.Scenes.ActiveScene;
        // Cell 18 above the key is lava, so this slide ends the second attempt with the key
        // already stored.
        Assert.True(game.Slide(Up));
        HammerTile? flying = null;
        for (var frame = 0; frame < 3000 && game.Level == HotFloor; frame++)
        {
            game.Step();
            // Keeps the first hammer seen entering the door; after the loop the level has changed
            // and it could no longer be found.
            flying ??= game.Hammer is { EnteringDoor: true } entering ? entering : null;
        }
        Assert.Equal(HotFloor + 1, game.Level);
        Assert.Equal(2, game.Read().AttemptsEnded);
        Assert.NotNull(flying);
        // What was saved for the finished level, its keys and mined cells, must be gone as soon as
        // the level number moves on, before the next scene is ready.
        Assert.False(save.HasKey(CollectableKey.KeysKey));
        Assert.False(save.HasKey(ExitDoor.KeysLastKey));
        Assert.False(save.HasKey(GameBoardManager.MinedIndicesKey));
        Assert.True(game.WaitUntilReady(3000));

        Assert.NotSame(levelScene, game.Host.Scenes.ActiveScene);
        Assert.Equal(LevelScenes.SceneName(HotFloor + 1), game.Host.Scenes.ActiveScene.Name);
        Assert.Equal(HotFloor + 1, GameManager.LevelOnCurrent);
        Assert.Empty(game.StoredKeys);
        Assert.Empty(game.MinedCells);
        Assert.False(game.Hammer!.ExitDoor!.IsOpen);
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }
}
