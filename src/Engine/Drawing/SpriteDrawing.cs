using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// A large sprite drawn straight from its document onto whatever canvas plays a recording back, at that canvas's own size,
/// with no pixels of its own in between. A capture records these on the main thread and plays them back on another.
/// </summary>
sealed class SpriteDrawing : SKDrawable
{
    const long ParsingGarbage = 8 << 20;

    readonly Sprite sprite;
    readonly SKRect area;
    readonly SKPaint paint;
    readonly bool isLayered;

    readonly PictureStore pictures;

    public SpriteDrawing(Sprite sprite, SKRect area, SKPaint picture, PictureStore pictures)
    {
        (this.sprite, this.area, this.pictures) = (sprite, area, pictures);
        paint = new()
        {
            Color = picture.Color,
            ColorFilter = picture.ColorFilter,
            BlendMode = picture.BlendMode,
        };
        isLayered = paint.Color.Alpha < 255 || paint.ColorFilter != null || paint.BlendMode != SKBlendMode.SrcOver;
    }

    /// <summary>Why it could not be drawn, when it could not; it then draws nothing.</summary>
    public Exception? Fault { get; private set; }

    public Sprite Sprite => sprite;

    protected override SKRect OnGetBounds() => area;

    protected override void OnDraw(SKCanvas canvas)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var outside = isLayered ? canvas.SaveLayer(area, paint) : canvas.Save();
        try
        {
            canvas.ClipRect(area);
            canvas.Translate(area.Left, area.Top);
            canvas.Scale(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
            sprite.Paint(canvas, pictures);
        }
        catch (Exception fault)
        {
            // A fault must not cross back into the native code that called this.
            Fault = fault;
        }
        finally
        {
            canvas.RestoreToCount(outside);
        }
        // A large document that had to be parsed leaves megabytes of objects behind; gone before the next layer's, they
        // never pile up. One read from the store leaves almost none.
        if (GC.GetAllocatedBytesForCurrentThread() - allocated > ParsingGarbage)
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            paint.Dispose();
        base.Dispose(disposing);
    }
}
