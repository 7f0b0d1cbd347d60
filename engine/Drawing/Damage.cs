using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kuai.Engine;

/// <summary>The pixels that have to be drawn again, as a few rectangles that don't overlap.</summary>
internal sealed class Damage
{
    private const int MostRectangles = 12;

    private readonly List<SKRectI> rectangles = new(MostRectangles);

    public ReadOnlySpan<SKRectI> Rectangles => CollectionsMarshal.AsSpan(rectangles);

    public void Clear() => rectangles.Clear();

    public void Add(SKRectI added)
    {
        if (added.Width <= 0 || added.Height <= 0)
            return;

        while (MergePartner(added) is int partner)
        {
            added = SKRectI.Union(added, rectangles[partner]);
            rectangles.RemoveAt(partner);
        }

        rectangles.Add(added);
    }

    private static int PixelsIn(SKRectI rectangle) => rectangle.Width * rectangle.Height;

    /// <summary>One that overlaps or, when there is no room for another, the one that adds the fewest pixels.</summary>
    private int? MergePartner(SKRectI added)
    {
        int? cheapest = null;
        int leastWaste = int.MaxValue;
        for (int i = 0; i < rectangles.Count; i++)
        {
            if (rectangles[i].IntersectsWith(added))
                return i;

            int waste = PixelsIn(SKRectI.Union(added, rectangles[i])) - PixelsIn(rectangles[i]);
            if (waste < leastWaste)
                (cheapest, leastWaste) = (i, waste);
        }

        return rectangles.Count < MostRectangles ? null : cheapest;
    }
}
