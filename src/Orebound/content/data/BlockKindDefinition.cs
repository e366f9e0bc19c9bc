namespace Orebound.Content.Data;

/// <summary>One entry of the ordered block list; the number in a layout cell is its position in that list.</summary>
public sealed record BlockKindDefinition
{
    /// <summary>The sound families a block may break with.</summary>
    public static readonly IReadOnlyList<string> BreakSounds = ["stone", "soft", "metal", "crystal"];

    /// <summary>The optional decorations a block may show (one of them, on most blocks).</summary>
    public static readonly IReadOnlyList<string> DecorationNames = ["pebbles", "roots", "moss", "cracks", "glint"];

    public required string Id { get; init; }

    /// <summary>The name shown to the player.</summary>
    public required string Name { get; init; }

    public required BlockBehaviour Behaviour { get; init; }

    /// <summary>0-based strength: a hammer of level L mines blocks with a mine index of L or less. Lava and power-ups hold 0.</summary>
    public required int MineIndex { get; init; }

    /// <summary>What the block releases when mined; empty for lava and power-ups, which are never mined.</summary>
    public required IReadOnlyList<ResourceAmount> Resources { get; init; }

    public required BlockLook Look { get; init; }

    /// <summary>One of <see cref="BreakSounds"/>: the strike sound, or the trigger sound of a power-up.</summary>
    public required string BreakSound { get; init; }

    /// <summary>Whether a burst plays where the block is mined or the lava flares.</summary>
    public required bool Aura { get; init; }

    /// <summary>Decorations, from <see cref="DecorationNames"/>, one of which most blocks of this kind show.</summary>
    public IReadOnlyList<string> Decorations { get; init => field = value ?? []; } = [];

    /// <summary>The share of the hammer's maximum health a health power-up restores (1 is all of it); only for health power-ups.</summary>
    public float? HealthShare { get; init; }
}
