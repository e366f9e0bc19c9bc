using Orebound.Board;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;
using Orebound.Tests.Flow.Economy;

namespace Orebound.Tests.Board;

/// <summary>
/// A small level on the headless host: a board of the given size with a wall, key, coin and hammer
/// template and these block kinds: 0 a level-0 block worth 17.5, 1 a level-1 block, 2 a level-3 block,
/// 3 lava, 4 a health power-up restoring half, 5 an explosion power-up.
/// </summary>
internal sealed class BoardFixture
{
    /// <summary>
    /// These numbers are positions in Kinds, so the constants and that array must change together.
    /// </summary>
    public const int Level0Block = 0;
    public const int Level1Block = 1;
    public const int Level3Block = 2;
    public const int Lava = 3;
    public const int HealthPowerup = 4;
    public const int ExplodePowerup = 5;

    /// <summary>
    /// Shared by all fixtures, as it only describes states and transitions; each hammer gets its
    /// own Animator that refers to it. "Alive" starts out true because the Death transition can
    /// fire from any state as soon as it is false.
    /// </summary>
    public static readonly AnimatorController HammerAnimator = new AnimatorController("Hammer")
        .Bool("Alive", true)
        .Bool("Moving")
        .Trigger("Bounce")
        .Trigger("Evolve")
        .Layer("Base", layer =>
        {
            layer.State("Idle", 1f, loop: true);
            layer.State("Spawn", 0.5f);
            layer.State("Death", 0.5f).Event(1f, "Explode");
            // Evolve finds its own way back to Idle once it has played; Death has no such return.
            layer.State("Evolve", 0.5f).Event(0.5f, "ExplodeGold").Event(1f, "OnEvolveCompleted").To("Idle").AfterExitTime(1f);
            layer.FromAnyState("Death").When("Alive", false);
            layer.FromAnyState("Evolve").OnTrigger("Evolve");
        });

    private BoardFixture(GameHost host, ScriptedInput input, MemoryPreferenceStore preferences)
    {
        Host = host;
        Input = input;
        Preferences = preferences;
        HammerLevel = new ScriptableUpgrade("Hammer", "HammerLevel", 3, ShippedCosts.Table, preferences);
        HammerHealth = new ScriptableUpgrade("Health", "HammerHealth", 10, ShippedCosts.Table, preferences);
        var resource = new ScriptableResource { DisplayName = "Copper", ValuePerItem = 2.5f, DisplaySprite = UiSprites.Resource("nugget", "#b87333") };
        var gem = new ScriptableResource { DisplayName = "Ruby", ValuePerItem = 10f, DisplaySprite = UiSprites.Resource("gem", "#e0115f") };
        Kinds =
        [
            Block<MineableTile>("Block0", 0, [new(resource, 3), new(gem, 1)]),
            Block<MineableTile>("Block1", 1, [new(resource, 1)]),
            Block<MineableTile>("Block3", 3, [new(gem, 2)]),
            Block<LavaTile>("Lava", 0, []),
            new Template("Health", o =>
            {
                o.AddComponent<HealthPowerup>().HealthPercentIncrement01 = 0.5f;
                o.AddComponent<Animator>();
            }),
            new Template("Explode", o => o.AddComponent<ExplodePowerup>()),
        ];
    }

    public GameHost Host { get; }

    public ScriptedInput Input { get; }

    public MemoryPreferenceStore Preferences { get; }

    public ScriptableUpgrade HammerLevel { get; }

    public ScriptableUpgrade HammerHealth { get; }

    public Template[] Kinds { get; }

    /// <summary>
    /// Null until Build has run, despite its type.
    /// </summary>
    public GameBoardManager Board { get; private set; } = null!;

    /// <summary>
    /// Stays null when the fixture is created without a game manager.
    /// </summary>
    public GameManager? Manager { get; private set; }

    public ExitDoor Door { get; private set; } = null!;

    public CurrencyManager Wallet { get; private set; } = null!;

    public ScriptableGameboardLayout Layout { get; private set; } = null!;

    /// <summary>The hammer of the current attempt, once the board has spawned it.</summary>
    public HammerTile Hammer =>
        Host.Scenes.FindObjectsOfType<HammerTile>().LastOrDefault(h => !h.SceneObject.IsDestroyPending)
        ?? throw new InvalidOperationException("No hammer on the board.");

