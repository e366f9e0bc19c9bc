/*
 * LateUpdate moves the tracking transform towards the starting hammer tile, or towards a point
 * above the starting cell when that tile is absent or entering a door. Nothing happens until the
 * transform has been set.
 */
using System.Numerics;
using Orebound.Flow.State;
using Orebound.Platform.Objects;

namespace Orebound.Board;

public sealed partial class GameBoardManager
{
    private const float TrackerEase = 8f;

    private Transform? cameraTrackingTransform;

    /// <summary>The object the virtual cameras follow: on the hammer in play, easing towards it before the first move.</summary>
    public Transform? CameraTrackingTransform => cameraTrackingTransform;

    protected internal override void LateUpdate()
    {
        if (cameraTrackingTransform is null)
        {
            return;
        }
        // At 60 frames a second this covers about 0.13 of the remaining distance per frame; the
        // clamp makes frames of 0.125 seconds or longer land on the target instead of passing it.
        var eased = Math.Clamp(Host.Clock.DeltaTime * TrackerEase, 0f, 1f);
        Vector3 target;
        float factor;
        if (startingHammerTile.IsPresent() && !startingHammerTile!.EnteringDoor)
        {
            target = startingHammerTile.Transform.Position;
            // Outside PreGame, or with no GameManager, a factor of 1 puts the tracker exactly on
            // the hammer.
            factor = GameManager.Instance is { CurrentGameState: GameManager.GameState.PreGame } ? eased : 1f;
        }
        else
        {
            target = GameGrid.GetWorldPositionForGridIndex(StartingHammerIndex) + new Vector3(0f, GameGrid.GridSize, 0f);
            factor = eased;
        }
        var tracker = cameraTrackingTransform.Position;
        cameraTrackingTransform.Position = tracker + (target - tracker) * factor;
    }
}
