using Orebound.Controls;
using Orebound.Flow.State;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// The menu Escape (or the pad's Start) opens over the game: resume, the settings, give up this attempt, quit,
/// and whatever other screens add with <see cref="AddEntry"/>. The game is paused while it shows and nothing
/// under it takes a click or a key; Escape closes whatever is open on top of it, then the menu itself.
/// </summary>
public sealed class PauseMenu : Component
{
    private readonly List<Button> bound = [];
    private bool started;

    public ModalPanel? Modal { get; set; }

    /// <summary>Animator of the menu, with the boolean "Active".</summary>
    public Animator? Anim { get; set; }

    /// <summary>The settings panel the Settings entry opens over the menu.</summary>
    public SettingsToggle? Settings { get; set; }

    public Button? ResumeButton { get; set; }

    public Button? SettingsButton { get; set; }

    public Button? GiveUpButton { get; set; }

    /// <summary>The give-up entry's words in the tables, while it can be chosen or before the attempt is under way.</summary>
    public const string GiveUpEntry = "pause.giveUp";

    public Button? QuitButton { get; set; }

    /// <summary>The give-up entry's caption, dimmed with its button while there is no attempt to give up.</summary>
    public TextLabel? GiveUpCaption { get; set; }

    public Color CaptionColour { get; set; } = Color.White;

    public Color DimCaptionColour { get; set; } = Color.White;

    /// <summary>Makes a new entry with the caption in the menu's column (above Give up and Quit), with its focus ring.</summary>
    public Func<string, (Button Button, SceneObject? Ring)>? EntryFactory { get; set; }

    public bool IsOpen { get; private set; }

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }
        IsOpen = true;
        Anim?.SetBool("Active", true);
        if (GiveUpButton is not null)
        {
            // The entry follows the give-up button's rule: before it would be up there is nothing to give up.
            var prompt = UICanvasManager.Instance?.ConstantCanvas?.GiveUpPrompt;
            GiveUpButton.Interactable = prompt?.IsOffered ?? false;
            if (GiveUpCaption is not null)
            {
                GiveUpCaption.Color = GiveUpButton.Interactable ? CaptionColour : DimCaptionColour;
                // Once the attempt is under way, an entry not yet up says when it will be, in the hint's words.
                var later = prompt?.SlidesBeforeOffered ?? 0;
                var says = later is > 0 and < GiveUpPrompt.StopsBeforeGiveUp && !GiveUpButton.Interactable ? later : 0;
                Wording.Of(GiveUpCaption, texts => says > 0 ? Hints.HintControl.GiveUpLater(texts, says) : texts[GiveUpEntry]);
            }
        }
        GameManager.Instance?.AddPause(this);
        Modal?.Open();
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        IsOpen = false;
        Anim?.SetBool("Active", false);
        Modal?.Close();
        GameManager.Instance?.RemovePause(this);
    }

    /// <summary>Opens the settings over the menu; closing them comes back here.</summary>
    public void OpenSettings()
    {
        if (Settings is { IsEnabled: false } settings)
        {
            settings.ToggleSettings();
        }
    }

    /// <summary>Gives up the attempt as the give-up button does: the menu closes and the hammer's pile is sold.</summary>
    public void GiveUp()
    {
        Close();
        UICanvasManager.Instance?.ConstantCanvas?.OnReloadButtonPressed();
    }

    /// <summary>Asks before a quit that would throw an unsold pile away.</summary>
    public QuitQuestion? Question { get; set; }

    /// <summary>Quits the game (the progress is written first), asking first when a pile would be lost.</summary>
    public void Quit()
    {
        if (Question is not null)
        {
            Question.QuitOrAsk();
        }
        else
        {
            Host.Quit();
        }
    }

    /// <summary>
    /// Adds an entry to the menu for another screen (a level select, for instance): it is placed above Give
    /// up, reached by the keys like the others, and runs <paramref name="chosen"/> when picked.
    /// </summary>
    public Button? AddEntry(string caption, Action chosen)
    {
        if (EntryFactory is null)
        {
            return null;
        }
        var (button, ring) = EntryFactory(caption);
        button.Clicked += chosen;
        var giveUpAt = Modal is null ? 0 : Modal.EntryCount - 2;
        Modal?.AddEntry(button, ring, Math.Max(0, giveUpAt));
        return button;
    }

    /// <summary>
    /// Adds an entry to every pause menu of the host, the one showing now and those the next levels bring, for a
    /// screen that lives for the whole run.
    /// </summary>
    public static void AddToEvery(GameHost host, string caption, Action chosen)
    {
        host.RunState<RunEntries>().Entries.Add((caption, chosen));
        foreach (var menu in host.Scenes.FindObjectsOfType<PauseMenu>(includeInactive: true))
        {
            if (menu.started)
            {
                menu.AddEntry(caption, chosen);
            }
        }
    }

    protected internal override void Start()
    {
        started = true;
        foreach (var (caption, chosen) in Host.RunState<RunEntries>().Entries)
        {
            AddEntry(caption, chosen);
        }
        Bind(ResumeButton, Close);
        Bind(SettingsButton, OpenSettings);
        Bind(GiveUpButton, GiveUp);
        Bind(QuitButton, Quit);
        if (Modal is not null)
        {
            Modal.BackRequested += Close;
        }
    }

    protected internal override void Update()
    {
        if (!IsOpen && !ModalPanel.AnyOpen(Host) && GameManager.HasInstance
            && GameControls.For(Host).Consume(ControlAction.Menu))
        {
            Open();
        }
    }

    protected internal override void OnDestroy()
    {
        if (Modal is not null)
        {
            Modal.BackRequested -= Close;
        }
        if (IsOpen && GameManager.HasInstance)
        {
            GameManager.Instance!.RemovePause(this);
        }
    }

    private void Bind(Button? button, Action handler)
    {
        if (button is not null && !bound.Contains(button))
        {
            button.Clicked += handler;
            bound.Add(button);
        }
    }

    /// <summary>The entries every pause menu of a run carries.</summary>
    private sealed class RunEntries
    {
        public List<(string Caption, Action Chosen)> Entries { get; } = [];
    }
}
