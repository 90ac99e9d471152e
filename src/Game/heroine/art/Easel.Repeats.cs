/*
 * Draws small motifs many times over. Repeat sets them along a line, Scatter strews them in an
 * outline, Radial turns them about the origin, and Pattern makes a tile for a fill. The children
 * are first captured through Local, which moves the axis to the origin and drops the current line.
 * Except for tiles, they are then defined once as a group, which Stamp references with its own
 * place, turn and scale.
 */
namespace LunarCouturier.Game.Heroine;

partial record Easel
{
    /// <summary>Motifs are drawn about the origin at this radius, and scaled to the size asked for.</summary>
    const float MotifRadius = 10;

    /// <summary>
    /// Bounds the search in Scatter: 20 motifs get at most 600 tries, so a crowded outline ends
    /// with fewer motifs instead of looping on.
    /// </summary>
    const int TriesPerScattered = 30;

    /// <summary>
    /// SVG applies these from right to left: the motif is scaled and turned about its own origin,
    /// then moved. Another order would swing or stretch its position too.
    /// </summary>
    static string Placement(Vector2 at, float turn, Vector2 scale) =>
        $"translate({at.X:0.##} {at.Y:0.##}) rotate({turn:0.#}) scale({scale.X:0.###} {scale.Y:0.###})";

    /// <summary>The children, again and again along a line.</summary>
    void Repeat(RecipeTag tag)
    {
        var (line, motifs, dice) = (RequiredLine, Motifs(tag), tag.Dice());
        var (sizes, turns, jitter) = (tag.Numbers("size", MotifRadius), tag.Numbers("turn"), tag.Number("jitter", 0));
        // By default neighbours stand one diameter apart. A line of 100 with size 10 has a gap of
        // 20 and so 6 motifs, with one on each end.
        var gap = Math.Max(1, tag.Number("gap", sizes.Average() * 2));
        var count = (int)tag.Number("n", MathF.Round(line.Length / gap) + 1);
        for (var i = 0; i < count; i++)
        {
            var share = count == 1 ? 0.5f : i / (count - 1f);
            var (normal, size) = (line.Normal(share), Profile.At(sizes, share));
            // Without "turn" a motif follows the line: its downward axis points along the normal,
            // so a normal of (0, 1) gives 0 degrees.
            var turn = turns is []
                ? float.RadiansToDegrees(MathF.Atan2(-normal.X, normal.Y))
                : Profile.At(turns, share);
            // At a jitter of 1, a motif strays by up to half its size across the line, turns by up
            // to 60 degrees and changes size by up to a third.
            var at = line.At(share) + normal * (Spread(dice) * jitter * size / 2);
            Stamp(
                motifs[i % motifs.Length],
                at,
                turn + Spread(dice) * jitter * 60,
                size * (1 + Spread(dice) * jitter / 3)
            );
        }
    }

    /// <summary>The children, strewn within an outline and kept apart.</summary>
    void Scatter(RecipeTag tag)
    {
        var (outline, motifs, dice) = (RequiredLine, Motifs(tag), tag.Dice());
        var (count, sizes, turn) = (tag.Number("n", 20), tag.Pair("size", new(4, 8)), tag.Number("turn", 180));
        var (min, max) = outline.Bounds;
        var heights = tag.Pair("y", new(min.Y, max.Y));
        // The least distance is 0.55 of the side of the square each motif would have to itself. In
        // a box of 100 by 80, 20 motifs have squares of 20 and keep 11 apart.
        var room = MathF.Sqrt((max.X - min.X) * (heights.Y - heights.X) / count) * 0.55f;
        List<Vector2> taken = [];
        for (var tries = 0; tries < count * TriesPerScattered && taken.Count < count; tries++)
        {
            var at = Vector2.Lerp(
                min with
                {
                    Y = heights.X,
                },
                max with
                {
                    Y = heights.Y,
                },
                new Vector2(dice.NextSingle(), dice.NextSingle())
            );
            // Points are thrown into the bounding box, so those outside the outline are dropped
            // here. A dropped point uses up a try but not a motif's turn.
            if (taken.Any(other => Vector2.Distance(at, other) < room) || !outline.Contains(at))
                continue;
            Stamp(
                motifs[taken.Count % motifs.Length],
                at,
                Spread(dice) * turn,
                float.Lerp(sizes.X, sizes.Y, dice.NextSingle())
            );
            taken.Add(at);
        }
    }

    /// <summary>The children, turned about the origin like petals, or spread over an arc like a fan.</summary>
    void Radial(RecipeTag tag)
    {
        var (motif, count) = (Motif(tag.Children), tag.Number("n", 5));
        // The full circle stops one step short, or the last petal would cover the first: five
        // petals run from 0 to 288 degrees, 72 apart.
        var arc = tag.Pair("arc", new(0, 360 - 360 / count));
        for (var i = 0; i < count; i++)
            Stamp(motif, default, float.Lerp(arc.X, arc.Y, i / Math.Max(1, count - 1)), MotifRadius);
    }

    /// <summary>Each child as a motif of its own; they take turns.</summary>
    string[] Motifs(RecipeTag tag) =>
        tag.Element.HasElements ? [.. tag.Children.Select(child => Motif([child]))] : throw tag.Fault("it is empty");

    /// <summary>
    /// All the tags given become one group. Radial passes its children together, while Motifs
    /// passes them one at a time.
    /// </summary>
    string Motif(IEnumerable<RecipeTag> tags) => Sheet.Define("g", "", Local(tags));

    /// <summary>
    /// An Axis of 0 centres the drawing on the origin and also thins default outlines. Without a
    /// Line, children must bring their own, but Ground stays, so "cloth" still works in a motif.
    /// </summary>
    string Local(IEnumerable<RecipeTag> tags) =>
        (this with { Axis = 0, Line = null }).Capture(easel => easel.DrawAll(tags));

    void Stamp(string motif, Vector2 at, float turn, float size) =>
        Write($"<use href='{motif}' transform='{Placement(at, turn, new(size / MotifRadius))}'/>");

    /// <summary>Reads "plaid gold white 1.5": a tile, then its colours in order, a scale and a turn.</summary>
    string Pattern(RecipeTag tag, string text)
    {
        var words = RecipeTag.Words(text);
        var definition = File.Definition($"tile-{words[0]}") ?? throw tag.Fault($"there is no pattern \"{words[0]}\"");
        // Words are sorted by whether they read as numbers, so colours and numbers may mix. For
        // "plaid gold white 1.5", "c" is gold, "c2" is white, "c3" is absent, the scale is 1.5 and
        // the turn 0.
        var given = words.Skip(1).ToLookup(word => float.TryParse(word, out _));
        var tile = Bind(
            definition,
            tag,
            name => given[false].ElementAtOrDefault(Array.IndexOf(["c", "c2", "c3"], name))
        );
        var (scale, turn) = (given[true].FirstOrDefault("1"), given[true].ElementAtOrDefault(1) ?? "0");
        var size = tile.Pair("tile", new(2 * MotifRadius));
        var attributes =
            $"patternUnits='userSpaceOnUse' width='{size.X}' height='{size.Y}' "
            + $"patternTransform='translate({Axis} 0) rotate({turn}) scale({scale})'";
        return $"url({Sheet.Define("pattern", attributes, Local(tile.Children))})";
    }

    /// <summary>
    /// Maps a draw from 0 to 1 onto -1 to 1, so that variation goes both ways: 0.75 gives 0.5.
    /// </summary>
    static float Spread(Random dice) => dice.NextSingle() * 2 - 1;
}
