namespace Orebound.Board;

/// <summary>One cell as the slide rule sees it: its kind and, for a mineable cell, its strength level.</summary>
public readonly record struct SlideCell(SlideCellKind Kind, int Level = 0)
{
    public static readonly SlideCell Empty = new(SlideCellKind.Empty);

    public static readonly SlideCell Obstacle = new(SlideCellKind.Obstacle);

    public static readonly SlideCell Lava = new(SlideCellKind.Lava);

    public static SlideCell Mineable(int level) => new(SlideCellKind.Mineable, level);
}
