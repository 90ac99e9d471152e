/*
 * Cuts garments to the heroine's measurements. Each cut defines a function from (u, v) to the
 * canvas, where u runs from side to side and v from the upper edge to the hem, and wraps it in a
 * ClothPanel. Sew adds folds and hem to the panel, puts it on a copy of the easel and hands its
 * outline to Cloth. Some cuts also pass a modelling callback, which Light runs under the blur with
 * the strengths of the finish.
 */
namespace LunarCouturier.Game.Heroine;

enum BodySide
{
    Both,
    Left,
    Right,
}

/// <summary>
/// Sleeves joins these names with Left or Right and parses the result as a DressLayer, so a renamed
/// member fails at run time.
/// </summary>
enum ArmCover
{
    Sleeve,
    Glove,
    Arm,
}

// The cuts: each works out a panel from the heroine's measurements and paints it as cloth.
partial record Easel
{
    /// <summary>A parabola that is 0 at both sides of a panel and 1 in the middle.</summary>
    static float Bow(float u) => 4 * u * (1 - u);

    /// <summary>
    /// Callers give a default hem and number of folds, which "hem" and "n" override. A plain hem
    /// ignores the default number and has no folds unless "n" asks for them.
    /// </summary>
    void Sew(RecipeTag tag, ClothPanel panel, HemCut cut, int folds, Action<Easel, float, float>? modelling = null)
    {
        cut = tag.Choice("hem", cut);
        var count = Math.Max(1, (int)tag.Number("n", cut == HemCut.Plain ? 1 : folds));
        // Folds stray by up to 0.24 of their spacing, too little for two to change places. With
        // four folds the inner ones lie at 0.25, 0.5 and 0.75, each give or take 0.06. Scallops
        // and pleats stay even.
        var (dice, unevenness) = (tag.Dice(), cut is HemCut.Wave or HemCut.Ragged or HemCut.Plain ? 0.24f : 0);
        var places = Enumerable.Range(1, count - 1).Select(i => (i + Spread(dice) * unevenness) / count);
        // The depth of the hem follows the width of one fold, so more folds give a shallower edge
        // unless "depth" is set.
        var tooth = panel.Row(1).Length / count;
        var depth = cut switch
        {
            HemCut.Plain => 0,
            HemCut.Wave or HemCut.Pleat => tooth * 0.2f,
            HemCut.Scallop => tooth * 0.4f,
            _ => tooth * 0.7f,
        };
        // The outline is read from the new panel, so that it has the folds and the cut just set.
        panel = panel with { Folds = [0, .. places, 1], Cut = cut, CutDepth = tag.Number("depth", depth) };
        (this with { Panel = panel }).Cloth(tag, panel.Outline, modelling);
    }

    void Bodice(RecipeTag tag)
    {
        var neck = tag.Text("neck") ?? "round";
        // "neck" names a stored neckline or, when there is none by that name, is itself read as
        // half a line.
        var neckline = Contour.ParseHalf(File.Shape($"neck-{neck}") ?? neck);
        var (top, bottom) = (neckline.Start.Y, tag.Number("to", Mannequin.Waist + 8));
        var (ease, dip, point) = (tag.Numbers("ease", 2), tag.Number("sag", 4), tag.Number("point", 0));
        var loose = tag.Number("loose", 0);
        // A pointed hem has a corner in the middle and needs finer steps across to keep it.
        var panel = new ClothPanel(At) { Neckline = neckline, Detail = (point == 0 ? 6 : 16, 14) };
        Sew(
            tag,
            panel,
            HemCut.Plain,
            8,
            (easel, shade, shine) => easel.Bust(shade, shine * (1 - loose / 2), 1 - loose / 2)
        );

        Vector2 At(float u, float v)
        {
            var y = float.Lerp(top, bottom, v);
            var fitted = Mannequin.HalfWidth(y);
            // Loose cloth falls straight from the armpit and never lies inside the body. Above the
            // armpit it stays fitted.
            var hanging = y < Mannequin.Armpit ? fitted : Math.Max(fitted, Mannequin.HalfWidth(Mannequin.Armpit));
            // Ease sets in over the first 40 units below the shoulder, so the cloth does not stand
            // off at the shoulder itself.
            var offShoulder = Math.Clamp((y - Mannequin.Shoulder) / 40, 0, 1);
            var half = float.Lerp(fitted, hanging, loose) + Profile.At(ease, v) * offShoulder;
            // Sag makes a curve and "point" a tip, both deepest in the middle. They are scaled by
            // v below, so the neckline stays put.
            var drop = dip * Bow(u) + point * (1 - Math.Abs(2 * u - 1));
            return new(Mannequin.Middle + (2 * u - 1) * half, y + drop * v);
        }
    }

