using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// Evenly spaced stitches along the node's outline, with its corner radius. They are drawn one by one, because a dashed
/// path would be rasterised anew in every frame in which it moves.
/// </summary>
public class Seam : Graphic
{
    readonly List<SKMatrix> stitches = [];

    public Seam(Color thread) => Color = thread;

    public float StitchLength { get; init; } = 17;

    public float Thickness { get; init; } = 4;

    protected override void OnLayout() => stitches.Clear();

    internal override void Describe(Likeness look)
    {
        look.Add(StitchLength);
        look.Add(Thickness);
    }

    internal override void Paint(Painter painter)
    {
        if (stitches.Count == 0)
            Sew();
        var (canvas, ink) = (painter.Canvas, painter.Ink());
        var stitch = SKRect.Create(-StitchLength / 2, -Thickness / 2, StitchLength, Thickness);
        var whole = canvas.TotalMatrix;
        foreach (var place in stitches)
        {
            canvas.SetMatrix(whole.PreConcat(place));
            canvas.DrawRect(stitch, ink);
        }
        canvas.SetMatrix(whole);
    }

    void Sew()
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(Area, CornerRadius, CornerRadius);
        using var outline = builder.Detach();
        using var tape = new SKPathMeasure(outline);
        var count = (int)(tape.Length / (StitchLength * 1.7f));
        for (var i = 0; i < count; i++)
        {
            tape.GetPositionAndTangent(tape.Length * i / count, out var place, out var along);
            stitches.Add(new(along.X, -along.Y, place.X, along.Y, along.X, place.Y, 0, 0, 1));
        }
    }
}
