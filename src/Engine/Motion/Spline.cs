/*
 * Samples the curve once, in the constructor, and notes how far along it each sample lies. At then
 * looks up a distance rather than a curve parameter, which keeps the speed even where points are
 * unevenly spaced. The two lists run in parallel, and there must be at least one point.
 */
namespace LunarCouturier.Engine;

/// <summary>A Catmull-Rom curve through points, walked at an even speed.</summary>
public sealed class Spline
{
    readonly List<Vector2> samples;
    readonly List<float> distances = [0];

    public Spline(IReadOnlyList<Vector2> points, int samplesPerSegment = 10)
    {
        samples = [points[0]];
        for (var segment = 0; segment < points.Count - 1; segment++)
        {
            for (var step = 1; step <= samplesPerSegment; step++)
            {
                var next = Between(points, segment, (float)step / samplesPerSegment);
                distances.Add(distances[^1] + Vector2.Distance(samples[^1], next));
                samples.Add(next);
            }
        }
        // Pins the end to the exact point, free of rounding.
        samples[^1] = points[^1];
    }

    /// <summary>The point at a fraction of the curve's length.</summary>
    public Vector2 At(float fraction)
    {
        var distance = Math.Clamp(fraction, 0, 1) * distances[^1];
        var found = distances.BinarySearch(distance);
        if (found >= 0)
            return samples[found];
        // The distance lies strictly between two entries here, so the division is never by zero.
        // With distances 0, 4 and 10, a fraction of 0.7 gives 7, halfway from sample 1 to sample
        // 2.
        var after = ~found;
        var part = (distance - distances[after - 1]) / (distances[after] - distances[after - 1]);
        return Vector2.Lerp(samples[after - 1], samples[after], part);
    }

    static Vector2 Between(IReadOnlyList<Vector2> points, int segment, float t)
    {
        var (from, to) = (points[segment], points[segment + 1]);
        // An end point has no neighbour beyond it and stands in for its own.
        var leaving = (to - points[Math.Max(segment - 1, 0)]) / 2;
        var arriving = (points[Math.Min(segment + 2, points.Count - 1)] - from) / 2;
        var way = to - from;
        return from + t * (leaving + t * (3 * way - 2 * leaving - arriving + t * (leaving + arriving - 2 * way)));
    }
}