    /// <summary>
    /// Loose cloth shows less of the body: at a looseness of 1, fit is 0.5 and halves both shadows.
    /// The shine arrives already reduced.
    /// </summary>
    void Bust(float shade, float shine, float fit)
    {
        Fill(Mannequin.Underbust.Tapered(0, 11, 0), Shadow(shade * fit * 0.5f));
        Fill(Mannequin.Underbust.Mirrored(Mannequin.Middle).Tapered(0, 14, 0), Shadow(shade * fit * 0.65f));
        foreach (var line in Mannequin.TorsoLights)
            Fill(line.Tapered(0, 26, 0), Highlight(shine * 0.42f));
    }

    void Skirt(RecipeTag tag)
    {
        var (top, bottom) = (tag.Number("from", Mannequin.Waist - 4), tag.Number("to", 900));
        var (width, bell, ease) = (tag.Number("width", 140), tag.Number("bell", 0.3f), tag.Number("ease", 3));
        var (sag, slant) = (tag.Number("sag", width * 0.13f), tag.Number("slant", 0));
        // A hem without a span of its own takes that of the top. A narrower span leaves the skirt
        // open.
        var (atTop, atHem) = (tag.Pair("span", new(0, 1)), tag.Pair("hem-span", tag.Pair("span", new(0, 1))));
        var tiers = (int)tag.Number("tiers", 1);
        var waist = Mannequin.HalfWidth(top) + ease;
        // The lowest tier is painted first, so that each one above overlaps it.
        for (var tier = tiers; tier > 0; tier--)
        {
            // A tier starts 0.2 of a tier above the hem that covers it. Of three, the second runs
            // from 0.27 to 0.67 of the skirt, and the first from 0 to 0.33.
            var (from, to) = (Math.Max(0, tier - 1.2f) / tiers, (float)tier / tiers);
            var kick = tiers == 1 ? 0 : 12;
            var panel = new ClothPanel((u, v) => At(u, float.Lerp(from, to, v), kick * v));
            var folds = (int)Math.Max(3, HalfWidth(to) * (atHem.Y - atHem.X) / (tiers == 1 ? 22 : 14));
            Sew(
                tag,
                panel,
                HemCut.Wave,
                folds,
                tier == 1 ? null : (easel, shade, _) => easel.Stroke(panel.Row(0.24f), easel.Shadow(shade), 26)
            );
        }

        float HalfWidth(float v)
        {
            // A bell above 0 swells early. Below 0 the skirt hugs the body and flares late: -0.3
            // gives v^2.5, which is just 0.18 halfway down.
            var flare = bell >= 0 ? float.Lerp(v, MathF.Pow(v * (2 - v), 0.62f), bell) : MathF.Pow(v, 1 - 5 * bell);
            var (free, body) = (
                float.Lerp(waist, width, flare),
                Mannequin.HalfWidth(float.Lerp(top, bottom, v)) + ease
            );
            if (bell < 0)
                return body + flare * Math.Max(0, width - Mannequin.HalfWidth(bottom));
            // The wider of the two, rounded where the cloth leaves the hip.
            return (free + body + MathF.Sqrt((free - body) * (free - body) + 300 * v * (1 - v))) / 2;
        }

        Vector2 At(float u, float v, float kick)
        {
            // The power opens or closes the span faster near the top than towards the hem.
            var span = Vector2.Lerp(atTop, atHem, MathF.Pow(v, 0.8f));
            var across = float.Lerp(span.X, span.Y, u);
            // Folds crowd together where the skirt turns away.
            var side = float.Lerp(2 * across - 1, -MathF.Cos(across * MathF.PI), 0.35f);
            // The hem hangs lowest in the middle, as a round skirt seen from slightly above. Slant
            // lowers one side and raises the other, growing towards the hem.
            var drop = float.Lerp(5, sag, v) * (1 - side * side) + slant * side * v;
            return new(Mannequin.Middle + side * (HalfWidth(v) + kick), float.Lerp(top, bottom, v) + drop);
        }
    }

    void Sleeves(RecipeTag tag)
    {
        var (side, cover) = (tag.Choice("side", BodySide.Both), tag.Choice("as", ArmCover.Sleeve));
        var (from, to, hang) = (tag.Number("from", 0), tag.Number("to", 1), tag.Number("hang", 0));
        if (side != BodySide.Right)
            On(Enum.Parse<DressLayer>($"{cover}Left"), easel => easel.Tube(tag, Mannequin.LeftArm, from, to, hang));
        if (side != BodySide.Left)
            On(Enum.Parse<DressLayer>($"{cover}Right"), easel => easel.Tube(tag, Mannequin.RightArm, from, to, hang));
    }

