/*
 * Builds tweens from a function that reads a start value and one that writes a blend of it.
 * Creating one registers it with its node and the stage, so it runs without further calls, and the
 * returned tween can still be configured. The start is read at the first step shown, not at the
 * call, and is kept through later loops. Unless a method sets its own ease, progress follows
 * OutQuad.
 */
namespace LunarCouturier.Engine;

/// <summary>The tweens that a node can start. Positions are in the parent's space unless the name says "world".</summary>
public static class Tweens
{
    extension(Node node)
    {
        /// <summary>A timer that dies with the node: <c>node.Delay(2).Then(Close)</c>.</summary>
        public Tween Delay(float seconds) => node.Animate(seconds, static _ => { });

        // An empty sequence has no length and would end in the first frame that advances it, so
        // add its members at once.
        public Sequence Sequence() => new(node);

        /// <summary>Hands an action the eased progress, from 0 to 1.</summary>
        public Tween Animate(float seconds, Action<float> show) =>
            new Tween<bool>(node, seconds, static () => true, (_, t) => show(t));

        /// <summary>Takes any number from where it stands to a value.</summary>
        public Tween NumberTo(Func<float> read, Action<float> write, float to, float seconds) =>
            new Tween<float>(node, seconds, read, (from, t) => write(float.Lerp(from, to, t)));

        // In a sequence, a second move starts from where the first one left the value, because
        // reading waits until the timeline gets there.
        public Tween VectorTo(Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds) =>
            new Tween<Vector2>(node, seconds, read, (from, t) => write(Vector2.Lerp(from, to, t)));

        public Tween MoveTo(Vector2 to, float seconds) =>
            node.VectorTo(() => node.Position, value => node.Position = value, to, seconds);

        public Tween MoveToWorld(Vector2 to, float seconds) =>
            node.VectorTo(() => node.WorldPosition, value => node.WorldPosition = value, to, seconds);

        // Writes one axis, so it can run beside MoveYTo with another length or ease, where two
        // MoveTo tweens would overwrite each other.
        public Tween MoveXTo(float to, float seconds) => node.NumberTo(() => node.X, x => node.X = x, to, seconds);

        public Tween MoveYTo(float to, float seconds) => node.NumberTo(() => node.Y, y => node.Y = y, to, seconds);

        public Tween ScaleTo(float to, float seconds) => node.ScaleTo(new Vector2(to), seconds);

        public Tween ScaleTo(Vector2 to, float seconds) =>
            node.VectorTo(() => node.Scale, value => node.Scale = value, to, seconds);

        /// <summary>Turns to an angle the short way round.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            node.Turn(from => MathF.IEEERemainder(degrees - from, 360), seconds);

        /// <summary>Turns by the whole amount, also beyond a full turn.</summary>
        public Tween RotateBy(float degrees, float seconds) => node.Turn(_ => degrees, seconds);

        /// <summary>Fades the node with everything below it.</summary>
        public Tween FadeTo(float alpha, float seconds) =>
            node.NumberTo(() => node.Alpha, value => node.Alpha = value, alpha, seconds);

        // Linear progress keeps the jumps equally long; the default ease would stretch the later
        // ones.
        public Tween JumpTo(Vector2 to, float height, int jumps, float seconds) =>
            new Tween<Vector2>(
                node,
                seconds,
                () => node.Position,
                (from, t) => node.Position = Leap(from, to, height, jumps, t)
            ).Eased(Ease.Linear);

        /// <summary>Flies from where the node stands through world points, on a Catmull-Rom curve.</summary>
        public Tween FollowWorldPath(IReadOnlyList<Vector2> points, float seconds, int samplesPerSegment = 10)
        {
            Spline? path = null;
            return node.Animate(
                seconds,
                t =>
                {
                    // Built at the first step, so the path starts where the node is after any
                    // delay. The list of points is read then too, and must stay unchanged until
                    // that time.
                    path ??= new([node.WorldPosition, .. points], samplesPerSegment);
                    node.WorldPosition = path.At(t);
                }
            );
        }

