using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>The way in which an image is revealed as its fill amount goes from 0 to 1.</summary>
public enum FillMode
{
    LeftToRight,
    BottomToTop,
    Clockwise,
}

/// <summary>Shows a sprite: sliced if the sprite has borders, else as large as fits in its own proportions.</summary>
public class Image : Graphic
{
    public Image(Sprite? sprite = null)
    {
        Sprite = sprite;
        SizeToSprite();
    }

    /// <summary>Changing it keeps the node's size. With none, nothing is drawn.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Gives up the sprite's proportions to cover the whole rectangle.</summary>
    public bool Stretches { get; set; }

    public FillMode FillMode { get; set; }

    public float FillAmount { get; set; } = 1;

    /// <summary>How the picture last drawn changes as it moves, where it has no edge and fills the rectangle.</summary>
    Softness? softness;

    public void SizeToSprite() => Size = Sprite?.Size ?? Size;

    internal override void Describe(Likeness look)
    {
        look.Add(Sprite);
        look.Add(Stretches);
        look.Add((int)FillMode);
        look.Add(FillAmount);
        look.Soften(softness);
    }

    internal override void Paint(Painter painter)
    {
        if (Sprite == null || FillAmount <= 0)
            return;
        if (FillAmount < 1)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas);
        }

        softness = null;
        if (Sprite.Borders is { } borders)
            painter.DrawSliced(Sprite, borders, Area);
        else
        {
            var area = Fitted(Sprite);
            painter.Draw(Sprite, area);
            if (FillAmount >= 1 && area == Area)
                softness = painter.Drawn?.Softness;
        }

        if (FillAmount < 1)
            painter.Canvas.Restore();
    }

    /// <summary>Where an unsliced picture is drawn: all of the rectangle, or the most of it that keeps its shape.</summary>
    internal SKRect Fitted(Sprite sprite) => Stretches ? Area : Area.AspectFit(new(sprite.Size.X, sprite.Size.Y));

    void ClipToFill(SKCanvas canvas)
    {
        var area = Area;
        if (FillMode == FillMode.Clockwise)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(area.MidX, area.MidY);
            builder.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * FillAmount, forceMoveTo: false);
            using var sector = builder.Detach();
            canvas.ClipPath(sector, antialias: true);
            return;
        }
        if (FillMode == FillMode.LeftToRight)
            area.Right = area.Left + area.Width * FillAmount;
        else
            area.Top = area.Bottom - area.Height * FillAmount;
        canvas.ClipRect(area);
    }
}
