using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// A picture's pixels at one size as they were rasterised, with what was measured of them, as the picture store keeps
/// them for later games. Rasterising a picture from its parsed document takes a worker milliseconds, tens for a large
/// one, and a panel's first frame waits for its pictures; reading them back takes a fraction of that.
/// </summary>
/// <param name="Crop">The inked part of the picture, in the pixels of the whole picture at this size.</param>
readonly record struct KeptPixels(SKImage Image, SKRectI Crop, Softness? Softness, bool IsOpaque)
{
    /// <summary>The crop, whether it is opaque and soft, and the softness.</summary>
    const int HeaderBytes = 4 * sizeof(int) + 1 + Measures * sizeof(float);

    /// <summary>The numbers that a softness is measured in.</summary>
    const int Measures = 7;

    /// <summary>Most of a picture is clear or flat, which the quickest compression already shrinks several times.</summary>
    const int Quality = 1;

    /// <summary>
    /// A reader keeps the last 2^Window bytes that it decoded, besides the pixels: 64 kB, where a wide window would hold
    /// most of a second copy of each picture while it is read. Rows repeat within a few rows, which this still sees.
    /// </summary>
    const int Window = 16;
    const int Buffered = 64 << 10;

    /// <summary>Writes the pixels to a file, and gives a digest of all that it wrote.</summary>
    public static byte[] Write(Stream file, SKImage image, SKRectI crop, Softness? softness, bool isOpaque)
    {
        using var pixels = image.PeekPixels() ?? throw new ArgumentException("The image has no pixels at hand.");
        if (pixels.ColorType != SKColorType.Rgba8888 || pixels.Width != crop.Width || pixels.Height != crop.Height)
            throw new ArgumentException("The image is not the crop's RGBA pixels.");
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> header = stackalloc byte[HeaderBytes];
        WriteHeader(header, crop, softness, isOpaque);
        digest.AppendData(header);
        file.Write(header);

        var buffer = ArrayPool<byte>.Shared.Rent(Buffered);
        using var encoder = new BrotliEncoder(Quality, Window);
        try
        {
            var all = pixels.GetPixelSpan();
            var rowBytes = pixels.Width * 4;
            for (var y = 0; y <= pixels.Height; y++)
            {
                var isLast = y == pixels.Height;
                var row = isLast ? [] : all.Slice(y * pixels.RowBytes, rowBytes);
                OperationStatus status;
                do
                {
                    status = encoder.Compress(row, buffer, out var consumed, out var written, isLast);
                    if (status == OperationStatus.InvalidData)
                        throw new InvalidOperationException("The pixels could not be compressed.");
                    row = row[consumed..];
                    digest.AppendData(buffer, 0, written);
                    file.Write(buffer, 0, written);
                } while (status == OperationStatus.DestinationTooSmall || !row.IsEmpty);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        return digest.GetHashAndReset();
    }

    /// <summary>The pixels that <see cref="Write"/> wrote, or null where they do not read as pixels.</summary>
    public static KeptPixels? Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderBytes || ReadHeader(bytes) is not var (crop, softness, isOpaque))
            return null;
        var bitmap = new SKBitmap(crop.Width, crop.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        try
        {
            var pixels = bitmap.GetPixelSpan();
            if (!BrotliDecoder.TryDecompress(bytes[HeaderBytes..], pixels, out var written) || written != pixels.Length)
                return null;
            bitmap.SetImmutable();
            return new(SKImage.FromBitmap(bitmap), crop, softness, isOpaque);
        }
        finally
        {
            bitmap.Dispose();
        }
    }

    static void WriteHeader(Span<byte> header, SKRectI crop, Softness? softness, bool isOpaque)
    {
        int[] edges = [crop.Left, crop.Top, crop.Right, crop.Bottom];
        for (var i = 0; i < edges.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(header[(i * sizeof(int))..], edges[i]);
        var flags = 4 * sizeof(int);
        header[flags] = (byte)((isOpaque ? 1 : 0) | (softness != null ? 2 : 0));
        var (slope, swell, growth) = softness ?? default;
        float[] measures = [slope.X, slope.Y, swell.M11, swell.M12, swell.M21, swell.M22, growth];
        for (var i = 0; i < measures.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(header[(flags + 1 + i * sizeof(float))..], measures[i]);
    }

    static (SKRectI Crop, Softness? Softness, bool IsOpaque)? ReadHeader(ReadOnlySpan<byte> header)
    {
        Span<int> edges = stackalloc int[4];
        for (var i = 0; i < edges.Length; i++)
            edges[i] = BinaryPrimitives.ReadInt32LittleEndian(header[(i * sizeof(int))..]);
        var crop = new SKRectI(edges[0], edges[1], edges[2], edges[3]);
        if (crop.Width <= 0 || crop.Height <= 0 || (long)crop.Width * crop.Height > int.MaxValue / 4)
            return null;
        var flags = header[4 * sizeof(int)];
        Span<float> measures = stackalloc float[Measures];
        for (var i = 0; i < measures.Length; i++)
            measures[i] = BinaryPrimitives.ReadSingleLittleEndian(header[(4 * sizeof(int) + 1 + i * sizeof(float))..]);
        Softness? softness =
            (flags & 2) == 0
                ? null
                : new(
                    new(measures[0], measures[1]),
                    new(measures[2], measures[3], measures[4], measures[5], 0, 0),
                    measures[6]
                );
        return (crop, softness, (flags & 1) != 0);
    }
}
