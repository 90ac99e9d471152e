using System.Diagnostics;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// What a graphic draws with. The canvas is already in the graphic's space, with y growing downward, and the paints
/// already carry its colour and everything that it inherits.
/// </summary>
sealed class Painter(RasterCache rasters)
{
    /// <summary>One of the copies of <see cref="DrawCopies"/>: where the area's origin goes, its turn in radians clockwise, its scale and colour.</summary>
    public readonly record struct Copy(Vector2 Place, float Turn, float Scale, Color Tint);

    const int MostFilters = 512;

    /// <summary>A picture with up to this many times the pixels needed is smoothed without mipmaps.</summary>
    const float MostShrunkSmoothly = 2.05f;

    /// <summary>A node may swell this much, as pop-ups do, before it is worth a sharper picture.</summary>
    const float Swell = 1.3f;

    /// <summary>A node that rests smaller than this is worth pictures of its own size.</summary>
    const float RestsSmall = 0.5f;

    /// <summary>Nodes smaller than this wait to pop in, and are drawn from the view's pictures.</summary>
    const float SmallestRest = 1 / 16f;

    static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    readonly SKPaint picturePaint = new();
    readonly SKPaint inkPaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    readonly Dictionary<(SKColor Tint, bool Grey, byte Highlight), SKColorFilter> filters = [];
    readonly SKPaint copiesPaint = new() { Color = SKColors.White };
    readonly Dictionary<int, (SKRect[] Sources, SKRotationScaleMatrix[] Transforms, SKColor[] Colors)> copyArrays = [];
    List<SpriteDrawing>? drawings;
    readonly List<SKImage> readBack = [];

    /// <summary>The graphics card's context of the canvas, where it has one.</summary>
    GRContext? gpu;
    Inherited state;
    Color color;
    SKBlendMode blend;
    bool isResting;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Device pixels for each unit of the graphic's space, right now.</summary>
    public float Density { get; private set; }

    /// <summary>The density worth rasterising for. It holds still while a node pops in, pulses or shrinks away.</summary>
    public float SteadyDensity { get; private set; }

    /// <summary>How long before the end of the last frame the moment being drawn lies, in seconds.</summary>
    public float Lag { get; private set; }

    /// <summary>The paint for rasterised pictures.</summary>
    public SKPaint Picture => picturePaint;

    public RasterCache Rasters => rasters;

    /// <summary>How long this painter has spent moving pictures to the graphics card, in all.</summary>
    public TimeSpan Uploading { get; private set; }

    /// <summary>The pixels that the last <see cref="Draw"/> drew, if it drew any.</summary>
    public Raster? Drawn { get; private set; }

    /// <summary>Whether this is a window's drawing, which shows what twinkles as it was when the stage's beat began.</summary>
    public bool IsOnTheBeat { get; private set; }

    /// <param name="drawings">Where a recorded capture keeps the sprites that it draws from their documents.</param>
    public void Begin(SKCanvas canvas, float lag, bool onTheBeat, List<SpriteDrawing>? drawings = null)
    {
        (Canvas, Lag, IsOnTheBeat, this.drawings) = (canvas, lag, onTheBeat, drawings);
        // Asked once a frame rather than for every picture drawn: the library looks the context's wrapper up each time.
        gpu = canvas.Context as GRContext;
        End();
    }

    /// <summary>
    /// Lets go of the copies read back for a recording, which holds on to what it drew: a capture's painter draws once,
    /// and would otherwise keep a whole screen of copies until the collector finds it.
    /// </summary>
    public void End()
    {
        readBack.ForEach(image => image.Dispose());
        readBack.Clear();
    }

    public void Prepare(Graphic graphic, in Inherited inherited, float viewScale, float nodeScale)
    {
        state = inherited;
        blend = graphic.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        Density = viewScale * nodeScale;
        SteadyDensity = graphic.SteadyDensity = SteadyDensityOf(graphic, viewScale, nodeScale);
        (isResting, graphic.PaintedDensity) = (graphic.PaintedDensity == Density, Density);
        Tint(graphic.Color);
    }

