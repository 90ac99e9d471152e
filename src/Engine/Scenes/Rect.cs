namespace LunarCouturier.Engine;

/// <summary>An upright rectangle. As everywhere on the stage, y grows upward.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;

    /// <summary>The point at a fraction of width and height, such as <see cref="Anchor.TopRight"/>.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    /// <summary>The smallest upright rectangle around this one once it is transformed.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        var reach = (Vector2.Abs(matrix.X) * Size.X + Vector2.Abs(matrix.Y) * Size.Y) / 2;
        return new(center - reach, center + reach);
    }
}
