using System.Globalization;
using Orebound.Board;
using Orebound.Controls;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Hints;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Animation;
using Orebound.Platform.Haptics;
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;
using Orebound.Platform.Sequences;
using Orebound.Platform.Ui;
using Orebound.Services.Audio;
using Orebound.Services.Haptics;
using Orebound.Stars;
using Orebound.Texts;
using static Orebound.Texts.LevelWords;

namespace Orebound.Ui;

/// <summary>
/// The held beat when a level is cleared: as the door opens a banner names the level, brings in its stars one
/// by one, and says what it earned and how many hints it took;
/// the last pile is sold before the player's eyes with the amount rolling up as its items land, and only
/// then does the hammer's flight end in the next level. After the last level, once, it is the ending; a level
/// played apart from the main game is only cleared. Enter, Space, the pad's A or a click cuts the beat short: the
/// next level comes as soon as the hammer is through the door.
/// </summary>
public sealed class LevelCompleteMoment : Component, INextLevelHold
{
    /// <summary>1 once the ending after the last level has been shown.</summary>
    public const string SeenEndingKey = "SeenEnding";

    public const string ApartTitle = "banner.apartTitle";

    public const float HoldSeconds = 2.6f;
    public const float EndingHoldSeconds = 5f;

    private readonly CompletionSignal<bool> finished = new();
    private ExitDoor? door;
    private ResourceSellManager? seller;
    private float earned;
    private float earnedShown = float.NaN;
    private bool shown;
    private bool skipped;

    /// <summary>Animator with the boolean "Active": the banner.</summary>
    public Animator? Anim { get; set; }

    public TextLabel? TitleText { get; set; }

    public TextLabel? NameText { get; set; }

    public TextLabel? EarnedText { get; set; }

    public TextLabel? EndingText { get; set; }

    /// <summary>"cleared with no hints", or with how many.</summary>
    public TextLabel? HintsText { get; set; }

    /// <summary>The stars of the level in the main game; the banner holds until they are kept.</summary>
    public LevelStars? Stars { get; set; }

    /// <summary>The banner's row of stars, hidden for a level played apart.</summary>
    public StarRow? StarRow { get; set; }

    /// <summary>The ending's fountain of gold from the door, made on the door as the ending comes up.</summary>
    public Func<Transform, ParticleSystem>? EndingBurst { get; set; }

    /// <summary>The fanfare, played as the banner comes up.</summary>
    public AudioSourceWrapper? Fanfare { get; set; }

    public string LevelName { get; set; } = "";

    /// <summary>How many levels the game has: completing the last of them is the ending.</summary>
    public int LevelCount { get; set; }

    /// <summary>Set once the moment has had its time and the next level may load.</summary>
    public CompletionSignal<bool> Finished => finished;

    /// <summary>The line that says how to move on; shown only while the moment can be cut short.</summary>
    public SceneObject? SkipHint { get; set; }

    /// <summary>True once the player asked to move on before the moment had its time.</summary>
    public bool Skipped => skipped;

    /// <summary>True from the door's opening until the moment has had its time: the level is won, its scene still shows.</summary>
    public bool IsHolding => shown && !finished.IsSet;

    /// <summary>True while the moment is the ending after the last level.</summary>
    public bool IsEnding { get; private set; }

    /// <summary>The amount the banner shows now: what the level earned less what is still to land.</summary>
    public float ShownEarnings => Math.Max(0f, earned - (seller?.Unlanded ?? 0f));

    public static string FormatTitle(Texts.Texts texts, int levelNumber) => texts.Format("banner.title", ("level", Figure(levelNumber)));

    public static string FormatHints(Texts.Texts texts, int hints) =>
        hints == 0 ? texts["banner.noHints"] : texts.Count("banner.hints", hints);

    protected internal override void Start()
    {
        door = GameBoardManager.Instance?.ExitDoor;
        seller = ResourcePileController.Instance?.SellManager;
    }

