namespace Orebound.Desktop.Input;

/// <summary>
/// Hears every press and release of the left mouse button as it happens, not only the button's state when a
/// frame begins, so that a click made wholly between two frames is still known.
/// </summary>
public interface IButtonEdgeSource
{
    /// <summary>The presses and releases since the last call; they are forgotten once taken.</summary>
    ButtonEdges Take();
}
