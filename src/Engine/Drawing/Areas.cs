using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>Rectangles of pixels to be drawn or shown again, and how those that lie close are joined.</summary>
public static class Areas
{
    /// <summary>The pixels that a rectangle holds.</summary>
    public static float Of(SKRect area) => area.Width * area.Height;

    /// <summary>The pixels that the rectangle holding both adds to two, which neither of them holds: less where they overlap.</summary>
    public static float Growth(SKRect one, SKRect other) => Of(SKRect.Union(one, other)) - Of(one) - Of(other);

    /// <summary>
    /// Joins the two rectangles whose joining adds the fewest pixels, unless even that adds more than the given
    /// pixels. False when it joins none.
    /// </summary>
    public static bool JoinClosest(List<SKRect> areas, float mostAdded = float.PositiveInfinity)
    {
        var (first, second, least) = (-1, -1, float.PositiveInfinity);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var growth = Growth(areas[i], areas[j]);
                if (growth < least)
                    (first, second, least) = (i, j, growth);
            }
        }
        if (first < 0 || least > mostAdded)
            return false;
        areas[first] = SKRect.Union(areas[first], areas[second]);
        areas.RemoveAt(second);
        return true;
    }
}
