namespace Orebound.IconMaker;

/// <summary>A filled region of the unit square (y downwards).</summary>
public interface IShape
{
    /// <summary>Left, top, right and bottom of a box that holds the whole shape.</summary>
    (float Left, float Top, float Right, float Bottom) Bounds { get; }

    bool Contains(float x, float y);
}
