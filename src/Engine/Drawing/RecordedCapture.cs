using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// What a capture saw, recorded on the main thread, to be played back into pixels on any thread. Its sprites are drawn
/// from their documents one after another as the playback reaches them, so that no layer keeps pixels of its own.
/// </summary>
sealed class RecordedCapture(SKDrawable recording, List<SpriteDrawing> drawings, SKSizeI size, Color background)
    : IDisposable
{
    /// <summary>Whether it draws any sprite from its document, which takes a while.</summary>
    public bool DrawsDocuments => drawings.Count > 0;

    public Bitmap Play()
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        surface.Canvas.Clear(background.Skia);
        surface.Canvas.DrawDrawable(recording, 0, 0);
        return new(surface.Snapshot());
    }

    /// <summary>Logs each sprite that could not be drawn. On the main thread, after <see cref="Play"/>.</summary>
    public void Report(Logbook log)
    {
        foreach (var drawing in drawings.Where(drawing => drawing.Fault != null).DistinctBy(drawing => drawing.Sprite))
            log.Error($"The picture \"{drawing.Sprite}\" cannot be drawn: {drawing.Fault!.Message}");
    }

    public void Dispose()
    {
        recording.Dispose();
        drawings.ForEach(drawing => drawing.Dispose());
    }
}
