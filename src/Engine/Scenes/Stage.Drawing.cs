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
        var area = image.Fitted(sprite);
        var (u, v) = ((local.X - area.Left) / area.Width, (-local.Y - area.Top) / area.Height);
        if (u is < 0 or > 1 || v is < 0 or > 1)
            return false;
        // A picture stretched by its borders keeps its middle's pixels in the middle of the sprite.
        if (sprite.Borders != null)
            (u, v) = (0.5f, 0.5f);
        var point = new Vector2(u * sprite.Size.X - raster.Bounds.Left, v * sprite.Size.Y - raster.Bounds.Top);
        var (x, y) = ((int)(point.X * raster.Scale), (int)(point.Y * raster.Scale));
        var pixels = raster.Image!;
        if (x < 0 || y < 0 || x >= pixels.Width || y >= pixels.Height)
            return false;
        using var one = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        return pixels.ReadPixels(one.Info, one.GetPixels(), one.RowBytes, x, y)
            && one.GetPixel(0, 0).Alpha >= OpaqueFrom;
    }
}
