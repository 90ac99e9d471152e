namespace LunarCouturier.Workshop;

/// <summary>
/// Finds what a player would take for a fault in the screen as it stands: a text cut by its mask or running past the plate
/// it is written on, a second ribbon, close button or moon, a pop-up beyond the safe area, words, badges or buttons partly
/// hidden by another control, and a moon over words that a player reads, of its own pop-up or of the screen behind it.
/// </summary>
static class Inspection
{
    public static IEnumerable<string> Faults(Stage stage, Func<Label, bool> isForPlayers)
    {
        var drawn = stage.Drawing();
        var labels = drawn.Where(item => item.Graphic is Label label && isForPlayers(label)).ToList();
        foreach (var item in labels)
        {
            if (CutBy((Label)item.Graphic) is { } mask)
                yield return Describe((Label)item.Graphic, $"is cut across by the mask of {mask.Path}");
            if (PlatePassed((Label)item.Graphic) is { } plate)
                yield return Describe(
                    (Label)item.Graphic,
                    $"runs past the edge of {plate.Path}, which it is written on"
                );
        }
        foreach (var fault in TwiceShown(stage.Root))
            yield return fault;
        var order = drawn.Index().ToDictionary(entry => entry.Item.Graphic, entry => entry.Index);
        foreach (var popup in stage.Root.All<Popup>().Where(popup => popup.IsSeen))
        {
            if (Chrome(popup).FirstOrDefault(part => !Holds(Kit.SafeArea, part.WorldRect)) is { } outside)
                yield return $"the pop-up \"{popup.Title.PlainText}\" reaches beyond the safe area ({outside.Path})";
            if (WordsUnderMoon(popup, drawn, labels, order) is { } covered)
                yield return Describe(covered, $"lies under the moon of the pop-up \"{popup.Title.PlainText}\"");
        }
        foreach (var ribbon in TitleRibbons(stage.Root).Where(ribbon => !Holds(Kit.SafeArea, ribbon.WorldRect)))
            yield return $"the ribbon \"{ribbon.Title.PlainText}\" reaches beyond the safe area ({ribbon.Path})";
        var front = FrontFrom(drawn);
        foreach (var item in labels.Where(item => order[item.Graphic] > front))
        {
            if (CoverOf((Label)item.Graphic, drawn, order) is { } cover)
                yield return Describe((Label)item.Graphic, $"is partly covered by {cover.Path}");
        }
        foreach (var (badge, words) in BadgesOf(labels))
        {
            if (order[badge] > front && CoverOfBadge(badge, words, drawn, order) is { } cover)
                yield return Describe(words, $"is written on {badge.Path}, which {cover.Path} lies partly over");
        }
        foreach (var button in stage.Root.All<Button>().Where(IsPlayersButton))
        {
            if (CoverOfButton(button, drawn, order, front) is { } cover)
                yield return $"the button {button.Path} is partly covered by {cover.Path}";
        }
    }

    static string Describe(Label label, string fault) =>
        $"\"{label.PlainText.ReplaceLineEndings(" ")}\" {fault} ({label.Path})";

    /// <summary>
    /// The first clip above the words that holds a glyph partly inside and partly outside. A list scrolls past the
    /// edges that it scrolls towards, so a glyph cut there is spared; one that sticks out of a list's sides is not.
    /// </summary>
    static Node? CutBy(Label label)
    {
        Rect[] glyphs = [.. label.GlyphRects.Select(glyph => Inked(World(label, glyph)))];
        for (var clip = ClipOf(label); clip != null; clip = ClipOf(clip))
        {
            var mask = clip.WorldRect;
            var cut = glyphs.Where(glyph => mask.Overlaps(glyph) && !Holds(mask, glyph));
            if (clip is ScrollView list)
                cut = cut.Where(glyph => !Holds(AcrossFrom(mask, list.Horizontal), glyph));
            if (cut.Any())
                return clip;
        }
        return null;
    }

