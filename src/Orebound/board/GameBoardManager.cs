using System.Globalization;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Objects;
using Orebound.Services.Camera;

namespace Orebound.Board;

/// <summary>
/// The board: owns the cells of the level, builds them from the layout, spawns the hammer of every
/// attempt, records the cells mined and sold, and resolves slides.
/// </summary>
public sealed partial class GameBoardManager : SingletonComponent<GameBoardManager>
{
    public const string MinedIndicesKey = "MinedIndices";

    /// <summary>Set once the level's cash top-up has been weighed, so a restart never pays it again.</summary>
    public const string TopUpCheckedKey = "TopUpChecked";
    private const char Separator = '|';
    private const int ReloadDelayMilliseconds = 50;

    private readonly List<MineableTile> allMineableTiles = [];
    private readonly List<HammerTile> allHammerTiles = [];
    private List<int> encrustIndices = [];
    private List<int> skipIndices = [];
    private HammerTile? startingHammerTile;
    private GameBoardTile?[]? fullGridLayout;

    public GameGrid GameGrid { get; set; } = new();

    /// <summary>The wall template.</summary>
    public Template? BlockerTemplate { get; set; }

    public ScriptableBlockLayout? BlockLayoutUsed { get; set; }

    /// <summary>Keys spawned and not yet destroyed; a new key takes the current value as its number.</summary>
    public int NumKeys { get; set; }

    /// <summary>The cell where the hammer starts.</summary>
    public int StartingHammerIndex { get; set; }

    public Template? HammerTileTemplate { get; set; }

    public Template? KeyTile { get; set; }

    /// <summary>This level's layout; without one no board is built.</summary>
    public ScriptableGameboardLayout? GameBoardLayout { get; set; }

    public ExitDoor? ExitDoor { get; set; }

    public Template? EncrustCoinTemplate { get; set; }

    /// <summary>The total earnings a player is topped up to when this level starts.</summary>
    public float BaselineEarningsRequired { get; set; }

    /// <summary>Every hammer made for the board in this level, the gone ones included (they read as absent).</summary>
    public IReadOnlyList<HammerTile> Hammers => allHammerTiles;

    /// <summary>The cells: index to tile, or none.</summary>
    public IReadOnlyList<GameBoardTile?> FullGridLayout => fullGridLayout ?? [];

    /// <summary>The cell's content as stored; none outside the board.</summary>
    public GameBoardTile? GetTileAtIndex(int index) =>
        fullGridLayout is not null && index >= 0 && index < fullGridLayout.Length ? fullGridLayout[index] : null;

    /// <summary>Makes the empty cells once; never again.</summary>
    public void TryGenerateGrid() => fullGridLayout ??= new GameBoardTile?[GameGrid.CellCount];

    public void SpawnHammerBlock()
    {
        startingHammerTile = SpawnHammerAt(StartingHammerIndex);
        if (startingHammerTile is { } hammer)
        {
            hammer.OnAliveStatusChanged += alive =>
            {
                if (!alive)
                {
                    HammerDied(hammer);
                }
            };
        }
    }

    /// <summary>An additional hammer starting at the given cell; it does not become the starting hammer, and the rules, which follow one hammer, are left.</summary>
    public void SpawnExtraHammerBlocks(int index)
    {
        SpawnHammerAt(index);
        LeaveRules("a second hammer is on the board");
    }

    public void AddSkipIndice(int index) => skipIndices.Add(index);

    /// <summary>Writes the mined cells to the store, each once, in the order first recorded.</summary>
    public void SaveSkipString()
    {
        skipIndices = skipIndices.Distinct().ToList();
        Host.Preferences.SetString(MinedIndicesKey, string.Join(Separator, skipIndices));
    }

    /// <summary>Resets the board for a new attempt; a non-empty layout string rebuilds it from that string first.</summary>
    public void ReloadLevel(string forcedLoadString) => StartSequence(() => Reload(forcedLoadString));

    /// <summary>The newest hammer still in play, waiting over the board or in it; none while the last one is on its way out.</summary>
    public HammerTile? NewestLiveHammer()
    {
        for (var i = allHammerTiles.Count - 1; i >= 0; i--)
        {
            var hammer = allHammerTiles[i];
            if (hammer.IsPresent() && !hammer.SceneObject.IsDestroyPending)
            {
                return hammer;
            }
        }
        return null;
    }

    public void KillAllHammers()
    {
        foreach (var hammer in allHammerTiles)
        {
            if (hammer.IsPresent())
            {
                hammer.IncrementHealth(float.NegativeInfinity, true);
            }
        }
    }