        /// <summary>Swells by an amount and springs back to the scale it had.</summary>
        public Tween PunchScale(float amount, float seconds, int swings = 3) =>
            new Tween<Vector2>(
                node,
                seconds,
                () => node.Scale,
                (rest, t) =>
                    node.Scale = rest + new Vector2(amount * float.SinPi(t * swings) * (1 - t) * (1 - t) * 1.4f)
            ).Eased(Ease.Linear);

        public Tween ShakePosition(float strength, float seconds, int perSecond = 20, bool fadeOut = true) =>
            node.Shake(() => node.Position, value => node.Position = value, strength, seconds, perSecond, fadeOut);

        public Tween ShakeScale(float strength, float seconds, int perSecond = 20, bool fadeOut = true) =>
            node.Shake(() => node.Scale, value => node.Scale = value, strength, seconds, perSecond, fadeOut);

        // An angle needs one number, so it travels in X and Y is ignored.
        public Tween ShakeRotation(float degrees, float seconds, int perSecond = 20, bool fadeOut = true) =>
            node.Shake(
                () => new(node.Rotation),
                value => node.Rotation = value.X,
                degrees,
                seconds,
                perSecond,
                fadeOut
            );

        // The amount is worked out from the fixed start, so it stays the same throughout. RotateTo
        // from 350 to 10 degrees gets a remainder of 20 and ends at 370, not by turning back 340.
        Tween<float> Turn(Func<float, float> amount, float seconds) =>
            new Tween<float>(node, seconds, () => node.Rotation, (from, t) => node.Rotation = from + amount(from) * t);

        /// <summary>Swings a value to roughly opposite sides of its rest in turn, and ends at rest.</summary>
        Tween Shake(
            Func<Vector2> read,
            Action<Vector2> write,
            float strength,
            float seconds,
            int perSecond,
            bool fadeOut
        )
        {
            // The first and last entries stay zero, so the shake begins and ends at rest. Half a
            // second at 20 per second gives 11 points with 9 swings between the ends; the minimum
            // of 2 leaves one swing even in the shortest shake.
            var swings = new Vector2[Math.Max((int)(seconds * perSecond), 2) + 1];
            for (var i = 1; i < swings.Length - 1; i++)
            {
                // The angle is in half turns, so each step of i flips the side, and the random
                // part bends it by up to 63 degrees. X therefore changes sign every time, which
                // ShakeRotation relies on.
                var (sin, cos) = float.SinCosPi(i + node.Stage.Whimsy.Range(-0.35f, 0.35f));
                // The first swing has full strength. With 11 points, the ninth still has 1 - 8/11,
                // about 0.27 of it.
                swings[i] = new Vector2(cos, sin) * strength * (fadeOut ? 1 - (i - 1f) / swings.Length : 1);
            }
            return new Tween<Vector2>(node, seconds, read, (rest, t) => write(rest + Along(swings, t))).Eased(
                Ease.Linear
            );
        }
    }

    /// <summary>
    /// Blends from the colour the graphic has when the tween begins.
    /// </summary>
    public static Tween TintTo(this Graphic graphic, Color to, float seconds) =>
        new Tween<Color>(graphic, seconds, () => graphic.Color, (from, t) => graphic.Color = Color.Lerp(from, to, t));

    static Vector2 Leap(Vector2 from, Vector2 to, float height, int jumps, float t)
    {
        // Progress within the current jump. With 2 jumps, t = 0.25 gives 0.5, the top, where 4 *
        // 0.5 * 0.5 makes exactly the full height; t = 1 wraps to 0 and lands on the target. Fewer
        // than one jump counts as one.
        var arc = t * Math.Max(jumps, 1) % 1;
        return Vector2.Lerp(from, to, t) + new Vector2(0, 4 * height * arc * (1 - arc));
    }

    static Vector2 Along(Vector2[] points, float t)
    {
        var place = Math.Clamp(t, 0, 1) * (points.Length - 1);
        // At t = 1 the place is the last point, which has no successor, so the index stops one
        // short and the blend reaches 1.
        var index = Math.Min((int)place, points.Length - 2);
        return Vector2.Lerp(points[index], points[index + 1], place - index);
    }
}
