using System.Numerics;
using Orebound.Board;
using Orebound.Content.Data;
using Orebound.Content.Looks;
using Orebound.Content.Screens;
using Orebound.Content.Sounds;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Objects;
using Orebound.Services.Haptics;
using Orebound.Services.Pool;
using Orebound.Ui;

namespace Orebound.Content.Scenes;

/// <summary>
/// The objects of one level's scene, in the order they start: the game's services, the board with its
/// door, the pile and the seller, the camera rig, the interface and the swipe input.
/// </summary>
public static partial class LevelScene
{
    /// <summary>
    /// Sizes given to the two pools below, for money texts and for cash coins.
    /// </summary>
    private const int MoneyTextPoolSize = 8;
    private const int CashCoinPoolSize = 10;

    public static void Build(GameContent content, LevelDefinition level, bool tutorial)
    {
        var host = content.Host;
        var frame = new LevelFrame(level);
        // A second copy says so in a line of the top band that stays all along; a level played apart from the
        // main game has its way back there.
        // The line over the counters is kept for the first level's steering hint and for the tips of play.
        var layout = new PlayLayout(frame, FieldOfView, steerLine: tutorial || Tips.TipLine.SpeaksInPlay(host), noticeLine: host.GetService<Platform.Preferences.ReadOnlySave>() is not null,
            wayBack: host.GetService<Screens.WayBack>() is not null);
        Place(content, "GameManager", root =>
        {
            root.AddComponent<GameManager>();
            root.AddComponent<BackgroundPause>();
        });
        Place(content, "CurrencyManager", root => root.AddComponent<CurrencyManager>());
        Place(content, "HapticManager", root => root.AddComponent<HapticManager>());
        Place(content, "ResourceManager", root => root.AddComponent<ResourceManager>().Pools =
        [
            new ResourceManager.Pool(Mechanics.Pile.ResourceSellManager.MoneyCollectTag, content.MoneyText, MoneyTextPoolSize),
            new ResourceManager.Pool(CurrencyCanvas.CashPoolTag, Screens.Screens.CashCoin, CashCoinPoolSize),
        ]);
        Place(content, "Backdrop", root =>
        {
            BackdropLooks.Build(root, level.GridX, level.GridY);
            root.AddComponent<TimbersBesidePanels>().Layout = layout;
        });
        var door = host.Instantiate(content.ExitDoor(level.KeysRequired), frame.DoorPosition).GetComponent<ExitDoor>()!;
        var board = Place(content, "GameBoard", root => BuildBoard(root, content, level, door)).GetComponent<GameBoardManager>()!;
        BuildPile(content, layout, board, door);
        BuildCameras(content, layout);
        Screens.Screens.Build(content, level, layout);
        Place(content, "SwipeInput", root => root.AddComponent<GameBoardInputController>().GameBoardManager = board);
        if (tutorial)
        {
            Place(content, "TutorialGuide", root => root.AddComponent<TutorialGuide>());
        }
    }

    /// <summary>
    /// Runs as the build callback of the board's object, so everything set here is in place before
    /// the manager wakes.
    /// </summary>
    private static void BuildBoard(SceneObject root, GameContent content, LevelDefinition level, ExitDoor door)
    {
        var board = root.AddComponent<GameBoardManager>();
        // Must use the same dimensions as LevelFrame, which builds its own grid from the level to
        // position the door.
        board.GameGrid = new GameGrid { GridXY = (level.GridX, level.GridY) };
        board.BlockerTemplate = content.Wall;
        board.BlockLayoutUsed = content.BlockLayout;
        board.StartingHammerIndex = level.StartCell;
        board.HammerTileTemplate = content.Hammer;
        board.KeyTile = content.Key;
        board.GameBoardLayout = GameContent.NewLayout(level);
        board.ExitDoor = door;
        board.EncrustCoinTemplate = content.EncrustedCoin;
        board.BaselineEarningsRequired = level.BaselineEarnings;
        board.SlideSoundWrapper = SoundPlayers.Add(root, "SlideSound", content.Sound(SoundNames.Slide));
    }

    /// <summary>Makes a designer-built object: its components are all set up before any of them wakes.</summary>
    private static SceneObject Place(GameContent content, string name, Action<SceneObject> build, Vector3? position = null) =>
        content.Host.Instantiate(new Template(name, build), position);
}
