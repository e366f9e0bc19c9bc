using System.Globalization;
using Orebound.Flow.Economy;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;

namespace Orebound.Ui;

/// <summary>
/// Asked when the player quits with a pile not yet sold: quitting throws the pile away (its blocks come back to
/// the board, its worth is never paid), so the player is told what it is worth and chooses. Keep playing is
/// focused first, so a hurried Enter loses nothing; backing out keeps playing too.
/// </summary>
public sealed class QuitQuestion : Component
{
    /// <summary>The name of the question's words in the strings tables; "{coins}" is the pile's worth.</summary>
    public const string LossLine = "quit.loss";

    public ModalPanel? Modal { get; set; }

    /// <summary>Animator of the panel, with the boolean "Active".</summary>
    public Animator? Anim { get; set; }

    public TextLabel? LossText { get; set; }

    public Button? StayButton { get; set; }

    public Button? QuitButton { get; set; }

    public bool IsOpen { get; private set; }

    /// <summary>Quits at once when nothing is lost (an empty pile, or a level played apart, whose save is never kept); otherwise asks first.</summary>
    public void QuitOrAsk()
    {
        var worth = ResourcePileController.Instance?.UnsoldWorth ?? 0f;
        if (worth <= 0f || Host.GetService<LevelCaption>() is not null)
        {
            Host.Quit();
            return;
        }
        if (LossText is not null)
        {
            var coins = MoneyConverter.ReturnIdleMoneyString(worth, 2, "", true);
            Wording.Of(LossText, texts => texts.Format(LossLine, ("coins", coins)));
        }
        IsOpen = true;
        Anim?.SetBool("Active", true);
        Modal?.Open();
    }

    public void Stay()
    {
        IsOpen = false;
        Anim?.SetBool("Active", false);
        Modal?.Close();
    }

    protected internal override void Start()
    {
        if (StayButton is not null)
        {
            StayButton.Clicked += Stay;
        }
        if (QuitButton is not null)
        {
            QuitButton.Clicked += Host.Quit;
        }
        if (Modal is not null)
        {
            Modal.BackRequested += Stay;
        }
    }

    protected internal override void OnDestroy()
    {
        if (Modal is not null)
        {
            Modal.BackRequested -= Stay;
        }
    }
}
