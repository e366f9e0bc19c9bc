using System.Numerics;
using Orebound.Flow.State;
using Orebound.Platform.Objects;
using Orebound.Platform.Sequences;
using Orebound.Platform.Tweens;

namespace Orebound.Mechanics;

public sealed partial class HammerTile
{
    private const float TurnRate = 16f;
    private const float WhiteRise = 0.75f;
    private const float WhiteFade = 1.5f;
    private const float ShakeGrowth = 0.1f;
    private const float DoorTurnSeconds = 0.75f;
    private const int DoorShakeMilliseconds = 500;
    private const float DoorFlightSeconds = 0.75f;

    /// <summary>
    /// Moves the hammer to a new level index: the maximum health is recomputed and refilled, and once the
    /// hammer has started the change waits for the evolution animation's two events.
    /// </summary>
    public void SetHammerPower(int level) => StartSequence(() => Evolve(level));

    /// <summary>Called by the evolution animation at its golden burst.</summary>
    public void ExplodeGold()
    {
        if (CurrentModel is { } model)
        {
            ExplodeHammerGold?.UseMeshOf(model);
        }
        ExplodeSystemGold?.Play(withChildren: true);
        EvolveWrapper?.Play();
        // Releases Evolve's first wait; before any animated evolution the signal is null and the
        // call does nothing here.
        evolveTask?.Set(true);
    }

    /// <summary>Called by the evolution animation at its end.</summary>
    public void OnEvolveCompleted() => evolveTaskCompletion?.Set(true);

    /// <summary>Called by the hammer's animations at their swing.</summary>
    public void Woosh() => WooshWrapper?.Play();

    /// <summary>Called by animations that ramp the hammer to white.</summary>
    public void LerpToWhite() => isGoingToWhite = true;

    /// <summary>Turns to the open door, shakes, flies in, and completes the level.</summary>
    public void GoIntoDoor() => StartSequence(EnterDoor);

    protected internal override void Start()
    {
        Transform.Up = -Vector3.UnitY;
        up = -Vector3.UnitY;
        if (HammerLevelUpgrade is { } levelUpgrade)
        {
            levelUpgrade.OnLevelChanged += SetHammerPower;
        }
        SetHammerPower(HammerLevelUpgrade?.GetUpgradeLevel() ?? 0);
        if (HammerHealthUpgrade is { } healthUpgrade)
        {
            healthUpgrade.OnLevelChanged += HammerHealthChanged;
        }
        HammerHealthChanged(HammerHealthUpgrade?.GetUpgradeLevel() ?? 0);
        PlayEvents.Of(Host).TellHammerStarted(this);
        foreach (var model in AttackIndexDisplay)
        {
            model.SetFloat(DangerProperty, 0f);
        }
        hasInitialized = true;
        whiteValue = 1f;
        CurrentModel?.SetFloat(WhiteProperty, whiteValue);
        if (CurrentModel is { } current)
        {
            ExplodeHammer?.UseMeshOf(current);
        }
        SpawnSystem?.Play(withChildren: true);
        if (ExitDoor is { IsOpen: true })
        {
            GoIntoDoor();
        }
        else if (ExitDoor is not null)
        {
            ExitDoor.OnDoorOpen += GoIntoDoor;
        }
    }

    protected internal override void Update()
    {
        var delta = Host.Clock.DeltaTime;
        if (alive && !EnteringDoor)
        {
            // The share turned is capped at 1 so that a long frame cannot overshoot: at 60 frames
            // a second it is about 0.27, and from 1/16 of a second on the turn completes in one
            // frame.
            Transform.Up = SlerpDirection(Transform.Up, up, Math.Min(TurnRate * delta, 1f));
        }
        if (isGoingToWhite)
        {
            whiteValue += WhiteRise * delta;
            CurrentModel?.SetFloat(WhiteProperty, whiteValue);
        }
        else if (whiteValue > 0f)
        {
            whiteValue = Math.Max(whiteValue - WhiteFade * delta, 0f);
            CurrentModel?.SetFloat(WhiteProperty, whiteValue);
        }
        if (IsShaking)
        {
            if (CurrentModel is { } model)
            {
                // Only the model's local position is shaken, around zero, so the tweens that move
                // and rotate the hammer's own transform are not disturbed.
                model.Transform.LocalPosition = Host.Random.InsideUnitSphere() * shakeValue;
            }
            shakeValue = Math.Min(shakeValue + ShakeGrowth * delta, ShakeValueMax);
        }
    }

    protected internal override void OnDestroy()
    {
        if (HammerLevelUpgrade is { } levelUpgrade)
        {
            levelUpgrade.OnLevelChanged -= SetHammerPower;
        }
        if (HammerHealthUpgrade is { } healthUpgrade)
        {
            healthUpgrade.OnLevelChanged -= HammerHealthChanged;
        }
        if (ExitDoor is not null)
        {
            ExitDoor.OnDoorOpen -= GoIntoDoor;
        }
    }

