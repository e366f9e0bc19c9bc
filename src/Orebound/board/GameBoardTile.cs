using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Audio;
using Orebound.Platform.Objects;
using Orebound.Platform.Tweens;

namespace Orebound.Board;

/// <summary>
/// Everything that occupies a cell: answers what slide resolution asks of a cell, and slides towards a
/// target cell on a speed-based tween or bumps in place when it cannot leave its cell.
/// </summary>
public abstract class GameBoardTile : Component
{
    /// <summary>World units per second at speed multiplier 1.</summary>
    public const float MoveSpeed = 15f;

    /// <summary>The tile's animator; the base drives "Moving" and "Bounce".</summary>
    protected Animator? anim;

    /// <summary>The unit direction of the last movement or bump, or zero.</summary>
    protected Vector3 up;

    public event Action<GameBoardTile>? OnMoveCompleted;

    /// <summary>The cell the tile was placed at when the board was built.</summary>
    public int WorldIndex { get; set; }

    /// <summary>The running movement tween; the tile is moving exactly while this is set.</summary>
    public Tween? MovementTween { get; private set; }

    /// <summary>The tile that ended this tile's last slide, until the following stop has been handled.</summary>
    public GameBoardTile? StopHitItem { get; set; }

    /// <summary>The sound of this tile breaking or triggering.</summary>
    public AudioClip? BreakClip { get; set; }

    /// <summary>The cell stops every slide before it.</summary>
    public abstract bool IsBlock { get; }

    /// <summary>A hammer may pass through and mine it.</summary>
    public abstract bool IsMineable { get; }

    /// <summary>Slide resolution moves this tile.</summary>
    public abstract bool CanSlide { get; }

    /// <summary>The level index: a block's strength or a hammer's level.</summary>
    public abstract int MineIndex { get; set; }

    public bool IsTileMoving() => MovementTween is not null;

    /// <summary>The tile is mined: by default its object goes at the end of the frame.</summary>
    public virtual void MineThis() => SceneObject.Destroy();

    /// <summary>The tile has come to rest at the end of a slide; idle when it did not move at all.</summary>
    public virtual void OnStop(bool isIdle)
    {
        if (StopHitItem is not null)
        {
            Host.Log.Message("Stopped On: " + StopHitItem.SceneObject.Name);
        }
        StopHitItem = null;
    }

    /// <summary>Starts sliding towards a world position; a tile that cannot slide or is already moving ignores it.</summary>
    public void TryMoveThis(Vector3 finalPosition, float speedMultiplier)
    {
        if (!CanSlide || MovementTween is not null)
        {
            return;
        }
        up = Directions.NormalisedOrZero(finalPosition - Transform.Position);
        anim?.SetBool("Moving", true);
        MovementTween = Host.Tweens.Move(Transform, finalPosition, speedMultiplier * MoveSpeed)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .OnComplete(MoveCompleted);
    }

    /// <summary>Bumps in place facing a direction, and comes to rest at once.</summary>
    public void IdleMove(Vector3 pointDirection)
    {
        Transform.Up = pointDirection;
        anim?.SetTrigger("Bounce");
        up = Directions.NormalisedOrZero(pointDirection);
        OnStop(true);
    }

    protected internal override void Awake() => anim ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>(includeInactive: true);

    private void MoveCompleted()
    {
        MovementTween = null;
        OnMoveCompleted?.Invoke(this);
        anim?.SetTrigger("Bounce");
        anim?.SetBool("Moving", false);
        OnStop(false);
    }
}
