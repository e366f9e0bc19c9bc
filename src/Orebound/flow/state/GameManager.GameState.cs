namespace Orebound.Flow.State;

public sealed partial class GameManager
{
    public enum GameState
    {
        /// <summary>An attempt is ready: the hammer waits above its starting cell.</summary>
        PreGame = 0,

        InGame = 1,

        /// <summary>The attempt has ended; it passes straight on to a new one.</summary>
        EndGame = 2,
    }
}
