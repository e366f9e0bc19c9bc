/*
 * Runs CurrencyManager on a headless host with frames stepped by hand and checks what it holds,
 * announces and stores. Most tests build a Wallet, step past the save that follows startup, clear
 * the recorded writes, change an amount and count frames until the next write. A change starts a
 * wait of 4 frames after gems or 8 after cash, and a later change restarts it. Losing focus,
 * quitting, disabling or removing the component stores without waiting. Tests about restarts hand
 * one preference store to two wallets.
 */
using Orebound.Flow.Economy;
using Orebound.Platform.Host;
using Orebound.Platform.Logging;

namespace Orebound.Tests.Flow.Economy;

public sealed class CurrencyManagerTests
{
    // Binary-exact frames, so 0.25 s is 4 frames and 0.5 s is 8 with no rounding drift.
    private const double Frame = 1.0 / 16.0;

    /// <summary>
    /// One host, one store and one manager, plus lists of what the manager announces. The component
    /// is added before the handlers are attached, so announcements made during startup are missing
    /// from the lists; that is why a wallet seeded with 600 and charged 150 lists only 450.
    /// </summary>
    private sealed class Wallet
    {
        public Wallet(RecordingPreferenceStore? store = null)
        {
            // A caller passes its own store to seed amounts beforehand or to start a second wallet
            // on what the first one saved. Seeding through SetFloat is recorded as well, so
            // FloatWrites isn't empty at the start in those tests.
            Store = store ?? new RecordingPreferenceStore();
            Host = HeadlessHost.Create(preferences: Store);
            Manager = Host.CreateObject("Wallet").AddComponent<CurrencyManager>();
            Manager.CashChanged += v => CashAnnounced.Add(v);
            Manager.GemChanged += v => GemAnnounced.Add(v);
        }

        public GameHost Host { get; }

        public RecordingPreferenceStore Store { get; }

        public CurrencyManager Manager { get; }

        public List<float> CashAnnounced { get; } = [];

        public List<float> GemAnnounced { get; } = [];

        public void Step(int frames) => Host.StepFrames(frames, Frame);
    }

    [Fact]
    public void A_first_start_reads_zeros_and_writes_them_back_a_quarter_second_later()
    {
        var wallet = new Wallet();
        Assert.Equal((0f, 0f, 0f), (wallet.Manager.Cash, wallet.Manager.TotalEarnedCash, wallet.Manager.Gem));

        // Three frames are 0.1875 s, still short of the quarter second; the fourth reaches it. The
        // expected list also pins the write order: Gem, Cash, TotalCash.
        wallet.Step(3);
        Assert.Empty(wallet.Store.FloatWrites);
        wallet.Step(1);
        Assert.Equal([("Gem", 0f), ("Cash", 0f), ("TotalCash", 0f)], wallet.Store.FloatWrites);
        // Twenty more frames outlast every wait, so a count still at three shows that the startup
        // save doesn't repeat.
        wallet.Step(20);
        Assert.Equal(3, wallet.Store.FloatWrites.Count);
    }

    [Fact]
    public void Creation_announces_the_stored_cash_floored_and_the_gems_as_they_are()
    {
        var store = new RecordingPreferenceStore();
        store.SetFloat("Cash", 12.7f);
        store.SetFloat("Gem", 2.5f);
        var host = HeadlessHost.Create(preferences: store);
        var cash = new List<float>();
        var gems = new List<float>();
        var holder = host.CreateObject("Wallet");
        // An inactive object holds back the component's startup, which leaves time to attach the
        // handlers before SetActive(true) triggers the first announcements.
        holder.SetActive(false);
        var manager = holder.AddComponent<CurrencyManager>();
        manager.CashChanged += cash.Add;
        manager.GemChanged += gems.Add;
        holder.SetActive(true);

        Assert.Equal([12f], cash);
        Assert.Equal([2.5f], gems);
        // Flooring touches only the announced value: listeners hear 12 while the manager keeps
        // 12.7. Gems are announced with their fraction.
        Assert.Equal(12.7f, manager.Cash);
    }

    [Fact]
    public void Spending_lowers_cash_and_total_together_and_a_later_start_reads_them_back()
    {
        var store = new RecordingPreferenceStore();
        store.SetFloat("Cash", 600f);
        store.SetFloat("TotalCash", 600f);
        var wallet = new Wallet(store);

        // The call returns the amount applied, sign included. A negative amount lowers the total
        // too, so both go from 600 to 450.
        Assert.Equal(-150f, wallet.Manager.IncrementCash(-150f, "Hammer Level"));
        wallet.Manager.IncrementGem(2.5f, "Reward");
        Assert.Equal((450f, 450f), (wallet.Manager.Cash, wallet.Manager.TotalEarnedCash));
        Assert.Equal([450f], wallet.CashAnnounced);
        Assert.Equal([2.5f], wallet.GemAnnounced);

        // The gem change came last and needs 4 frames, so 8 are enough for all three amounts to
        // reach the store before the second wallet reads it.
        wallet.Step(8);
        var next = new Wallet(store);
        Assert.Equal((450f, 450f, 2.5f), (next.Manager.Cash, next.Manager.TotalEarnedCash, next.Manager.Gem));
    }