    /// <summary>
    /// The nearest picture or box above the words that they are written on, as a badge's capsule or a card, when their ink
    /// reaches past its edge: a count sticking out of its capsule and a card too narrow for its price.
    /// </summary>
    static Graphic? PlatePassed(Label label) =>
        PlateOf(label) is { } plate && !Holds(plate.WorldRect, InkOf(label)!.Value) ? plate : null;

    /// <summary>
    /// The nearest picture or box above the words that holds the middle of their ink, if any. A badge sizes its fill to
    /// its words, and hangs over its card's edge by design.
    /// </summary>
    static Graphic? PlateOf(Label label)
    {
        if (InkOf(label) is not { } ink)
            return null;
        for (var above = label.Parent; above != null; above = above.Parent)
        {
            if (above is Badge)
                return null;
            if (above is Box or Image { Sprite: not null } && above.IsSeen)
                return above.WorldRect.Contains(ink.Center) && !IsFadedOut(above) ? (Graphic)above : null;
        }
        return null;
    }

    static Rect? InkOf(Label label)
    {
        Rect[] glyphs = [.. label.GlyphRects.Select(glyph => Inked(World(label, glyph)))];
        return glyphs.Length == 0
            ? null
            : new(
                glyphs.Select(glyph => glyph.Min).Aggregate(Vector2.Min),
                glyphs.Select(glyph => glyph.Max).Aggregate(Vector2.Max)
            );
    }

    /// <summary>The badges that words are written on: plates little taller than their words, as a timer's or a price's.</summary>
    static IEnumerable<(Graphic Plate, Label Words)> BadgesOf(List<DrawnGraphic> labels) =>
        from item in labels
        let words = (Label)item.Graphic
        let plate = PlateOf(words)
        where plate != null && plate.WorldRect.Size.Y <= InkOf(words)!.Value.Size.Y * BadgeHeight
        group words by plate into plate
        select (plate.Key, plate.First());

    /// <summary>
    /// The first graphic drawn over a badge, outside it, that hides some of it but not all, as a lock laid on a timer.
    /// Its edges are sampled closely, as a cover may take a sliver of one.
    /// </summary>
    static Graphic? CoverOfBadge(Graphic plate, Label words, List<DrawnGraphic> drawn, Dictionary<Graphic, int> order)
    {
        var own = drawn[order[plate]];
        Vector2[] points = [.. Sampled(plate.WorldRect).Where(point => Stage.HidesBehind(own, point))];
        if (points.Length == 0)
            return null;
        for (var i = order[plate] + 1; i < drawn.Count; i++)
        {
            var cover = drawn[i];
            if (cover.Graphic.IsWithin(plate) || IsPassing(cover.Graphic, TopOf(plate)))
                continue;
            if (words.IsWithin(cover.Graphic) || !cover.Graphic.WorldRect.Overlaps(plate.WorldRect))
                continue;
            var hidden = points.Count(point => Stage.HidesBehind(cover, point));
            if (hidden > 0 && hidden < points.Length)
                return cover.Graphic;
        }
        return null;
    }

    /// <summary>A badge's plate is at most this many times as high as its words' ink.</summary>
    const float BadgeHeight = 2.5f;

    /// <summary>
    /// The quarters of a rectangle, and points along its edges, one every so many pixels, at a few depths inside them: a
    /// picture's rim may begin a little inside its rectangle.
    /// </summary>
    static IEnumerable<Vector2> Sampled(Rect rect)
    {
        const float step = 16;
        foreach (var point in PiecesOf(rect))
            yield return point;
        foreach (var inset in (float[])[2, 6, 12])
        {
            var (min, max) = (rect.Min + new Vector2(inset), rect.Max - new Vector2(inset));
            for (var x = min.X; x <= max.X; x += step)
            {
                yield return new(x, min.Y);
                yield return new(x, max.Y);
            }
            for (var y = min.Y; y <= max.Y; y += step)
            {
                yield return new(min.X, y);
                yield return new(max.X, y);
            }
        }
    }

    /// <summary>The band between a list's sides, endless in the direction that it scrolls.</summary>
    static Rect AcrossFrom(Rect mask, bool scrollsSideways) =>
        scrollsSideways
            ? new(new(float.NegativeInfinity, mask.Min.Y), new(float.PositiveInfinity, mask.Max.Y))
            : new(new(mask.Min.X, float.NegativeInfinity), new(mask.Max.X, float.PositiveInfinity));

