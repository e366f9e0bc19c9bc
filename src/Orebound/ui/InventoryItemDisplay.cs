using System.Globalization;
using Orebound.Mechanics;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>One counter row: "+n" of a resource, kept alive two seconds past its last gain.</summary>
public sealed class InventoryItemDisplay : Component
{
    public const float AliveSeconds = 2f;

    private float aliveTime = AliveSeconds;
    private int numOn;

    /// <summary>Raised with the row just before it removes its own object.</summary>
    public event Action<InventoryItemDisplay>? Removed;

    public ScriptableResource? ScriptableResource { get; private set; }

    public Image? DisplayImage { get; set; }

    public TextLabel? DisplayText { get; set; }

    /// <summary>Animator with the boolean "Active"; its exit animation ends in <see cref="OnExitAnimationCompleted"/>.</summary>
    public Animator? Anim { get; set; }

    public int NumOn => numOn;

    public void Activate(ScriptableResource resource)
    {
        if (DisplayImage is not null)
        {
            DisplayImage.Sprite = resource.DisplaySprite;
        }
        ScriptableResource = resource;
    }

    public void IncrementAmount(int num)
    {
        aliveTime = AliveSeconds;
        numOn += num;
        Anim?.SetBool("Active", true);
        if (DisplayText is not null)
        {
            DisplayText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", numOn);
        }
    }

    public void OnExitAnimationCompleted()
    {
        Removed?.Invoke(this);
        SceneObject.Destroy();
    }

    protected internal override void Update()
    {
        if (aliveTime <= 0f)
        {
            return;
        }
        aliveTime -= Host.Clock.DeltaTime;
        if (aliveTime <= 0f)
        {
            Anim?.SetBool("Active", false);
        }
    }
}