    /// <summary>
    /// Heights on the canvas are turned into shares of the limb. One leg is measured, and the other
    /// is the same tube on a reflected easel.
    /// </summary>
    void Legs(RecipeTag tag)
    {
        var side = tag.Choice("side", BodySide.Both);
        var from = Mannequin.Leg.ShareAtHeight(tag.Number("from", Mannequin.Waist));
        var to = Mannequin.Leg.ShareAtHeight(tag.Number("to", Mannequin.Floor));
        if (side != BodySide.Right)
            Tube(tag, Mannequin.Leg, from, to, 0);
        if (side != BodySide.Left)
            Reflected(easel => easel.Tube(tag, Mannequin.Leg, from, to, 0));
    }

    /// <summary>Cloth around a stretch of a limb.</summary>
    void Tube(RecipeTag tag, Limb limb, float from, float to, float hang)
    {
        var isLeg = limb == Mannequin.Leg;
        var (ease, sags) = (
            tag.Numbers("ease", 1.5f),
            tag.Pair("sag", new(from == 0 && !isLeg ? 0 : 4, to > 0.99f && isLeg ? 9 : 4))
        );
        // Longer stretches get more rows, so that the cloth follows the limb: 30 for a whole leg,
        // 16 for a whole arm, and at least 6.
        var panel = new ClothPanel(At) { Detail = (4, Math.Max(6, (int)((to - from) * (isLeg ? 30 : 16)))) };
        Sew(tag, panel, HemCut.Plain, 4, (easel, _, shine) => easel.Roundness(shine));

        Vector2 At(float u, float v)
        {
            var (left, right) = limb.Section(float.Lerp(from, to, v), Profile.At(ease, v));
            if (isLeg)
                right.X = Math.Min(right.X, Mannequin.Middle);
            var across = Contour.Unit(right - left);
            // Turns the direction across the limb by a quarter, so the sag runs along the limb
            // even where an arm is bent.
            var sag = new Vector2(-across.Y, across.X) * (float.Lerp(sags.X, sags.Y, v) * Bow(u));
            // Hanging cloth drops from the right edge alone and grows with the square of v: a hang
            // of 40 is 10 halfway along and 40 at the end.
            return Vector2.Lerp(left, right, u) + sag + Vector2.UnitY * (hang * u * v * v);
        }
    }

    void Roundness(float shine)
    {
        // Panel must be set, as it is when Sew passes this on as modelling. The ridge lies off the
        // middle, on the lit side, and stops short of both ends.
        var width = Panel!.Row(0.5f).Length * 0.2f;
        var ridge = Contour.Trace(8, v => Panel.At(IsMirrored ? 0.64f : 0.36f, float.Lerp(0.06f, 0.94f, v)));
        Fill(ridge.Tapered(0, width, width * 0.8f, width * 0.7f, 0), Highlight(shine));
    }

    /// <summary>Cloth that hangs between two edges drawn by hand.</summary>
    void Drape(RecipeTag tag)
    {
        var left = ParseLines(tag.Required("left"), Contour.Parse)[0];
        // Without "right" the left edge is mirrored about the axis. When an edge lists several
        // lines, the first is used.
        var right = tag.Text("right") is { } edge ? ParseLines(edge, Contour.Parse)[0] : left.Mirrored(Axis);
        var sags = tag.Pair("sag", new(0, 12));
        var panel = new ClothPanel(
            (u, v) =>
                Vector2.Lerp(left.At(v), right.At(v), u) + Vector2.UnitY * (float.Lerp(sags.X, sags.Y, v) * Bow(u))
        );
        Sew(tag, panel, HemCut.Wave, (int)Math.Max(2, panel.Row(1).Length / 45));
    }

    /// <summary>A gathered strip that hangs from a line.</summary>
    void Ruffle(RecipeTag tag)
    {
        var (line, widths) = (RequiredLine, tag.Numbers("w", 20));
        var flare = tag.Number("flare", 0.3f);
        // Folds are spaced at 0.7 of the width, but at least 9 apart: a ruffle 20 wide on a line
        // of 300 gets 21. A negative width hangs to the other side, hence the absolute value.
        var folds = (int)Math.Max(3, line.Length / Math.Max(9, Math.Abs(widths.Average()) * 0.7f));
        var panel = new ClothPanel(At) { Detail = (Math.Clamp(folds, 6, 40), 2) };
        Sew(tag, panel, HemCut.Wave, folds);

        Vector2 At(float u, float v)
        {
            var (normal, width) = (line.Normal(u), Profile.At(widths, u));
            // Shifts the two ends in opposite directions and leaves the middle alone. At a width
            // of 20 and a flare of 0.3, each end moves by 6 at the hem.
            var along = new Vector2(normal.Y, -normal.X) * ((2 * u - 1) * flare * Math.Abs(width));
            return line.At(u) + (normal * width + along) * v;
        }
    }
}
