namespace Orebound.Bots;

/// <summary>How a bot asks for a slide: the arrow keys, or mouse drags across the board as a player's hand would.</summary>
public enum SlideInput
{
    ArrowKeys,
    MouseDrags,
}
