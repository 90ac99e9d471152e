using SkiaSharp;

namespace LunarCouturier.Desktop;

/// <summary>The game's window: its frame, its size, and the screen that draws into it.</summary>
sealed unsafe partial class Window : IDisposable
{
    const string Title = "Lunar Couturier";
    const float ShareOfDisplay = 0.9f;
    const float UsualRefreshRate = 60;

    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly SDL_Window* handle;
    readonly IScreen screen;

    /// <summary>Makes a window that is hidden until <see cref="Show"/>; with no size, as large as suits the display.</summary>
    public Window(SKSizeI? size = null)
    {
        NativeHeap.Settle();
        StartVideo();
        var (width, height) = size is { } given ? (given.Width, given.Height) : FittingSize();

        GlScreen.AskForBuffers();
        handle = SDL_CreateWindow(Title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle != null && GlScreen.TryCreate(handle) is { } gl)
        {
            screen = gl;
            return;
        }

        SDL_DestroyWindow(handle);
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        handle = SDL_CreateWindow(Title, width, height, Flags);
        if (handle == null)
            throw new StartupException(
                $"Cannot open a window: {SDL_GetError()} The game draws with OpenGL, or else in a plain window; on "
                    + "Debian or Ubuntu, install libgl1 and libgl1-mesa-dri."
            );
        screen = new RasterScreen(handle);
    }

    public string Graphics => screen.Name;

    public bool IsInSight =>
        (SDL_GetWindowFlags(handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED))
        == 0;

    public TimeSpan RefreshTime
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle));
            return TimeSpan.FromSeconds(
                1 / (mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate)
            );
        }
    }

    public Viewport Viewport
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public void Show() => SDL_ShowWindow(handle);

    public void SetIcon(Bitmap? icon)
    {
        if (icon?.EncodePng() is not { } png)
            return;
        fixed (byte* bytes = png)
        {
            var picture = SDL_LoadPNG_IO(SDL_IOFromConstMem((nint)bytes, (nuint)png.Length), closeio: true);
            SDL_SetWindowIcon(handle, picture);
            SDL_DestroySurface(picture);
        }
    }

    /// <summary>The colour around the stage, where the window is of other proportions.</summary>
    public static SKColor Backdrop { get; } = new(0x12, 0x0d, 0x3d);

    /// <summary>Draws one whole frame on the backdrop and puts it on the display.</summary>
    public void Draw(Action<SKCanvas, Viewport> paint)
    {
        var (canvas, viewport) = Begin(keepsFrame: false, out _);
        canvas.Clear(Backdrop);
        paint(canvas, viewport);
        Present(null);
    }

    /// <summary>
    /// Draws one frame and puts it on the display. The painting is told whether the canvas still holds the last frame
    /// kept, and it covers the canvas in <see cref="Backdrop"/> wherever it draws anew. It gives back the areas of pixels
    /// that it drew, or null when it drew all.
    /// </summary>
    /// <param name="keepsFrame">Whether the next frame may be drawn on this one, in part.</param>
    public void Draw(bool keepsFrame, Func<SKCanvas, Viewport, bool, IReadOnlyList<SKRect>?> paint)
    {
        var (canvas, viewport) = Begin(keepsFrame, out var holdsLastFrame);
        Present(paint(canvas, viewport, holdsLastFrame));
    }

    (SKCanvas Canvas, Viewport Viewport) Begin(bool keepsFrame, out bool holdsLastFrame)
    {
        var viewport = Viewport;
        var size = new SKSizeI((int)viewport.Surface.X, (int)viewport.Surface.Y);
        return (screen.Begin(size, keepsFrame, out holdsLastFrame), viewport);
    }

    /// <summary>A window that was uncovered, resized or moved shows all of the next frame, whatever it drew.</summary>
    void Present(IReadOnlyList<SKRect>? areas)
    {
        screen.Present(isUncovered ? null : areas);
        isUncovered = false;
    }

    public void Dispose()
    {
        screen.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata(Title, "", "lunar-couturier");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // With no display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException(
                "Cannot open a window: there is no display. Start the game from a desktop session."
            );
    }

    static (int Width, int Height) FittingSize()
    {
        SDL_Rect room;
        var scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? Math.Min(1, new Viewport(room.w, room.h).Scale * ShareOfDisplay)
            : 0.5f;
        return ((int)(Stage.Size.X * scale), (int)(Stage.Size.Y * scale));
    }
}
