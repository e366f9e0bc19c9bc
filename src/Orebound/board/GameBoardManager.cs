using Orebound.Platform.Objects;

namespace Orebound.Board;

/// <summary>The board: owns the cells of the level, builds them from the layout and resolves slides.</summary>
public sealed partial class GameBoardManager : SingletonComponent<GameBoardManager>
{
}
