namespace LunarCouturier.Workshop;

/// <summary>
/// Watches what a lesson's pointers lie on as they move. At no moment may one hide a letter of what the step shows: the
/// words of what is lit, and its own message. Nor may one lie, for half the round or more, on a control beside what is
/// lit in its row or list: a hand whose palm lies on the next card reads as pointing at that card.
/// </summary>
sealed class PointerCovers
{
    /// <summary>The share of a pointer's picture that may lie on a neighbour, as its edge grazes it.</summary>
    const float Touch = 0.05f;

    /// <summary>How far apart the spots are at which a pointer's picture is looked at.</summary>
    const float Spacing = 6;

    readonly List<(Label Words, Rect Letter)> shown;
    readonly List<Button> neighbours;
    readonly HashSet<string> hidden = [];
    readonly Dictionary<(Node Pointer, Button Control), int> lyingOn = [];

    /// <summary>Where each pointer's picture has ink, in its own room: the picture stays, only its place changes.</summary>
    readonly Dictionary<Node, List<Vector2>> inks = [];
    int glances;

    public PointerCovers(Stage stage, UIGuideinfo overlay, HashSet<Node> lit)
    {
        shown =
        [
            .. from label in stage.Root.All<Label>()
            where label.IsSeen && (label == overlay.ms || lit.Any(label.IsWithin))
            from letter in label.GlyphRectsOnStage
            select (label, letter),
        ];
        neighbours = Alike(lit);
    }

    public void Glance(IEnumerable<Node> pointers)
    {
        glances++;
        foreach (var pointer in pointers)
        {
            if (!inks.TryGetValue(pointer, out var own))
                inks[pointer] = own = [.. Ink(pointer).Select(pointer.ToLocal)];
            List<Vector2> ink = [.. own.Select(pointer.ToWorld)];
            foreach (var (words, _) in shown.Where(word => Hides(ink, word.Letter)))
                hidden.Add($"a pointer hides letters of \"{words.PlainText.ReplaceLineEndings(" ")}\" ({words.Path})");
            foreach (var control in neighbours.Where(control => LiesOn(ink, control)))
                lyingOn[(pointer, control)] = lyingOn.GetValueOrDefault((pointer, control)) + 1;
        }
    }

    public IEnumerable<string> Faults() =>
        hidden.Concat(
            lyingOn
                .Where(entry => entry.Value * 2 >= glances)
                .Select(entry => entry.Key.Control)
                .Distinct()
                .Select(control => $"a pointer lies on {LessonPointers.Describe(control)}, which is not lit")
        );

    /// <summary>The spots of the stage that a pointer's picture hides.</summary>
    static List<Vector2> Ink(Node pointer)
    {
        if (pointer is not Image picture)
            return [];
        var (drawn, area) = (new DrawnGraphic(picture, 1, null), picture.WorldRect);
        return
        [
            .. from x in Spots(area.Min.X, area.Max.X)
            from y in Spots(area.Min.Y, area.Max.Y)
            let spot = new Vector2(x, y)
            where Stage.HidesBehind(drawn, spot)
            select spot,
        ];
    }

    static IEnumerable<float> Spots(float from, float to)
    {
        for (var at = from + Spacing / 2; at < to; at += Spacing)
            yield return at;
    }

    /// <summary>Whether the ink lies on the middle of a letter, where a reader looks for it.</summary>
    static bool Hides(List<Vector2> ink, Rect letter)
    {
        var middle = new Rect(letter.Min + letter.Size * 0.25f, letter.Max - letter.Size * 0.25f);
        return ink.Any(middle.Contains);
    }

    static bool LiesOn(List<Vector2> ink, Button control)
    {
        var area = control.WorldRect;
        return ink.Count(area.Contains) > ink.Count * Touch;
    }

    /// <summary>
    /// The controls beside what is lit in its row, list or grid, which a player might take for the one meant: the next
    /// card of a list, the next chip of a row.
    /// </summary>
    static List<Button> Alike(HashSet<Node> lit) =>
        [
            .. (
                from node in lit
                where node.IsSeen && node.Parent != null
                from sibling in node.Parent!.Children
                where sibling.IsSeen && !lit.Contains(sibling)
                from control in sibling.Subtree().OfType<Button>()
                where control.IsSeen && control.Hittable
                where !lit.Any(other => other.IsWithin(control) || control.IsWithin(other))
                select control
            ).Distinct(),
        ];
}
