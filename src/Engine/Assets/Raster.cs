using System.Runtime.InteropServices;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>A sprite's pixels at one scale, cropped to <see cref="Bounds"/> (in the sprite's units). A blank one has none.</summary>
sealed record Raster(SKImage? Image, SKRect Bounds, float Scale)
{
    public long Bytes => Image?.Info.BytesSize64 ?? 0;

    public static Raster Of(Sprite sprite, float scale)
    {
        var (width, height) = (
            Math.Max(1, (int)MathF.Round(sprite.Size.X * scale)),
            Math.Max(1, (int)MathF.Round(sprite.Size.Y * scale))
        );
        var (scaleX, scaleY) = (width / sprite.Size.X, height / sprite.Size.Y);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(scaleX, scaleY);
            sprite.Paint(canvas);
        }

        var crop = sprite.Borders == null ? Inked(bitmap) : bitmap.Info.Rect;
        if (crop.IsEmpty)
            return new(null, default, scale);
        using var whole = bitmap.PeekPixels();
        using var part = whole.ExtractSubset(crop);
        var bounds = new SKRect(crop.Left / scaleX, crop.Top / scaleY, crop.Right / scaleX, crop.Bottom / scaleY);
        return new(SKImage.FromPixelCopy(part), bounds, scale);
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
