using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>A block of text painted once, so that a frame draws it as cheaply as any sprite.</summary>
sealed class TextPicture : IDisposable
{
    /// <summary>
    /// The 2D library keeps the glyphs that it has drawn, of each face at each size and rim, in 2 MB unless told
    /// otherwise: less than a long sitting's texts come to, some 3 MB, so that it made the same glyphs again and again.
    /// </summary>
    const long GlyphsKept = 8 << 20;

    static TextPicture() => SKGraphics.SetFontCacheLimit(GlyphsKept);

    readonly (TextBlock Block, int Count, float Scale) subject;
    readonly SKRectI pixels;
    SKImage? image;

    /// <param name="count">How many clusters to paint, from the first.</param>
    /// <param name="scale">Pixels for each unit of the block.</param>
    public TextPicture(TextBlock block, int count, float scale)
    {
        subject = (block, count, scale);
        var runs = Runs(block, count, scale);
        if (runs.Count == 0)
            return;

        var rim = (block.Style.Outline?.Width ?? 0) * block.TypeSize * scale;
        var ink = runs.Select(run => run.Ink).Aggregate(SKRect.Union);
        pixels = SKRectI.Ceiling(SKRect.Inflate(ink, rim + 1, rim + 1), outwards: true);

        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888));
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        if (block.Style.Outline is { } outline)
            Stroke(surface.Canvas, runs, outline.Color, rim);
        Fill(surface.Canvas, runs);
        image = surface.Snapshot();
        runs.ForEach(run => run.Blob.Dispose());
    }

    public bool Shows(TextBlock block, int count, float scale) => subject == (block, count, scale);

    public void Draw(Painter painter, Vector2 corner)
    {
        if (image == null)
            return;
        var scale = subject.Scale;
        var place = corner + new Vector2(pixels.Left, pixels.Top) / scale;

        // Unless the label is scaled or turned, its pixels can lie exactly on the screen's, and stay crisp.
        var matrix = painter.Canvas.TotalMatrix;
        if (Math.Abs(matrix.ScaleX - scale) + Math.Abs(matrix.ScaleY - scale) < 0.001f)
        {
            var onScreen = place * scale + new Vector2(matrix.TransX, matrix.TransY);
            place += (Vector2.Round(onScreen) - onScreen) / scale;
        }
        var area = SKRect.Create(place.X, place.Y, pixels.Width / scale, pixels.Height / scale);
        var sampling = painter.Sampling(scale, scale);
        painter.Canvas.DrawImage(painter.Pixels(ref image, sampling), area, sampling, painter.Picture);
    }

    public void Dispose() => image?.Dispose();

    static void Stroke(SKCanvas canvas, List<Run> runs, Color color, float rim)
    {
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

    static List<Run> Runs(TextBlock block, int count, float scale) =>
        [
            .. block
                .Text.Clusters.Zip(block.Cells)
                .Take(count)
                .Where(placed => !placed.First.IsBlank && placed.First.Glyphs.Count > 0)
                .GroupBy(placed => (placed.First.Face, Color: placed.First.Color ?? block.Style.Color))
                .Select(group => RunOf(group, group.Key.Face, group.Key.Color, block.TypeSize * scale, scale)),
        ];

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
                places.Add(pen + glyph.Offset * size);
                pen.X += glyph.Advance * size;
            }
        }

        using var font = new SKFont(face.Typeface, size) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([.. ids], font, [.. places]);
        font.GetGlyphWidths([.. ids], out var bounds);
        var ink = bounds.Zip(places, (box, place) => SKRect.Create(place + box.Location, box.Size));
        return new(builder.Build()!, color, ink.Aggregate(SKRect.Union));
    }

    readonly record struct Run(SKTextBlob Blob, Color Color, SKRect Ink);
}