    static IEnumerable<string> TwiceShown(Node root)
    {
        var shown = root.Subtree().Where(node => Kit.ChromeKind(node) != null && node.IsSeen && !IsFadedOut(node));
        foreach (var kind in shown.GroupBy(node => Kit.ChromeKind(node)).Where(kind => kind.Count() > 1))
            yield return $"{kind.Count()} {kind.Key} show at once ({string.Join(", ", kind.Select(node => node.Path))})";
    }

    /// <summary>The ribbons that title a screen or a card of their own, outside any pop-up, which checks its own.</summary>
    static IEnumerable<Ribbon> TitleRibbons(Node root) =>
        root.All<Ribbon>()
            .Where(ribbon => ribbon.IsTitle && ribbon.IsSeen && !IsFadedOut(ribbon) && ribbon.Nearest<Popup>() == null);

    static IEnumerable<Node> Chrome(Popup popup) =>
        new Node?[] { popup.Card, popup.Ribbon, popup.Moon, popup.CloseButton }
            .OfType<Node>()
            .Where(part => part.IsSeen);

    /// <summary>
    /// The first words drawn before a pop-up's moon that it hides a piece of, where nothing drawn between them hid that
    /// piece already: dimmed or not, words behind an ornament are words a player can no longer read.
    /// </summary>
    static Label? WordsUnderMoon(
        Popup popup,
        List<DrawnGraphic> drawn,
        List<DrawnGraphic> labels,
        Dictionary<Graphic, int> order
    )
    {
        if (!order.TryGetValue(popup.Moon, out var moonAt) || !popup.Moon.IsSeen || IsFadedOut(popup.Moon))
            return null;
        var (moon, reach) = (drawn[moonAt], popup.Moon.WorldRect);
        foreach (var item in labels)
        {
            var label = (Label)item.Graphic;
            var labelAt = order[label];
            if (labelAt > moonAt || IsFadedOut(label) || !label.WorldRect.Overlaps(reach))
                continue;
            var pieces = label.GlyphRects.SelectMany(glyph => PiecesOf(Inked(World(label, glyph))));
            var covered = pieces.Any(point =>
                Stage.HidesBehind(moon, point)
                && ClipOf(label)?.Contains(point) != false
                && !drawn.Skip(labelAt + 1).Take(moonAt - labelAt - 1).Any(between => Stage.HidesBehind(between, point))
            );
            if (covered)
                return label;
        }
        return null;
    }

    /// <summary>
    /// The first graphic drawn over the label that hides some of its ink but not all: one that hides it all is a screen
    /// that lies wholly behind. Its own control's pieces count too, as a card over the badge that hangs on it.
    /// </summary>
    static Graphic? CoverOf(Label label, List<DrawnGraphic> drawn, Dictionary<Graphic, int> order)
    {
        Vector2[] ink = [.. label.GlyphRects.SelectMany(glyph => PiecesOf(Inked(World(label, glyph))))];
        return ink.Length == 0 ? null : PartlyHiding(label, ink, drawn, order[label]);
    }

    internal static IEnumerable<Vector2> PiecesOf(Rect rect) =>
        from x in Quarters
        from y in Quarters
        select rect.Min + rect.Size * new Vector2(x, y);

    /// <summary>
    /// Where the front of the screen begins: after the last dimmer or backdrop that spans the stage. What lies behind it
    /// is dimmed or hidden, and a card over it is no fault.
    /// </summary>
    internal static int FrontFrom(List<DrawnGraphic> drawn)
    {
        var stage = new Rect(-Stage.Size / 2, Stage.Size / 2);
        return drawn.FindLastIndex(item =>
            item.Alpha >= 0.5f && item.Graphic is Box or Image && Holds(item.Graphic.WorldRect, stage)
        );
    }

