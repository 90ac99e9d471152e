namespace LunarCouturier.Engine;

/// <summary>Points of a rectangle as fractions of its size, for pivots, pins and alignment.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>
/// Ties a node to its parent's rectangle. Along an axis where <see cref="Min"/> and <see cref="Max"/> agree the node
/// keeps its size; where they differ it stretches between them, less <see cref="Inset"/>.
/// </summary>
public readonly record struct Anchoring(Vector2 Min, Vector2 Max, Vector2 Offset = default, Vector2 Inset = default)
{
    /// <summary>The point of the node's own rectangle that is tied. Without one it is the pivot.</summary>
    public Vector2? Grip { get; init; }
}

public readonly record struct Margins(float Left, float Top, float Right, float Bottom)
{
    public Margins(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Margins(float all) => new(all, all);
}
