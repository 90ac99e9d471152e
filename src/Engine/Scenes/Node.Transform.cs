namespace LunarCouturier.Engine;

partial class Node
{
    Matrix3x2 world;
    bool worldIsStale = true;

    /// <summary>Where the pivot lies, measured from the parent's pivot.</summary>
    public Vector2 Position
    {
        get;
        set => Move(ref field, value);
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>Depth, for calculations in space. What draws over what is decided by order and sorting alone.</summary>
    public float Z { get; set; }

    public Vector2 Scale
    {
        get;
        set => Move(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get;
        set => Move(ref field, value);
    }

    public Vector2 WorldPosition
    {
        get => World.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public float WorldZ => Z + (Parent?.WorldZ ?? 0);

    public Rect WorldRect => Rect.Transform(World);

    public Matrix3x2 World
    {
        get
        {
            if (worldIsStale)
            {
                world = Parent == null ? Local : Local * Parent.World;
                worldIsStale = false;
            }
            return world;
        }
    }

    /// <summary>Applied after the node's own transform, by the bone that carries it.</summary>
    internal Matrix3x2 Carriage
    {
        get;
        set => Move(ref field, value);
    } = Matrix3x2.Identity;

    /// <summary>Applied before the node's own transform, by a clip that plays on it.</summary>
    internal Matrix3x2 Gesture
    {
        get;
        set => Move(ref field, value);
    } = Matrix3x2.Identity;

    /// <summary>Scales the node about its middle while a finger presses it.</summary>
    private protected float Squeeze
    {
        get;
        set => Move(ref field, value);
    } = 1;

    Matrix3x2 Local =>
        Matrix3x2.CreateScale(Squeeze, Rect.Center) * Gesture * Pose.Matrix(Position, Rotation, Scale) * Carriage;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, World);

    /// <summary>A world point in this node's space; its origin while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 point) =>
        Matrix3x2.Invert(World, out var inverse) ? Vector2.Transform(point, inverse) : default;

    public bool Contains(Vector2 point) =>
        Matrix3x2.Invert(World, out var inverse) && Rect.Contains(Vector2.Transform(point, inverse));

    void Move<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        InvalidateWorld();
        Home?.NoteMove();
    }

    void InvalidateWorld()
    {
        if (worldIsStale)
            return;
        worldIsStale = true;
        foreach (var child in ChildrenAsSpan)
            child.InvalidateWorld();
    }

    void TakeWorldPose(Matrix3x2 pose)
    {
        Anchoring = null;
        if (!Matrix3x2.Invert(Parent!.World, out var inverse))
            return;
        var local = pose * inverse;
        var mirror = local.GetDeterminant() < 0 ? -1 : 1;
        Position = local.Translation;
        Scale = new(local.X.Length() * mirror, local.Y.Length());
        Rotation = float.RadiansToDegrees(MathF.Atan2(-local.M21, local.M22));
    }
}
