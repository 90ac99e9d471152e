/*
 * Turns an outline into shaded SVG cloth. Cloth lays down the cast shadow, the fill and the print,
 * paints the light and the folds clipped to the outline, and then draws the border and the
 * trimmings on top. It works on a copy of the easel that carries the outline as Line and the
 * middle colour as Ground, from which Light, Falls and Creases take their shapes and tones. The
 * last two also need the folds of a Panel, which Sew sets beforehand, and draw nothing without
 * them.
 */
namespace LunarCouturier.Game.Heroine;

/// <summary>
/// The order matters: Cloth tests for Skin and whatever follows it to leave out the gradient of a
/// single colour, so a finish that wants one belongs before Skin.
/// </summary>
enum ClothFinish
{
    Matte,
    Satin,
    Velvet,
    Gloss,
    Sheer,
    Skin,
    Flat,
}

partial record Easel
{
    /// <summary>Children that belong to the weave or the light. All others lie on top, unclipped.</summary>
    static readonly string[] Woven = ["inside", "shade", "shine", "fold"];

    /// <summary>How dark the shadows and how bright the lights of a finish are, and how much it hides.</summary>
    static (float Shade, float Shine, float Opacity) Optics(ClothFinish finish) =>
        finish switch
        {
            ClothFinish.Satin => (0.7f, 0.8f, 1),
            ClothFinish.Velvet => (0.9f, 0.3f, 1),
            ClothFinish.Gloss => (0.75f, 1, 1),
            ClothFinish.Sheer => (0.25f, 0.45f, 0.42f),
            ClothFinish.Skin => (0.42f, 0.6f, 1),
            ClothFinish.Flat => (0, 0, 1),
            _ => (0.52f, 0.42f, 1),
        };

    /// <summary>Paints an outline as cloth: colour, print, light and shade, edge, and then its trimmings.</summary>
    void Cloth(RecipeTag tag, Contour outline, Action<Easel, float, float>? modelling = null)
    {
        var colours = Colours(RecipeTag.Words(tag.Required("c")));
        // The middle colour, or the earlier of two middle ones, becomes the "cloth" of child
        // recipes and the base of shadows and lights. It is made opaque so that a see-through fill
        // does not thin them too.
        var ground = colours[(colours.Length - 1) / 2] with { Alpha = 1 };
        var finish = tag.Choice("finish", ClothFinish.Matte);
        var easel = this with { Line = outline, Ground = ground };
        var children = tag.Children.ToLookup(child => Woven.Contains(child.Name) ? child.Name : "trim");

        // The outline is painted, clipped to and edged: written once, and used by reference.
        var shape = Sheet.Define("path", $"d='{outline}Z'");
        if (tag.Number("shadow", 0) is > 0 and var drop)
            Write($"<use href='{shape}' transform='translate(0 {drop})' fill='#2a1240' fill-opacity='.2'/>");
        // A single colour still runs from 0.5 steps lighter at the top to 0.4 darker at the
        // bottom, except on skin and flat cloth.
        var stops = colours is [var only]
            ? finish >= ClothFinish.Skin
                ? [only, only]
                : [only + 0.5f, only - 0.4f]
            : colours;
        var paint = Sheet.Gradient(
            "linearGradient",
            "x2='0' y2='1'",
            [.. stops.Select(stop => stop.Faded(Optics(finish).Opacity))]
        );
        Write($"<use href='{shape}' fill='{paint}'/>");
        if (tag.Text("pattern") is { } pattern)
            Write($"<use href='{shape}' fill='{easel.Pattern(tag, pattern)}'/>");
        easel.ClippedTo(
            shape,
            inner =>
            {
                // What shows inside comes first, so that light and creases fall over it.
                // Hand-drawn folds come last and stay sharp, as they are outside the blur.
                inner.DrawAll(children["inside"].SelectMany(inside => inside.Children));
                inner.Light(finish, modelling, children["shade"].Concat(children["shine"]));
                inner.Creases(finish);
                inner.DrawAll(children["fold"]);
            }
        );
        easel.Border(tag, shape, finish == ClothFinish.Sheer ? (ground - 1.5f).Faded(0.8f) : ground.Outline);
        easel.DrawAll(children["trim"]);
    }

    void Border(RecipeTag tag, string shape, Dye fallback)
    {
        // Motifs are drawn with Axis at 0 and get a third of the usual width. The fallback colour
        // serves when no stroke is given, while "none" leaves the edge out.
        var (ink, width) = (tag.Text("stroke"), tag.Number("sw", Axis == 0 ? OutlineWidth / 3 : OutlineWidth));
        if (ink != "none")
            Write(
                $"<use href='{shape}' fill='none' "
                    + $"{(ink == null ? fallback : Colour(ink)).As("stroke")} stroke-width='{width}'/>"
            );
    }

    /// <summary>
    /// Ground must be set, as Cloth does before it calls anything that shades. Strengths above 1
    /// count as 1.
    /// </summary>
    Dye Shadow(float strength) => (Ground!.Value - 2.8f).Faded(Math.Min(1, strength));

    Dye Highlight(float strength) => (Ground!.Value + 2.8f).Faded(Math.Min(1, strength));

