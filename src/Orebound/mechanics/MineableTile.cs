using System.Numerics;
using Orebound.Board;
using Orebound.Flow.Economy;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Haptics;
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;
using Orebound.Platform.Tweens;
using Orebound.Services.Haptics;

namespace Orebound.Mechanics;

/// <summary>A block that hammers mine in one strike: it releases its resources, pays out its coin and goes to the pile.</summary>
public class MineableTile : GameBoardTile
{
    private const float SpinDegreesPerSecond = 180f;
    private const float DecorationChance = 0.8f;

    private bool rotateRandom;
    private Vector3 rotateRandomAxis;
    private Tween? punchTween;

    /// <summary>One resource entry of a block: a kind and how many items of it.</summary>
    public sealed record MineNumber(ScriptableResource ScriptableResource, int Number);

    /// <summary>The coin set into this block, if any.</summary>
    public EncrustedCoin? EncrustedCoin { get; set; }

    /// <summary>The block template number: the kind the layout holds for this cell.</summary>
    public int TileIndex { get; set; }

    public override bool IsBlock => false;

    public override bool IsMineable => true;

    public override bool CanSlide => false;

    public override int MineIndex { get; set; }

    /// <summary>The burst played when the block is mined; may be absent.</summary>
    public ParticleSystem? ExplodeAura { get; set; }

    /// <summary>Optional decorations, inactive on the template; at most one is shown.</summary>
    public SceneObject[] PossibleEnableObjects { get; set; } = [];

    public MineNumber[] AllResourcesWhenMined { get; set; } = [];

    /// <summary>The decoration shown, or -1.</summary>
    public int ShownDecoration { get; private set; } = -1;

    /// <summary>The block's worth: every resource's value per item times its number.</summary>
    public float GetValue()
    {
        var value = 0f;
        foreach (var entry in AllResourcesWhenMined)
        {
            value += entry.ScriptableResource.ValuePerItem * entry.Number;
        }
        return value;
    }

    public override void MineThis()
    {
        FireParticleSystem(doDeparent: true);
        var events = PlayEvents.Of(Host);
        foreach (var entry in AllResourcesWhenMined)
        {
            events.TellResourceReleased(entry.ScriptableResource, TileIndex, entry.Number);
        }
        if (EncrustedCoin.IsPresent())
        {
            var coin = EncrustedCoin!;
            coin.Transform.SetParent(null, worldPositionStays: true);
            coin.ExplodeThis();
            coin.SceneObject.Destroy();
            // The coin's cash waits with the pile: it is paid when the cell is recorded as mined, so an attempt
            // ended by a quit pays nothing and the coin is still there at the next start.
            if (ResourcePileController.Instance is { } holder)
            {
                holder.HoldCoinCash(GetValue());
            }
            else
            {
                CurrencyManager.Instance?.IncrementCash(GetValue(), ResourcePileController.CoinItemId);
            }
        }
        if (ResourcePileController.Instance is { } pile && CreatePileCopy() is { } copy)
        {
            pile.CollectResource(copy);
        }
        base.MineThis();
    }

    /// <summary>
    /// A copy of the block for the resource pile: same template, level, resources and decoration, the same
    /// cell number, and no part of the board. None when the block was not made from a template.
    /// </summary>
    public MineableTile? CreatePileCopy()
    {
        if (SceneObject.SourceTemplate is not { } template)
        {
            return null;
        }
        var copy = Host.Instantiate(template, Transform.Position, Transform.Rotation).GetComponent<MineableTile>();
        if (copy is null)
        {
            return null;
        }
        copy.WorldIndex = WorldIndex;
        copy.TileIndex = TileIndex;
        copy.MineIndex = MineIndex;
        copy.AllResourcesWhenMined = AllResourcesWhenMined;
        copy.ShowDecoration(ShownDecoration);
        return copy;
    }

    /// <summary>A short shake of the block along a direction; a punch still running snaps to its end first.</summary>
    public void PunchThis(Vector3 direction)
    {
        punchTween?.Complete();
        punchTween = Host.Tweens.Punch(Transform, direction, 0.2f, 10, 0f);
    }

    /// <summary>The block spins about a random axis of its own from now on.</summary>
    public void BeginRandomRotation()
    {
        rotateRandom = true;
        rotateRandomAxis = Directions.NormalisedOrZero(Host.Random.InsideUnitSphere());
    }

    public void FireParticleSystem(bool doDeparent)
    {
        ExplodeAura?.Play(withChildren: true);
        HapticManager.PlayHaptic(HapticPreset.MediumImpact);
        if (doDeparent && ExplodeAura is { } aura)
        {
            aura.Transform.SetParent(null, worldPositionStays: true);
            aura.StopAction = StopAction.Destroy;
        }
    }

    protected internal override void Start()
    {
        if (PossibleEnableObjects.Length > 0 && Host.Random.Value < DecorationChance)
        {
            ShowDecoration(Host.Random.Range(0, PossibleEnableObjects.Length));
        }
    }

    protected internal override void Update()
    {
        if (!rotateRandom)
        {
            return;
        }
        var turn = Quaternion.CreateFromAxisAngle(rotateRandomAxis, SpinDegreesPerSecond * Host.Clock.DeltaTime * MathF.PI / 180f);
        Transform.Rotation *= turn;
    }

    private void ShowDecoration(int index)
    {
        if (index < 0 || index >= PossibleEnableObjects.Length)
        {
            return;
        }
        PossibleEnableObjects[index].SetActive(true);
        ShownDecoration = index;
    }
}
