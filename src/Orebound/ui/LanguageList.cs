using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;
using Orebound.Texts;

namespace Orebound.Ui;

/// <summary>
/// The list of languages the settings panel opens, each named in its own words, the one spoken in the bright
/// colour. Choosing one speaks it at once, stores it and goes back to the settings; Escape or B goes back as it is.
/// </summary>
public sealed class LanguageList : Component
{
    private readonly List<(Language Language, Button Button, TextLabel Caption)> entries = [];
    private ModalPanel? listenedModal;

    /// <summary>Animator of the list, with the boolean "Active".</summary>
    public Animator? Anim { get; set; }

    public ModalPanel? Modal { get; set; }

    public Color SpokenColour { get; set; } = Color.White;

    public Color OtherColour { get; set; } = Color.White;

    public bool IsOpen => Modal?.IsOpen ?? false;

    /// <summary>Offers the language on its entry.</summary>
    public void Add(Language language, Button button, TextLabel caption)
    {
        Wording.Of(caption, _ => language.Name);
        entries.Add((language, button, caption));
        button.Clicked += () => Choose(language);
    }

    public void Open()
    {
        Anim?.SetBool("Active", true);
        Modal?.Open();
        var spoken = Texts.Texts.Of(Host).Language;
        if (entries.Find(entry => entry.Language == spoken).Button is { } current)
        {
            Modal?.Focus(current);
        }
    }

    public void Close()
    {
        Anim?.SetBool("Active", false);
        Modal?.Close();
    }

    public void Choose(Language language)
    {
        LanguageSetting.Choose(Host, language);
        Close();
    }

    protected internal override void Start()
    {
        listenedModal = Modal;
        if (listenedModal is not null)
        {
            listenedModal.BackRequested += Close;
        }
    }

    protected internal override void OnDestroy()
    {
        if (listenedModal is not null)
        {
            listenedModal.BackRequested -= Close;
        }
    }

    protected internal override void LateUpdate()
    {
        var spoken = Texts.Texts.Of(Host).Language;
        foreach (var (language, _, caption) in entries)
        {
            caption.Color = language == spoken ? SpokenColour : OtherColour;
        }
    }
}
