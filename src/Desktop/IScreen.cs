using SkiaSharp;

namespace LunarCouturier.Desktop;

/// <summary>A way to get pictures into a window.</summary>
interface IScreen : IDisposable
{
    /// <summary>What does the drawing, for the log and the device description.</summary>
    string Name { get; }

    /// <summary>
    /// The canvas for the next frame, at the window's present size in pixels. A frame that is kept holds the last kept
    /// frame, unless the canvas is new, and so may draw again only what changed since; one that is not kept goes wherever
    /// it is shown the soonest.
    /// </summary>
    SKCanvas Begin(SKSizeI size, bool keepsFrame, out bool holdsLastFrame);

    /// <summary>Shows the frame: all of it, or only the areas of pixels that it drew again.</summary>
    void Present(IReadOnlyList<SKRect>? areas);
}
