namespace Orebound.Board;

public sealed partial class GameBoardManager
{
    /// <summary>The four ways the tiles slide; Left and Down move towards column 0 and row 0.</summary>
    public enum SlideDirection
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }
}
