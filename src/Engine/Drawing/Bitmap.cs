using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>Pixels in memory: a capture or a decoded file.</summary>
public sealed class Bitmap
{
    internal Bitmap(SKImage image) => Image = image;

    public int Width => Image.Width;
    public int Height => Image.Height;

    internal SKImage Image { get; }

    /// <summary>The pixel at a column and a row, counted from the top left.</summary>
    public Color this[int x, int y]
    {
        get
        {
            using var pixels = Image.PeekPixels();
            var color = pixels.GetPixelColor(x, y);
            return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
        }
    }

    /// <summary>Reads a PNG file's bytes; null when they are damaged.</summary>
    public static Bitmap? Decode(byte[] png)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        if (codec == null)
            return null;
        using var pixels = new SKBitmap(
            codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul)
        );
        return codec.GetPixels(pixels.Info, pixels.GetPixels()) == SKCodecResult.Success
            ? new(SKImage.FromBitmap(pixels))
            : null;
    }

    public byte[] EncodePng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public Sprite ToSprite(string name) =>
        new(
            name,
            new(Width, Height),
            canvas => canvas.DrawImage(Image, 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell))
        );
}
