/*
 * Builds the level's screens in code on a given host, so that tests can run the real interface
 * classes without scene assets. The constructor makes one object per screen with Part, links the
 * controllers, labels and templates, registers the screens with the canvas manager, hides the
 * switchable ones and finally creates the coin pool. Tests then reach the screens through the
 * properties and read their visibility from Shown. Success and in-game share one counters
 * controller, which is how mined items reach the payout list.
 */
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Services.Pool;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

/// <summary>
/// The screens of a level on a host, registered with a canvas manager: pre-game, in-game with its popup and
/// counters, success with its payout list, fail, currency with three key slots and a coin pool, and the
/// constant canvas with its health bar, reload button with its give-up rule, and upgrade notification.
/// </summary>
internal sealed class GameInterface
{
    /// <summary>
    /// Parents are made before their children, since Part needs the parent object. A reference left
    /// unset here stays null for the tests, so a new field on a screen that its code relies on must
    /// be wired here as well.
    /// </summary>
    public GameInterface(GameHost host)
    {
        var root = host.CreateObject("Interface");
        Manager = root.AddComponent<UICanvasManager>();
        PreGame = Part<PreGameCanvas>(root, "PreGame");
        InGame = Part<InGameCanvas>(root, "InGame");
        NeedLevel = Part<NeedLevelController>(InGame.SceneObject, "NeedLevel");
        NeedLevel.DisplayText = Part<TextLabel>(NeedLevel.SceneObject, "Text");
        NeedLevel.Anim = NeedLevel.SceneObject.AddComponent<Animator>();
        Counters = Part<InventoryDisplayController>(InGame.SceneObject, "Counters");
        // The template holds a builder that furnishes a row object when one is made from it; no
        // row exists yet.
        Counters.RowTemplate = new Template("Counter", o =>
        {
            var row = o.AddComponent<InventoryItemDisplay>();
            row.DisplayImage = o.AddComponent<Image>();
        });
        InGame.NeedLevelController = NeedLevel;
        InGame.InventoryDisplayController = Counters;
        Success = Part<SuccessGameCanvas>(root, "Success");
        // The same controller the in-game screen fills: the success screen reads its records and
        // clears them when activated.
        Success.DisplayController = Counters;
        Success.PayoutText = Part<TextLabel>(Success.SceneObject, "Total");
        Success.PayoutController = Part<FinalPayoutController>(Success.SceneObject, "Rows");
        Success.PayoutController.RowTemplate = new Template("Row", o =>
        {
            var row = o.AddComponent<FinalInventoryItem>();
            row.DisplayImage = o.AddComponent<Image>();
            row.NameText = Part<TextLabel>(o, "Name");
            row.NumberText = Part<TextLabel>(o, "Number");
            row.PayoutText = Part<TextLabel>(o, "Payout");
        });
        Fail = Part<FailGameCanvas>(root, "Fail");
        Currency = Part<CurrencyCanvas>(root, "Currency");
        // The point the coins fly to. It is left where it is created, so payout rows at the same
        // spot have their coins land almost at once.
        Currency.CoinTargetTransform = host.CreateObject("CashTarget", Currency.Transform).Transform;
        Currency.KeysController = Part<UIKeysController>(Currency.SceneObject, "Keys");
        // The icon is a child object of its own, so a slot can stay on screen while its picture is
        // switched on or off.
        Currency.KeysController.KeyObject = new Template("Slot", o =>
            o.AddComponent<UIKey>().KeyImage = o.Host.CreateObject("Icon", o.Transform));
        Constant = Part<ConstantCanvas>(root, "Constant");
        Constant.HealthBar = Part<HealthBarController>(Constant.SceneObject, "HealthBar");
        Constant.HealthBar.LevelText = Part<TextLabel>(Constant.HealthBar.SceneObject, "Level");
        Constant.HealthBar.ForegroundFill = Part<Image>(Constant.HealthBar.SceneObject, "Fill");
        Constant.ReloadAnimator = Constant.SceneObject.AddComponent<Animator>();
        Constant.GiveUpPrompt = Constant.SceneObject.AddComponent<GiveUpPrompt>();
        // The prompt needs the canvas it belongs to, and the canvas needs the prompt, so both
        // links are set.
        Constant.GiveUpPrompt.Constant = Constant;
        Constant.ReturnNotificationObject = host.CreateObject("Notification", Constant.Transform);
        // Hidden from the start, so a test that finds it shown knows the game has raised it.
        Constant.ReturnNotificationObject.SetActive(false);
        Manager.CurrencyCanvas = Currency;
        Manager.ConstantCanvas = Constant;
        // Currency is listed here and also set as a property above, while the constant canvas is
        // set only as a property.
        foreach (var screen in new UICanvasElement[] { PreGame, InGame, Success, Fail, Currency })
        {
            Manager.AddCanvas(screen);
        }
        // The switchable screens start hidden; the game flow shows them.
        foreach (var screen in new UICanvasElement[] { PreGame, InGame, Success, Fail })
        {
            // Currency and Constant are left out of this loop and stay shown across the attempt.
            screen.SceneObject.SetActive(false);
        }
        // The pool list is set inside the builder, while the object is being made, so the manager
        // has it from the beginning. It offers five coins under the tag the currency canvas asks
        // for.
        host.Instantiate(new Template("Pools", o => o.AddComponent<ResourceManager>().Pools =
            [new ResourceManager.Pool(CurrencyCanvas.CashPoolTag, new Template("Coin", c => c.AddComponent<Coin>()), 5)]));
    }

    public UICanvasManager Manager { get; }

    public PreGameCanvas PreGame { get; }

    public InGameCanvas InGame { get; }

    public NeedLevelController NeedLevel { get; }

    public InventoryDisplayController Counters { get; }

    public SuccessGameCanvas Success { get; }

    public FailGameCanvas Fail { get; }

    public CurrencyCanvas Currency { get; }

    public ConstantCanvas Constant { get; }

    /// <summary>Whether each screen's object is shown, by screen class name.</summary>
    public IReadOnlyDictionary<string, bool> Shown => new UICanvasElement[] { PreGame, InGame, Success, Fail }
        .ToDictionary(s => s.GetType().Name, s => s.SceneObject.ActiveSelf);

    /// <summary>
    /// Makes a child object under the parent, on the parent's host, and returns the new component
    /// on it.
    /// </summary>
    private static T Part<T>(SceneObject parent, string name) where T : Component, new() =>
        parent.Host.CreateObject(name, parent.Transform).AddComponent<T>();
}
