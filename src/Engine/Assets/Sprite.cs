using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace LunarCouturier.Engine;

/// <summary>
/// A picture that can be drawn at any size. It is only a recipe: nothing is parsed or rasterised until it is first
/// seen, and then off the main thread, so a game without a window pays nothing for its art.
/// </summary>
public sealed class Sprite
{
    /// <summary>A document of this many characters or more is parsed into tens of megabytes of objects.</summary>
    const int LargeDocument = 1 << 18;

    /// <summary>
    /// Large documents are parsed one at a time. A garment's layers come in a crowd, and when every worker parses one at
    /// once, their objects together set the process's peak; the small pictures beside them go on meanwhile.
    /// </summary>
    static readonly SemaphoreSlim LargeParses = new(1);

    readonly Action<SKCanvas> paint;

    internal Sprite(string name, Vector2 size, Action<SKCanvas> paint) =>
        (Name, Size, this.paint) = (name, size, paint);

    public string Name { get; }

    /// <summary>Its natural size in design pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>For a nine-slice sprite, the borders that keep their size while the middle stretches.</summary>
    public Margins? Borders { get; internal init; }

    /// <summary>The sizes at which it is rasterised, or about to be.</summary>
    internal List<RasterCache.Entry> Rasters { get; } = [];

    /// <summary>A sprite from an SVG document, which is asked for on another thread. Keep the sprite to reuse its pixels.</summary>
    public static Sprite FromSvg(string name, Vector2 size, Func<string> document) =>
        new(name, size, canvas => PaintSvg(canvas, document(), size));

    /// <summary>Like <see cref="FromSvg"/>, but whatever the document draws is centred and enlarged to fill the sprite.</summary>
    public static Sprite FromSvgInk(string name, Vector2 size, Func<string> document)
    {
        // The ink is the same at every size, and measuring it draws the whole document once more.
        StrongBox<Rect>? ink = null;
        return new(name, size, canvas => PaintInk(canvas, document(), size, ref ink));
    }

    /// <summary>Rasterises the sprite here and now, at a width in pixels.</summary>
    public Bitmap ToBitmap(int width)
    {
        var scale = width / Size.X;
        using var surface = SKSurface.Create(new SKImageInfo(width, (int)MathF.Round(Size.Y * scale)));
        surface.Canvas.Scale(scale);
        Paint(surface.Canvas);
        return new(surface.Snapshot());
    }

    /// <summary>Roughly the box around all that it draws, measured from its top left corner. Any thread may ask.</summary>
    public Rect MeasureInk()
    {
        const float Coarseness = 1 / 3f;
        var (image, ink, _) = Raster.Of(this, Coarseness);
        image?.Dispose();
        return new(new(ink.Left, ink.Top), new(ink.Right, ink.Bottom));
    }

    public override string ToString() => Name;

    internal static void PaintSvg(SKCanvas canvas, string document, Vector2 size)
    {
        using var svg = new SKSvg();
        var picture = Parse(svg, document);
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    internal void Paint(SKCanvas canvas) => paint(canvas);

    static Rect InkOf(SKPicture picture) =>
        new Sprite(
            "",
            new(picture.CullRect.Width, picture.CullRect.Height),
            it => it.DrawPicture(picture)
        ).MeasureInk();

    static SKPicture Parse(SKSvg svg, string document)
    {
        var isLarge = document.Length >= LargeDocument;
        if (isLarge)
            LargeParses.Wait();
        try
        {
            return svg.FromSvg(document) ?? throw new FormatException("It is not an SVG picture.");
        }
        finally
        {
            if (isLarge)
                LargeParses.Release();
        }
    }

    static void PaintInk(SKCanvas canvas, string document, Vector2 size, ref StrongBox<Rect>? measured)
    {
        const float Filled = 0.96f;
        using var svg = new SKSvg();
        var picture = Parse(svg, document);
        // Two sizes may be made at once, and then both measure: the same box, whichever is kept.
        var ink = (measured ??= new(InkOf(picture))).Value;
        var room = size / Vector2.Max(ink.Size, Vector2.One);
        canvas.Translate(size.X / 2, size.Y / 2);
        canvas.Scale(Math.Min(room.X, room.Y) * Filled);
        canvas.DrawPicture(picture, -ink.Center.X, -ink.Center.Y);
    }
}