    /// <summary>
    /// The density worth rasterising for, for a node at some scale in a view at some scale. Below a scale of one it is the
    /// view's own, so that a node popping in from nothing, pulsing or shrinking away is drawn from the pictures it has
    /// rather than from new ones at each size it passes through.
    /// </summary>
    public static float SteadyDensityOf(float viewScale, float nodeScale) =>
        viewScale * (nodeScale <= Swell ? 1 : float.Exp2(MathF.Ceiling(float.Log2(nodeScale / Swell))));

    /// <summary>
    /// The density worth rasterising a graphic's pictures for. One that rests smaller than half its size is drawn from
    /// pictures made for the octave that it rests in: pictures made for the view would be shrunk with mipmaps, which the
    /// graphics library makes on the game's thread for every new texture, in the frame that first draws it so. Once it
    /// moves, it keeps them while it stays as small as that, and goes back to the view's pictures if it grows larger.
    /// </summary>
    static float SteadyDensityOf(Graphic graphic, float viewScale, float nodeScale)
    {
        if (nodeScale >= RestsSmall || !graphic.MayRestSmall)
            return SteadyDensityOf(viewScale, nodeScale);
        var density = viewScale * nodeScale;
        if (graphic.PaintedDensity == density && nodeScale >= SmallestRest)
            return viewScale * float.Exp2(MathF.Ceiling(float.Log2(nodeScale)));
        var kept = graphic.SteadyDensity;
        return kept > 0 && density <= kept ? kept : SteadyDensityOf(viewScale, nodeScale);
    }

    /// <summary>Sets the colour of whatever is drawn next.</summary>
    public void Tint(Color tint)
    {
        color = (tint * state.Light).WithAlpha(tint.A * state.Alpha);
        picturePaint.Color = SKColors.White.WithAlpha(color.Skia.Alpha);
        picturePaint.ColorFilter = Filter(color);
        picturePaint.BlendMode = blend;
    }

    /// <summary>The paint for shapes: a fill, or a stroke of some width.</summary>
    public SKPaint Ink(float strokeWidth = 0)
    {
        inkPaint.Color = color.Skia;
        inkPaint.ColorFilter = Filter(Color.White);
        inkPaint.BlendMode = blend;
        inkPaint.IsStroke = strokeWidth > 0;
        inkPaint.StrokeWidth = strokeWidth;
        return inkPaint;
    }

    /// <summary>
    /// How to sample a picture that has some pixels for each unit of the graphic's space, made for some pixels for each
    /// unit. Smoothing averages the four pixels nearest each point, which at half the size is every one of them; only a
    /// picture that rests shrunk further needs mipmaps. One that is on its way, popping in or shrinking away, or that
    /// stands in for a smaller one still being made, is smoothed: it is gone in a few frames, its mipmaps would be made
    /// for nothing, and which of its frames happened to be drawn would decide what the driver compiles.
    /// </summary>
    public SKSamplingOptions Sampling(float pixelsPerUnit, float madeFor) =>
        isResting && pixelsPerUnit <= madeFor * RasterCache.LargestStep && pixelsPerUnit > Density * MostShrunkSmoothly
            ? Shrunk
            : Smooth;

    /// <returns>Where the picture's pixels went, which may be less than the area.</returns>
    public SKRect Draw(Sprite sprite, SKRect area, float oversampling = 1)
    {
        var stretch = new Vector2(area.Width, area.Height) / sprite.Size;
        var zoom = Math.Max(stretch.X, stretch.Y);
        Drawn = null;
        if (rasters.DrawsVectors && IsLarge(area))
        {
            DrawVectors(sprite, area);
            return area;
        }
        if (zoom <= 0 || rasters.Get(sprite, SteadyDensity * zoom * oversampling) is not { Image: { } image } raster)
            return SKRect.Empty;
        var ink = raster.Bounds;
        var place = SKRect.Create(
            area.Left + ink.Left * stretch.X,
            area.Top + ink.Top * stretch.Y,
            ink.Width * stretch.X,
            ink.Height * stretch.Y
        );
        var sampling = Sampling(raster.Scale / zoom, SteadyDensity * oversampling);
        Canvas.DrawImage(Pixels(sprite, raster, sampling), place, sampling, picturePaint);
        Drawn = raster;
        return place;
    }

