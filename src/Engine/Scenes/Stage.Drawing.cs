using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>A graphic as a frame would draw it now: at which alpha, and within which clipping node.</summary>
public readonly record struct DrawnGraphic(Graphic Graphic, float Alpha, Node? Clip);

/// <summary>What the stage would draw, for whoever checks a screen's looks.</summary>
partial class Stage
{
    /// <summary>Pixels at most this transparent count as letting nothing through.</summary>
    const byte OpaqueFrom = 250;

    /// <summary>The graphics that a frame would draw now, from back to front.</summary>
    public List<DrawnGraphic> Drawing()
    {
        Root.LayOut();
        var list = new DrawList();
        list.Collect(Root, SortingLayers);
        var drawn = new List<DrawnGraphic>();
        foreach (var (node, state) in list.Items)
        {
            if (node is Graphic graphic)
                drawn.Add(new(graphic, state.Alpha * graphic.Color.A, state.Clip.Innermost));
        }
        return drawn;
    }

    /// <summary>
    /// Whether the graphic, as drawn, hides what lies behind it at a world point: a box everywhere inside it, a picture
    /// where its pixels that are at hand are opaque. Anything else, and a picture with no pixels made yet, hides nothing.
    /// </summary>
    public static bool HidesBehind(DrawnGraphic drawn, Vector2 world)
    {
        var graphic = drawn.Graphic;
        if (drawn.Alpha < 0.99f || graphic.Additive || !graphic.Contains(world))
            return false;
        // Every clip above it, not the innermost alone: a round mask in a scrolled list hides nothing outside the list.
        if (!new ClipChain(drawn.Clip).Contains(world))
            return false;
        return graphic switch
        {
            Box => true,
            Image { Sprite: { } sprite } image => IsOpaqueAt(image, sprite, world),
            _ => false,
        };
    }

    static bool IsOpaqueAt(Image image, Sprite sprite, Vector2 world)
    {
        if (
            sprite.Rasters.Select(entry => entry.Raster).LastOrDefault(raster => raster?.Image != null)
            is not { } raster
        )
            return false;
        var local = image.ToLocal(world);
        // A picture stretched by its borders spans its whole rectangle; another keeps its shape within it.
        var area = sprite.Borders != null ? image.Area : image.Fitted(sprite);
        var (at, size) = (new Vector2(local.X - area.Left, -local.Y - area.Top), new Vector2(area.Width, area.Height));
        if (at.X < 0 || at.Y < 0 || at.X > size.X || at.Y > size.Y)
            return false;
        var spot = sprite.Borders is { } borders ? Unsliced(at, size, sprite, borders) : at / size * sprite.Size;
        var point = spot - new Vector2(raster.Bounds.Left, raster.Bounds.Top);
        var (x, y) = ((int)(point.X * raster.Scale), (int)(point.Y * raster.Scale));
        var pixels = raster.Image!;
        if (x < 0 || y < 0 || x >= pixels.Width || y >= pixels.Height)
            return false;
        using var one = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        return pixels.ReadPixels(one.Info, one.GetPixels(), one.RowBytes, x, y)
            && one.GetPixel(0, 0).Alpha >= OpaqueFrom;
    }

    /// <summary>
    /// Where in its sprite a spot of a picture stretched by its borders comes from: the borders are drawn at one size,
    /// as a pill's round ends, and the middle stretches between them.
    /// </summary>
    static Vector2 Unsliced(Vector2 at, Vector2 size, Sprite sprite, Margins borders)
    {
        var zoom = Painter.BordersZoom(sprite, borders, size.Y);
        return new(
            Across(at.X, size.X, sprite.Size.X, borders.Left, borders.Right, zoom),
            Across(at.Y, size.Y, sprite.Size.Y, borders.Top, borders.Bottom, zoom)
        );
    }

    /// <summary>Where along one side of the sprite a spot so far along the drawn picture comes from.</summary>
    static float Across(float at, float length, float whole, float start, float end, float zoom)
    {
        var middle = length - (start + end) * zoom;
        if (middle <= 0)
            return at / length * whole;
        if (at < start * zoom)
            return at / zoom;
        if (at > length - end * zoom)
            return whole - (length - at) / zoom;
        return start + (at - start * zoom) / middle * (whole - start - end);
    }
}
