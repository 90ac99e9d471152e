/*
 * Lays outfits out as tiles in one PNG. Save picks a shared view and the column count that allows
 * the largest scale, then asks Cell for one image per outfit and copies it into the grid. Cell
 * turns the pieces into SVG drawings, fits the view into its tile and paints them, with a ruled
 * grid on request and a caption last. When the first outfit has no body, the zoom is ignored and
 * InkBounds finds a separate view for each garment.
 */
using System.Diagnostics;
using SkiaSharp;
using Svg.Skia;

namespace LunarCouturier.Workshop;

/// <summary>A picture of outfits side by side. Garments without a body are cropped to fill their cells.</summary>
sealed class ProofSheet(string? zoom, bool hasGrid, bool isBlinking)
{
    const float Width = 2000;
    const float Height = 1600;
    /// <summary>
    /// Pixels per canvas unit at most, so a few small figures give a smaller picture than Width by
    /// Height.
    /// </summary>
    const float LargestScale = 3;

    static readonly SKColor[] Backdrop = [new(0x5a, 0x4a, 0xa0), new(0xa8, 0x8c, 0xcc), new(0xe6, 0xc4, 0xdc)];

    public void Save(List<Outfit> outfits, string path)
    {
        if (outfits is [])
            throw new ContentException("Name something to draw.");
        // Only the first outfit is tested, and its answer sets the framing for the whole sheet, so
        // lists should not mix bodies with bare garments.
        var areAlone = !outfits[0].Pieces.Contains(WardrobeArt.Body);
        var view = areAlone ? SKRect.Create(200, 240) : View(outfits.Count);
        // MaxBy keeps the first of equals, so counting down gives ties to the wider layout. Five
        // lone garments at 200 by 240 score 2 in five columns, 2.5 in four, 3 (capped) in three
        // and about 2.2 in two, so three columns win and each cell is 600 by 720.
        var columns = Enumerable.Range(1, outfits.Count).Reverse().MaxBy(Scale);
        var cell = new SKSize(view.Width * Scale(columns), view.Height * Scale(columns));
        using var picture = new SKBitmap((int)cell.Width * columns, (int)cell.Height * Rows(columns));
        using var canvas = new SKCanvas(picture);
        foreach (var (i, outfit) in outfits.Index())
        {
            using var drawn = Cell(outfit, areAlone ? null : view, cell.ToSizeI());
            canvas.DrawImage(
                drawn,
                i % columns * (int)cell.Width,
                i / columns * (int)cell.Height,
                SKSamplingOptions.Default
            );
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);

        // Division rounded up, so a part-filled last row still gets its height: five outfits
        // across three columns make (5 + 2) / 3 = 2 rows.
        int Rows(int across) => (outfits.Count + across - 1) / across;
        float Scale(int across) =>
            Math.Min(LargestScale, Math.Min(Width / across / view.Width, Height / Rows(across) / view.Height));
    }

    /// <summary>
    /// A list of numbers matches only when there are exactly four, so "1,2,3" ends in the
    /// exception.
    /// </summary>
    SKRect View(int figures) =>
        zoom switch
        {
            null when figures > 2 => SKRect.Create(-100, -60, 800, 1560),
            null => SKRect.Create(
                WardrobeArt.CanvasCorner.X,
                WardrobeArt.CanvasCorner.Y,
                WardrobeArt.CanvasSize.X,
                WardrobeArt.CanvasSize.Y
            ),
            "head" => SKRect.Create(130, -20, 340, 440),
            "bust" => SKRect.Create(60, 240, 480, 600),
            "hips" => SKRect.Create(0, 500, 600, 600),
            "feet" => SKRect.Create(150, 1100, 300, 400),
            _ when zoom.Split(',').Select(float.Parse).ToList() is [var x, var y, var width, var height] =>
                SKRect.Create(x, y, width, height),
            _ => throw new ContentException($"\"{zoom}\" is not a zoom."),
        };

