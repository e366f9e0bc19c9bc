using System.Numerics;
using Orebound.Board;
using Orebound.Flow.State;
using Orebound.Platform.Haptics;
using Orebound.Platform.Objects;
using Orebound.Services.Haptics;

namespace Orebound.Mechanics;

public sealed partial class HammerTile
{
    /// <summary>A tile is struck once the hammer is within three quarters of a cell of its centre.</summary>
    private const float StrikeReach = GameGrid.GridSize * 0.75f;

    /// <summary>
    /// Strikes without a stop between them sound at 1, 1.15, 1.3 and so on; the fifteenth is the
    /// first to be held at the maximum of 3.
    /// </summary>
    private const float PitchStep = 0.15f;
    private const float MaxPitch = 3f;
    private const float PunchStrength = 0.25f;

    /// <summary>Takes the tiles this slide passes through and strikes each as the hammer reaches it, at the cost its level sets.</summary>
    public void AddSmashList(List<GameBoardTile> smashList) =>
        PlayStrikes([.. smashList.Select(tile => new HammerStrike(tile, GetHealthIncrement(tile)))]);

    /// <summary>
    /// Takes the strikes the rules decided for this slide, nearest first, and plays each as the hammer reaches its
    /// tile; those not reached by the stop are struck at the stop, before the hammer looks at what stopped it.
    /// </summary>
    public void PlayStrikes(List<HammerStrike> strikes)
    {
        pendingStrikes = strikes;
        StartSequence(() => Smash(strikes));
    }

    /// <summary>One strike: the tile is mined and its cost is paid; a strike never kills by itself.</summary>
    public void MineTile(GameBoardTile tile) => Strike(new HammerStrike(tile, GetHealthIncrement(tile)));

    private void Strike(HammerStrike strike)
    {
        var tile = strike.Tile;
        tile.MineThis();
        IncrementHealth(strike.Cost, false);
        if (tile.BreakClip is not null)
        {
            BreakBlockWrapper?.PlayWithPitchOneShot(tile.BreakClip, BreakAudioPitch);
        }
        BreakAudioPitch = Math.Clamp(BreakAudioPitch + PitchStep, 1f, MaxPitch);
        HapticManager.PlayHaptic(HapticPreset.MediumImpact);
    }

    public override void OnStop(bool isIdle)
    {
        // Every strike of the slide is paid before the stop is looked at.
        if (pendingStrikes is { } left)
        {
            StrikeAll(left);
        }
        BreakAudioPitch = 1f;
        if (StopHitItem.IsPresent())
        {
            ReactTo(StopHitItem!, isIdle);
        }
        // The stops are counted for the give-up rule, which the interface keeps (GiveUpPrompt).
        NumMoves++;
        var ends = EndsAtNextStop ?? health <= 0f;
        EndsAtNextStop = null;
        if (ends)
        {
            EndedBy = StopHitItem is LavaTile ? HammerEnd.Lava : HammerEnd.OutOfHealth;
            KillThis();
        }
        base.OnStop(false);
        if (burstAtStop)
        {
            Explode();
        }
    }

    public void KillThis()
    {
        Alive = false;
        anim?.SetBool("Alive", false);
    }

    /// <summary>
    /// The hammer bursts and goes: called by the death animation at its end, and by the board when the attempt's
    /// end comes, whichever is first; the second call finds it gone. A hammer given up on its way bursts only once
    /// it has stopped, so the strikes of its slide are all paid.
    /// </summary>
    public void Explode()
    {
        burstAtStop = IsTileMoving();
        if (exploded || burstAtStop)
        {
            return;
        }
        exploded = true;
        if (ExplodeSystem is { } burst)
        {
            burst.Transform.SetParent(null, worldPositionStays: true);
            if (CurrentModel is { } model)
            {
                ExplodeHammer?.UseMeshOf(model);
            }
            burst.Play(withChildren: true);
        }
        if (ExplodeWrapper is { } sound)
        {
            sound.Transform.SetParent(null, worldPositionStays: true);
            sound.Play();
        }
        SceneObject.Destroy();
    }

    /// <summary>
    /// Strikes each tile once the hammer has reached or passed its centre or is within reach of it; tiles reached
    /// in the same frame are struck nearest first, the order the rules pay them in.
    /// </summary>
    private async Task Smash(List<HammerStrike> strikes)
    {
        var start = Transform.Position;
        while (strikes.Count > 0)
        {
            if (MovementTween is null)
            {
                StrikeAll(strikes);
                return;
            }
            var position = Transform.Position;
            for (var i = 0; i < strikes.Count;)
            {
                var tilePosition = strikes[i].Tile.Transform.Position;
                var reached = Vector3.Dot(tilePosition - start, tilePosition - position) <= 0f;
                if (reached || Vector3.Distance(tilePosition, position) <= StrikeReach)
                {
                    StrikeIfThere(strikes[i]);
                    strikes.RemoveAt(i);
                }
                else
                {
                    i++;
                }
            }
            await EndOfFrame();
        }
    }

    private void StrikeAll(List<HammerStrike> strikes)
    {
        foreach (var strike in strikes)
        {
            StrikeIfThere(strike);
        }
        strikes.Clear();
    }

    /// <summary>A tile that something else has mined already is not mined a second time.</summary>
    private void StrikeIfThere(HammerStrike strike)
    {
        if (strike.Tile.IsPresent() && !strike.Tile.SceneObject.IsDestroyPending)
        {
            Strike(strike);
        }
    }

    private void ReactTo(GameBoardTile stopper, bool isIdle)
    {
        if (stopper.GetType() == typeof(MineableTile))
        {
            var block = (MineableTile)stopper;
            block.PunchThis(Transform.Up * PunchStrength);
            var hinted = Host.RunState<NeedLevelHintMemory>().HasTriggeredIndex;
            var seen = hinted.Contains(block.TileIndex);
            if (!seen)
            {
                hinted.Add(block.TileIndex);
            }
            if ((!seen || isIdle) && block.MineIndex > MineIndex)
            {
                BoingWrapper?.Play();
                PlayEvents.Of(Host).TellLevelNeeded(block.MineIndex, block.Transform.Position);
            }
        }
        else if (stopper.GetType() == typeof(LavaTile))
        {
            IncrementHealth(-health, false);
            ((LavaTile)stopper).TriggerThis();
        }
        else if (stopper is PowerupTile powerup)
        {
            powerup.TriggerThis(this);
        }
    }
}
