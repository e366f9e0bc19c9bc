using Orebound.Board;
using Orebound.Content.Data;
using Orebound.Content.Sounds;
using Orebound.Flow.Economy;
using Orebound.Mechanics;
using Orebound.Platform.Audio;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Content;

/// <summary>
/// The game's assets for one host, made once from the data folder: the resource kinds, the block list, the
/// two upgrades and every template the scenes place or the game instantiates. Templates only describe how
/// to build an object; the upgrades they hand out belong to this host's preference store.
/// </summary>
public sealed partial class GameContent
{
    private readonly Dictionary<int, Template> doors = [];

    public GameContent(GameData data, GameHost host, SoundLibrary sounds)
    {
        Data = data;
        Host = host;
        Sounds = sounds;
        Resources = data.ResourceKinds.ToDictionary(
            r => r.Id,
            r => new ScriptableResource { DisplayName = r.Name, ValuePerItem = r.ValuePerItem, DisplaySprite = UiSprites.Resource(r.Icon, r.Colour) });
        Costs = new UpgradeCostTable(data.Upgrades.CostTable);
        HammerLevelUpgrade = Upgrade(UpgradeDefinition.HammerLevel, "Hammer Level");
        HammerHealthUpgrade = Upgrade(UpgradeDefinition.HammerHealth, "Hammer Health");
        Wall = new Template("Wall", BuildWall);
        Key = new Template("Key", BuildKey);
        EncrustedCoin = new Template("EncrustedCoin", BuildEncrustedCoin);
        TileExploder = new Template("TileExploder", BuildTileExploder);
        Hammer = new Template("Hammer", BuildHammer);
        PileStack = new Template("PileStack", BuildPileStack);
        MoneyText = new Template("MoneyText", BuildMoneyText);
        BlockLayout = new ScriptableBlockLayout { AllBlocks = [.. data.BlockKinds.Select(BlockTemplate)] };
    }

    /// <summary>Reads the data folder (every fault logged) and makes the assets for the host.</summary>
    public static GameContent Load(string dataFolder, GameHost host, SoundLibrary? sounds = null) =>
        new(GameDataReader.Read(dataFolder, host.Log), host, sounds ?? SoundLibrary.Build());

    public GameData Data { get; }

    public GameHost Host { get; }

    public SoundLibrary Sounds { get; }

    /// <summary>The levels on offer, in level order.</summary>
    public IReadOnlyList<LevelDefinition> Levels => Data.Levels;

    /// <summary>The resource kinds by id.</summary>
    public IReadOnlyDictionary<string, ScriptableResource> Resources { get; }

    /// <summary>The block kinds: the number in a layout cell picks the template at that position.</summary>
    public ScriptableBlockLayout BlockLayout { get; }

    /// <summary>The prices of the upgrades file, shared by both upgrades.</summary>
    public UpgradeCostTable Costs { get; }

    public ScriptableUpgrade HammerLevelUpgrade { get; }

    public ScriptableUpgrade HammerHealthUpgrade { get; }

    public Template Wall { get; }

    public Template Key { get; }

    /// <summary>The coin set into a block; the board makes it a child of the block.</summary>
    public Template EncrustedCoin { get; }

    /// <summary>The explosion power-up's blast in one cell; it removes itself once it has played.</summary>
    public Template TileExploder { get; }

    public Template Hammer { get; }

    /// <summary>One stack of the resource pile: a pallet and, as its child "Items", the transform the pile fills.</summary>
    public Template PileStack { get; }

    /// <summary>The pooled "+" money text shown where a sold item lands.</summary>
    public Template MoneyText { get; }

    /// <summary>The exit door with one key lamp per key it needs.</summary>
    public Template ExitDoor(int keys)
    {
        if (!doors.TryGetValue(keys, out var door))
        {
            door = new Template("ExitDoor", root => BuildDoor(root, keys));
            doors.Add(keys, door);
        }
        return door;
    }

    /// <summary>
    /// A fresh layout asset for a level: the board edits its coin cells in place as coins are mined, so every
    /// build of a level's scene gets its own.
    /// </summary>
    public static ScriptableGameboardLayout NewLayout(LevelDefinition level) => new()
    {
        GameBoardString = level.Layout,
        AllEncrustedIndices = [.. level.EncrustedIndices],
    };

    /// <summary>A sound of the library by name, or none when the library has no such sound.</summary>
    public AudioClip? Sound(string name) => Sounds.TryGet(name, out var clip) ? clip : null;

    private ScriptableUpgrade Upgrade(string upgradeString, string fallbackName)
    {
        var definition = Data.Upgrades.Find(upgradeString);
        return new ScriptableUpgrade(definition?.Name ?? fallbackName, upgradeString, definition?.MaxLevel ?? 0, Costs, Host.Preferences);
    }
}