    static Graphic? CoverOfButton(Button button, List<DrawnGraphic> drawn, Dictionary<Graphic, int> order, int front)
    {
        var own = drawn
            .Index()
            .Where(entry => entry.Item.Graphic.IsWithin(button))
            .Select(entry => entry.Index)
            .ToList();
        if (own.Count == 0 || own.Min() <= front)
            return null;
        return PartlyHiding(button, [.. PiecesOf(button.WorldRect)], drawn, own.Max());
    }

    static readonly float[] Quarters = [0.25f, 0.5f, 0.75f];

    static Graphic? PartlyHiding(Node subject, Vector2[] points, List<DrawnGraphic> drawn, int from)
    {
        var (control, top) = (subject is Button ? HolderOf(subject) : subject, TopOf(subject));
        // What its own clip hides of the subject shows nothing to cover, as in a list scrolled under a bar.
        var shown = points.Where(point => ClipOf(subject)?.Contains(point) != false).ToArray();
        if (shown.Length == 0)
            return null;
        var reach = new Rect(shown.Aggregate(Vector2.Min) - Vector2.One, shown.Aggregate(Vector2.Max) + Vector2.One);
        for (var i = from + 1; i < drawn.Count && shown.Length > 0; i++)
        {
            var cover = drawn[i];
            if (!cover.Graphic.WorldRect.Overlaps(reach))
                continue;
            if (cover.Graphic.IsWithin(control) || control.IsWithin(cover.Graphic) || IsPassing(cover.Graphic, top))
                continue;
            if (subject is Label words && IsRuleThrough(cover.Graphic, words))
                continue;
            var hidden = shown.Count(point => Stage.HidesBehind(cover, point));
            if (hidden > 0 && hidden < shown.Length)
                return cover.Graphic;
        }
        return null;
    }

    /// <summary>
    /// A tooltip, a lesson's hand on what it points at, a show that flies over the screen and goes, or a layer of its own
    /// above the game, as the platform's dialog or a film of frames, covers nothing for good.
    /// </summary>
    static bool IsPassing(Node cover, Node top)
    {
        if (TopOf(cover) != top)
            return true;
        for (Node? above = cover; above != null; above = above.Parent)
        {
            if (
                above is Game.Match.Effect or UIGuideinfo or Particles
                || above.GetType().Name.EndsWith("Tip", StringComparison.Ordinal)
            )
                return true;
        }
        return false;
    }

    /// <summary>A thin line along the words, as one that strikes an old price through, is meant to lie over them.</summary>
    static bool IsRuleThrough(Graphic cover, Label words) =>
        cover is Box && cover.Height <= words.TypeSize / 4 && cover.Width >= words.Width / 2;

    static Node TopOf(Node node)
    {
        var top = node;
        while (top.Parent?.Parent != null)
            top = top.Parent;
        return top;
    }

    static Node? ClipOf(Node node)
    {
        for (var above = node.Parent; above != null && above.Sorting == null; above = above.Parent)
        {
            if (above.Clips)
                return above;
        }
        return null;
    }

    /// <summary>What holds a button, so that its own badge, lock or tick may lie over it.</summary>
    static Node HolderOf(Node button) => button.Parent ?? button;

    static bool IsPlayersButton(Button button) =>
        button.IsSeen
        && !IsFadedOut(button)
        && button.Hittable
        && button.Width >= 40
        && button.Height >= 40
        && button.Width < Stage.Size.X;

    internal static bool IsFadedOut(Node node)
    {
        for (Node? above = node; above != null; above = above.Parent)
            if (above.Alpha <= 0.05f)
                return true;
        return false;
    }

    internal static bool Holds(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - Slack
        && inner.Min.Y >= outer.Min.Y - Slack
        && inner.Max.X <= outer.Max.X + Slack
        && inner.Max.Y <= outer.Max.Y + Slack;

    const float Slack = 1;

    /// <summary>The part of a glyph's cell that its ink takes, without the room above and below the letters.</summary>
    internal static Rect Inked(Rect cell) =>
        new(cell.Min + new Vector2(0, cell.Size.Y * 0.2f), cell.Max - new Vector2(0, cell.Size.Y * 0.2f));

    static Rect World(Node node, Rect local)
    {
        var (a, b) = (node.ToWorld(local.Min), node.ToWorld(local.Max));
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
