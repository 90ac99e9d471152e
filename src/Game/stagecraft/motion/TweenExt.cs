namespace LunarCouturier.Game.Stagecraft;

/// <summary>Timers, curved flights and clock texts.</summary>
static class TweenExt
{
    /// <summary>For <see cref="RemoveAllChild"/>: before the call returns.</summary>
    public const float AtOnce = -1;

    static Chance Whimsy => GameApp.Stage.Whimsy;

    /// <summary>A timer that ends unheard when the node is destroyed or its tweens are killed.</summary>
    public static Tween DoDelay(this Node tf, float duration) => tf.Delay(duration);

    /// <inheritdoc cref="DoDelay(Node, float)"/>
    public static Tween DoDelay(this Behaviour behaviour, float duration) => behaviour.Node.Delay(duration);

    /// <summary>Flies to a world point, on a bend to either side.</summary>
    public static Tween DoBezierMove(this Node tf, Vector2 endPos, float duration) =>
        tf.DoBezierMove(endPos, duration, Whimsy.Range(0, 10000) > 5000);

    public static Tween DoBezierMove(this Node tf, Vector2 endPos, float duration, bool dir) =>
        Besizer.DoBezierMov(tf, endPos, duration, dir);

    /// <summary>Flies to a world point, on a bend of some degrees.</summary>
    public static Tween DoBezierMove(this Node tf, Vector2 endPos, float duration, float ang) =>
        Besizer.DoBezierMov(tf, endPos, duration, ang);

    /// <summary>A point of a circle, at a whole number of degrees from the start of a range up to its end.</summary>
    public static Vector2 RandomCircle(this Vector2 center, float radius, int startRange, int endRange)
    {
        var (sin, cos) = float.SinCosPi(Whimsy.Range(startRange, endRange) / 180f);
        return center + new Vector2(cos, sin) * radius;
    }

    /// <summary>The seconds within the minute: 05.</summary>
    public static string ToSecond(this long self) => $"{Math.Abs(self) % 60:00}";

    /// <summary>Minutes and seconds: 1:15.</summary>
    public static string ToMinute(this long self) => $"{Math.Abs(self) / 60}:{self.ToSecond()}";

    /// <summary>Hours, minutes and seconds: 01:02:05.</summary>
    public static string ToHour(this long self) =>
        $"{Math.Abs(self) / 3600:00}:{Math.Abs(self) / 60 % 60:00}:{self.ToSecond()}";

    /// <summary>Destroys the children after some seconds, with 0 at the end of the frame, or <see cref="AtOnce"/>.</summary>
    public static void RemoveAllChild(this Node parent, float delay = 0)
    {
        foreach (var child in parent.Children.ToArray())
        {
            if (delay == AtOnce)
                child.DestroyNow();
            else if (delay == 0)
                child.Destroy();
            else
                child.DestroyAfter(delay);
        }
    }
}
