using System.Runtime.InteropServices;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// A sprite's pixels at one scale, cropped to <see cref="Bounds"/> (in the sprite's units). A blank one has none. One
/// with no hard edge tells its <see cref="Engine.Softness"/>.
/// </summary>
sealed record Raster(SKImage? Image, SKRect Bounds, float Scale, Softness? Softness = null)
{
    /// <summary>Whether its pixels are opaque from edge to edge of the sprite, as a backdrop is: nothing behind shows.</summary>
    public bool IsOpaque { get; private init; }

    /// <summary>Pictures with fewer pixels than this are drawn whole; larger ones are sketched first to find their ink.</summary>
    const int SketchedFrom = 512 * 512;

    /// <summary>An image shares its bitmap's memory where it leaves at most one part in this many of it unused.</summary>
    const int MostWasted = 8;

    /// <summary>How much smaller the sketch is, on each side.</summary>
    const int SketchShrink = 4;

    /// <summary>
    /// A large picture holds its document and megabytes of pixels while it is made, and dressing the heroine asks for
    /// many at once: only so many are made together, while small ones go on beside them.
    /// </summary>
    static readonly SemaphoreSlim LargeAtOnce = new(2);

    /// <summary>The bytes that its pixels hold: rows cut from a wider picture hold its whole width.</summary>
    public long Bytes { get; } = BytesOf(Image);

    /// <param name="inTurn">
    /// Whether a large picture waits for its turn, as pictures made for the screen do. One measured within the drawing of
    /// another does not, nor does one that a caller waits for.
    /// </param>
    public static Raster Of(Sprite sprite, float scale, PictureStore pictures, bool inTurn = false)
    {
        var (width, height) = (
            Math.Max(1, (int)MathF.Round(sprite.Size.X * scale)),
            Math.Max(1, (int)MathF.Round(sprite.Size.Y * scale))
        );
        var whole = SKRectI.Create(width, height);
        if (Kept(sprite, whole, scale, pictures) is { } known)
            return known;
        if (!inTurn || width * height < SketchedFrom)
            return Rasterised(sprite, scale, pictures, whole);
        LargeAtOnce.Wait();
        try
        {
            return Rasterised(sprite, scale, pictures, whole);
        }
        finally
        {
            LargeAtOnce.Release();
        }
    }

    static Raster Rasterised(Sprite sprite, float scale, PictureStore pictures, SKRectI whole)
    {
        var (width, height) = (whole.Width, whole.Height);
        using var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(whole);
        recording.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        sprite.Paint(recording, pictures);
        using var picture = recorder.EndRecording();
        // Drawing it may have told the store where its document is kept, and so where its pixels may be.
        if (Kept(sprite, whole, scale, pictures) is { } found)
            return found;

        // Most of a figure's layer is empty, and a bitmap as large as the whole would hold megabytes for nothing.
        var area = sprite.Borders == null && width * height >= SketchedFrom ? Sketch(picture, whole) : whole;
        if (area.IsEmpty)
            return new(null, default, scale);
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(-area.Left, -area.Top);
            canvas.DrawPicture(picture);
        }

        var crop = sprite.Borders == null ? Inked(bitmap) : bitmap.Info.Rect;
        if (crop.IsEmpty)
            return new(null, default, scale);
        var softness = sprite.Borders == null ? Engine.Softness.Of(bitmap, crop, area.Location, whole.Size) : null;
        var isOpaque = area == whole && crop == whole && IsOpaqueThroughout(bitmap);
        var image = Cut(bitmap, crop);
        crop.Offset(area.Left, area.Top);
        var made = new KeptPixels(image, crop, softness, isOpaque);
        pictures.KeepPixels(sprite, whole.Size, made);
        return Of(sprite, whole.Size, scale, made);
    }

    /// <summary>The pixels that an earlier game rasterised at this size, where the store has them.</summary>
    static Raster? Kept(Sprite sprite, SKRectI whole, float scale, PictureStore pictures) =>
        pictures.ReadPixels(sprite, whole.Size) is { } kept ? Of(sprite, whole.Size, scale, kept) : null;

    static Raster Of(Sprite sprite, SKSizeI whole, float scale, in KeptPixels pixels)
    {
        var (scaleX, scaleY) = (whole.Width / sprite.Size.X, whole.Height / sprite.Size.Y);
        var crop = pixels.Crop;
        var bounds = new SKRect(crop.Left / scaleX, crop.Top / scaleY, crop.Right / scaleX, crop.Bottom / scaleY);
        return new(pixels.Image, bounds, scale, pixels.Softness) { IsOpaque = pixels.IsOpaque };
    }

    static bool IsOpaqueThroughout(SKBitmap bitmap)
    {
        const uint Alpha = 0xff000000;
        foreach (var pixel in MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()))
        {
            if ((pixel & Alpha) != Alpha)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The inked part of the pixels. Where it is nearly all of them, as in a large picture, whose area was sketched
    /// first, the image shares the bitmap's memory: a copy would hold the picture twice while it is made.
    /// </summary>
    static SKImage Cut(SKBitmap bitmap, SKRectI crop)
    {
        if ((long)crop.Width * crop.Height * MostWasted < (long)bitmap.Width * bitmap.Height * (MostWasted - 1))
        {
            using var pixels = bitmap.PeekPixels();
            using var part = pixels.ExtractSubset(crop);
            return SKImage.FromPixelCopy(part);
        }
        using var shared = new SKBitmap();
        if (!bitmap.ExtractSubset(shared, crop))
            throw new InvalidOperationException("The inked part lies outside the picture.");
        shared.SetImmutable();
        return SKImage.FromBitmap(shared);
    }

    static long BytesOf(SKImage? image)
    {
        using var pixels = image?.PeekPixels();
        return pixels == null ? 0 : (long)pixels.RowBytes * pixels.Height;
    }

    /// <summary>Where a picture has ink, found on a small copy of it, with a pixel of that copy to spare on each side.</summary>
    static SKRectI Sketch(SKPicture picture, SKRectI whole)
    {
        var (width, height) = (
            (whole.Width + SketchShrink - 1) / SketchShrink,
            (whole.Height + SketchShrink - 1) / SketchShrink
        );
        using var sketch = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(sketch))
        {
            canvas.Clear();
            canvas.Scale(1f / SketchShrink);
            canvas.DrawPicture(picture);
        }
        var ink = Inked(sketch);
        if (ink.IsEmpty)
            return ink;
        var spread = new SKRectI(
            (ink.Left - 1) * SketchShrink,
            (ink.Top - 1) * SketchShrink,
            (ink.Right + 1) * SketchShrink,
            (ink.Bottom + 1) * SketchShrink
        );
        return SKRectI.Intersect(spread, whole);
    }

    /// <summary>The box around all that was drawn, with a clear pixel of margin for smooth edges.</summary>
    static SKRectI Inked(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var box = SKRectI.Empty;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            var ink = new SKRectI(first - 1, y - 1, row.LastIndexOfAnyExcept(0u) + 2, y + 2);
            box = box.IsEmpty ? ink : SKRectI.Union(box, ink);
        }
        return SKRectI.Intersect(box, bitmap.Info.Rect);
    }
}
