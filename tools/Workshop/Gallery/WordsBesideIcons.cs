namespace LunarCouturier.Workshop;

/// <summary>
/// Finds words that run into a picture of their own control, as a multiplier into the (i) that explains it: an icon
/// beside the words, drawn before them or after, whose ink touches a letter's. A picture that holds all of the letters
/// is what they are written on, as a piggy bank its savings, and no icon. Words behind a dimmer are left to the screen that shows them in front.
/// </summary>
static class WordsBesideIcons
{
    public static IEnumerable<string> Faults(Stage stage, Func<Label, bool> isForPlayers)
    {
        var drawn = stage.Drawing();
        var icons = drawn.Where(item => item.Graphic is Image && item.Alpha >= 0.5f && !item.Graphic.Additive).ToList();
        foreach (var item in drawn.Skip(Inspection.FrontFrom(drawn) + 1))
        {
            if (item.Graphic is not Label { IsSeen: true, Parent: { } control } label || !isForPlayers(label))
                continue;
            Rect[] letters = [.. label.GlyphRectsOnStage.Select(Inspection.Inked)];
            Vector2[] edges = [.. letters.SelectMany(Rim)];
            var beside = icons.FirstOrDefault(icon =>
                icon.Graphic.IsWithin(control)
                && !label.IsWithin(icon.Graphic)
                && !letters.All(letter => Holds(icon.Graphic.WorldRect, letter))
                && edges.Any(point => Stage.HidesBehind(icon, point))
            );
            if (beside.Graphic is { } touched)
                yield return $"\"{label.PlainText.ReplaceLineEndings(" ")}\" runs into {touched.Path} ({label.Path})";
        }
    }

    /// <summary>Points along a letter's edges, where a neighbour first touches it.</summary>
    static IEnumerable<Vector2> Rim(Rect letter) =>
        from x in Steps
        from y in Steps
        where x is 0 or 1 || y is 0 or 1
        select letter.Min + letter.Size * new Vector2(x, y);

    static readonly float[] Steps = [0, 0.25f, 0.5f, 0.75f, 1];

    static bool Holds(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X
        && inner.Min.Y >= outer.Min.Y
        && inner.Max.X <= outer.Max.X
        && inner.Max.Y <= outer.Max.Y;
}
