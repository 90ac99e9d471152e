/*
 * Paints hair as overlapping tapered locks. Hair interpolates centre lines between its guides,
 * lays a dark mass under the gaps and hands each line to Lock, which adds outline, shine, tip and
 * fine strands. One Random is passed through all of it, so an added or moved draw changes the
 * locks that follow.
 */
namespace LunarCouturier.Game.Heroine;

partial record Easel
{
    /// <summary>
    /// Radius of the shine gradient. The distances of the bands are divided by it, so the last band
    /// must lie at exactly this distance to end at 1.
    /// </summary>
    const float ShineReach = 800;

    /// <summary>
    /// Lighter and darker bands by distance from the crown. The first bright one is the ring of shine.
    /// </summary>
    static readonly (float Distance, float Tone)[] ShineBands =
    [
        (0, -0.8f),
        (38, 0),
        (56, 1.7f),
        (76, 0.1f),
        (170, -0.8f),
        (250, 0.8f),
        (340, -0.5f),
        (450, 0.9f),
        (580, -0.4f),
        (ShineReach, 0.6f),
    ];

    /// <summary>One lock, from its root to its tip.</summary>
    void Lock(RecipeTag tag) => Lock(tag, RequiredLine, 20, 0, tag.Dice());

    /// <summary>Locks spread between guide lines, over a darker mass that closes the gaps.</summary>
    void Hair(RecipeTag tag)
    {
        var guides = ParseLines(tag.Required("guides"), Contour.Parse);
        if (guides.Count < 2)
            throw tag.Fault("it needs two guides or more");
        var (count, ragged, dice) = ((int)tag.Number("n", 6), tag.Number("ragged", 0.12f), tag.Dice());
        // The spread of the guides is measured at 55% of their length and shared among the locks.
        // It sets the width of both locks and mass.
        var spacing = Contour.Through(guides.Select(guide => guide.At(0.55f))).Length / count;
        if (tag.Number("mass", 0.86f) is > 0 and var reach)
        {
            // The mass runs midway between locks: six locks stand at 0, 0.2 up to 1, and their
            // five fillers at 0.1, 0.3 up to 0.9. A single lock has no gap and gets none.
            foreach (var share in Enumerable.Range(1, count - 1).Select(i => (i - 0.5f) / (count - 1)))
            {
                var under = Contour.Trace(7, t => Between(guides, share, t * reach));
                Fill(under.Tapered(spacing, spacing * 1.8f, spacing * 2, spacing * 2, 0), HairColour(tag) - 2.4f);
            }
        }
        // Every other lock lies behind its neighbours, in their shadow.
        foreach (var i in Enumerable.Range(0, count).OrderBy(i => i % 2 == 0))
        {
            // A single lock takes the middle, which also avoids a division by zero.
            var share = count == 1 ? 0.5f : i / (count - 1f);
            var length = 1 - ragged * dice.NextSingle();
            var line = Contour.Trace(7, t => Between(guides, share, t * length));
            Lock(tag, line, Math.Max(10, spacing * 1.9f), i % 2 * 0.6f, dice);
        }
    }

    Dye HairColour(RecipeTag tag) => Colour(tag.Text("c") ?? "hair");

    /// <summary>
    /// Takes the point at the same share of each guide, then reads a profile across those points, X
    /// and Y apart. More than two guides can therefore shape the hair between its sides.
    /// </summary>
    static Vector2 Between(List<Contour> guides, float share, float along)
    {
        var points = guides.ConvertAll(guide => guide.At(along));
        return new(
            Profile.At([.. points.Select(point => point.X)], share),
            Profile.At([.. points.Select(point => point.Y)], share)
        );
    }

    void Lock(RecipeTag tag, Contour line, float width, float depth, Random dice)
    {
        var colour = HairColour(tag) - depth;
        var widths = tag.Numbers("w", width);
        // One width becomes a whole profile: 20 gives 4, 17, 20, 14.4 and 0 from root to tip.
        // Several widths are used as given.
        if (widths is [var widest])
            widths = [widest * 0.2f, widest * 0.85f, widest, widest * 0.72f, 0];
        if (tag.Numbers("wave") is [var height, var waves])
            line = line.Waved(height, waves, Spread(dice) * 0.09f);
        var outline = line.Tapered(widths);
        var ink = (colour - 3.4f).Faded(0.85f);
        Write(
            $"<path d='{outline}Z' fill='{Shine(colour, dice)}' "
                + $"{ink.As("stroke")} stroke-width='{(Axis == 0 ? 0.4f : 1)}'/>"
        );
        // The same colour four times with rising opacity lets the dyed tip fade in downwards over
        // the lock.
        if (tag.Text("tip") is { } tip)
            Write($"<path d='{outline}Z' {Paint("fill", $"{tip}/0 {tip}/10 {tip}/75 {tip}")}/>");

        // Puts the dark strand and the gleam on opposite sides, and swaps them on a mirrored
        // easel.
        var lit = IsMirrored ? -1 : 1;
        Fill(Strand(-0.3f * lit, 0.05f, 0.97f, 0.3f), (colour - 2.4f).Faded(0.35f));
        Fill(Strand(Spread(dice) * 0.12f, 0.1f + dice.NextSingle() * 0.3f, 0.92f, 0.05f), ink.Faded(0.55f));
        var gleam = 0.12f + dice.NextSingle() * 0.2f;
        Fill(Strand(0.2f * lit, gleam, gleam + 0.42f, 0.13f), (colour + 3.2f).Faded(0.6f));

        // A thin sliver that follows the lock. Its offset is a share of the local width, so it
        // closes in with the taper and stays inside. Points come about every 28 units, from 3 to
        // 12 of them.
        Contour Strand(float across, float from, float to, float thickness) =>
            Contour
                .Trace(
                    Math.Clamp((int)(line.Length * (to - from) / 28), 3, 12),
                    t =>
                        line.At(float.Lerp(from, to, t))
                        + line.Normal(float.Lerp(from, to, t)) * (across * Profile.At(widths, float.Lerp(from, to, t)))
                )
                .Tapered(0, widths.Max() * thickness, 0);
    }

    /// <summary>Neighbouring locks catch the light a little higher or lower, which breaks up the ring.</summary>
    string Shine(Dye colour, Random dice) =>
        Sheet.Gradient(
            "radialGradient",
            $"gradientUnits='userSpaceOnUse' cx='{Axis}' cy='{58 + dice.Next(3) * 4}' r='{ShineReach}'",
            ShineBands.Select(band =>
                (band.Distance / ShineReach, band.Tone < 0 ? colour - -band.Tone : colour + band.Tone)
            )
        );
}
