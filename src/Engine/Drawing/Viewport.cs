namespace LunarCouturier.Engine;

/// <summary>A view of some size, centred and as large as fits on a surface of pixels, whose y grows downward.</summary>
public readonly record struct Viewport(Vector2 Surface, Vector2 View)
{
    /// <summary>The whole stage, letterboxed.</summary>
    public Viewport(float width, float height)
        : this(new(width, height), Stage.Size) { }

    public float Scale => Math.Min(Surface.X / View.X, Surface.Y / View.Y);

    internal Matrix3x2 Matrix => Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(Surface / 2);

    public Vector2 ToPixel(Vector2 point) => Vector2.Transform(point, Matrix);

    public Vector2 ToStage(Vector2 pixel) => (pixel - Surface / 2) / new Vector2(Scale, -Scale);
}