    /// <summary>Removes the hammer and every tile; walls stay unless <paramref name="clearWalls"/>.</summary>
    public void ClearBoard(bool clearWalls)
    {
        if (fullGridLayout is null)
        {
            return;
        }
        if (startingHammerTile.IsPresent())
        {
            startingHammerTile!.SceneObject.Destroy();
        }
        for (var i = 0; i < fullGridLayout.Length; i++)
        {
            var tile = fullGridLayout[i];
            if (!tile.IsPresent() || clearWalls || tile!.GetType() != typeof(BlockerTile))
            {
                EraseBlockAtIndex(i);
            }
        }
        foreach (var block in allMineableTiles)
        {
            if (block.IsPresent())
            {
                block.SceneObject.Destroy();
            }
        }
        allMineableTiles.Clear();
    }

    public void EraseBlockAtIndex(int index)
    {
        TryGenerateGrid();
        encrustIndices.Remove(index);
        var tile = GetTileAtIndex(index);
        if (tile.IsPresent())
        {
            tile!.SceneObject.Destroy();
        }
    }

    protected internal override void Awake()
    {
        if (Register())
        {
            ForgetProgressOfAnotherLayout();
        }
    }

    protected internal override void Start()
    {
        SpawnHammerBlock();
        // The total moves with spending too, so a top-up weighed at every start would refill a wallet spent
        // down and restarted: it is weighed once per visit of the level.
        if (CurrencyManager.Instance is { } wallet && Host.Preferences.GetInt(TopUpCheckedKey, 0) == 0)
        {
            var shortfall = BaselineEarningsRequired - wallet.TotalEarnedCash;
            if (shortfall > 0f)
            {
                wallet.IncrementCash(shortfall, "");
            }
            Host.Preferences.SetInt(TopUpCheckedKey, 1);
        }
        skipIndices = GameBoardLayout is { } checkedAgainst ? ReadUsableMinedIndices(checkedAgainst.GameBoardString) : ReadMinedIndices();
        if (GameBoardLayout is { } layout)
        {
            encrustIndices = layout.AllEncrustedIndices;
            LoadSaveString(layout.GameBoardString, skipIndices, encrustIndices);
        }
        if (GameManager.Instance is { } manager)
        {
            manager.OnGameStateChanged += GameStateChanged;
        }
        cameraTrackingTransform = Host.CreateObject("Camera Tracker", Transform).Transform;
        if (CameraControl.Instance is { } cameras)
        {
            cameras.AttachCamera(cameraTrackingTransform, CameraControl.CameraType.Ingame);
            cameras.AttachCamera(cameraTrackingTransform, CameraControl.CameraType.PreGame);
        }
        StartRules();
        ListenToUpgrades();
        PlayEvents.Of(Host).TellBoardStarted(this);
        if (startingHammerTile.IsPresent())
        {
            cameraTrackingTransform.Position = startingHammerTile!.Transform.Position;
        }
    }

    protected internal override void OnDestroy()
    {
        StopListeningToUpgrades();
        if (GameManager.HasInstance)
        {
            GameManager.Instance!.OnGameStateChanged -= GameStateChanged;
        }
    }

    private void GameStateChanged(GameManager.GameState state)
    {
        ForgetBufferedSlide();
        if (state == GameManager.GameState.PreGame)
        {
            PlayNextAttempt();
            ReloadLevel("");
        }
    }

    private async Task Reload(string forcedLoadString)
    {
        var forced = !string.IsNullOrEmpty(forcedLoadString);
        if (!hasStarted && !forced)
        {
            return;
        }
        if (forced)
        {
            ClearBoard(false);
        }
        await WaitRealMilliseconds(ReloadDelayMilliseconds);
        hasStarted = false;
        if (forced)
        {
            LoadSaveString(forcedLoadString, [], encrustIndices);
        }
        SpawnHammerBlock();
        if (forced)
        {
            StartRules();
        }
    }

    private HammerTile? SpawnHammerAt(int index)
    {
        if (HammerTileTemplate is null)
        {
            return null;
        }
        var position = GameGrid.GetWorldPositionForGridIndex(index) + new System.Numerics.Vector3(0f, GameGrid.GridSize, 0f);
        var hammer = Host.Instantiate(HammerTileTemplate, position).GetComponent<HammerTile>();
        if (hammer is null)
        {
            return null;
        }
        hammer.StartingTileIndex = index;
        allHammerTiles.Add(hammer);
        hammer.ExitDoor = ExitDoor;
        return hammer;
    }

    private List<int> ReadMinedIndices()
    {
        var mined = new List<int>();
        foreach (var entry in Host.Preferences.GetString(MinedIndicesKey, "").Split(Separator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
            {
                mined.Add(index);
            }
        }
        return mined;
    }
}
