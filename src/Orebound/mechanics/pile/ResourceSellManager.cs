using System.Globalization;
using System.Numerics;
using Orebound.Board;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Tweens;
using Orebound.Platform.Ui;
using Orebound.Services.Audio;
using Orebound.Services.Pool;

namespace Orebound.Mechanics.Pile;

/// <summary>
/// The seller: takes the pile's items one by one, last arrived first, each jumping to a point around it. The
/// cells they came from are recorded before the show (<see cref="RecordSoldCells"/>), so the show itself
/// writes nothing: the banner's sale of the last pile plays on after the level has moved on.
/// </summary>
public sealed class ResourceSellManager : Component
{
    public const string MoneyCollectTag = "MoneyCollect";
    public const string OpenName = "Open";

    private const int OpeningMilliseconds = 500;
    private const int FirstGapMilliseconds = 100;
    private const int GapStepMilliseconds = 15;
    private const int ShortestGapMilliseconds = 25;
    private const float ScatterRadius = 0.5f;
    private const float JumpHeight = 3f;
    private const float JumpSeconds = 0.5f;

    /// <summary>A value landing this soon after the last one adds to its label instead of raising a new one.</summary>
    private const float MergeSeconds = 0.5f;

    private SceneObject? mergingLabel;
    private float mergedAmount;
    private float lastLandedTime = float.NegativeInfinity;
    private float unlanded;

    /// <summary>The seller; items jump to points around it, at its height.</summary>
    public Transform? SellTargetTransform { get; set; }

    /// <summary>The sale sound, played once per item as it lands.</summary>
    public AudioSourceWrapper? AudioWrapper { get; set; }

    /// <summary>The seller's look; "Open" is set while a sale runs.</summary>
    public Animator? Anim { get; set; }

    /// <summary>The board that records the sold items' cells as mined.</summary>
    public GameBoardManager? BoardManager { get; set; }

    /// <summary>Raised as each sold item lands, with the value of the items of this sale still in the air or waiting.</summary>
    public event Action<float>? ItemLanded;

    /// <summary>The value of this sale's items that have not landed yet: the wallet holds it already, the counter shows it as they land.</summary>
    public float Unlanded => unlanded;

    /// <summary>
    /// Shows a sold item's value as a floating text, "+" and the amount as the culture writes it, one unit above
    /// the point. Items landing close together share one label whose amount rolls up, so the labels of a
    /// sale never pile into a smear.
    /// </summary>
    public void AddMoneyIncrement(float amount, Vector3 position)
    {
        var now = Host.Clock.Time;
        var merging = mergingLabel is { ActiveSelf: true } && mergingLabel.IsPresent() && now - lastLandedTime < MergeSeconds;
        lastLandedTime = now;
        if (merging)
        {
            mergedAmount += amount;
            mergingLabel!.GetComponent<IPooledObject>()?.OnObjectSpawn();
        }
        else
        {
            mergedAmount = amount;
            mergingLabel = ResourceManager.Instance?.SpawnFromPool(MoneyCollectTag, position + Vector3.UnitY);
        }
        if (mergingLabel?.GetComponentInChildren<TextLabel>(includeInactive: true) is { } label)
        {
            label.Text = "+" + mergedAmount.ToString(CultureInfo.CurrentCulture);
        }
    }

    /// <summary>
    /// Records the cells of the items about to be sold, in the order they will leave. The pile's value is in the
    /// wallet already, so a quit during the show must not leave those blocks to be mined and sold again.
    /// </summary>
    public void RecordSoldCells(List<MineableTile> items)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            BoardManager?.AddSkipIndice(items[i].WorldIndex);
        }
        BoardManager?.SaveSkipString();
    }

    /// <summary>Sells the items from the last to the first; completes once the last has set off.</summary>
    public async Task SellItems(List<MineableTile> items)
    {
        unlanded += items.Sum(item => item.GetValue());
        ItemLanded?.Invoke(unlanded);
        Anim?.SetBool(OpenName, true);
        await WaitRealMilliseconds(OpeningMilliseconds);
        var gap = FirstGapMilliseconds;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            SendToSeller(items[i]);
            await WaitRealMilliseconds(gap);
            gap = Math.Max(gap - GapStepMilliseconds, ShortestGapMilliseconds);
        }
        Anim?.SetBool(OpenName, false);
    }

    private void SendToSeller(MineableTile item)
    {
        var scatter = Directions.NormalisedOrZero(Host.Random.InsideUnitSphere());
        var target = (SellTargetTransform?.Position ?? Transform.Position) + new Vector3(scatter.X * ScatterRadius, 0f, scatter.Z * ScatterRadius);
        item.BeginRandomRotation();
        var value = item.GetValue();
        var soldObject = item.SceneObject;
        Host.Tweens.Jump(item.Transform, target, JumpHeight, 1, JumpSeconds)
            .SetEase(Ease.InExpo)
            .OnComplete(() =>
            {
                AddMoneyIncrement(value, target);
                unlanded = Math.Max(0f, unlanded - value);
                ItemLanded?.Invoke(unlanded);
                AudioWrapper?.Play();
                soldObject.Destroy();
            });
    }
}