    /// <summary>
    /// Builds the level and runs its first two frames: the board starts, then the hammer it spawned. The hammer starts at <paramref name="start"/>; the door
    /// needs <paramref name="doorKeys"/> keys. Without a game manager the board runs on its own.
    /// <paramref name="furnish"/> adds more of the scene (the interface, say) before the first frame.
    /// </summary>
    public static BoardFixture Create(int columns, int rows, string layout, int start, int doorKeys = 1,
        bool withGameManager = true, List<int>? encrusted = null, Action<MemoryPreferenceStore>? stored = null,
        bool isMobile = false, float baseline = 0f, Action<BoardFixture>? furnish = null)
    {
        var input = new ScriptedInput(isMobile: isMobile);
        var preferences = new MemoryPreferenceStore();
        // Runs before the fixture is constructed, so saved values are in place when the upgrades
        // are given the store.
        stored?.Invoke(preferences);
        var fixture = new BoardFixture(HeadlessHost.Create(input, preferences), input, preferences);
        fixture.Build(columns, rows, layout, start, doorKeys, withGameManager, encrusted ?? []);
        // Set after Build, which creates the board, and before the first frame, when the board
        // starts.
        fixture.Board.BaselineEarningsRequired = baseline;
        // Runs once the board, door and wallet exist, so the callback can connect its objects to
        // them.
        furnish?.Invoke(fixture);
        // Two frames are needed because the hammer appears only when the board starts in the
        // first, and then has its own start in the second.
        fixture.Host.StepFrames(2);
        return fixture;
    }

    /// <summary>
    /// Steps one frame so that the game gets to see the key before the test goes on.
    /// </summary>
    public void Press(Key key)
    {
        Input.PressKey(key);
        Host.StepFrames(1);
    }

    /// <summary>Plays frames until no tile on the board moves.</summary>
    public void Settle() => Assert.True(Host.StepUntil(() => !Board.AreAnyTilesMoving(), 600));

    /// <summary>Presses the key and plays until the move is over and its strikes are done.</summary>
    public void Slide(Key key)
    {
        // Press has already played a frame, so the move can be under way when Settle looks; on a
        // board still at rest Settle would have nothing to wait for.
        Press(key);
        Settle();
        Host.StepFrames(2);
    }

    /// <summary>
    /// Finds the tile by searching the whole grid and gives -1 when it is not there, for instance
    /// after it has been removed.
    /// </summary>
    public int CellOf(GameBoardTile tile)
    {
        for (var i = 0; i < Board.FullGridLayout.Count; i++)
        {
            if (Board.FullGridLayout[i] == tile)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Gives null for an empty cell, for a tile of another type and for one that is in the grid but
    /// no longer present, so a test can assert on null for all three.
    /// </summary>
    public T? TileAt<T>(int index) where T : GameBoardTile =>
        Board.GetTileAtIndex(index) is T tile && tile.IsPresent() ? tile : null;

    /// <summary>
    /// The callback sets up each block made from the template, and all of them receive the same
    /// resources array.
    /// </summary>
    private static Template Block<T>(string name, int level, MineableTile.MineNumber[] resources) where T : MineableTile, new() =>
        new(name, o =>
        {
            var block = o.AddComponent<T>();
            block.MineIndex = level;
            block.AllResourcesWhenMined = resources;
        });

    private void Build(int columns, int rows, string layoutString, int start, int doorKeys, bool withGameManager, List<int> encrusted)
    {
        var services = Host.CreateObject("Services");
        if (withGameManager)
        {
            Manager = services.AddComponent<GameManager>();
        }
        Wallet = services.AddComponent<CurrencyManager>();
        var doorObject = Host.CreateObject("Door");
        Door = doorObject.AddComponent<ExitDoor>();
        Door.InsideTransform = Host.CreateObject("Inside", doorObject.Transform).Transform;
        Door.Transform.Position = new System.Numerics.Vector3(0f, rows * GameGrid.GridSize, 0f);
        Door.KeyAnims = Enumerable.Range(0, doorKeys).Select(i => Host.CreateObject($"Indicator {i}", doorObject.Transform).AddComponent<Animator>()).ToArray();
        Layout = new ScriptableGameboardLayout { GameBoardString = layoutString, AllEncrustedIndices = encrusted };
        var hammerLevel = HammerLevel;
        var hammerHealth = HammerHealth;
        // Set up before it wakes, as a designer-made board is: it checks its stored progress against its layout then.
        var boardObject = Host.CreateObject("Board");
        boardObject.SetActive(false);
        var board = boardObject.AddComponent<GameBoardManager>();
        board.GameGrid = new GameGrid { GridXY = (columns, rows) };
        board.BlockerTemplate = new Template("Wall", o => o.AddComponent<BlockerTile>());
        board.KeyTile = new Template("Key", o => o.AddComponent<CollectableKey>());
        board.EncrustCoinTemplate = new Template("Coin", o => o.AddComponent<EncrustedCoin>());
        board.BlockLayoutUsed = new ScriptableBlockLayout { AllBlocks = Kinds };
        board.HammerTileTemplate = new Template("Hammer", o =>
        {
            var hammer = o.AddComponent<HammerTile>();
            o.AddComponent<Animator>().Controller = HammerAnimator;
            hammer.HammerLevelUpgrade = hammerLevel;
            hammer.HammerHealthUpgrade = hammerHealth;
            hammer.AttackIndexDisplay = Enumerable.Range(0, 4)
                .Select(i => o.Host.CreateObject($"Model {i}", o.Transform).AddComponent<MeshRenderer>())
                .ToArray();
        });
        board.GameBoardLayout = Layout;
        board.StartingHammerIndex = start;
        board.ExitDoor = Door;
        Board = board;
        boardObject.SetActive(true);
    }
}
