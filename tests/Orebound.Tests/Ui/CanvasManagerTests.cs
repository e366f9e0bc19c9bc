/*
 * Checks how the canvas manager stacks, hides and looks up screens. The screens write a plus or
 * minus line to a shared journal instead of showing themselves, so a test can compare the exact
 * order of calls as well as the resulting stack. Registry builds a manager with one Shop and one
 * Play registered, and tests clear the journal once their starting position is reached.
 */
using Orebound.Platform.Host;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

public sealed class CanvasManagerTests
{
    private abstract class RecordingScreen : UICanvasElement
    {
        public List<string>? Journal { get; set; }

        /// <summary>
        /// Uses the runtime class name, so a ShopSale is told apart from a Shop. Journal must be
        /// set before the manager touches the screen, or this throws.
        /// </summary>
        public override void Activate() => Journal!.Add($"+{GetType().Name}");

        public override void Deactivate() => Journal!.Add($"-{GetType().Name}");
    }

    private class Shop : RecordingScreen;

    private sealed class Play : RecordingScreen;

    /// <summary>
    /// Derives from Shop so that a lookup by exact class can be told from one that also accepts
    /// base or derived classes.
    /// </summary>
    private sealed class ShopSale : Shop;

    private static (UICanvasManager Manager, List<string> Journal, Shop Shop, Play Play) Registry()
    {
        var host = HeadlessHost.Create();
        var root = host.CreateObject("interface");
        var manager = root.AddComponent<UICanvasManager>();
        var journal = new List<string>();
        var shop = host.CreateObject("shop", root.Transform).AddComponent<Shop>();
        var play = host.CreateObject("play", root.Transform).AddComponent<Play>();
        shop.Journal = journal;
        play.Journal = journal;
        manager.AddCanvas(shop);
        manager.AddCanvas(play);
        return (manager, journal, shop, play);
    }

    [Fact]
    public void Activating_hides_the_stack_and_deactivating_the_top_shows_the_one_below_again()
    {
        var (manager, journal, shop, play) = Registry();

        Assert.Same(shop, manager.ActivateCanvas<Shop>());
        Assert.Same(play, manager.ActivateCanvas<Play>());
        manager.DeactivateCanvas<Play>();

        // Activating Play first hides Shop. Deactivating Play hides it, takes it off the stack and
        // shows Shop again.
        Assert.Equal(["+Shop", "-Shop", "+Play", "-Play", "+Shop"], journal);
        Assert.Equal([shop], manager.CurrentCanvasStack);
    }

    [Fact]
    public void A_screen_already_stacked_is_neither_shown_again_nor_moved_even_after_hiding_all()
    {
        var (manager, journal, shop, play) = Registry();
        manager.ActivateCanvas<Shop>();
        manager.ActivateCanvas<Play>();
        journal.Clear();

        Assert.Same(shop, manager.ActivateCanvas<Shop>());
        // Hiding writes both minus lines but leaves the stack as it was, so the Play activation
        // that follows finds its screen still stacked and shows nothing.
        manager.HideAllCanvas();
        manager.ActivateCanvas<Play>();

        Assert.Equal(["-Shop", "-Play"], journal);
        Assert.Equal<UICanvasElement>([shop, play], manager.CurrentCanvasStack);
    }

    [Fact]
    public void Deactivating_an_unstacked_screen_only_hides_it_and_an_unregistered_class_does_nothing()
    {
        var (manager, journal, _, play) = Registry();
        manager.ActivateCanvas<Play>();
        journal.Clear();

        manager.DeactivateCanvas<Shop>();
        // If the lookup accepted the base class, this would hide Shop a second time and the
        // journal would hold two entries.
        manager.DeactivateCanvas<ShopSale>();

        Assert.Equal(["-Shop"], journal);
        Assert.Equal([play], manager.CurrentCanvasStack);
        Assert.Null(manager.ActivateCanvas<ShopSale>());
    }

    [Fact]
    public void The_lookup_takes_the_first_screen_of_exactly_the_class()
    {
        var (manager, journal, shop, _) = Registry();
        var sale = manager.SceneObject.Host.CreateObject("sale").AddComponent<ShopSale>();
        sale.Journal = journal;
        var secondShop = manager.SceneObject.Host.CreateObject("shop 2").AddComponent<Shop>();
        manager.AddCanvas(secondShop);
        manager.AddCanvas(sale);

        // Two screens of class Shop are registered by now, and the one added earlier wins.
        Assert.Same(shop, manager.GetCanvasOfType<Shop>());
        Assert.Same(sale, manager.GetCanvasOfType<ShopSale>());
    }

    [Fact]
    public void A_later_manager_takes_over_without_a_complaint()
    {
        var (first, _, _, _) = Registry();
        var host = first.SceneObject.Host;
        var second = host.CreateObject("interface 2").AddComponent<UICanvasManager>();

        // The new manager is the instance as soon as it is added, before a frame has run.
        Assert.Same(second, UICanvasManager.Instance);
        Assert.Equal(0, host.Log.ErrorCount);
        // A frame is stepped so that a destruction requested for the first manager would have
        // taken effect before the check.
        host.StepFrames(1);
        Assert.False(first.SceneObject.IsDestroyed);
    }
}