    protected internal override void Update()
    {
        if (!shown && door is { IsOpen: true })
        {
            shown = true;
            StartSequence(Show);
        }
        if (shown && EarnedText is not null && !ShownEarnings.Equals(earnedShown))
        {
            earnedShown = ShownEarnings;
            EarnedText.Text = "+" + MoneyConverter.ReturnIdleMoneyString(earnedShown, 2, "", false);
        }
        if (shown && !skipped && !finished.IsSet && AskedToMoveOn())
        {
            skipped = true;
            SkipHint?.SetActive(false);
        }
    }

    /// <summary>A confirm or a press of the pointer anywhere, unless a panel over the banner takes it.</summary>
    private bool AskedToMoveOn()
    {
        if (ModalPanel.AnyOpen(Host))
        {
            return false;
        }
        var input = Host.Input;
        return GameControls.For(Host).Consume(ControlAction.Confirm)
            || input.GetMouseButtonDown(0)
            || input.TouchCount > 0 && input.FirstTouch.Phase == Platform.Input.TouchPhase.Began;
    }

    private async Task Show()
    {
        var levelIndex = GameManager.LevelOnCurrent;
        // A level played apart from the main game is no last level of the mountain, and has no number in it.
        var apart = Host.GetService<LevelCaption>() is not null;
        IsEnding = !apart && LevelCount > 0 && levelIndex % LevelCount == LevelCount - 1 && Host.Preferences.GetInt(SeenEndingKey, 0) != 1;
        // What the level's sales brought in, the last pile's included: purchases and top-ups are no earnings.
        earned = Host.Preferences.GetFloat(ResourcePileController.LevelSalesKey, 0f);
        if (TitleText is not null)
        {
            var ending = IsEnding;
            Wording.Of(TitleText, texts => ending ? texts["banner.endingTitle"] : apart ? texts[ApartTitle] : FormatTitle(texts, levelIndex + 1));
        }
        if (NameText is not null)
        {
            var name = LevelName;
            Wording.Of(NameText, texts => LevelWords.Name(texts, name));
        }
        if (HintsText is not null)
        {
            var hints = HintLedger.UsedOn(Host.Preferences, levelIndex);
            Wording.Of(HintsText, texts => FormatHints(texts, hints));
        }
        EndingText?.SceneObject.SetActive(IsEnding);
        var earnsStars = !apart && Stars is not null && Stars.Note();
        StarRow?.SceneObject.SetActive(earnsStars);
        if (earnsStars)
        {
            StartSequence(BringStarsIn);
        }
        SkipHint?.SetActive(true);
        Anim?.SetBool("Active", true);
        Fanfare?.Play();
        if (IsEnding && door is not null)
        {
            EndingBurst?.Invoke(door.Transform).Play();
        }
        HapticManager.PlayHaptic(HapticPreset.Success);
        SellLastPile();
        if (IsEnding)
        {
            Host.Preferences.SetInt(SeenEndingKey, 1);
        }
        // The pile was paid in when the door opened: a skip leaves only its show unfinished.
        var until = Host.Clock.GameTimeExact + (IsEnding ? EndingHoldSeconds : HoldSeconds);
        while (!skipped && (Host.Clock.GameTimeExact < until || (seller?.Unlanded ?? 0f) > 0f))
        {
            await NextFrame();
        }
        // The stars are kept before the level goes, even when the banner is cut short before the solver has answered.
        if (earnsStars)
        {
            Stars!.Award(now: true);
        }
        finished.Set(true);
    }

    /// <summary>The stars are judged as soon as the fewest attempts are known, then come in one by one.</summary>
    private async Task BringStarsIn()
    {
        while (!Stars!.Award())
        {
            await NextFrame();
        }
        if (StarRow is not null)
        {
            await StarRow.Play(Stars.Awarded!);
        }
    }

    /// <summary>The door's opening paid the last pile in at once and left its items standing: they are sold now, for the eye.</summary>
    private void SellLastPile()
    {
        if (ResourcePileController.Instance is not { } pile || seller is null || pile.AllTiles.Count == 0)
        {
            return;
        }
        var items = pile.AllTiles.Where(item => item.IsPresent()).ToList();
        StartSequence(() => seller.SellItems(items));
    }
}
