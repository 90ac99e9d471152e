using SkiaSharp;

namespace LunarCouturier.Workshop;

/// <summary>Lays a section's pictures side by side with their names, a page at a time.</summary>
static class ContactSheets
{
    const int Columns = 5;
    const int Rows = 2;
    const int CellWidth = 360;
    const int CellHeight = 640;
    const int CaptionHeight = 28;

    /// <summary>Writes "panels-1.png" and so on from the pictures taken since a time, and returns how many those are.</summary>
    public static int Make(string folder, string section, DateTime since)
    {
        var pictures = Directory
            .CreateDirectory(Path.Combine(folder, section))
            .GetFiles("*.png")
            .Where(file => file.LastWriteTimeUtc >= since.AddSeconds(-1))
            .OrderBy(file => file.Name)
            .ToArray();
        Parallel.ForEach(
            pictures.Chunk(Columns * Rows).Index(),
            page => Draw(page.Item, Path.Combine(folder, $"{section}-{page.Index + 1}.png"))
        );
        return pictures.Length;
    }

    static void Draw(FileInfo[] pictures, string path)
    {
        var (columns, rows) = (Math.Min(pictures.Length, Columns), (pictures.Length + Columns - 1) / Columns);
        using var surface = SKSurface.Create(new SKImageInfo(columns * CellWidth, rows * (CellHeight + CaptionHeight)));
        using var font = new SKFont(SKTypeface.FromFamilyName("Quicksand", SKFontStyle.Bold), 18);
        using var ink = new SKPaint { Color = SKColors.White };
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, file) in pictures.Index())
        {
            var cell = SKRect.Create(
                index % Columns * CellWidth,
                index / Columns * (CellHeight + CaptionHeight),
                CellWidth - 4,
                CellHeight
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
