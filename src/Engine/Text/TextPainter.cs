/*
 * Turns the laid-out cells of a text block into a transparent image cropped to its ink. Clusters
 * are gathered into runs of one face and colour with glyphs placed in pixels, the runs' ink sets
 * the image's size, and outlines are drawn before fills. The covered area goes back in the block's
 * units, so the image can be placed at any density.
 */
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>Paints a block of text into a picture of its own, so that a frame draws it like any sprite.</summary>
static class TextPainter
{
    /// <param name="count">How many clusters to paint, from the first.</param>
    /// <param name="scale">Pixels to a unit of the block.</param>
    /// <returns>The picture and the part of the block that it covers, or null when nothing shows.</returns>
    public static (SKImage Image, SKRect Area)? Paint(TextBlock block, int count, float scale)
    {
        var size = block.TypeSize * scale;
        var runs = Runs(block, count, scale);
        // The outline's width is a share of the type size, so it grows and shrinks with the text.
        var rim = (block.Style.Outline?.Width ?? 0) * size;
        // With no runs the default gives an empty rectangle, where the union alone would throw.
        var ink = runs.Select(run => run.Ink).DefaultIfEmpty().Aggregate(SKRect.Union);
        // The extra pixel leaves room for smoothed edges, and rounding outwards keeps partly
        // covered pixels.
        var pixels = SKRectI.Ceiling(SKRect.Inflate(ink, rim + 1, rim + 1), outwards: true);
        try
        {
            if (ink.IsEmpty)
                return null;

            using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888));
            // Ink may begin left of or above the block's corner, so the canvas is shifted to bring
            // it to the image's origin.
            surface.Canvas.Translate(-pixels.Left, -pixels.Top);
            // Every run's outline comes before any fill, or one run's rim would cover its
            // neighbour's letters.
            if (block.Style.Outline is { } outline)
                Stroke(surface.Canvas, runs, outline.Color, rim);
            Fill(surface.Canvas, runs);
            // At a scale of 2, pixels from -4 to 40 cover -2 to 20 in the block.
            return (surface.Snapshot(), SKMatrix.CreateScale(1 / scale, 1 / scale).MapRect(pixels));
        }
        finally
        {
            // The blobs are native memory owned by this call, released on the early return too.
            runs.ForEach(run => run.Blob.Dispose());
        }
    }

    static void Stroke(SKCanvas canvas, List<Run> runs, Color color, float rim)
    {
        // A stroke lies half inside the letter's edge, so twice the rim leaves one full rim
        // outside.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color.Skia,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = rim * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var run in runs)
            canvas.DrawText(run.Blob, 0, 0, paint);
    }

    static void Fill(SKCanvas canvas, List<Run> runs)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var run in runs)
        {
            paint.Color = run.Color.Skia;
            canvas.DrawText(run.Blob, 0, 0, paint);
        }
    }

    /// <summary>
    /// Cells match clusters by index. The count is taken before blanks are dropped, so blanks use
    /// up part of it. A run may join clusters that lie apart, since each glyph has its own place.
    /// </summary>
    static List<Run> Runs(TextBlock block, int count, float scale) =>
        [
            .. block
                .Text.Clusters.Zip(block.Cells)
                .Take(count)
                .Where(placed => !placed.First.IsBlank && placed.First.Glyphs.Count > 0)
                .GroupBy(placed => (placed.First.Face, Color: placed.First.Color ?? block.Style.Color))
                .Select(group => RunOf(group, group.Key.Face, group.Key.Color, block.TypeSize * scale, scale)),
        ];

    /// <summary>
    /// Needs at least one glyph, which the filter on the clusters ensures: an empty builder yields
    /// no blob, and the union would throw.
    /// </summary>
    static Run RunOf(IEnumerable<(Cluster, SKRect)> clusters, Face face, Color color, float size, float scale)
    {
        List<ushort> ids = [];
        List<SKPoint> places = [];
        foreach (var (cluster, cell) in clusters)
        {
            // A baseline on a whole pixel keeps small type crisp.
            var pen = new Vector2(cell.Left * scale, MathF.Round(cell.Top * scale + ShapedText.Baseline * size));
            foreach (var glyph in cluster.Glyphs)
            {
                ids.Add(glyph.Id);
                // The offset shifts this glyph alone, as for a mark over its letter; only the
                // advance moves the pen.
                places.Add(pen + glyph.Offset * size);
                pen.X += glyph.Advance * size;
            }
        }

        using var font = new SKFont(face.Typeface, size) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([.. ids], font, [.. places]);
        // These bounds are relative to each glyph's origin, so they are moved to its place before
        // being joined.
        font.GetGlyphWidths([.. ids], out var bounds);
        var ink = bounds.Zip(places, (box, place) => SKRect.Create(place + box.Location, box.Size));
        return new(builder.Build()!, color, ink.Aggregate(SKRect.Union));
    }

    readonly record struct Run(SKTextBlob Blob, Color Color, SKRect Ink);
}
