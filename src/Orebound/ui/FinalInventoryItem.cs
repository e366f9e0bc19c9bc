using System.Globalization;
using Orebound.Flow.Economy;
using Orebound.Mechanics;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>One payout row: a resource's icon and name, how many were mined and what they are worth.</summary>
public sealed class FinalInventoryItem : Component
{
    public ScriptableResource? ScriptableResource { get; private set; }

    /// <summary>The row's value: the resource's value per item times the number mined.</summary>
    public float Payout { get; private set; }

    public Image? DisplayImage { get; set; }

    public TextLabel? NameText { get; set; }

    public TextLabel? NumberText { get; set; }

    public TextLabel? PayoutText { get; set; }

    public void Activate(ScriptableResource resource, int num)
    {
        if (DisplayImage is not null)
        {
            DisplayImage.Sprite = resource.DisplaySprite;
        }
        ScriptableResource = resource;
        if (NameText is not null)
        {
            NameText.Text = resource.DisplayName;
        }
        if (NumberText is not null)
        {
            NumberText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", num);
        }
        Payout = resource.ValuePerItem * num;
        if (PayoutText is not null)
        {
            PayoutText.Text = MoneyConverter.ReturnIdleMoneyString(Payout, 2, SuccessGameCanvas.CurrencyIcon, false);
        }
    }
}
