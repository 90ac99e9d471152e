using SkiaSharp;

namespace LunarCouturier.Tests;

public class FontFileTests
{
    [Theory] // A face read from its file is the very face that the font manager maps, and paints the same pixels.
    [InlineData("Noto Sans CJK SC", "月光下的裁缝")]
    [InlineData("Noto Sans CJK JP", "骨です")]
    [InlineData("Noto Sans CJK KR", "달빛 드레스")]
    public void A_large_font_read_from_its_file_paints_as_the_mapped_one(string family, string text)
    {
        using var mapped = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
        using var read = FontFile.Read(family);

        Assert.NotNull(read);
        Assert.Equal((mapped.FamilyName, mapped.FontStyle.Weight), (read.FamilyName, read.FontStyle.Weight));
        Assert.Equal(Painted(mapped, text), Painted(read, text));
    }

    [Theory] // Small files stay as the font manager opens them, and so does a face that it thickens into a bold.
    [InlineData("Quicksand")]
    [InlineData("Noto Sans Math")]
    [InlineData("No Such Family")]
    public void A_small_thickened_or_missing_font_is_left_to_the_font_manager(string family) =>
        Assert.Null(FontFile.Read(family));

    static byte[] Painted(SKTypeface typeface, string text)
    {
        using var bitmap = new SKBitmap(400, 80);
        using var canvas = new SKCanvas(bitmap);
        using var font = new SKFont(typeface, 40) { Subpixel = true, Hinting = SKFontHinting.None };
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.Clear(SKColors.Black);
        canvas.DrawText(text, 10, 56, SKTextAlign.Left, font, paint);
        var pixels = bitmap.Bytes;
        Assert.Contains(pixels, value => value is not (0 or 255));
        return pixels;
    }
}
