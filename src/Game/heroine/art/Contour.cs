using System.Text;

namespace LunarCouturier.Game.Heroine;

/// <summary>A point that a smooth line passes through, or turns sharply at.</summary>
readonly record struct Knot(Vector2 Point, bool IsCorner = false);

/// <summary>A line of cubic curves: a start, then two handles and an end for each.</summary>
sealed partial class Contour(Vector2[] points)
{
    const int StepsPerCurve = 8;

    float[]? distances;

    public Vector2 Start => points[0];

    public Vector2 End => points[^1];

    public float Length => Distances[^1];

    public (Vector2 Min, Vector2 Max) Bounds => (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    int Curves => points.Length / 3;

    float[] Distances => distances ??= Measure();

    /// <summary>How many samples keep the line's shape.</summary>
    int Detail => Math.Clamp(Math.Max(Curves * 2, (int)(Length / 45)), 4, 160);

    public static Contour Through(IEnumerable<Vector2> points) => Through([.. points.Select(point => new Knot(point))]);

    /// <summary>The smooth line through the knots. It is a loop when the last is the first again.</summary>
    public static Contour Through(IReadOnlyList<Knot> knots)
    {
        var last = knots.Count - 1;
        var isLoop = last > 2 && knots[0].Point == knots[last].Point;
        List<Vector2> points = [knots[0].Point];
        for (var i = 0; i < last; i++)
        {
            var (from, to) = (knots[i].Point, knots[i + 1].Point);
            var reach = Vector2.Distance(from, to) * 0.35f;
            points.AddRange(from + Heading(i) * reach, to - Heading(i + 1) * reach, to);
        }
        return new([.. points]);

        Vector2 Heading(int i)
        {
            if (knots[i].IsCorner || (!isLoop && (i == 0 || i == last)))
                return default;
            var (before, after) = (knots[i == 0 ? last - 1 : i - 1], knots[i == last ? 1 : i + 1]);
            return Unit(Unit(knots[i].Point - before.Point) + Unit(after.Point - knots[i].Point));
        }
    }

    public static Contour Trace(int steps, Func<float, Vector2> point) =>
        Through(Enumerable.Range(0, steps + 1).Select(i => point((float)i / steps)));

    /// <summary>The lines end to end, with straight joins across any gaps.</summary>
    public static Contour Join(params Contour[] lines)
    {
        List<Vector2> joined = [lines[0].Start];
        foreach (var line in lines)
        {
            if (joined[^1] != line.Start)
                joined.AddRange(joined[^1], line.Start, line.Start);
            joined.AddRange(line.Tail);
        }
        return new([.. joined]);
    }

    public static Vector2 Unit(Vector2 vector) => vector.LengthSquared() < 1e-9f ? default : Vector2.Normalize(vector);

    /// <summary>The point at a share of the knots, however far apart they lie.</summary>
    public Vector2 AtKnot(float share)
    {
        var place = Math.Clamp(share, 0, 1) * Curves;
        var curve = Math.Min((int)place, Curves - 1);
        var (i, t, s) = (curve * 3, place - curve, 1 - (place - curve));
        return s * s * s * points[i] + 3 * s * t * (s * points[i + 1] + t * points[i + 2]) + t * t * t * points[i + 3];
    }

    /// <summary>The point at a share of the length.</summary>
    public Vector2 At(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * Length;
        var found = Array.BinarySearch(Distances, distance);
        var step = Math.Clamp(found < 0 ? ~found - 1 : found, 0, Distances.Length - 2);
        var within = (distance - Distances[step]) / Math.Max(Distances[step + 1] - Distances[step], 1e-6f);
        return AtKnot((step + within) / (Distances.Length - 1));
    }

    /// <summary>The way across the line: down, where the line runs from left to right.</summary>
    public Vector2 Normal(float share)
    {
        var heading = Unit(At(share + 0.004f) - At(share - 0.004f));
        return new(-heading.Y, heading.X);
    }

    /// <summary>The share of the knots at which a line that runs downwards reaches a height.</summary>
    public float KnotAtHeight(float y)
    {
        var (low, high) = (0f, 1f);
        while (high - low > 1e-4f)
        {
            var middle = (low + high) / 2;
            (low, high) = AtKnot(middle).Y < y ? (middle, high) : (low, middle);
        }
        return low;
    }

    public Contour Reversed() => new([.. Enumerable.Reverse(points)]);

    public Contour Mirrored(float axis) => new([.. points.Select(point => point with { X = 2 * axis - point.X })]);

    public Contour Part(float from, float to) => Trace(Detail, t => At(float.Lerp(from, to, t)));

    public Contour Shifted(float distance) => Trace(Detail, t => At(t) + Normal(t) * distance);

    public Contour Waved(float height, float waves, float phase) =>
        Trace(
            Math.Max(Detail, (int)(waves * 4)),
            t => At(t) + Normal(t) * (height * Math.Min(1, t * 3) * MathF.Sin((t * waves + phase) * MathF.Tau))
        );

    /// <summary>The outline of a brush stroke along the line, its width passing through those given.</summary>
    public Contour Tapered(params float[] widths)
    {
        var steps = Math.Max(Math.Min(Detail, 20), widths.Length * 2 - 2);
        Contour Side(float sign) => Trace(steps, t => At(t) + Normal(t) * (sign * Math.Max(0, Profile.At(widths, t))));
        return Join(Side(-0.5f), Side(0.5f).Reversed());
    }

    public bool Contains(Vector2 point)
    {
        var (inside, from) = (false, End);
        for (var i = 0; i <= Curves * 2; i++)
        {
            var to = AtKnot(i / (Curves * 2f));
            if (from.Y > point.Y != to.Y > point.Y)
                inside ^= point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
            from = to;
        }
        return inside;
    }

    /// <summary>SVG path data, to hundredths.</summary>
    public override string ToString() => Data(2);

    /// <summary>
    /// SVG path data. A garment is hundreds of thousands of these numbers, so each curve is written from the end of the
    /// one before, with no separator where a minus sign does as well and no zero before a point: short numbers, and
    /// the same points as when written out in full to that many decimals.
    /// </summary>
    public string Data(int decimals)
    {
        var unit = (long)Math.Pow(10, decimals);
        var data = new StringBuilder(points.Length * 9);
        var (x, y) = (Steps(points[0].X), Steps(points[0].Y));
        data.Append('M');
        AppendNumber(x, "");
        AppendNumber(y, ",");
        for (var i = 1; i + 2 < points.Length; i += 3)
        {
            if (i == 1)
                data.Append('c');
            for (var j = i; j < i + 3; j++)
            {
                AppendNumber(Steps(points[j].X) - x, i == 1 && j == i ? "" : " ");
                AppendNumber(Steps(points[j].Y) - y, ",");
            }
            (x, y) = (Steps(points[i + 2].X), Steps(points[i + 2].Y));
        }
        return data.ToString();

        long Steps(float value) => (long)Math.Round(value * (double)unit, MidpointRounding.AwayFromZero);

        void AppendNumber(long steps, string separator)
        {
            data.Append(steps < 0 ? "-" : separator);
            var (whole, fraction) = Math.DivRem(Math.Abs(steps), unit);
            if (whole != 0 || fraction == 0)
                data.Append(whole);
            if (fraction == 0)
                return;
            data.Append('.');
            for (var digit = unit / 10; fraction != 0; digit /= 10)
            {
                data.Append((char)('0' + fraction / digit));
                fraction %= digit;
            }
        }
    }

    IEnumerable<Vector2> Tail => points.Skip(1);

    float[] Measure()
    {
        var steps = Curves * StepsPerCurve;
        var sums = new float[steps + 1];
        for (var i = 1; i <= steps; i++)
            sums[i] = sums[i - 1] + Vector2.Distance(AtKnot((i - 1f) / steps), AtKnot((float)i / steps));
        return sums;
    }
}

static class Profile
{
    /// <summary>The value at a share of the way through evenly spaced values, passing smoothly through each.</summary>
    public static float At(float[] values, float share)
    {
        var place = Math.Clamp(share, 0, 1) * (values.Length - 1);
        var i = (int)place;
        if (i == values.Length - 1)
            return values[i];
        var (from, to, t) = (values[i], values[i + 1], place - i);
        var before = i > 0 ? values[i - 1] : 2 * from - to;
        var after = i + 2 < values.Length ? values[i + 2] : 2 * to - from;
        var bend = (1 - t) * (before - 2 * from + to) + t * (from - 2 * to + after);
        return float.Lerp(from, to, t) - t * (1 - t) * bend / 2;
    }
}
