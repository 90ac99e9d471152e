using System.Runtime.InteropServices;
using SkiaSharp;

namespace LunarCouturier.Desktop;

/// <summary>
/// Copies rectangles of the back buffer to the window, where the GL library can, and leaves the back buffer as it was.
/// A screen that does not swap its buffers then keeps its last frame in the back buffer, and shows a change by copying
/// only its pixels. That is worth it only where swapping does not wait for the display: else a copy might tear.
/// </summary>
/// <remarks>
/// The library learns the window's size only when the buffers are swapped, and a copy out of bounds is a fault that
/// ends the program. So a copy is made only while the window is as large as when the library last learnt it.
/// </remarks>
sealed unsafe class FrontCopy
{
    const string Extension = "GLX_MESA_copy_sub_buffer";

    /// <summary>
    /// Each copy waits on the display's server, which costs the game's thread about as much as copying this many pixels
    /// more: rectangles that lie closer are copied as one.
    /// </summary>
    internal const int PixelsWorthACopy = 256 * 256;

    readonly nint display;
    readonly nint drawable;
    readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;
    readonly delegate* unmanaged<nint, nint, nint*, int*, int*, uint*, uint*, uint*, uint*, int> measure;
    readonly List<SKRect> copies = [];
    SKSizeI learnt;

    FrontCopy(nint display, nint drawable, nint copy, nint measure)
    {
        (this.display, this.drawable) = (display, drawable);
        this.copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
        this.measure = (delegate* unmanaged<nint, nint, nint*, int*, int*, uint*, uint*, uint*, uint*, int>)measure;
    }

    /// <summary>Null unless the window draws through GLX on X11, and its library offers the copy.</summary>
    public static FrontCopy? TryCreate(SDL_Window* window)
    {
        if (
            SDL_GetCurrentVideoDriver() != "x11"
            || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
        )
            return null;
        if (
            !NativeLibrary.TryGetExport(gl, "glXGetCurrentContext", out var current)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions)
            || !NativeLibrary.TryGetExport(x11, "XGetGeometry", out var measure)
            || ((delegate* unmanaged<nint>)current)() == 0
        )
            return null;

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var drawable = (nint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || drawable == 0)
            return null;
        var offered = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)extensions)(display, screen));
        if (offered?.Split(' ').Contains(Extension) != true)
            return null;
        var copy = (nint)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        return copy == 0 ? null : new(display, drawable, copy, measure);
    }

    /// <summary>Notes the window's size, which the library learns as it draws the first frame after a swap.</summary>
    public void Learn() => learnt = Size();

    /// <summary>
    /// Copies rectangles of pixels, counted from the window's top left, of a frame of the given size, those that lie close
    /// as one. False, copying nothing, when the window is not of that size as the library knows it: then the buffers must
    /// be swapped.
    /// </summary>
    public bool TryCopy(SKSizeI frame, IReadOnlyList<SKRect>? areas)
    {
        if (frame != learnt || Size() != learnt)
            return false;
        var whole = SKRect.Create(frame.Width, frame.Height);
        copies.Clear();
        if (areas == null)
            copies.Add(whole);
        else
        {
            // Indexed, as an enumerator of the list would be garbage in every frame.
            for (var i = 0; i < areas.Count; i++)
            {
                var area = SKRect.Intersect(SKRectI.Ceiling(areas[i]), whole);
                if (!area.IsEmpty)
                    copies.Add(area);
            }
            Join(copies, PixelsWorthACopy);
        }
        foreach (var area in copies)
        {
            var pixels = SKRectI.Ceiling(area);
            copy(display, drawable, pixels.Left, frame.Height - pixels.Bottom, pixels.Width, pixels.Height);
        }
        return true;
    }

    /// <summary>
    /// Joins rectangles two by two, those whose joining adds the fewest pixels first, as long as that adds no more than
    /// the given pixels. The pixels of a rectangle that joins others hold the frame as well, so copying them is harmless.
    /// </summary>
    internal static void Join(List<SKRect> rectangles, float worth)
    {
        while (Areas.JoinClosest(rectangles, worth)) { }
    }

    SKSizeI Size()
    {
        nint root;
        int x,
            y;
        uint width,
            height,
            border,
            depth;
        return measure(display, drawable, &root, &x, &y, &width, &height, &border, &depth) == 0
            ? default
            : new((int)width, (int)height);
    }
}