    [Fact]
    public void A_short_run_of_cash_increments_is_stored_once_half_a_second_after_the_last()
    {
        var wallet = new Wallet();
        // Lets the startup save, due at frame 4, go by; otherwise its writes would mix with the
        // ones counted below.
        wallet.Step(8);
        wallet.Store.FloatWrites.Clear();
        wallet.Manager.IncrementCash(1f, "Coin");
        wallet.Step(2);
        wallet.Manager.IncrementCash(1f, "Coin");

        // The first coin alone would be stored 8 frames after it, which is 6 frames after the
        // second coin. Nothing written after 7 shows that the second coin restarted the wait, and
        // frame 8 then stores both coins as a single 2.
        wallet.Step(7);
        Assert.Equal(0, wallet.Store.WritesOf("Cash"));
        wallet.Step(1);
        Assert.Equal([("Cash", 2f), ("TotalCash", 2f)], wallet.Store.FloatWrites);
        wallet.Step(30);
        Assert.Equal(1, wallet.Store.WritesOf("Cash"));
    }

    [Fact]
    public void Increments_that_never_stop_are_still_stored_every_three_quarters_of_a_second()
    {
        var wallet = new Wallet();
        wallet.Step(8);
        wallet.Store.FloatWrites.Clear();
        for (var i = 0; i < 24; i++)
        {
            wallet.Manager.IncrementCash(1f, "Coin");
            wallet.Step(2);
        }

        // 3 s of increments an eighth of a second apart: a write every 12 frames, the wait never running out.
        Assert.Equal(4, wallet.Store.WritesOf("Cash"));
    }

    [Fact]
    public void The_wait_runs_in_real_time_while_the_game_is_paused()
    {
        var wallet = new Wallet();
        wallet.Step(8);
        wallet.Store.FloatWrites.Clear();
        // A time scale of zero stops game time, yet the write still comes on the eighth frame,
        // just as it does unpaused.
        wallet.Host.Clock.TimeScale = 0f;
        wallet.Manager.IncrementCash(7f, "Coin");

        wallet.Step(7);
        Assert.Empty(wallet.Store.FloatWrites);
        wallet.Step(1);
        Assert.Equal([("Cash", 7f), ("TotalCash", 7f)], wallet.Store.FloatWrites);
    }

    /// <summary>
    /// Gems last means 4 frames, even though cash alone would wait 8. Cash last means 8, replacing
    /// the shorter gem wait already running. Both cases write everything that changed, in the same
    /// fixed order, whichever amount changed first.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 8)]
    public void The_last_change_decides_the_wait_and_every_dirty_amount_goes_with_it(bool gemLast, int framesToSave)
    {
        var wallet = new Wallet();
        wallet.Step(8);
        wallet.Store.FloatWrites.Clear();
        if (gemLast)
        {
            wallet.Manager.IncrementCash(5f, "Coin");
            wallet.Manager.IncrementGem(1f, "Reward");
        }
        else
        {
            wallet.Manager.IncrementGem(1f, "Reward");
            wallet.Manager.IncrementCash(5f, "Coin");
        }

        wallet.Step(framesToSave - 1);
        Assert.Empty(wallet.Store.FloatWrites);
        wallet.Step(1);
        Assert.Equal([("Gem", 1f), ("Cash", 5f), ("TotalCash", 5f)], wallet.Store.FloatWrites);
    }

    /// <summary>
    /// Each way of leaving must store the 7 without the 8-frame wait running out. Gem is absent
    /// from the writes because it didn't change.
    /// </summary>
    [Theory]
    [InlineData("focus lost")]
    [InlineData("quit")]
    [InlineData("disabled")]
    [InlineData("object deactivated")]
    [InlineData("object destroyed")]
    public void Leaving_stores_the_dirty_amounts_at_once(string leaving)
    {
        var wallet = new Wallet();
        wallet.Step(8);
        wallet.Store.FloatWrites.Clear();
        wallet.Manager.IncrementCash(7f, "Coin");
        Assert.Empty(wallet.Store.FloatWrites);

        switch (leaving)
        {
            case "focus lost": wallet.Host.SetFocus(false); break;
            case "quit": wallet.Host.Quit(); break;
            case "disabled": wallet.Manager.Enabled = false; break;
            case "object deactivated": wallet.Manager.SceneObject.SetActive(false); break;
            // The single frame stepped after Destroy is far short of the 8-frame cash wait, so the
            // write can't come from the timer.
            default: wallet.Manager.SceneObject.Destroy(); wallet.Step(1); break;
        }

        Assert.Equal([("Cash", 7f), ("TotalCash", 7f)], wallet.Store.FloatWrites);
    }

