using SkiaSharp;

namespace Amberlane.Engine;

/// <summary>The pixels that must be drawn again, as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    // Each rectangle is one more walk over the draw list.
    private const int MaxAreas = 12;

    private readonly List<SKRectI> _areas = [];

    public IReadOnlyList<SKRectI> Areas => _areas;

    public void Clear() => _areas.Clear();

    public void Add(SKRect bounds)
    {
        var area = SKRectI.Round(bounds);
        while (FindMerge(area) is var index and >= 0)
        {
            area = SKRectI.Union(area, _areas[index]);
            _areas.RemoveAt(index);
        }

        _areas.Add(area);
    }

    private static long Pixels(SKRectI rect) => (long)rect.Width * rect.Height;

    /// <summary>A rectangle that overlaps the new one or, when there is no room for another, is cheapest to join.</summary>
    private int FindMerge(SKRectI area)
    {
        var cheapest = -1;
        var leastWaste = long.MaxValue;
        for (var i = 0; i < _areas.Count; i++)
        {
            if (_areas[i].IntersectsWith(area))
            {
                return i;
            }

            var waste = Pixels(SKRectI.Union(_areas[i], area)) - Pixels(_areas[i]);
            if (waste < leastWaste)
            {
                (cheapest, leastWaste) = (i, waste);
            }
        }

        return _areas.Count < MaxAreas ? -1 : cheapest;
    }
}
