/*
 * Holds a colour as four floats and converts it from hex text or bytes, and to Skia's 8-bit
 * colour, with blending and tinting done through Vector4. Channels are clamped only on the way to
 * Skia, so results in between may leave 0 to 1.
 */
using System.Globalization;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits])
            return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // Six digits lack alpha, so they move up a byte and become opaque: "#ff8000" goes from
        // 0x00FF8000 to 0xFF8000FF.
        if (digits.Length == 6)
            bits = (bits << 8) | 0xFF;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Alpha blends separately from the colour, so halfway from White to Clear is half-transparent
    /// grey, not white; t is not clamped.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => FromVector(Vector4.Lerp(from.Vector, to.Vector, t));

    public static Color operator *(Color a, Color b) => FromVector(a.Vector * b.Vector);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    internal Vector4 Vector => new(R, G, B, A);

    internal SKColor Skia => (SKColor)new SKColorF(R, G, B, A).Clamp();

    internal static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);
}
