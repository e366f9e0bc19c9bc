using System.Numerics;
using Orebound.Board;
using Orebound.Platform.Host;

namespace Orebound.Mechanics;

/// <summary>
/// What the board and its tiles tell whoever shows the game: they raise these and never reach for a screen, and
/// the interface listens. One set per run, so a listener made before the level's objects start hears them all;
/// listeners remove themselves when they go.
/// </summary>
public sealed class PlayEvents
{
    /// <summary>The board has started and built its cells; the reload button gives up its hammers.</summary>
    public event Action<GameBoardManager>? BoardStarted;

    /// <summary>The layout was read: this many keys lie on the board as built.</summary>
    public event Action<int>? KeysLaidOut;

    /// <summary>A new hammer has started: the health bar follows it.</summary>
    public event Action<HammerTile>? HammerStarted;

    /// <summary>A hammer bumped a block above its level: the level the block needs, and where it stands.</summary>
    public event Action<int, Vector3>? LevelNeeded;

    /// <summary>A mined block released items: the resource, the block's kind number and how many.</summary>
    public event Action<ScriptableResource, int, int>? ResourceReleased;

    /// <summary>A key was stored, from where it lay.</summary>
    public event Action<Vector3>? KeyStored;

    /// <summary>Whether cash and the pile together pay for the next hammer level.</summary>
    public event Action<bool>? UpgradeWithinReach;

    /// <summary>The door is opening: nothing of the pre-game screen shows for the rest of the level.</summary>
    public event Action? DoorOpening;

    public static PlayEvents Of(GameHost host) => host.RunState<PlayEvents>();

    public void TellBoardStarted(GameBoardManager board) => BoardStarted?.Invoke(board);

    public void TellKeysLaidOut(int keys) => KeysLaidOut?.Invoke(keys);

    public void TellHammerStarted(HammerTile hammer) => HammerStarted?.Invoke(hammer);

    public void TellLevelNeeded(int level, Vector3 position) => LevelNeeded?.Invoke(level, position);

    public void TellResourceReleased(ScriptableResource resource, int blockKind, int number) => ResourceReleased?.Invoke(resource, blockKind, number);

    public void TellKeyStored(Vector3 position) => KeyStored?.Invoke(position);

    public void TellUpgradeWithinReach(bool affordable) => UpgradeWithinReach?.Invoke(affordable);

    public void TellDoorOpening() => DoorOpening?.Invoke();
}
