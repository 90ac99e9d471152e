/*
 * Turns outline text into a Contour, whose points are a start and then three for each curve. Knots
 * go through Through, which works out the handles, while path data keeps the handles it states and
 * has its other segments rewritten as cubics. ParseHalf builds on the same two readers and adds
 * the reflection. Malformed text ends in a FormatException.
 */
using System.Text.RegularExpressions;

namespace LunarCouturier.Game.Heroine;

partial class Contour
{
    /// <summary>
    /// Reads knots ("10,0 20,5! 0,9 z": "!" is a corner, "z" closes) or one SVG subpath without arcs.
    /// </summary>
    public static Contour Parse(string text) => IsPathData(text) ? ParsePath(text) : Through(ParseKnots(text));

    /// <summary>
    /// Reads half of a symmetric line, which starts on its axis. The whole runs from the far end to that end's
    /// reflection, so it is closed when the half ends on the axis too.
    /// </summary>
    public static Contour ParseHalf(string text)
    {
        if (IsPathData(text))
        {
            // The reversed half ends where its mirror image starts, on the axis, so Join adds no
            // bridging line.
            var half = ParsePath(text);
            return Join(half.Reversed(), half.Mirrored(half.Start.X));
        }
        // Reflecting knots before smoothing lets the axis knot take its heading from both sides.
        // It is skipped in the reflection so as not to appear twice. "10,0 15,5 10,9" becomes 10,9
        // 15,5 10,0 5,5 10,9, a loop.
        var knots = ParseKnots(text);
        var axis = knots[0].Point.X;
        var reflected = knots.Skip(1).Select(knot => knot with { Point = new(2 * axis - knot.Point.X, knot.Point.Y) });
        return Through([.. Enumerable.Reverse(knots), .. reflected]);
    }

    /// <summary>
    /// Digits, spaces, signs and points all sort below 'A', so "M10,0" passes but a word that
    /// starts with M does not.
    /// </summary>
    public static bool IsPathData(string text) => text.TrimStart() is ['M', < 'A', ..];

    static List<Knot> ParseKnots(string text)
    {
        List<Knot> knots = [];
        foreach (var word in RecipeTag.Words(text))
        {
            // Repeating the first knot is what Through takes for a loop, given at least four knots
            // in all. A leading "z" has nothing to repeat and is refused.
            if (word == "z" && knots.Count > 0)
                knots.Add(knots[0]);
            else if (word.TrimEnd('!').Split(',') is [var x, var y])
                knots.Add(new(new(float.Parse(x), float.Parse(y)), word[^1] == '!'));
            else
                throw new FormatException($"\"{word}\" is neither a point nor a shape");
        }
        return knots.Count > 1 ? knots : throw new FormatException("a line needs two points");
    }

    static Contour ParsePath(string text)
    {
        var tokens = new Queue<string>(PathToken().Matches(text).Select(token => token.Value));
        List<Vector2> path = [];
        var (command, pen) = ('M', Vector2.Zero);
        while (tokens.Count > 0)
        {
            // Without a new letter the last command carries on, so "L1,1 2,2" draws two lines. M
            // can't repeat.
            if (char.IsLetter(tokens.Peek()[0]))
                command = tokens.Dequeue()[0];
            // Each command after M must add exactly three points. The pen moves only afterwards,
            // so all of a relative curve's points count from its start.
            path.AddRange(
                char.ToUpperInvariant(command) switch
                {
                    'M' when path.Count == 0 => [Point()],
                    'L' => Line(Point()),
                    'H' => Line(pen with { X = Origin().X + Number() }),
                    'V' => Line(pen with { Y = Origin().Y + Number() }),
                    'Q' => Quadratic(Point(), Point()),
                    'C' => [Point(), Point(), Point()],
                    'Z' when tokens.Count == 0 => Line(path[0]),
                    _ => throw new FormatException("this outline takes one M, then L, H, V, Q, C and a last Z"),
                }
            );
            pen = path[^1];
        }
        return path.Count > 1 ? new([.. path]) : throw new FormatException("a line needs two points");

        // A command that runs out of numbers fails here too, with a FormatException.
        float Number() => float.Parse(tokens.TryDequeue(out var token) ? token : "");
        Vector2 Origin() => char.IsLower(command) ? pen : default;
        Vector2 Point() => Origin() + new Vector2(Number(), Number());
        Vector2[] Line(Vector2 to) => [pen, to, to];
        // Each cubic handle lies two thirds of the way from its end to the single handle, which
        // keeps the curve the same: 0,0 to 6,0 with handle 3,6 gives 2,4 and 4,4.
        Vector2[] Quadratic(Vector2 handle, Vector2 to) => [(pen + 2 * handle) / 3, (to + 2 * handle) / 3, to];
    }

    /// <summary>
    /// Whatever matches neither a letter nor a number is a separator. Numbers may touch: "10-5"
    /// reads as 10 and -5, and "1.5.5" as 1.5 and .5.
    /// </summary>
    [GeneratedRegex(@"[A-Za-z]|-?(\d+\.?\d*|\.\d+)")]
    private static partial Regex PathToken();
}
