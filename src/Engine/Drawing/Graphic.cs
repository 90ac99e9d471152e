using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>A node that draws something.</summary>
public abstract class Graphic : Node
{
    /// <summary>Multiplies the graphic's own colours. Unlike <see cref="Node.Alpha"/>, it leaves children alone.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Adds the graphic's light to what lies behind it, as a glow does.</summary>
    public bool Additive { get; set; }

    /// <summary>Where a dark copy lies beneath the graphic.</summary>
    public Vector2? Shadow { get; set; }

    /// <summary>Device pixels for each unit of the graphic's space when it was last drawn: whether it has moved since.</summary>
    internal float PaintedDensity { get; set; }

    /// <summary>The density that its pictures were last made for.</summary>
    internal float SteadyDensity { get; set; }

    /// <summary>Whether it is drawn from the view's pictures however small it rests.</summary>
    internal bool KeepsViewDensity { get; set; }

    /// <summary>Whether it may be drawn from pictures of its own size when it rests small.</summary>
    internal virtual bool MayRestSmall => !KeepsViewDensity;

    /// <summary>The node's rectangle as <see cref="Paint"/> sees it, with y growing downward.</summary>
    internal SKRect Area => new(Rect.Min.X, -Rect.Max.Y, Rect.Max.X, -Rect.Min.Y);

    /// <summary>False for a graphic that may draw outside its rectangle, and so is never skipped as out of sight.</summary>
    internal virtual bool StaysInRect => true;

    internal abstract void Paint(Painter painter);

    /// <summary>Tells what besides its place, size and colour decides how it looks, for telling a frame from the last.</summary>
    internal virtual void Describe(Likeness look) { }
}

/// <summary>A rectangle of one colour, with the node's corner radius.</summary>
public class Box : Graphic
{
    public Box(Color color) => Color = color;

    /// <summary>When above 0, only a border of this width is drawn.</summary>
    public float BorderWidth { get; set; }

    internal override void Describe(Likeness look) => look.Add(BorderWidth);

    internal override void Paint(Painter painter)
    {
        var area = SKRect.Inflate(Area, -BorderWidth / 2, -BorderWidth / 2);
        var radius = Math.Min(CornerRadius, Math.Min(area.Width, area.Height) / 2);
        painter.Canvas.DrawRoundRect(area, radius, radius, painter.Ink(BorderWidth));
    }
}

/// <summary>A stroke through world points.</summary>
public class Polyline : Graphic
{
    public List<Vector2> Points { get; } = [];

    public float Thickness { get; set; } = 6;

    public bool Closed { get; set; }

    internal override bool StaysInRect => false;

    internal override void Describe(Likeness look)
    {
        look.Add(Thickness);
        look.Add(Closed);
        foreach (var point in Points)
            look.Add(point);
    }

    internal override void Paint(Painter painter)
    {
        var ink = painter.Ink(Thickness);
        for (var i = Closed ? 0 : 1; i < Points.Count; i++)
        {
            var (from, to) = (ToLocal(Points[i == 0 ? ^1 : i - 1]), ToLocal(Points[i]));
            painter.Canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, ink);
        }
    }
}
