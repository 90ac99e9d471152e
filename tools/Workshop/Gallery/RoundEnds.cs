namespace LunarCouturier.Workshop;

/// <summary>
/// Finds words that run over the round end of the strip they are written on, as a heading over the gold rim of its
/// capsule: a strip stretched between its ends is a pill, whose ends are half ellipses within their rim. The strip is
/// the words' own, or their neighbour's in the control that holds them both. Words on a plain plate of round ends, as
/// "Tap to close" on its dark pill, have no rim to stand clear of, and stand between its ends.
/// </summary>
static class RoundEnds
{
    /// <summary>The share of an end's reach that its rim and a little air take, measured from the outside in.</summary>
    const float Rim = 0.12f;

    /// <summary>The share of a plain plate's round end that words may reach into.</summary>
    const float PlateSliver = 0.1f;

    /// <summary>A round end reaches in about half the strip's height; a strip whose ends reach further is a frame.</summary>
    const float RoundEndsDeepest = 0.6f;

    public static IEnumerable<string> Faults(Stage stage, Func<Label, bool> isForPlayers)
    {
        var drawn = stage.Drawing();
        foreach (var (at, item) in drawn.Index())
        {
            // Words on two lines stand in a strip grown taller for them, whose ends are no longer half circles.
            if (item.Graphic is not Label label || !label.IsSeen || !isForPlayers(label) || label.Lines.Count() > 1)
                continue;
            var beneath = drawn.Take(at).Select(under => under.Graphic).Reverse().ToList();
            foreach (var glyph in label.GlyphRectsOnStage.Select(Inspection.Inked))
            {
                // What the letter is written on: the nearest picture or plate drawn before it there, as a heart on a
                // bar's end.
                var ground = beneath.FirstOrDefault(under =>
                    (under is Image || IsPlate(under)) && under.WorldRect.Contains(glyph.Center)
                );
                if (
                    ground is { } strip
                    && label.IsWithin(strip.Parent ?? strip)
                    && WrittenOn(label, strip)
                    && (strip is Image image ? RunsOverAnEnd(glyph, image) : ReachesIntoAnEnd(glyph, strip))
                )
                {
                    yield return $"\"{label.PlainText.ReplaceLineEndings(" ")}\" runs over the round end of {strip.Path} ({label.Path})";
                    break;
                }
            }
        }
    }

    /// <summary>Whether the strip spans the words from end to end, as a capsule its heading; a bar's fill that ends under them does not.</summary>
    static bool WrittenOn(Label label, Graphic strip) =>
        label.GlyphRectsOnStage.All(glyph =>
            glyph.Min.X >= strip.WorldRect.Min.X && glyph.Max.X <= strip.WorldRect.Max.X
        );

    static bool RunsOverAnEnd(Rect glyph, Image strip)
    {
        if (strip.Sprite is not { Borders: { Top: 0, Bottom: 0, Left: > 0 } borders } sprite)
            return false;
        var body = strip.WorldRect;
        var reach = borders.Left * body.Size.Y / sprite.Size.Y;
        if (reach > body.Size.Y * RoundEndsDeepest || glyph.Min.Y < body.Min.Y || glyph.Max.Y > body.Max.Y)
            return false;
        var (a, b) = (reach * (1 - Rim), body.Size.Y / 2 * (1 - Rim));
        var high = Math.Max(Math.Abs(glyph.Min.Y - body.Center.Y), Math.Abs(glyph.Max.Y - body.Center.Y)) / b;
        var (left, right) = (body.Min.X + reach - glyph.Min.X, glyph.Max.X - (body.Max.X - reach));
        return Leaves(left / a, high) || Leaves(right / a, high);
    }

    /// <summary>
    /// A box whose corners are rounded through half its height, so that its ends are half circles, with no rim drawn
    /// round it: a style's chip, whose name runs up to its rim, is a capsule of its own kind.
    /// </summary>
    static bool IsPlate(Graphic graphic) =>
        graphic is Box { BorderWidth: 0 } box
        && box.Width >= box.Height
        && box.CornerRadius >= box.Height / 2
        && !(box.Parent?.Children ?? []).Any(rim => rim is Box { BorderWidth: > 0 } && rim.WorldRect == box.WorldRect);

    static bool ReachesIntoAnEnd(Rect glyph, Graphic plate)
    {
        var (body, reach) = (plate.WorldRect, plate.WorldRect.Size.Y / 2);
        var into = Math.Max(body.Min.X + reach - glyph.Min.X, glyph.Max.X - (body.Max.X - reach));
        return into > reach * PlateSliver;
    }

    /// <summary>Whether a corner that far into an end, and that high, both as shares of its half ellipse, lies beyond it.</summary>
    static bool Leaves(float deep, float high) => deep > 0 && deep * deep + high * high > 1;
}
