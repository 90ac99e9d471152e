using Track = System.Collections.Generic.List<(
    LunarCouturier.Engine.Channel Channel,
    LunarCouturier.Engine.Curve Curve
)>;

namespace LunarCouturier.Engine;

/// <summary>What a clip can change. Position and rotation are added to the rest pose; scale and alpha multiply it.</summary>
public enum Channel
{
    X,
    Y,
    Rotation,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,

    /// <summary>Degrees by which a bone's uprights lean, counter-clockwise, while its level lines stay level.</summary>
    Skew,
}

/// <summary>How far a bone or a node is from its rest.</summary>
public readonly record struct Pose(Vector2 Offset, float Rotation, Vector2 Scale, float Alpha, float Skew = 0)
{
    public static Pose Rest => new(Vector2.Zero, 0, Vector2.One, 1);

    internal static Pose Lerp(Pose from, Pose to, float t) =>
        new(
            Vector2.Lerp(from.Offset, to.Offset, t),
            float.Lerp(from.Rotation, to.Rotation, t),
            Vector2.Lerp(from.Scale, to.Scale, t),
            float.Lerp(from.Alpha, to.Alpha, t),
            float.Lerp(from.Skew, to.Skew, t)
        );

    internal static Matrix3x2 Matrix(Vector2 position, float degrees, Vector2 scale)
    {
        var (sin, cos) = degrees == 0 ? (0, 1) : float.SinCosPi(degrees / 180);
        return new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    internal Pose With(Channel channel, float value) =>
        channel switch
        {
            Channel.X => this with { Offset = Offset with { X = value } },
            Channel.Y => this with { Offset = Offset with { Y = value } },
            Channel.Rotation => this with { Rotation = value },
            Channel.Scale => this with { Scale = Scale * value },
            Channel.ScaleX => this with { Scale = Scale * new Vector2(value, 1) },
            Channel.ScaleY => this with { Scale = Scale * new Vector2(1, value) },
            Channel.Skew => this with { Skew = value },
            _ => this with { Alpha = value },
        };
}

/// <summary>
/// A named animation: curves for the bones of a rig, or for the nodes at some paths ("" is the animated node itself).
/// It holds no state, so one clip serves any number of players.
/// </summary>
public sealed class Clip(string name)
{
    readonly Dictionary<string, Track> tracks = [];

    public string Name => name;

    /// <summary>Seconds until the last key.</summary>
    public float Length { get; private set; }

    internal IEnumerable<string> Targets => tracks.Keys;

    public Clip Key(string target, Channel channel, params Keyframe[] keys)
    {
        tracks.TryAdd(target, []);
        tracks[target].Add((channel, new(keys)));
        Length = Math.Max(Length, keys[^1].Time);
        return this;
    }

    /// <summary>The curves that move a target, if the clip moves it.</summary>
    internal Track? TrackOf(string target) => tracks.GetValueOrDefault(target);

    internal static Pose Sample(Track? track, float time)
    {
        var pose = Pose.Rest;
        if (track == null)
            return pose;
        foreach (var (channel, curve) in track)
            pose = pose.With(channel, curve.At(time));
        return pose;
    }
}
