/*
 * Gathers a section's recent screenshots into captioned pages, so that they can be looked over
 * together. Make picks the files, sets a cell size from the first of them and splits them into
 * pages, and Draw renders and writes each page. The sheets go beside the section's folder, not
 * into it, so a later run does not take them for pictures.
 */
using SkiaSharp;

namespace LunarCouturier.Workshop;

/// <summary>Lays a section's pictures side by side with their names, a page at a time.</summary>
static class ContactSheets
{
    const int PageWidth = 1950;
    const int PageHeight = 1300;
    const int WidestCell = 360;
    const int CaptionHeight = 28;

    /// <summary>Writes "panels-1.png" and so on from the pictures taken since a time, and returns how many those are.</summary>
    public static int Make(string folder, string section, DateTime since)
    {
        // CreateDirectory also accepts a folder that exists, so a section without pictures gives 0
        // and not an exception. The second of slack keeps files stamped just before the given
        // time.
        var pictures = Directory
            .CreateDirectory(Path.Combine(folder, section))
            .GetFiles("*.png")
            .Where(file => file.LastWriteTimeUtc >= since.AddSeconds(-1))
            .OrderBy(file => file.Name)
            .ToArray();
        // Small pictures are not blown up: a page takes more of them.
        var width = Math.Min(
            pictures is [var first, ..] ? SKBitmap.DecodeBounds(first.FullName).Width : WidestCell,
            WidestCell
        );
        var size = new SKSizeI(width, width * 16 / 9);
        // A cell of 360 by 640 gives 5 columns and 2 rows, so 10 pictures a page; captions come on
        // top of PageHeight. Pages can be drawn in parallel because each Draw has its own surface,
        // font and paint.
        Parallel.ForEach(
            pictures.Chunk(PageWidth / size.Width * (PageHeight / size.Height)).Index(),
            page => Draw(page.Item, size, Path.Combine(folder, $"{section}-{page.Index + 1}.png"))
        );
        return pictures.Length;
    }

    static void Draw(FileInfo[] pictures, SKSizeI size, string path)
    {
        var columns = Math.Min(pictures.Length, PageWidth / size.Width);
        // Rounds up: 7 pictures in 5 columns need 2 rows. The pictures must not be empty, or this
        // divides by zero; Chunk yields no empty page.
        var rows = (pictures.Length + columns - 1) / columns;
        using var surface = SKSurface.Create(
            new SKImageInfo(columns * size.Width, rows * (size.Height + CaptionHeight))
        );
        using var font = new SKFont(SKTypeface.FromFamilyName("Quicksand", SKFontStyle.Bold), 18);
        using var ink = new SKPaint { Color = SKColors.White };
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, file) in pictures.Index())
        {
            var cell = SKRect.Create(
                index % columns * size.Width,
                index / columns * (size.Height + CaptionHeight),
                size.Width - 4,
                size.Height
            );
            using var picture = SKImage.FromEncodedData(file.FullName);
            surface.Canvas.DrawImage(
                picture,
                cell.AspectFit(picture.Info.Size),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            surface.Canvas.DrawText(
                Path.GetFileNameWithoutExtension(file.Name),
                cell.MidX,
                cell.Bottom + 20,
                SKTextAlign.Center,
                font,
                ink
            );
        }
        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }
}