    [Fact]
    public void A_pending_timed_save_still_writes_once_more_after_a_focus_change()
    {
        var wallet = new Wallet();
        wallet.Step(8);
        wallet.Store.FloatWrites.Clear();
        wallet.Manager.IncrementGem(3f, "Reward");
        wallet.Host.SetFocus(false);
        wallet.Host.SetFocus(true);
        // Losing focus and regaining it store the gems once each. Neither cancels the timed save,
        // which adds the third write 4 frames after the increment.
        Assert.Equal(2, wallet.Store.WritesOf("Gem"));

        wallet.Step(4);
        Assert.Equal(3, wallet.Store.WritesOf("Gem"));
        Assert.Equal(0, wallet.Store.WritesOf("Cash"));
    }

    /// <summary>
    /// A sum beyond the float range stops at the largest finite value of its sign: float.MaxValue
    /// plus 1e38 would be infinite and stays at float.MaxValue. Adding NaN leaves 100 as it was.
    /// </summary>
    [Theory]
    [InlineData(float.MaxValue, 1e38f, float.MaxValue)]
    [InlineData(100f, float.PositiveInfinity, float.MaxValue)]
    [InlineData(100f, float.NaN, 100f)]
    [InlineData(-float.MaxValue, -1e38f, -float.MaxValue)]
    public void Increments_keep_every_amount_finite(float start, float amount, float expected)
    {
        var store = new RecordingPreferenceStore();
        store.SetFloat("Cash", start);
        store.SetFloat("TotalCash", start);
        store.SetFloat("Gem", start);
        var wallet = new Wallet(store);

        wallet.Manager.IncrementCash(amount, "Coin");
        wallet.Manager.IncrementGem(amount, "Reward");

        Assert.Equal((expected, expected, expected), (wallet.Manager.Cash, wallet.Manager.TotalEarnedCash, wallet.Manager.Gem));
        // Exactly one announcement is expected per increment, also when NaN changes nothing. No
        // error is logged, unlike for a bad amount read from the store.
        Assert.Equal([MathF.Floor(expected)], wallet.CashAnnounced);
        Assert.Equal(0, wallet.Host.Log.ErrorCount);
    }

    /// <summary>
    /// NaN becomes 0 and an infinity becomes the largest finite value of the same sign. Amounts are
    /// repaired one by one, so the valid total of 50 stays.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, float.MaxValue)]
    [InlineData(float.NegativeInfinity, -float.MaxValue)]
    public void A_bad_stored_amount_is_replaced_with_one_error_and_the_replacement_is_saved(float stored, float expected)
    {
        var store = new RecordingPreferenceStore();
        store.SetFloat("Cash", stored);
        store.SetFloat("TotalCash", 50f);
        var wallet = new Wallet(store);

        Assert.Equal((expected, 50f), (wallet.Manager.Cash, wallet.Manager.TotalEarnedCash));
        Assert.Equal(1, wallet.Host.Log.ErrorCount);
        Assert.Contains(wallet.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("Stored amount \"Cash\"", StringComparison.Ordinal));

        // No increment is needed: the startup save, due after 4 frames, overwrites the bad value.
        wallet.Step(4);
        Assert.Equal(expected, store.GetFloat("Cash"));
    }

    [Fact]
    public void A_second_wallet_leaves_the_first_in_charge_and_saves_nothing_of_its_own()
    {
        var wallet = new Wallet();
        wallet.Manager.IncrementCash(30f, "Coin");
        wallet.Step(8);
        wallet.Store.FloatWrites.Clear();

        var duplicate = wallet.Host.CreateObject("Wallet copy");
        duplicate.AddComponent<CurrencyManager>();
        // Ten frames would cover the 4-frame startup save, so an empty list shows that the copy
        // never schedules one.
        wallet.Step(10);

        Assert.Same(wallet.Manager, CurrencyManager.Instance);
        Assert.Empty(wallet.Store.FloatWrites);
        Assert.True(wallet.Host.Log.Contains("Instance of this singleton already exists! New: Wallet copy | Existing: Wallet"));
    }
}
