using System.Reflection;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// A picture that can be drawn at any size. It is only a recipe: nothing is parsed or rasterised until it is first
/// seen, and then off the main thread, so a game without a window pays nothing for its art.
/// </summary>
public sealed class Sprite
{
    readonly Action<Sprite, SKCanvas, PictureStore> paint;

    /// <param name="paint">Draws the sprite, which it is given, with the store of parsed pictures.</param>
    internal Sprite(string name, Vector2 size, Action<Sprite, SKCanvas, PictureStore> paint) =>
        (Name, Size, this.paint) = (name, size, paint);

    internal Sprite(string name, Vector2 size, Action<SKCanvas> paint)
        : this(name, size, (_, canvas, _) => paint(canvas)) { }

    public string Name { get; }

    /// <summary>Its natural size in design pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>For a nine-slice sprite, the borders that keep their size while the middle stretches.</summary>
    public Margins? Borders { get; internal init; }

    /// <summary>The sizes at which it is rasterised, or about to be.</summary>
    internal List<RasterCache.Entry> Rasters { get; } = [];

    /// <summary>
    /// What decides its document, given the code and the content of this build, such as "piece 2008_dress 3". A sprite
    /// that has one is found among the stored pictures without its document being made, which can take longer than
    /// drawing it. One whose document depends on anything else, such as a player's choices, has none.
    /// </summary>
    internal string? Recipe { get; init; }

    /// <summary>The code that makes its document from its <see cref="Recipe"/>, which another build may make otherwise.</summary>
    internal Module? Maker { get; init; }

    /// <summary>Whether whatever its picture draws is centred and enlarged to fill it, rather than the picture itself.</summary>
    internal bool IsInked { get; private init; }

    /// <summary>Makes the SVG document that it is drawn from, for a sprite that is drawn from one.</summary>
    internal Func<string>? Document { get; init; }

    /// <summary>Where its parsed document is kept, once that is known; then the document need not be made again.</summary>
    internal string? StoredAs { get; set; }

    /// <summary>A sprite from an SVG document, which is asked for on another thread. Keep the sprite to reuse its pixels.</summary>
    /// <param name="recipe">See <see cref="Recipe"/>.</param>
    public static Sprite FromSvg(string name, Vector2 size, Func<string> document, string? recipe = null) =>
        new(name, size, (sprite, canvas, pictures) => PaintSvg(canvas, pictures, sprite, document, size))
        {
            Recipe = recipe,
            Maker = document.Method.Module,
            Document = document,
        };

    /// <summary>Like <see cref="FromSvg"/>, but whatever the document draws is centred and enlarged to fill the sprite.</summary>
    public static Sprite FromSvgInk(string name, Vector2 size, Func<string> document, string? recipe = null) =>
        Inked(
            name,
            size,
            recipe,
            document,
            (sprite, pictures, draw) => pictures.Draw(sprite, document, draw),
            document
        );

    /// <summary>A sprite of a view of a montage, which is asked for on another thread. It is never parsed itself.</summary>
    /// <param name="recipe">See <see cref="Recipe"/>.</param>
    public static Sprite FromMontage(string name, Vector2 size, Func<Shot> shot, string? recipe = null) =>
        new(
            name,
            size,
            (sprite, canvas, pictures) => pictures.Compose(sprite, shot, picture => PaintScaled(canvas, picture, size))
        )
        {
            Recipe = recipe,
            Maker = shot.Method.Module,
        };

    /// <summary>Like <see cref="FromMontage"/>, but whatever the montage shows is centred and enlarged to fill the sprite.</summary>
    public static Sprite FromMontageInk(string name, Vector2 size, Func<Shot> shot, string? recipe = null) =>
        Inked(name, size, recipe, shot, (sprite, pictures, draw) => pictures.Compose(sprite, shot, draw));

    /// <param name="maker">Makes what the sprite is drawn from.</param>
    /// <param name="source">Draws the sprite's whole picture, which it is given, with the store of parsed pictures.</param>
    /// <param name="document">See <see cref="Document"/>.</param>
    static Sprite Inked(
        string name,
        Vector2 size,
        string? recipe,
        Delegate maker,
        Action<Sprite, PictureStore, Action<SKPicture>> source,
        Func<string>? document = null
    )
    {
        // The ink is the same at every size, and measuring it draws the whole picture once more.
        StrongBox<Rect>? ink = null;
        return new(
            name,
            size,
            (sprite, canvas, pictures) => source(sprite, pictures, picture => PaintInk(canvas, picture, size, ref ink))
        )
        {
            Recipe = recipe,
            Maker = maker.Method.Module,
            IsInked = true,
            Document = document,
        };
    }

    /// <summary>Rasterises the sprite here and now, at a width in pixels.</summary>
    public Bitmap ToBitmap(int width)
    {
        var scale = width / Size.X;
        using var surface = SKSurface.Create(new SKImageInfo(width, (int)MathF.Round(Size.Y * scale)));
        surface.Canvas.Scale(scale);
        Paint(surface.Canvas, PictureStore.None);
        return new(surface.Snapshot());
    }

    /// <summary>Roughly the box around all that it draws, measured from its top left corner. Any thread may ask.</summary>
    /// <param name="pictures">Where the pictures that it is drawn from are found; by default, each is parsed.</param>
    public Rect MeasureInk(PictureStore? pictures = null)
    {
        const float Coarseness = 1 / 3f;
        var (image, ink, _, _) = Raster.Of(this, Coarseness, pictures ?? PictureStore.None);
        image?.Dispose();
        return new(new(ink.Left, ink.Top), new(ink.Right, ink.Bottom));
    }

    public override string ToString() => Name;

    internal static void PaintSvg(
        SKCanvas canvas,
        PictureStore pictures,
        Sprite sprite,
        Func<string> document,
        Vector2 size
    ) => pictures.Draw(sprite, document, picture => PaintScaled(canvas, picture, size));

    static void PaintScaled(SKCanvas canvas, SKPicture picture, Vector2 size)
    {
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    internal void Paint(SKCanvas canvas, PictureStore pictures) => paint(this, canvas, pictures);

    static Rect InkOf(SKPicture picture) =>
        new Sprite(
            "",
            new(picture.CullRect.Width, picture.CullRect.Height),
            it => it.DrawPicture(picture)
        ).MeasureInk();

    static void PaintInk(SKCanvas canvas, SKPicture picture, Vector2 size, ref StrongBox<Rect>? measured)
    {
        const float Filled = 0.96f;
        // Two sizes may be made at once, and then both measure: the same box, whichever is kept.
        var ink = (measured ??= new(InkOf(picture))).Value;
        var room = size / Vector2.Max(ink.Size, Vector2.One);
        canvas.Translate(size.X / 2, size.Y / 2);
        canvas.Scale(Math.Min(room.X, room.Y) * Filled);
        canvas.DrawPicture(picture, -ink.Center.X, -ink.Center.Y);
    }
}