    /// <summary>
    /// The pixels of a raster as this canvas draws them. A window's canvas on a graphics card draws from a texture that
    /// takes their place, so that a picture drawn is not held both in memory and by the driver. A capture's recording,
    /// which is played in memory, draws a copy read back from one.
    /// </summary>
    SKImage Pixels(Sprite sprite, Raster raster, SKSamplingOptions sampling) =>
        Uploaded(raster.Image!, sampling) is { } texture
            ? RasterCache.Uploaded(sprite, raster, texture).Image!
            : Readable(raster.Image!);

    /// <summary>As for a raster's, the pixels of an image that is drawn again and again, which may move to a texture.</summary>
    public SKImage Pixels(ref SKImage image, SKSamplingOptions sampling)
    {
        if (Uploaded(image, sampling) is not { } texture)
            return Readable(image);
        image.Dispose();
        return image = texture;
    }

    /// <summary>
    /// A texture made of pixels in memory, on a graphics card's canvas. Pixels drawn with mipmaps stay where they are:
    /// the library makes those textures itself, and a texture with mipmaps would meet the driver in other states
    /// whenever it is drawn without.
    /// </summary>
    SKImage? Uploaded(SKImage image, SKSamplingOptions sampling)
    {
        if (gpu == null || image.IsTextureBacked || sampling.Mipmap != SKMipmapMode.None)
            return null;
        var started = Stopwatch.GetTimestamp();
        var texture = image.ToTextureImage(gpu, mipmapped: false, budgeted: false);
        Uploading += Stopwatch.GetElapsedTime(started);
        return texture;
    }

    SKImage Readable(SKImage image)
    {
        if (drawings == null || !image.IsTextureBacked)
            return image;
        using var bitmap = new SKBitmap(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (!image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes))
            return image;
        bitmap.SetImmutable();
        var copy = SKImage.FromBitmap(bitmap);
        readBack.Add(copy);
        return copy;
    }

    /// <summary>Whether an area covers enough pixels that its own pixels would weigh on the memory.</summary>
    bool IsLarge(SKRect area) => area.Width * area.Height * Density * Density >= RasterCache.LargePixels;

    /// <summary>Records the sprite's document to be played back at the capture's size; a rehearsal needs nothing for it.</summary>
    void DrawVectors(Sprite sprite, SKRect area)
    {
        if (drawings == null || area.Width <= 0 || area.Height <= 0)
            return;
        var drawing = new SpriteDrawing(sprite, area, picturePaint, rasters.Pictures);
        drawings.Add(drawing);
        Canvas.DrawDrawable(drawing, 0, 0);
    }

