namespace LunarCouturier.Workshop;

/// <summary>
/// Watches what a lesson's pointers lie on as they move. At no moment may one hide a letter of what the step shows: the
/// words of what is lit, and its own message. Nor may one lie, for half the round or more, on another control or other
/// words of the screen that shows what is lit: a hand whose palm lies on the next card, on a box of the row above or on
/// the count of the card below reads as pointing at that card, that row or that count.
/// </summary>
sealed class PointerCovers
{
    /// <summary>The share of a pointer's picture that may lie on a neighbour, as its edge grazes it.</summary>
    const float Touch = 0.05f;

    /// <summary>The breadth of the stage, as a share, that a plate of words has at the most: a capsule, not a bar.</summary>
    const float PlateBreadth = 0.2f;

    /// <summary>How far apart the spots are at which a pointer's picture is looked at.</summary>
    const float Spacing = 6;

    readonly List<(Label Words, Rect Letter)> shown;
    readonly List<Button> others;
    readonly List<(Label Words, Rect? Plate, Rect[] Letters)> around;
    readonly HashSet<string> hidden = [];
    readonly Dictionary<(Node Pointer, Node Thing), int> lyingOn = [];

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
        others = Others(stage, overlay, lit);
        around =
        [
            .. from screen in Screens(stage, overlay, lit)
            from label in screen.All<Label>()
            where label.IsSeen && !label.IsWithin(overlay) && !lit.Any(label.IsWithin) && !others.Any(label.IsWithin)
            select (label, Plate(label), label.GlyphRectsOnStage.ToArray()),
        ];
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
            var under = others
                .Where(control => LiesOn(ink, control.WorldRect))
                .Concat<Node>(
                    from words in around
                    where
                        words.Plate is { } plate ? LiesOn(ink, plate) : words.Letters.Any(letter => Hides(ink, letter))
                    select words.Words
                );
            foreach (var thing in under)
                lyingOn[(pointer, thing)] = lyingOn.GetValueOrDefault((pointer, thing)) + 1;
        }
    }

    public IEnumerable<string> Faults() =>
        hidden.Concat(
            lyingOn
                .Where(entry => entry.Value * 2 >= glances)
                .Select(entry => entry.Key.Thing)
                .Distinct()
                .Select(thing =>
                    thing is Label words
                        ? $"a pointer lies on \"{words.PlainText.ReplaceLineEndings(" ")}\" ({words.Path}), which is not lit"
                        : $"a pointer lies on {LessonPointers.Describe(thing)}, which is not lit"
                )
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

    static bool LiesOn(List<Vector2> ink, Rect area) => ink.Count(area.Contains) > ink.Count * Touch;

    /// <summary>
    /// The picture that words are written on as on a plate of their own, as a count on its capsule, which a player
    /// reads as one thing with them; none where they are written on something larger, as a heading on its bar.
    /// </summary>
    static Rect? Plate(Label words) =>
        words.Parent is Image plate && plate.WorldRect.Size.X <= Stage.Size.X * PlateBreadth ? plate.WorldRect : null;

    /// <summary>
    /// The controls of the screens that show what is lit, which a player might take for the one meant: the next card of
    /// a list, the next chip of a row, a box of the row above. What is lit, what holds it and what it holds are not
    /// among them, nor a control as wide as the stage, which takes a tap anywhere.
    /// </summary>
    static List<Button> Others(Stage stage, UIGuideinfo overlay, HashSet<Node> lit) =>
        [
            .. from screen in Screens(stage, overlay, lit)
            from control in screen.Subtree().OfType<Button>()
            where control.IsSeen && control.Hittable && !control.IsWithin(overlay)
            where control.WorldRect.Size.X < Stage.Size.X
            where !lit.Any(other => other.IsWithin(control) || control.IsWithin(other))
            select control,
        ];

    /// <summary>The screens that show what is lit, but for the lesson's own; the stage, for what is on none.</summary>
    static IEnumerable<Node> Screens(Stage stage, UIGuideinfo overlay, HashSet<Node> lit) =>
        lit.Where(node => node.IsSeen && !node.IsWithin(overlay))
            .Select(node => (Node?)node.Nearest<UIBase>() ?? stage.Root)
            .Distinct()!;
}