    /// <summary>Everything soft on one cloth, under a single blur no larger than the cloth.</summary>
    void Light(ClothFinish finish, Action<Easel, float, float>? modelling, IEnumerable<RecipeTag> strokes)
    {
        var (shade, shine, _) = Optics(finish);
        var (min, max) = RequiredLine.Bounds;
        // Blur and rim follow the narrowest measure, so that a thin strap is not washed out: 48
        // units give a blur of 2, and the cap of 3.4 is reached at about 82.
        var narrowest = Panel?.Narrowest * 1.25f ?? Math.Min(max.X - min.X, max.Y - min.Y);
        var blur = Math.Min(narrowest / 24, finish == ClothFinish.Gloss ? 2.2f : 3.4f);
        var soft = (this with { IsBlurred = true }).Capture(easel =>
        {
            if (finish != ClothFinish.Flat)
            {
                var rim = Math.Min(narrowest / 5, 17);
                // The stroke straddles the edge and is moved sideways by 0.3 of its width. With a
                // rim of 10 and no mirroring, 8 units fall inside the right edge and just 2 inside
                // the left; mirroring swaps them.
                var away = $"translate({rim * (IsMirrored ? 0.3f : -0.3f):0.##} {rim * -0.12f:0.##})";
                easel.Within($"transform='{away}'", moved => moved.Stroke(Rim(finish), Shadow(shade), rim));
                easel.Falls(shade, shine);
                modelling?.Invoke(easel, shade, shine);
            }
            easel.DrawAll(strokes);
        });
        // Flat cloth without strokes of its own leaves nothing to blur, so no filter is defined.
        if (soft == "")
            return;
        // A Gaussian blur fades out at about three deviations, so the region grows by that much on
        // each side. A smaller one would cut the soft edges off straight.
        var (corner, size) = (min - new Vector2(blur * 3), max - min + new Vector2(blur * 6));
        var region = $"x='{corner.X:0.#}' y='{corner.Y:0.#}' width='{size.X:0.#}' height='{size.Y:0.#}'";
        var filter = Sheet.Define(
            "filter",
            $"filterUnits='userSpaceOnUse' {region} color-interpolation-filters='sRGB'",
            $"<feGaussianBlur stdDeviation='{blur:0.##}'/>"
        );
        Write(SvgSheet.Wrap($"<g filter='url({filter})'>", soft, "</g>"));
    }

    /// <summary>The edge that turns away from the light. Skin runs on into more skin at the ends of a limb.</summary>
    Contour Rim(ClothFinish finish) =>
        finish == ClothFinish.Skin && Panel != null
            ? Panel.Edge(IsMirrored ? "left" : "right")
            : Contour.Join(RequiredLine, Contour.Through([RequiredLine.End, RequiredLine.Start]));

    /// <summary>The valleys and ridges of cloth that hangs in folds.</summary>
    void Falls(float shade, float shine)
    {
        // Folds include both sides of the panel, so two entries mean no fold between them. Pleats
        // are left to Creases.
        if (Panel is not { Folds: { Length: > 2 } folds } panel || panel.Cut == HemCut.Pleat)
            return;
        for (var i = 1; i < folds.Length; i++)
        {
            var width = Vector2.Distance(panel.At(folds[i - 1], 1), panel.At(folds[i], 1));
            // Multiples of 0.618, taken modulo 1, scatter the starts evenly without dice: 0.19,
            // 0.07 and 0.26 for the first three. The ridge starts at 0.34 minus this, so a valley
            // that begins high has a ridge that begins low.
            var start = i * 0.618f % 1 * 0.3f;
            Fill(panel.Fall(folds[i], start).Tapered(0, width * 0.24f, width * 0.4f), Shadow(shade));
            var ridge = float.Lerp(folds[i - 1], folds[i], IsMirrored ? 0.6f : 0.4f);
            Fill(panel.Fall(ridge, 0.34f - start).Tapered(0, width * 0.2f, width * 0.16f), Highlight(shine));
        }
    }

    /// <summary>The sharp lines in those folds: gathers at the top, creases at the hem, or pressed pleats.</summary>
    void Creases(ClothFinish finish)
    {
        if (Panel is not { Folds: { Length: > 2 } folds } panel)
            return;
        var ink = Ground!.Value.Outline.Faded(finish == ClothFinish.Sheer ? 0.2f : 0.45f);
        for (var i = 1; i < folds.Length; i++)
        {
            var width = Vector2.Distance(panel.At(folds[i - 1], 1), panel.At(folds[i], 1));
            if (panel.Cut == HemCut.Pleat)
            {
                // The shadow of a pleat lies at 86% of the way to its pressed line, and the line
                // is drawn over it.
                var recess = float.Lerp(folds[i - 1], folds[i], 0.86f);
                Fill(panel.Fall(recess, 0).Tapered(width * 0.06f, width * 0.3f), Shadow(0.6f));
                Stroke(panel.Fall(folds[i], 0), ink, 1.1f);
                continue;
            }
            // The crease starts between 0.3 and 0.65 of the way down and widens towards the hem,
            // to an eighth of the fold but no more than 2.6.
            Fill(panel.Fall(folds[i], 0.3f + i * 0.618f % 1 * 0.35f).Tapered(0, 1.3f, Math.Min(2.6f, width / 8)), ink);
            // Gathers need some height, so a ruffle, whose Detail.Down is 2, gets none.
            if (panel.Detail.Down > 2)
                Fill(
                    panel.Column(folds[i] - 0.3f / folds.Length, 0, 0.1f + i * 0.41f % 1 * 0.14f).Tapered(1.6f, 0),
                    ink
                );
        }
    }

    /// <summary>
    /// Without "c" the ink is the cloth's own colour, 4 steps darker at 55% opacity. A single width
    /// tapers to nothing at both ends.
    /// </summary>
    void Fold(RecipeTag tag) => Fill(RequiredLine.Tapered(Widths(tag, 2.2f)), Colour(tag.Text("c") ?? "cloth-4/55"));

    void SoftStroke(RecipeTag tag) =>
        Fill(
            RequiredLine.Tapered(Widths(tag, 12)),
            Colour(tag.Text("c") ?? (tag.Name == "shade" ? "cloth-2.8/60" : "cloth+3/70"))
        );
}