    /// <summary>
    /// Draws a sprite many times over in one call, as particles are: each copy of the area is scaled, turned and moved as
    /// its <see cref="Copy"/> says, and tinted by its colour along with the graphic's alpha.
    /// </summary>
    public void DrawCopies(Sprite sprite, SKRect area, ReadOnlySpan<Copy> copies)
    {
        var zoom = Math.Max(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
        if (copies.IsEmpty || zoom <= 0 || rasters.Get(sprite, SteadyDensity * zoom) is not { Image: { } image } raster)
            return;
        // The one filter of a greyed or highlighted graphic does not fit a call in which each copy has its own colour.
        if (state.Grey || state.Highlight > 0)
        {
            foreach (var copy in copies)
                DrawCopy(sprite, area, copy);
            return;
        }

        // The call takes whole arrays. They are kept for each power of two, and the places past the last copy are drawn as
        // nothing, so that a frame allocates nothing.
        var room = (int)BitOperations.RoundUpToPowerOf2((uint)copies.Length);
        if (!copyArrays.TryGetValue(room, out var arrays))
            copyArrays[room] = arrays = (new SKRect[room], new SKRotationScaleMatrix[room], new SKColor[room]);
        var (sources, transforms, colors) = arrays;
        var ink = raster.Bounds;
        var (left, top) = (area.Left + ink.Left * zoom, area.Top + ink.Top * zoom);
        var pixel = ink.Width * zoom / image.Width;
        for (var i = 0; i < room; i++)
        {
            if (i >= copies.Length)
            {
                (sources[i], transforms[i], colors[i]) = (default, default, default);
                continue;
            }
            var copy = copies[i];
            var (sin, cos) = MathF.SinCos(copy.Turn);
            sources[i] = SKRect.Create(image.Width, image.Height);
            transforms[i] = new(
                copy.Scale * pixel * cos,
                copy.Scale * pixel * sin,
                copy.Place.X + copy.Scale * (cos * left - sin * top),
                copy.Place.Y + copy.Scale * (sin * left + cos * top)
            );
            colors[i] = copy.Tint.WithAlpha(copy.Tint.A * state.Alpha).Skia;
        }
        copiesPaint.BlendMode = blend;
        var sampling = Sampling(raster.Scale / zoom, SteadyDensity);
        Canvas.DrawAtlas(
            Pixels(sprite, raster, sampling),
            sources,
            transforms,
            colors,
            SKBlendMode.Modulate,
            sampling,
            copiesPaint
        );
    }

    void DrawCopy(Sprite sprite, SKRect area, in Copy copy)
    {
        Tint(copy.Tint);
        Canvas.Save();
        Canvas.Translate(copy.Place.X, copy.Place.Y);
        Canvas.RotateRadians(copy.Turn);
        Canvas.Scale(copy.Scale);
        Draw(sprite, area);
        Canvas.Restore();
    }

    /// <summary>
    /// How large a sliced picture's borders are drawn, for each unit of the sprite: a strip's ends grow with its height,
    /// and another's borders keep their size unless the picture is too low for them.
    /// </summary>
    internal static float BordersZoom(Sprite sprite, Margins borders, float height) =>
        borders.Total.Y == 0 ? height / sprite.Size.Y : Math.Min(1, height / borders.Total.Y);

    /// <summary>Keeps the borders and stretches the middle. A sprite with side borders only is scaled to the height.</summary>
    public void DrawSliced(Sprite sprite, Margins borders, SKRect area)
    {
        var zoom = BordersZoom(sprite, borders, area.Height);
        if (zoom <= 0 || rasters.Get(sprite, SteadyDensity * zoom) is not { Image: { } image } raster)
            return;

        var middle = SKRectI.Round(
            new(
                borders.Left * raster.Scale,
                borders.Top * raster.Scale,
                image.Width - borders.Right * raster.Scale,
                image.Height - borders.Bottom * raster.Scale
            )
        );
        var unit = zoom / raster.Scale;
        Canvas.Save();
        Canvas.Scale(unit);
        var place = new SKRect(area.Left / unit, area.Top / unit, area.Right / unit, area.Bottom / unit);
        Canvas.DrawImageNinePatch(Pixels(sprite, raster, Smooth), middle, place, SKFilterMode.Linear, picturePaint);
        Canvas.Restore();
    }

    SKColorFilter? Filter(Color tint)
    {
        var key = (
            Tint: tint.WithAlpha(1).Skia,
            state.Grey,
            Highlight: (byte)(Math.Clamp(state.Highlight, 0, 1) * 255)
        );
        if (key.Tint == SKColors.White && !key.Grey && key.Highlight == 0)
            return null;
        if (filters.TryGetValue(key, out var filter))
            return filter;
        if (filters.Count >= MostFilters)
            filters.Clear();
        return filters[key] = NewFilter(new(tint.R, tint.G, tint.B), key.Grey, key.Highlight / 255f);
    }

    static SKColorFilter NewFilter(Vector3 tint, bool grey, float highlight)
    {
        tint *= 1 - highlight;
        var (r, g, b) = grey ? (Luminance, Luminance, Luminance) : (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        float[] Row(Vector3 mix) => [mix.X * tint.X, mix.Y * tint.Y, mix.Z * tint.Z, 0, highlight];
        return SKColorFilter.CreateColorMatrix((float[])[.. Row(r), .. Row(g), .. Row(b), 0, 0, 0, 1, 0]);
    }
}
