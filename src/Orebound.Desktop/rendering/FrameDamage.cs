using System.Runtime.InteropServices;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// The window pixels that may look different from the frame on screen: a few boxes that do not overlap, or the
/// whole window. Whatever changes adds where it was and where it is now; a frame drawn over the last one then
/// needs to draw only inside the boxes. Starts whole, since nothing is on screen yet.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>Boxes beyond this many are joined: each box draws the frame's parts over it once more.</summary>
    public const int MostBoxes = 6;

    /// <summary>Boxes nearer each other than this many pixels are joined into one.</summary>
    public const int Joining = 8;

    /// <summary>Boxes covering more than this share of the bounds draw the whole frame instead.</summary>
    public const float MostShare = 0.5f;

    private readonly List<PixelBox> boxes = [];

    /// <summary>Everything is to be drawn.</summary>
    public bool IsWhole { get; private set; } = true;

    /// <summary>The boxes to draw, once <see cref="Settle"/> has joined them; none while whole.</summary>
    public ReadOnlySpan<PixelBox> Boxes => CollectionsMarshal.AsSpan(boxes);

    /// <summary>Nothing looks different: the frame on screen is right as it is.</summary>
    public bool IsEmpty => !IsWhole && boxes.Count == 0;

    public void Add(in PixelBox box)
    {
        if (!IsWhole && !box.IsEmpty)
        {
            boxes.Add(box);
        }
    }

    public void AddWhole()
    {
        IsWhole = true;
        boxes.Clear();
    }

    /// <summary>The frame was drawn: from here on only what changes is damage.</summary>
    public void Clear()
    {
        IsWhole = false;
        boxes.Clear();
    }

    /// <summary>
    /// Cuts the boxes to the bounds and joins them until none overlap or come near another and there are at most
    /// <see cref="MostBoxes"/>, joining first the two whose joint box adds the fewest pixels; when the boxes then
    /// cover too much of the bounds, the damage becomes whole.
    /// </summary>
    public void Settle(in PixelBox bounds)
    {
        if (IsWhole)
        {
            return;
        }
        for (var i = boxes.Count - 1; i >= 0; i--)
        {
            var cut = boxes[i].Intersection(bounds);
            if (cut.IsEmpty)
            {
                boxes.RemoveAt(i);
            }
            else
            {
                boxes[i] = cut;
            }
        }
        JoinNear();
        while (JoinCheapest())
        {
            JoinNear();
        }
        var area = 0L;
        foreach (var box in boxes)
        {
            area += (long)box.Width * box.Height;
        }
        if (area > MostShare * bounds.Width * bounds.Height)
        {
            AddWhole();
        }
    }

    /// <summary>Joins boxes that overlap or nearly touch, pass after pass, until no two do.</summary>
    private void JoinNear()
    {
        bool joined;
        do
        {
            joined = false;
            for (var i = 0; i < boxes.Count; i++)
            {
                for (var j = i + 1; j < boxes.Count;)
                {
                    var grown = new PixelBox(boxes[i].Left - Joining, boxes[i].Top - Joining, boxes[i].Right + Joining, boxes[i].Bottom + Joining);
                    if (grown.Overlaps(boxes[j]))
                    {
                        Join(i, j);
                        joined = true;
                    }
                    else
                    {
                        j++;
                    }
                }
            }
        }
        while (joined);
    }

    /// <summary>While there are too many boxes, joins the pair whose joint box adds the fewest pixels.</summary>
    private bool JoinCheapest()
    {
        if (boxes.Count <= MostBoxes)
        {
            return false;
        }
        var (best, bestI, bestJ) = (long.MaxValue, 0, 1);
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var joint = boxes[i].Union(boxes[j]);
                var added = Area(joint) - Area(boxes[i]) - Area(boxes[j]);
                if (added < best)
                {
                    (best, bestI, bestJ) = (added, i, j);
                }
            }
        }
        Join(bestI, bestJ);
        return true;
    }

    private void Join(int i, int j)
    {
        boxes[i] = boxes[i].Union(boxes[j]);
        boxes.RemoveAt(j);
    }

    private static long Area(in PixelBox box) => (long)box.Width * box.Height;
}
