using Orebound.Flow.Economy;
using Orebound.Flow.Settings;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// The tag over the seller's cart that says what the pile will sell for while it grows: the items' worth and
/// the coins mined with them, so the player weighs a slide against the sale before the hammer runs out.
/// Hidden while the pile is empty.
/// </summary>
public sealed class PileWorthLabel : Component
{
    private const float GrowScale = 1.25f;
    private const float GrowSeconds = 0.2f;

    private float shownWorth = float.NaN;

    public TextLabel? Label { get; set; }

    /// <summary>The tag's back, shown with the words.</summary>
    public Image? Back { get; set; }

    public static string Format(float worth) => "<sprite=0> " + MoneyConverter.ReturnIdleMoneyString(worth, 2, "", true);

    protected internal override void LateUpdate()
    {
        var worth = ResourcePileController.Instance?.UnsoldWorth ?? 0f;
        if (worth.Equals(shownWorth))
        {
            return;
        }
        var grew = worth > shownWorth;
        shownWorth = worth;
        var shows = worth > 0f;
        // Each block that lands on the pile gives the figure a small swell, unless motion is kept down.
        if (grew && Label is not null && !WorldGameSettingsHandler.IsReducedMotion)
        {
            Label.Transform.LocalScale = System.Numerics.Vector3.One * GrowScale;
            Host.Tweens.Scale(Label.Transform, 1f, GrowSeconds);
        }
        if (Label is not null)
        {
            Label.Text = shows ? Format(worth) : "";
            Label.Enabled = shows;
        }
        if (Back is not null)
        {
            Back.Enabled = shows;
        }
    }
}
