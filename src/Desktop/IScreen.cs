using SkiaSharp;

namespace LunarCouturier.Desktop;

/// <summary>A way to get pictures into a window.</summary>
interface IScreen : IDisposable
{
    /// <summary>What does the drawing, for the log and the device description.</summary>
    string Name { get; }

    /// <summary>
    /// The canvas for the next frame, at the window's present size in pixels. It holds the last frame drawn, unless it
    /// is new.
    /// </summary>
    SKCanvas Begin(SKSizeI size, out bool isNew);

    void Present();
}
