namespace LunarCouturier.Game.Stagecraft;

/// <summary>Curves in space. Angles are in degrees.</summary>
static class Besizer
{
    const float ShortestVector = 1e-5f;

    /// <summary>Turns a vector about an axis through the origin. An axis of no length turns nothing.</summary>
    public static Vector3 Rotate(Vector3 source, Vector3 axis, float angle) =>
        Direction(axis) is var unit && unit == Vector3.Zero
            ? source
            : Vector3.Transform(source, Quaternion.CreateFromAxisAngle(unit, float.DegreesToRadians(angle)));

    public static Vector3 GetBetweenPoint(Vector3 start, Vector3 end, float fraction) =>
        Vector3.Lerp(start, end, fraction);

    public static Vector3 GetBetweenPointByDis(Vector3 start, Vector3 end, float distance) =>
        start + Direction(end - start) * distance;

    public static Vector3 Bezier2(Vector3 start, Vector3 control, Vector3 end, float t) =>
        Vector3.Lerp(Vector3.Lerp(start, control, t), Vector3.Lerp(control, end, t), t);

    public static Vector3 Bezier3(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end, float t) =>
        Vector3.Lerp(Bezier2(start, control1, control2, t), Bezier2(control1, control2, end, t), t);

    /// <summary>Points along a quadratic curve, without its start and with its end.</summary>
    public static Vector3[] Bezier2Path(Vector3 start, Vector3 control, Vector3 end, int pointCount = 5) =>
        [.. Enumerable.Range(1, pointCount).Select(i => Bezier2(start, control, end, (float)i / pointCount))];

    /// <summary>Flies through the way's midpoint, turned about the line from the origin to the start.</summary>
    public static Tween DoBezierMov(Node tf, Vector2 endPos, float duration, float ang)
    {
        var start = new Vector3(tf.WorldPosition, tf.WorldZ);
        var bend = Rotate(GetBetweenPoint(start, new(endPos, start.Z), 0.5f), start, ang);
        return tf.FollowWorldPath([bend.AsVector2(), endPos], duration);
    }

    /// <summary>Flies with a turn of 10 to 60 degrees, to one side or the other.</summary>
    public static Tween DoBezierMov(Node tf, Vector2 endPos, float duration, bool dir)
    {
        var (oneWay, otherWay) = (tf.Stage.Whimsy.Range(-60f, -10f), tf.Stage.Whimsy.Range(10f, 60f));
        return DoBezierMov(tf, endPos, duration, dir ? oneWay : otherWay);
    }

    static Vector3 Direction(Vector3 vector) => vector.Length() > ShortestVector ? Vector3.Normalize(vector) : default;
}
