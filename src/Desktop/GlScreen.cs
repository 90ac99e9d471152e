using System.Runtime.InteropServices;
using SkiaSharp;

namespace LunarCouturier.Desktop;

/// <summary>
/// Draws with OpenGL. A frame that may be followed by one drawn only in part must be kept, and the window's back buffer
/// does not keep it where swapping waits for the display: there the frame is drawn into a picture of the window's size,
/// which is copied to the back buffer. Where swapping does not wait, and the library can copy rectangles to the window,
/// the buffers are never swapped: the back buffer holds every frame, and a frame shows only the pixels that it drew.
/// </summary>
sealed unsafe class GlScreen : IScreen
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const uint RendererName = 0x1F01;

    /// <summary>
    /// The room of the textures that the library keeps, as a part of the room for the pictures. A picture drawn here
    /// lives on as its own texture, outside this room, so what it keeps are texts' and its own working surfaces.
    /// </summary>
    const int TexturesShare = 4;

    readonly SDL_Window* window;
    readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    readonly SDL_GLContextState* context;
    readonly GRContext skia;
    readonly FrontCopy? front;
    SKSurface? surface;
    SKSurface? kept;
    SKSizeI surfaceSize;
    bool isKeeping;
    bool holdsKept;

    /// <summary>Whether the back buffer holds the last frame, where the buffers are swapped only as the window changes.</summary>
    bool holdsBack;

    GlScreen(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
        if (!SDL_GL_SetSwapInterval(1))
            front = FrontCopy.TryCreate(window);

        var glGetString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        Name = $"OpenGL on {Marshal.PtrToStringUTF8(glGetString(RendererName))}";
    }

    public string Name { get; }

    /// <summary>Must come before the window is made.</summary>
    public static void AskForBuffers()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlScreen? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;

        // GLX answers for any name, EGL's too, and Skia would then call what isn't there.
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl") ? 0 : ShaderRelease.Address(name, other => SDL_GL_GetProcAddress(other))
        );
        if (functions != null && GRContext.CreateGl(functions) is { } skia)
            return new(window, context, skia);

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(SKSizeI size, bool keepsFrame, out bool holdsLastFrame)
    {
        var isNew = surface == null || size != surfaceSize;
        if (isNew)
        {
            surface?.Dispose();
            kept?.Dispose();
            kept = null;
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            surfaceSize = size;
            skia.SetResourceCacheLimit(Assets.PixelBudgetFor(new(size.Width, size.Height)) / TexturesShare);
        }
        if (front != null)
        {
            if (!holdsBack)
                front.Learn();
            holdsLastFrame = holdsBack && !isNew;
            return surface!.Canvas;
        }
        isKeeping = keepsFrame;
        holdsLastFrame = keepsFrame && holdsKept && !isNew;
        if (!keepsFrame)
            return surface!.Canvas;
        kept ??= SKSurface.Create(
            skia,
            budgeted: false,
            new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul),
            0,
            GRSurfaceOrigin.BottomLeft
        );
        return kept.Canvas;
    }

    public void Present(IReadOnlyList<SKRect>? areas)
    {
        if (front != null)
        {
            skia.Flush();
            holdsBack = front.TryCopy(surfaceSize, areas);
            if (!holdsBack)
                SDL_GL_SwapWindow(window);
            return;
        }
        if (isKeeping)
            surface!.Canvas.DrawSurface(kept, 0, 0, Copy);
        holdsKept = isKeeping;
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        Copy.Dispose();
        kept?.Dispose();
        surface?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
