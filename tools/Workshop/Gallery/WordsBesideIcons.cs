namespace LunarCouturier.Workshop;

/// <summary>
/// Finds words that run into an icon of their own control, as a multiplier into the picture before it or the (i) after
/// it: a picture beside the words whose ink touches a letter's edge. One whose middle stands within the words, as an
/// item under its count, is what they are written on, and so are a stretched one, as a bar's fill, and one that holds
/// all of them. Words behind a dimmer are left to the screen that shows them in front.
/// </summary>
static class WordsBesideIcons
{
    public static IEnumerable<string> Faults(Stage stage, Func<Label, bool> isForPlayers)
    {
        var drawn = stage.Drawing();
        foreach (var (at, item) in drawn.Index().Skip(Inspection.FrontFrom(drawn) + 1))
        {
            if (item.Graphic is not Label { IsSeen: true, Parent: { } control } label || !isForPlayers(label))
                continue;
            // Beside is along the line; turned words, as a wheel's prizes, run along lines of their own.
            if (MathF.Abs(MathF.Atan2(label.World.M12, label.World.M11)) > Upright)
                continue;
            Rect[] letters = [.. label.GlyphRectsOnStage.Select(Inspection.Inked)];
            if (letters.Length == 0)
                continue;
            var (from, to) = (letters.Min(letter => letter.Min.X), letters.Max(letter => letter.Max.X));
            Vector2[] edges = [.. letters.SelectMany(Rim)];
            var beside = drawn
                .Where((icon, index) => index != at)
                .FirstOrDefault(icon =>
                    icon.Graphic is Image { Sprite.Borders: null }
                    && icon.Alpha >= 0.5f
                    && icon.Graphic.IsWithin(control)
                    && icon.Graphic.WorldRect is var rect
                    && (rect.Center.X < from || rect.Center.X > to)
                    && rect.Size.Y <= letters.Max(letter => letter.Size.Y) * IconsHeight
                    && !letters.All(letter => Inspection.Holds(rect, letter))
                    && edges.Any(point => Stage.HidesBehind(icon, point))
                );
            if (beside.Graphic is { } touched)
                yield return $"\"{label.PlainText.ReplaceLineEndings(" ")}\" runs into {touched.Path} ({label.Path})";
        }
    }

    const float Upright = 0.1f;

    /// <summary>An icon stands about as high as the line beside it; a taller picture is a card or a bar behind.</summary>
    const float IconsHeight = 4;

    /// <summary>Points along a letter's edges, where a neighbour first touches it.</summary>
    static IEnumerable<Vector2> Rim(Rect letter) =>
        from x in Steps
        from y in Steps
        where x is 0 or 1 || y is 0 or 1
        select letter.Min + letter.Size * new Vector2(x, y);

    static readonly float[] Steps = [0, 0.25f, 0.5f, 0.75f, 1];
}
