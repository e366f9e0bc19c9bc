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

    private const float PitchStep = 0.15f;
    private const float MaxPitch = 3f;
    private const float PunchStrength = 0.25f;

    /// <summary>Takes the tiles this slide passes through and strikes each as the hammer reaches it.</summary>
    public void AddSmashList(List<GameBoardTile> smashList) => StartSequence(() => Smash(smashList));

    /// <summary>One strike: the tile is mined and its cost is paid; a strike never kills by itself.</summary>
    public void MineTile(GameBoardTile tile)
    {
        tile.MineThis();
        IncrementHealth(GetHealthIncrement(tile), false);
        if (tile.BreakClip is not null)
        {
            BreakBlockWrapper?.PlayWithPitchOneShot(tile.BreakClip, BreakAudioPitch);
        }
        BreakAudioPitch = Math.Clamp(BreakAudioPitch + PitchStep, 1f, MaxPitch);
        HapticManager.PlayHaptic(HapticPreset.MediumImpact);
    }

    public override void OnStop(bool isIdle)
    {
        BreakAudioPitch = 1f;
        if (StopHitItem.IsPresent())
        {
            ReactTo(StopHitItem!, isIdle);
        }
        // The stops are counted for the give-up rule, which the interface keeps (GiveUpPrompt).
        NumMoves++;
        if (health <= 0f)
        {
            EndedBy = StopHitItem is LavaTile ? HammerEnd.Lava : HammerEnd.OutOfHealth;
            KillThis();
        }
        base.OnStop(false);
    }

    public void KillThis()
    {
        Alive = false;
        anim?.SetBool("Alive", false);
    }

    /// <summary>Called by the death animation: the hammer bursts, goes, and the attempt ends.</summary>
    public void Explode()
    {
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
        GameManager.Instance?.SetGameState(GameManager.GameState.EndGame);
    }

    private async Task Smash(List<GameBoardTile> smashList)
    {
        var start = Transform.Position;
        while (true)
        {
            if (MovementTween is null)
            {
                for (var i = smashList.Count - 1; i >= 0; i--)
                {
                    StrikeIfThere(smashList[i]);
                }
                return;
            }
            var position = Transform.Position;
            for (var i = smashList.Count - 1; i >= 0; i--)
            {
                var tile = smashList[i];
                var tilePosition = tile.Transform.Position;
                var reached = Vector3.Dot(tilePosition - start, tilePosition - position) <= 0f;
                if (reached || Vector3.Distance(tilePosition, position) <= StrikeReach)
                {
                    StrikeIfThere(tile);
                    smashList.RemoveAt(i);
                }
            }
            await EndOfFrame();
        }
    }

    /// <summary>A tile that something else has mined already (an explosion) is not mined a second time.</summary>
    private void StrikeIfThere(GameBoardTile tile)
    {
        if (tile.IsPresent() && !tile.SceneObject.IsDestroyPending)
        {
            MineTile(tile);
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
