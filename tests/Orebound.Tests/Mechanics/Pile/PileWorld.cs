/*
 * Builds a small headless world for the pile tests: the constructor wires a wallet, upgrade,
 * board, money text pool, door, seller and pile together on one host. It then steps a single frame
 * so the components can start, and clears the cash announcements of that frame. Tests put blocks
 * into the pile through Collect, change the game state through Manager and step Host to let time
 * pass. What came of it is read from the exposed objects, from CashAnnounced and from MoneyTexts.
 */
using System.Numerics;
using Orebound.Board;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Services.Pool;
using Orebound.Tests.Flow.Economy;

namespace Orebound.Tests.Mechanics.Pile;

/// <summary>A wallet, a pile on a few stacks, a seller with its board, a door and the game manager.</summary>
internal sealed class PileWorld
{
    public PileWorld(int stacks = 1, float cash = 0f, int maxLevel = 5, bool doorOpen = false)
    {
        Host = HeadlessHost.Create(randomSeed: 7);
        // The wallet takes its opening balance from the preferences, so the cash is stored before
        // the wallet is created.
        Host.Preferences.SetFloat(CurrencyManager.CashKey, cash);
        Manager = Host.CreateObject("Game Manager").AddComponent<GameManager>();
        Wallet = Host.CreateObject("Wallet").AddComponent<CurrencyManager>();
        Wallet.CashChanged += CashAnnounced.Add;
        Upgrade = new ScriptableUpgrade("Hammer Level", "HammerLevel", maxLevel, ShippedCosts.Table, Host.Preferences);
        Board = Host.CreateObject("Board").AddComponent<GameBoardManager>();
        Pool = Host.Instantiate(new Template("Pools", root =>
            root.AddComponent<ResourceManager>().Pools = [new ResourceManager.Pool(ResourceSellManager.MoneyCollectTag, MoneyText, 1)]))
            .GetComponent<ResourceManager>()!;

        var doorObject = Host.CreateObject("Door");
        Door = doorObject.AddComponent<ExitDoor>();
        // A door with no key indicators needs no keys, so it opens at its first check.
        Door.KeyAnims = doorOpen ? [] : [Host.CreateObject("Key Indicator", doorObject.Transform).AddComponent<Animator>()];

        var sellerObject = Host.CreateObject("Seller");
        sellerObject.Transform.Position = new Vector3(0f, 2f, 20f);
        SellerLook = sellerObject.AddComponent<Animator>();
        Seller = sellerObject.AddComponent<ResourceSellManager>();
        Seller.SellTargetTransform = sellerObject.Transform;
        Seller.Anim = SellerLook;
        Seller.BoardManager = Board;

        Pile = Host.CreateObject("Pile").AddComponent<ResourcePileController>();
        Pile.PileTransforms = Enumerable.Range(0, stacks)
            .Select(i => Host.CreateObject($"Stack {i}", Pile.Transform).Transform)
            .ToArray();
        for (var i = 0; i < stacks; i++)
        {
            // Stacks stand two units apart along x, at -5, -7, -9 and so on, so their items can be
            // told apart by position.
            Pile.PileTransforms[i].Position = new Vector3(-5f - 2f * i, 0f, 0f);
        }
        Pile.SellManager = Seller;
        Pile.Door = Door;
        Pile.HammerUpgrade = Upgrade;
        Host.StepFrames(1);
        // Only announcements a test causes should count, so whatever the wallet announced while
        // starting is dropped.
        CashAnnounced.Clear();
    }

    /// <summary>A floating money text: its label sits on an inactive child.</summary>
    public static Template MoneyText { get; } = new("Money Text", root =>
    {
        var label = root.Host.CreateObject("Label", root.Transform);
        label.SetActive(false);
        label.AddComponent<TextLabel>();
    });

    public GameHost Host { get; }

    public ResourceManager Pool { get; }

    public GameManager Manager { get; }

    public CurrencyManager Wallet { get; }

    public ScriptableUpgrade Upgrade { get; }

    public GameBoardManager Board { get; }

    public ExitDoor Door { get; }

    public Animator SellerLook { get; }

    public ResourceSellManager Seller { get; }

    public ResourcePileController Pile { get; }

    /// <summary>
    /// The initializer runs before the constructor body, so the list exists when the wallet's event
    /// is hooked to it.
    /// </summary>
    public List<float> CashAnnounced { get; } = [];

    /// <summary>The texts of the money texts handed out so far, with where they were shown, oldest first.</summary>
    public List<(string Text, Vector3 Position)> MoneyTexts() =>
        Pool.GetObjectReferenceList(ResourceSellManager.MoneyCollectTag)
            .Where(o => o.ActiveSelf)
            .Select(o => (o.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text, o.Transform.Position))
            .ToList();

    /// <summary>A mined block's copy worth the given value, from the given cell, collected into the pile.</summary>
    public MineableTile Collect(float value, int worldIndex)
    {
        var block = Host.CreateObject($"Block {worldIndex}").AddComponent<MineableTile>();
        block.Transform.Position = new Vector3(worldIndex, 3f, 0f);
        // One resource with a count of 1 makes the block worth exactly the given value. The world
        // index set next is the number the board later records for this block's cell.
        block.AllResourcesWhenMined = [new MineableTile.MineNumber(new ScriptableResource { ValuePerItem = value }, 1)];
        block.WorldIndex = worldIndex;
        Pile.CollectResource(block);
        return block;
    }
}
