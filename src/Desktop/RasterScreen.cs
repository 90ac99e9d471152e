using SkiaSharp;

namespace LunarCouturier.Desktop;

/// <summary>Draws on the processor and copies the picture to the window. Slower, but it works everywhere.</summary>
sealed unsafe class RasterScreen(SDL_Window* window) : IScreen
{
    SDL_Surface* picture;
    SKSurface? surface;

    public string Name => "software raster";

    public SKCanvas Begin(SKSizeI size, out bool isNew)
    {
        isNew = surface == null || size != new SKSizeI(picture->w, picture->h);
        if (isNew)
        {
            Dispose();
            picture = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var format = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888);
            surface = SKSurface.Create(format, picture->pixels, picture->pitch);
        }
        return surface!.Canvas;
    }

    public void Present()
    {
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(picture);
    }
}
