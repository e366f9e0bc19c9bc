/*
 * Builds a complete playable level in memory for the fuzz targets, which pass a layout and stored
 * progress to Create and then inspect the result. Create fills the preferences, wires the door and
 * the board by hand, and steps the host so that the components start. The preference store, the
 * data reader and the host share one log, so a target that checks it sees errors from all three.
 * Afterwards Play drives slides through the same host, and TileAt reads the cells.
 */
using Orebound.Board;
using Orebound.Content.Animation;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Flow.Economy;
using Orebound.Mechanics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Logging;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;

namespace Orebound.Fuzz;

/// <summary>A small level on the headless host, with nothing but the board, its door and a hammer.</summary>
public sealed class TinyBoard
{
    /// <summary>The block kinds unless a level names others: 0 a level-0 block, 1 a level-2 block, 2 lava, 3 a health power-up, 4 an explosion power-up.</summary>
    public static readonly IReadOnlyList<(BlockBehaviour Behaviour, int MineIndex)> DefaultKinds =
    [
        (BlockBehaviour.Mineable, 0),
        (BlockBehaviour.Mineable, 2),
        (BlockBehaviour.Lava, 0),
        (BlockBehaviour.HealthPowerup, 0),
        (BlockBehaviour.ExplodePowerup, 0),
    ];

    private TinyBoard(GameHost host, MemoryPreferenceStore preferences, GameBoardManager board, ExitDoor door)
    {
        Host = host;
        Preferences = preferences;
        Board = board;
        Door = door;
    }

    public GameHost Host { get; }

    public GameLog Log => Host.Log;

    public MemoryPreferenceStore Preferences { get; }

    public GameBoardManager Board { get; }

    public ExitDoor Door { get; }

    /// <summary>Builds the level from its designer values and the stored progress, and runs the frames in which the board, its tiles and the door start.</summary>
    public static TinyBoard Create(int columns, int rows, string layout, int startCell, IReadOnlyList<int>? encrusted = null,
        int doorKeys = 1, Action<IPreferenceStore>? stored = null, IReadOnlyList<(BlockBehaviour Behaviour, int MineIndex)>? kinds = null)
    {
        var log = new GameLog();
        var preferences = new MemoryPreferenceStore(log);
        // Stored progress has to be in place before the frames below run, since the board and door
        // start from it.
        stored?.Invoke(preferences);
        var host = HeadlessHost.Create(preferences: preferences, log: log);
        // The upgrade costs come from the data folder on disk, so this step needs that folder even
        // though the level itself is given in code.
        var costs = new UpgradeCostTable(GameDataReader.Read(GameBoot.DefaultDataFolder, log).Upgrades.CostTable);
        var hammerLevel = new ScriptableUpgrade("Hammer", "HammerLevel", 3, costs, preferences);
        var hammerHealth = new ScriptableUpgrade("Health", "HammerHealth", 10, costs, preferences);

        var doorObject = host.CreateObject("Door");
        var door = doorObject.AddComponent<ExitDoor>();
        door.InsideTransform = host.CreateObject("Inside", doorObject.Transform).Transform;
        // One indicator is made for each key the door needs; with doorKeys 0 the list is empty.
        door.KeyAnims = [.. Enumerable.Range(0, doorKeys).Select(i => host.CreateObject($"Indicator {i}", doorObject.Transform).AddComponent<Animator>())];

        var board = host.CreateObject("Board").AddComponent<GameBoardManager>();
        board.GameGrid = new GameGrid { GridXY = (columns, rows) };
        board.BlockerTemplate = new Template("Wall", o => o.AddComponent<BlockerTile>());
        board.KeyTile = new Template("Key", o => o.AddComponent<CollectableKey>());
        board.EncrustCoinTemplate = new Template("Coin", o => o.AddComponent<EncrustedCoin>());
        // Select passes each kind's position to Block as its number, and a layout refers to kinds
        // by that same position. Reordering the list therefore changes what a layout such as "0|2"
        // builds: with the default kinds, a level-0 block and lava.
        board.BlockLayoutUsed = new ScriptableBlockLayout { AllBlocks = [.. (kinds ?? DefaultKinds).Select(Block)] };
        board.HammerTileTemplate = new Template("Hammer", o =>
        {
            var hammer = o.AddComponent<HammerTile>();
            o.AddComponent<Animator>().Controller = HammerAnimations.Hammer;
            hammer.HammerLevelUpgrade = hammerLevel;
            hammer.HammerHealthUpgrade = hammerHealth;
        });
        board.GameBoardLayout = new ScriptableGameboardLayout { GameBoardString = layout, AllEncrustedIndices = [.. encrusted ?? []] };
        board.StartingHammerIndex = startCell;
        board.ExitDoor = door;
        // The layout, templates, start cell and door must all be assigned before this call,
        // because the components start during these frames and read them then.
        host.StepFrames(2);
        return new TinyBoard(host, preferences, board, door);
    }

    /// <summary>Plays a few slides the way a player would, letting each move and its strikes finish.</summary>
    public void Play(IEnumerable<GameBoardManager.SlideDirection> slides)
    {
        foreach (var slide in slides)
        {
            // The result is ignored, so a slide that moves nothing is simply followed by the next
            // one.
            Board.TryShiftTiles(slide, doPlaySound: false);
            // The frame limit keeps a board that never settles from hanging the run.
            Host.StepUntil(() => !Board.AreAnyTilesMoving(), maxFrames: 600);
            Host.StepFrames(3);
        }
    }

    /// <summary>The tile in a cell, if one is there and not destroyed.</summary>
    public GameBoardTile? TileAt(int index) => Board.GetTileAtIndex(index) is { } tile && tile.IsPresent() ? tile : null;

    /// <summary>
    /// Only the fallback case uses MineIndex; for lava and power-ups the value in the pair has no
    /// effect. A behaviour without a case of its own becomes a mineable block.
    /// </summary>
    private static Template Block((BlockBehaviour Behaviour, int MineIndex) kind, int number) => kind.Behaviour switch
    {
        BlockBehaviour.Lava => new Template($"Lava {number}", o => o.AddComponent<LavaTile>()),
        BlockBehaviour.HealthPowerup => new Template($"Health {number}", o =>
        {
            o.AddComponent<HealthPowerup>().HealthPercentIncrement01 = 0.5f;
            o.AddComponent<Animator>();
        }),
        BlockBehaviour.ExplodePowerup => new Template($"Explode {number}", o => o.AddComponent<ExplodePowerup>()),
        _ => new Template($"Block {number}", o => o.AddComponent<MineableTile>().MineIndex = kind.MineIndex),
    };
}
