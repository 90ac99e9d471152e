using System.Runtime.InteropServices;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// How much a picture with no hard edge, as a glow, changes as it moves, swells or turns, in shades of a screen. It is
/// measured in the picture's own measure, in which it is one wide and one high about its middle: <see cref="Slope"/> is
/// the most that any pixel changes as the picture moves by its whole width or height, and <see cref="Swell"/>, for
/// each axis of the change and each axis of the place, the most that a pixel changes as its place along that axis is
/// carried by its whole distance from the middle. <see cref="Growth"/> is the most that a pixel changes as the picture
/// grows evenly to twice its size: a glow is steepest across at its sides and up at its top and bottom, and a pixel
/// that it carries both across and up is steep along neither.
/// </summary>
readonly record struct Softness(Vector2 Slope, Matrix3x2 Swell, float Growth)
{
    /// <summary>A step between neighbouring pixels larger than this is an edge, which moves as edges do.</summary>
    const int SoftestEdge = 24;

    /// <summary>As the picture is shown at some opacity.</summary>
    public Softness Scaled(float alpha) => new(Slope * alpha, Swell * alpha, Growth * alpha);

    /// <summary>The most that any pixel of the picture would change, for a change of its place given in its own measure.</summary>
    /// <remarks>
    /// A swell is taken as an even growth and what is left of it, by whichever of its two stretches makes that least.
    /// </remarks>
    public float Change(Vector2 moved, Matrix3x2 swelled) =>
        Math.Abs(Slope.X * moved.X)
        + Math.Abs(Slope.Y * moved.Y)
        + Math.Abs(Swell.M12 * swelled.M12)
        + Math.Abs(Swell.M21 * swelled.M21)
        + Math.Min(
            Stretched(swelled.M11, swelled.M22, 0),
            Math.Min(Stretched(swelled.M11, swelled.M22, swelled.M11), Stretched(swelled.M11, swelled.M22, swelled.M22))
        );

    /// <summary>What a stretch across and up changes, as an even growth by some share and what is left of it along each.</summary>
    float Stretched(float across, float up, float grown) =>
        Math.Abs(Growth * grown) + Math.Abs(Swell.M11 * (across - grown)) + Math.Abs(Swell.M22 * (up - grown));

    /// <summary>
    /// Measures the inked part of a bitmap that holds part of a picture, of the given whole size in pixels, from a corner
    /// of it: null when it has an edge. A step counts by what it does to what lies behind, dark or light.
    /// </summary>
    public static Softness? Of(SKBitmap bitmap, SKRectI cut, SKPointI corner, SKSizeI whole)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var middle = new Vector2(whole.Width / 2f - corner.X, whole.Height / 2f - corner.Y);
        var (slope, swell) = (Vector2.Zero, Vector2.Zero);
        var (acrossFromUp, upFromAcross, growth) = (0f, 0f, 0f);
        // Steps into each pixel of a row from the one before it, and out of the last into the clear.
        Span<byte> across = new byte[cut.Width + 1];
        Span<byte> acrossBelow = new byte[cut.Width + 1];
        // Each pixel is weighed against the next one across and the next one down, and the inked part against the clear
        // pixels around it.
        for (var y = cut.Top - 1; y < cut.Bottom; y++)
        {
            var row = y < cut.Top ? default : pixels.Slice(y * bitmap.Width + cut.Left, cut.Width);
            var below = y + 1 >= cut.Bottom ? default : pixels.Slice((y + 1) * bitmap.Width + cut.Left, cut.Width);
            if (!StepsAcross(below, acrossBelow))
                return null;
            var fromY = Math.Abs(y + 1 - middle.Y);
            var (mostAcross, mostUp, upBefore) = (0, 0, 0);
            for (var x = 0; x <= cut.Width; x++)
            {
                var up = x == cut.Width ? 0 : Step(row.IsEmpty ? 0 : row[x], below.IsEmpty ? 0 : below[x]);
                if (up > SoftestEdge)
                    return null;
                var fromX = Math.Abs(cut.Left + x - middle.X);
                swell.X = Math.Max(swell.X, across[x] * fromX);
                upFromAcross = Math.Max(upFromAcross, up * (fromX + 0.5f));
                (mostAcross, mostUp) = (Math.Max(mostAcross, across[x]), Math.Max(mostUp, up));
                // Between four pixels a point is smoothed from, it changes with the steps across both rows and up both
                // columns, as far as it is carried from the middle along each.
                growth = Math.Max(
                    growth,
                    Math.Max(across[x], acrossBelow[x]) * (fromX + 0.5f) + Math.Max(upBefore, up) * (fromY + 0.5f)
                );
                upBefore = up;
            }
            slope = Vector2.Max(slope, new(mostAcross, mostUp));
            swell.Y = Math.Max(swell.Y, mostUp * fromY);
            acrossFromUp = Math.Max(acrossFromUp, mostAcross * (fromY + 1));
            var rowAbove = across;
            across = acrossBelow;
            acrossBelow = rowAbove;
        }
        var size = new Vector2(whole.Width, whole.Height);
        return new(
            slope * size,
            new(swell.X, acrossFromUp * size.X / size.Y, upFromAcross * size.Y / size.X, swell.Y, 0, 0),
            growth
        );
    }

    /// <summary>The steps across a row of pixels, out of the clear before it and into the clear after it; false at an edge.</summary>
    static bool StepsAcross(ReadOnlySpan<uint> row, Span<byte> steps)
    {
        if (row.IsEmpty)
        {
            steps.Clear();
            return true;
        }
        for (var x = 0; x <= row.Length; x++)
        {
            var step = Step(x == 0 ? 0 : row[x - 1], x == row.Length ? 0 : row[x]);
            if (step > SoftestEdge)
                return false;
            steps[x] = (byte)step;
        }
        return true;
    }

    /// <summary>The most that a pixel behind changes, whatever its shade, as this picture's pixel goes from one to the other.</summary>
    static int Step(uint from, uint to)
    {
        var alpha = (int)(to >> 24) - (int)(from >> 24);
        var most = Math.Abs(alpha);
        for (var shift = 0; shift < 24; shift += 8)
        {
            var colour = (int)((to >> shift) & 0xff) - (int)((from >> shift) & 0xff);
            most = Math.Max(most, Math.Max(Math.Abs(colour), Math.Abs(alpha - colour)));
        }
        return most;
    }
}
