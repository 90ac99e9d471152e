using System.Runtime.InteropServices;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>Pixels in memory: a capture or a decoded file.</summary>
public sealed class Bitmap
{
    const int BytesPerPixel = 4;

    /// <summary>
    /// Red, green, blue and alpha of each pixel, row by row, premultiplied as drawn, read out of the image at the first
    /// pixel asked for: who reads one pixel reads thousands, and asking the image for each costs a hundred times as much.
    /// </summary>
    readonly Lazy<byte[]> channels;

    internal Bitmap(SKImage image)
    {
        Image = image;
        channels = new(ReadChannels);
    }

    public int Width => Image.Width;
    public int Height => Image.Height;

    internal SKImage Image { get; }

    /// <summary>The pixel at a column and a row, counted from the top left.</summary>
    public Color this[int x, int y]
    {
        get
        {
            if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
                throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside {Width} by {Height}.");
            var pixel = channels.Value.AsSpan((y * Width + x) * BytesPerPixel, BytesPerPixel);
            var alpha = pixel[3];
            return Color.FromBytes(
                Unpremultiplied(pixel[0]),
                Unpremultiplied(pixel[1]),
                Unpremultiplied(pixel[2]),
                alpha
            );

            byte Unpremultiplied(byte channel) =>
                alpha == 0 ? (byte)0 : (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
        }
    }

    byte[] ReadChannels()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bytes = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            if (!Image.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new InvalidOperationException("The pixels of a bitmap cannot be read.");
        }
        finally
        {
            handle.Free();
        }
        return bytes;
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
