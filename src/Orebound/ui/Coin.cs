using System.Numerics;
using Orebound.Flow.Economy;
using Orebound.Platform.Haptics;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Services.Audio;
using Orebound.Services.Haptics;
using Orebound.Services.Pool;

namespace Orebound.Ui;

/// <summary>
/// A flying currency icon on the currency canvas: kicked away from its counter, then drawn into it faster
/// and faster on real time, it credits its value to the wallet when it arrives.
/// </summary>
public sealed class Coin : Component, IPooledObject
{
    public const float ArrivalDistance = 0.05f;

    private float speed;
    private Vector3 additionalMovementVector;
    private bool claimed;
    private CurrencyCanvas.CurrencyType currencyType;

    /// <summary>The counter the coin flies to; none leaves it drifting.</summary>
    public Transform? TargetTransform { get; set; }

    public string AnalyticsString { get; set; } = "";

    public float Value { get; set; }

    public float PitchOn { get; set; } = 1f;

    /// <summary>On arrival the coin is deactivated for the pool to reuse instead of being destroyed.</summary>
    public bool Reuse { get; set; }

    /// <summary>The scale the coin takes at every spawn.</summary>
    public Vector3 StartingScale { get; set; } = Vector3.One;

    public string GemSprite { get; set; } = UiSprites.Gem;

    public string CoinSprite { get; set; } = UiSprites.Coin;

    public Image? CoinImage { get; set; }

    public float Speed => speed;

    public Vector3 AdditionalMovementVector => additionalMovementVector;

    public CurrencyCanvas.CurrencyType CurrencyType => currencyType;

    /// <summary>Raised once per spawn, when the coin's object is disabled (on arrival or when its scene goes).</summary>
    public event Action<Coin>? OnCoinDestroyed;

    /// <summary>
    /// Splits a payout over coins: each gets the whole part of an equal share, and the last one also the
    /// rest (the fractions of all shares together, rounded half to even).
    /// </summary>
    public static (float ValueOfEachCoin, float ValueOfRemainderCoin) CalculateCoinSpawnInformation(float totalMoneyToGive, int requestedNumberOfCoins)
    {
        if (requestedNumberOfCoins <= 0)
        {
            return (0f, 0f);
        }
        var share = totalMoneyToGive / requestedNumberOfCoins;
        var each = MathF.Floor(share);
        var remainder = MathF.Round((share - each) * requestedNumberOfCoins, MidpointRounding.ToEven);
        return (each, remainder);
    }

    /// <summary>One coin per 5 of the payout, at most 5; none for nothing.</summary>
    public static int AutomaticCoinCount(float totalPayout) =>
        totalPayout <= 0f ? 0 : Math.Min((int)MathF.Ceiling(totalPayout / 5f), 5);

    public void OnObjectSpawn()
    {
        Transform.LocalScale = StartingScale;
        claimed = false;
    }

    public void StartMoving(CurrencyCanvas.CurrencyType type)
    {
        OnObjectSpawn();
        speed = 0f;
        SetTarget(type);
    }

    /// <summary>Starts the coin with a kick away from its counter, tilted by up to 45 degrees.</summary>
    public void Launch(CurrencyCanvas.CurrencyType type)
    {
        SetTarget(type);
        var angle = Host.Random.Range(-45f, 45f) * MathF.PI / 180f;
        var away = Transform.Position - (TargetTransform?.Position ?? Transform.Position);
        var turned = Vector3.Transform(away, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
        var dir = new Vector3(turned.X, turned.Y, 0f);
        dir = dir.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(dir);
        var width = Host.Input.ScreenWidth;
        if (Transform.Position.Y > 0.75f * width)
        {
            dir.Y = -MathF.Abs(dir.Y);
        }
        additionalMovementVector = dir * (Host.Random.Range(3500f, 5500f) * width / 1080f);
        StartMoving(type);
    }

    /// <summary>The arrival: sound, haptic, the credit, and the coin leaves.</summary>
    public void RemoveThis()
    {
        HapticManager.PlayHaptic(HapticPreset.MediumImpact);
        AudioManager.Instance?.AddSoundToQueue("Coin", PitchOn);
        var wallet = CurrencyManager.Instance;
        if (currencyType == CurrencyCanvas.CurrencyType.Gem)
        {
            wallet?.IncrementGem(Value, AnalyticsString);
        }
        else
        {
            wallet?.IncrementCash(Value, AnalyticsString);
        }
        if (Reuse)
        {
            SceneObject.SetActive(false);
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    protected internal override void Start() => OnObjectSpawn();

    protected internal override void Update()
    {
        // A coin in flight is motion in play.
        Host.AmbientRest.Stir();
        var u = Host.Clock.UnscaledDeltaTime;
        if (TargetTransform is not null)
        {
            speed += (6f * Host.Input.ScreenHeight - speed) * Math.Clamp(1.5f * u, 0f, 1f);
            speed *= 1f + u;
            var target = TargetTransform.Position;
            var position = Transform.Position;
            var toTarget = target - position;
            var distance = toTarget.Length();
            var step = speed * u;
            Transform.Position = distance <= step || distance == 0f ? target : position + toTarget / distance * step;
            if (Vector3.Distance(Transform.Position, target) < ArrivalDistance)
            {
                HapticManager.PlayHaptic(HapticPreset.MediumImpact);
                RemoveThis();
            }
        }
        Transform.Position += additionalMovementVector * u;
        additionalMovementVector += -additionalMovementVector * Math.Clamp(0.2f * u, 0f, 1f);
    }

    protected internal override void OnDisable() => Claim();

    private void Claim()
    {
        if (claimed)
        {
            return;
        }
        claimed = true;
        OnCoinDestroyed?.Invoke(this);
    }

    private void SetTarget(CurrencyCanvas.CurrencyType type)
    {
        currencyType = type;
        var canvas = UICanvasManager.Instance?.CurrencyCanvas;
        TargetTransform = type == CurrencyCanvas.CurrencyType.Gem ? canvas?.GemTargetTransform : canvas?.CoinTargetTransform;
        if (CoinImage is not null)
        {
            CoinImage.Sprite = type == CurrencyCanvas.CurrencyType.Gem ? GemSprite : CoinSprite;
        }
    }
}