    private async Task Evolve(int level)
    {
        IsEvolving = true;
        HammerHealthChanged(HammerHealthUpgrade?.GetUpgradeLevel() ?? 0);
        if (hasInitialized)
        {
            // A newer level change replaces these signals; this sequence then waits on its own for good.
            var burst = evolveTask = new CompletionSignal<bool>();
            var finished = evolveTaskCompletion = new CompletionSignal<bool>();
            ChargeUpWrapper?.Play();
            anim?.SetTrigger("Evolve");
            isGoingToWhite = true;
            await burst;
            // Clearing the flag and the value together stops both white branches in Update, which
            // would otherwise keep writing to the current model.
            isGoingToWhite = false;
            whiteValue = 0f;
            // MineIndex is not written until both signals have come, so this still counts from the
            // old level: at mineIndex 2 it asks for model 3.
            ClampedModel(mineIndex + 1)?.SetFloat(WhiteProperty, 0f);
            await finished;
        }
        MineIndex = level;
        var shown = ClampedModel(level);
        foreach (var model in AttackIndexDisplay)
        {
            model.SceneObject.SetActive(model == shown);
        }
        IsEvolving = false;
    }

    private async Task EnterDoor()
    {
        if (ExitDoor is not { } door)
        {
            return;
        }
        door.OnDoorOpen -= GoIntoDoor;
        anim?.Play("Spawn", 0, 1f);
        EnteringDoor = true;
        var inside = door.InsideTransform?.Position ?? door.Transform.Position;
        await Host.Tweens.Rotate(Transform, UpTowards(inside - Transform.Position), DoorTurnSeconds).SetEase(Ease.InOutExpo);
        IsShaking = true;
        await WaitRealMilliseconds(DoorShakeMilliseconds);
        await Host.Tweens.Move(Transform, inside, DoorFlightSeconds).SetEase(Ease.InExpo);
        // The level is won as the hammer arrives and is stored at once; only the next level's scene waits for
        // the level-complete moment to have had its beat.
        GameManager.Instance?.CompleteLevel();
        if (Host.Scenes.FindObjectOfType<INextLevelHold>() is { } moment)
        {
            await moment.Finished;
        }
        GameManager.Instance?.ReloadGame();
    }

    /// <summary>The orientation looking at <paramref name="direction"/>, turned a quarter about its right axis so its up axis points there.</summary>
    private static Quaternion UpTowards(Vector3 direction)
    {
        var forward = Directions.NormalisedOrZero(direction);
        if (forward == Vector3.Zero)
        {
            return Quaternion.Identity;
        }
        // A direction straight up or down is parallel to UnitY and gives a zero cross product,
        // which cannot be normalised, so the X axis stands in.
        var right = Vector3.Cross(Vector3.UnitY, forward);
        right = right.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(right);
        var lookUp = Vector3.Cross(forward, right);
        // The rows are the images of the X, Y and Z axes, so local up lands on the wanted
        // direction. The third row is negated to keep the basis a pure rotation, as right ×
        // forward equals -lookUp. For a direction straight up, right is X and lookUp is -Z, and
        // the result is the identity.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            -lookUp.X, -lookUp.Y, -lookUp.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Turns one direction towards another along the great circle; lengths are blended too.</summary>
    private static Vector3 SlerpDirection(Vector3 from, Vector3 to, float t)
    {
        var fromLength = from.Length();
        var toLength = to.Length();
        // A vector of almost no length has no usable direction, and dividing by its length would
        // blow up, so it is blended linearly.
        if (fromLength < 1e-6f || toLength < 1e-6f)
        {
            return Vector3.Lerp(from, to, t);
        }
        var a = from / fromLength;
        var b = to / toLength;
        // Rounding can push the dot product of unit vectors just past 1, for which Acos returns
        // NaN.
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var angle = MathF.Acos(dot);
        if (angle < 1e-5f)
        {
            return Vector3.Lerp(from, to, t);
        }
        var axis = Vector3.Cross(a, b);
        // Opposite directions have no single great circle: turn within the board's plane.
        axis = axis.LengthSquared() < 1e-12f ? Vector3.UnitZ : Vector3.Normalize(axis);
        // From (0, 1, 0) to (1, 0, 0) with t = 0.5, the angle is 90 degrees and the axis -Z, so
        // this turns 45 degrees to about (0.71, 0.71, 0).
        var turned = Vector3.Transform(a, Quaternion.CreateFromAxisAngle(axis, angle * t));
        return turned * (fromLength + (toLength - fromLength) * t);
    }
}
