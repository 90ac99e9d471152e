/*
 * Lets Skia draw into an SDL surface in ordinary memory, then copies that to the window's own
 * surface. Begin makes the picture anew whenever the size differs, and tells the caller whether
 * the last frame is still in it. Present follows Begin, and copies either the whole picture or the
 * changed areas.
 */
using SkiaSharp;

namespace LunarCouturier.Desktop;

/// <summary>Draws on the processor and copies the picture to the window. Slower, but it works everywhere.</summary>
sealed unsafe class RasterScreen(SDL_Window* window) : IScreen
{
    /// <summary>
    /// Kept between frames, so that presenting areas does not need a new list each time.
    /// </summary>
    readonly List<SDL_Rect> shown = [];
    SDL_Surface* picture;
    SKSurface? surface;

    public string Name => "software raster";

    /// <summary>The picture is the processor's own, and holds every frame until the next.</summary>
    public SKCanvas Begin(SKSizeI size, bool keepsFrame, out bool holdsLastFrame)
    {
        // In the first frame the surface is null, and the test stops before it reads the picture,
        // which is null too.
        holdsLastFrame = surface != null && size == new SKSizeI(picture->w, picture->h);
        if (!holdsLastFrame)
        {
            Dispose();
            picture = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            // XRGB8888 names the bits of a 32-bit number; in little-endian memory its bytes lie as
            // B, G, R, X, which is the order of Bgra8888. So Skia can draw straight into SDL's
            // pixels.
            var format = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888);
            surface = SKSurface.Create(format, picture->pixels, picture->pitch);
        }
        return surface!.Canvas;
    }

    public void Present(IReadOnlyList<SKRect>? areas)
    {
        var target = SDL_GetWindowSurface(window);
        // The window may have changed its size since Begin. Its surface then does not match the
        // areas, so the whole picture is copied.
        if (areas == null || target == null || target->w != picture->w || target->h != picture->h)
        {
            SDL_BlitSurface(picture, null, target, null);
            SDL_UpdateWindowSurface(window);
            return;
        }
        shown.Clear();
        foreach (var area in areas)
        {
            var pixels = Pixels(area);
            SDL_BlitSurface(picture, &pixels, target, &pixels);
            shown.Add(pixels);
        }
        fixed (SDL_Rect* rects = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(shown))
            SDL_UpdateWindowSurfaceRects(window, rects, shown.Count);
    }

    static SDL_Rect Pixels(SKRect area)
    {
        var whole = SKRectI.Ceiling(area);
        return new()
        {
            x = whole.Left,
            y = whole.Top,
            w = whole.Width,
            h = whole.Height,
        };
    }

    public void Dispose()
    {
        // The Skia surface draws in the picture's memory, so it has to go first.
        surface?.Dispose();
        SDL_DestroySurface(picture);
    }
}