    /// <summary>
    /// The caller owns the returned image and must dispose it. A null view means the garment is
    /// framed by its own ink and its caption shows the time taken.
    /// </summary>
    SKImage Cell(Outfit outfit, SKRect? wanted, SKSizeI size)
    {
        var watch = Stopwatch.StartNew();
        var hidden = isBlinking ? DressLayer.EyesOpen : DressLayer.EyesClosed;
        var sheets = outfit.Pieces.SelectMany(WardrobeArt.Shipped.Draw).Where(sheet => sheet.Layer != hidden);
        // Layers paint from lowest to highest, and pieces on the same layer keep the outfit's
        // order. ToList runs the drawing once, inside the timed span, although the result may be
        // painted twice.
        var drawings = sheets.OrderBy(sheet => sheet.Layer).Select(sheet => SKSvg.CreateFromSvg(sheet.Svg)).ToList();
        var view = wanted ?? InkBounds(drawings);
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        var canvas = surface.Canvas;
        using var backdrop = SKShader.CreateLinearGradient(
            default,
            new(0, size.Height),
            Backdrop,
            SKShaderTileMode.Clamp
        );
        canvas.DrawPaint(new() { Shader = backdrop });
        var scale = Math.Min(size.Width / view.Width, size.Height / view.Height);
        // Points pass through these calls from last to first: the view's middle moves to the
        // origin, is scaled, then lands at the middle of the cell.
        canvas.Translate(size.Width / 2f, size.Height / 2f);
        canvas.Scale(scale);
        canvas.Translate(-view.MidX, -view.MidY);
        Paint(canvas, drawings);
        if (hasGrid)
            Rule(canvas, view, scale);
        // The caption is placed in cell pixels, so the view's transform has to go first.
        canvas.ResetMatrix();
        var caption = wanted == null ? $"{outfit.Title}  {watch.ElapsedMilliseconds} ms" : outfit.Title;
        Label(canvas, caption, 8, 20, 16);
        drawings.ForEach(drawing => drawing.Dispose());
        return surface.Snapshot();
    }

    static void Paint(SKCanvas canvas, List<SKSvg> drawings)
    {
        foreach (var drawing in drawings)
            canvas.DrawPicture(drawing.Picture, WardrobeArt.CanvasCorner.X, WardrobeArt.CanvasCorner.Y);
    }

    /// <summary>
    /// Paints at a fifth of the size and looks for pixels that aren't transparent, so each pixel
    /// stands for a 5 by 5 square of canvas units.
    /// </summary>
    static SKRect InkBounds(List<SKSvg> drawings)
    {
        const int Step = 5;
        var (corner, size) = (WardrobeArt.CanvasCorner, WardrobeArt.CanvasSize / Step);
        using var small = new SKBitmap((int)size.X, (int)size.Y);
        using var canvas = new SKCanvas(small);
        canvas.Clear();
        canvas.Scale(1f / Step);
        canvas.Translate(-corner.X, -corner.Y);
        Paint(canvas, drawings);
        var inked = small
            .Pixels.Index()
            .Where(pixel => pixel.Item.Alpha > 0)
            .Select(pixel => corner + new Vector2(pixel.Index % small.Width, pixel.Index / small.Width) * Step)
            .DefaultIfEmpty()
            .ToList();
        var (min, max) = (inked.Aggregate(Vector2.Min), inked.Aggregate(Vector2.Max));
        // Pixels are known by their top left corner, so Step is added to reach the far edge before
        // the 15-unit margin.
        return SKRect.Inflate(new(min.X, min.Y, max.X + Step, max.Y + Step), 3 * Step, 3 * Step);
    }

    static void Rule(SKCanvas canvas, SKRect view, float scale)
    {
        var step = scale > 1.8f ? 20 : 50;
        using var line = new SKPaint { Color = new(0, 255, 255, 110) };
        // Starts at the first multiple of step inside the view: a left edge of 130 with step 20
        // gives 140.
        for (var x = MathF.Ceiling(view.Left / step) * step; x < view.Right; x += step)
        {
            canvas.DrawLine(x, view.Top, x, view.Bottom, line);
            // Dividing by scale cancels the canvas's scaling, so the numbers stay 13 pixels high
            // at every zoom.
            Label(canvas, $"{x}", x + 1, view.Bottom - 4 / scale, 13 / scale);
        }
        for (var y = MathF.Ceiling(view.Top / step) * step; y < view.Bottom; y += step)
        {
            canvas.DrawLine(view.Left, y, view.Right, y, line);
            Label(canvas, $"{y}", view.Left + 2, y - 1, 13 / scale);
        }
    }

    /// <summary>
    /// The position is the left end of the text's baseline, and all measures are in the canvas's
    /// current units.
    /// </summary>
    static void Label(SKCanvas canvas, string text, float x, float y, float size)
    {
        using var font = new SKFont(SKTypeface.Default, size) { Subpixel = true };
        using var ink = new SKPaint { Color = new(0x14, 0x0c, 0x30) };
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, ink);
    }
}
