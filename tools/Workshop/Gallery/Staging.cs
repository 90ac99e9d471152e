namespace LunarCouturier.Workshop;

/// <summary>
/// Finds what a player would take for a fault in how people stand on the screen: a speaker who shows under the bubble
/// of her line or is cut off by the edge of her portrait, answers of unlike sizes or laid over a speaker, pictures of a
/// carousel drawn over one another, and the heroine of the board drawn beyond her portrait.
/// </summary>
static class Staging
{
    public static IEnumerable<string> Faults(Stage stage)
    {
        var dialogs = stage.Root.All<Human_Dialog>().Where(dialog => dialog.IsSeen && !IsFadedOut(dialog)).ToList();
        foreach (var dialog in dialogs)
        {
            if (dialog.Bubble is { } bubble && ShowsUnder(stage, dialog, bubble.WorldRect) is { } part)
                yield return $"{part.Path} shows below the dialogue box";
            if (CutEdge(stage, dialog) is { } edge)
                yield return $"the portrait {dialog.Portrait.Path} is cut off by its {edge} edge";
        }
        foreach (var fault in AnswerFaults(stage, dialogs))
            yield return fault;
        foreach (var carousel in stage.Root.All<Carousel>().Where(PortraitShown))
        {
            if (Overlapping(stage, carousel) is var (one, other))
                yield return $"pictures {one} and {other} of the carousel {carousel.Path} are drawn over one another";
        }
        foreach (var portrait in Portraits(stage).Where(PortraitShown))
        {
            if (ReachesBeyondItsRing(stage, portrait))
                yield return $"the heroine of {portrait.Path} is drawn beyond her portrait's ring";
        }
    }

    /// <summary>Two of a carousel's pictures, as a player sees them, that share more than a touch of their pixels.</summary>
    static (int, int)? Overlapping(Stage stage, Carousel carousel)
    {
        var reach = carousel.WorldRect;
        var area = new Rect(reach.Min - reach.Size / 2, reach.Max + reach.Size / 2);
        var shown = carousel
            .Pictures.Index()
            .Where(entry => entry.Item.IsSeen && entry.Item.Alpha > 0.05f)
            .Select(entry => (Number: entry.Index + 1, Pixels: Ink.Of(stage, entry.Item).Shown(area)))
            .ToList();
        foreach (var (index, one) in shown.Index())
        foreach (var other in shown.Skip(index + 1))
        {
            if (one.Pixels.Count(other.Pixels.Contains) > Touch)
                return (one.Number, other.Number);
        }
        return null;
    }

    /// <summary>The pixels that two pictures may share where their soft rims meet.</summary>
    const int Touch = 4;

    /// <summary>The match screen's heroine, at rest and conjuring, each of whom stands in the portrait's ring.</summary>
    static IEnumerable<Node> Portraits(Stage stage) => stage.Root.All<AniTou>().Concat<Node>(stage.Root.All<Winner>());

    static bool PortraitShown(Node portrait) => portrait.IsSeen && !IsFadedOut(portrait);

    /// <summary>
    /// Whether more of her shows outside the ring than a few sparks of her sceptre would: a ring's width beyond it is
    /// her figure, laid over the board.
    /// </summary>
    static bool ReachesBeyondItsRing(Stage stage, Node portrait)
    {
        var scale = new Vector2(portrait.World.M11, portrait.World.M12).Length();
        var half = RingSide / 2 * scale;
        var ring = new Rect(portrait.WorldPosition - new Vector2(half), portrait.WorldPosition + new Vector2(half));
        // Her figure stood beside the ring and below it, within two of its sides.
        var around = new Rect(ring.Min - ring.Size * 2, ring.Max + ring.Size * 2);
        var ink = Ink.Of(stage, portrait);
        return ink.Count(around) - ink.Count(ring) > ink.Count(ring) * SparksShare;
    }

    const float RingSide = 200;
    const float SparksShare = 0.05f;

    static Node? ShowsUnder(Stage stage, Human_Dialog dialog, Rect box)
    {
        var under = new Rect(new(box.Min.X, -Stage.Size.Y / 2), new(box.Max.X, box.Min.Y));
        return dialog.Pictures.FirstOrDefault(part => part.IsSeen && Ink.Of(stage, part).Covers(under));
    }

    /// <summary>
    /// The edge of a speaker's portrait across which her art runs on, cut off as by scissors where a player sees it: her
    /// picture fades away at its sides, and only the bubble may cover where its foot is cut.
    /// </summary>
    static string? CutEdge(Stage stage, Human_Dialog dialog)
    {
        var portrait = dialog.Portrait;
        if (!PortraitShown(portrait) || portrait.Sprite == null || portrait.Scale.X == 0)
            return null;
        var (picture, ink) = (portrait.WorldRect, Ink.Of(stage, portrait));
        var hidden = dialog.Bubble is { } bubble ? ink.Shown(bubble.WorldRect) : [];
        var (min, max) = (picture.Min, picture.Max);
        var edges = new (string Name, Rect Strip)[]
        {
            ("top", new(new(min.X, max.Y - EdgeStrip), max)),
            ("bottom", new(min, new(max.X, min.Y + EdgeStrip))),
            ("left", new(min, new(min.X + EdgeStrip, max.Y))),
            ("right", new(new(max.X - EdgeStrip, min.Y), max)),
        };
        return edges.FirstOrDefault(edge => ink.Shown(edge.Strip).Except(hidden).Count() > RimAtAnEdge).Name;
    }

    /// <summary>How far inside a portrait's edge its art counts as running across it: two pixels of the ink.</summary>
    const float EdgeStrip = 8;

    /// <summary>The pixels of soft rims that may lie along an edge: fewer than the narrowest cut lock of hair.</summary>
    const int RimAtAnEdge = 4;

    /// <summary>
    /// Two or more answers offered at once stand as equals, each the same size with words of one size, and lie over
    /// no one who is speaking.
    /// </summary>
    static IEnumerable<string> AnswerFaults(Stage stage, List<Human_Dialog> dialogs)
    {
        var answers = stage
            .Root.All<Game.Ui.UIPoltPlay>()
            .SelectMany(story => story.All<PillButton>())
            .Where(button => button.IsSeen && button.Hittable && !IsFadedOut(button) && button.Name != "skip")
            .ToList();
        if (answers.Count < 2)
            yield break;
        var (first, rest) = (answers[0], answers.Skip(1));
        if (rest.FirstOrDefault(other => !IsAlike(first, other)) is { } unlike)
            yield return $"the answers {first.Path} and {unlike.Path} differ in size or in the size of their words ({first.WorldRect.Size} {SizeOfWords(first)}, {unlike.WorldRect.Size} {SizeOfWords(unlike)})";
        var speakers = dialogs.SelectMany(dialog => dialog.Pictures).Where(part => part.IsSeen).ToList();
        foreach (var answer in answers)
        {
            if (speakers.FirstOrDefault(part => Ink.Of(stage, part).Covers(answer.WorldRect)) is { } under)
                yield return $"the answer {answer.Path} lies over {under.Path}";
        }
    }

    static bool IsAlike(PillButton one, PillButton other) =>
        Vector2.Distance(one.WorldRect.Size, other.WorldRect.Size) < 1
        && MathF.Abs(SizeOfWords(one) - SizeOfWords(other)) < 0.5f;

    static float SizeOfWords(PillButton button) =>
        button.Label is { } label ? label.TypeSize * new Vector2(label.World.M21, label.World.M22).Length() : 0;

    public static bool IsFadedOut(Node node)
    {
        for (Node? above = node; above != null; above = above.Parent)
            if (above.Alpha <= 0.05f)
                return true;
        return false;
    }

    /// <summary>The pixels that one subtree, drawn alone, covers on the stage: a quarter of the design pixels each way.</summary>
    sealed class Ink(Bitmap picture)
    {
        const int Reduction = 4;

        /// <summary>A pixel this opaque shows something plainly; the soft rims of art and their shadows do not count.</summary>
        const float Opaque = 0.5f;

        public static Ink Of(Stage stage, Node subject)
        {
            var camera = stage.Root.Add(new Camera());
            try
            {
                return new(camera.Capture((int)Stage.Size.X / Reduction, (int)Stage.Size.Y / Reduction, subject));
            }
            finally
            {
                camera.DestroyNow();
            }
        }

        /// <summary>How many of its pixels show within an area of the stage.</summary>
        public int Count(Rect area) => Within(area).Count();

        /// <summary>Which of its pixels show within an area of the stage.</summary>
        public HashSet<(int, int)> Shown(Rect area) => [.. Within(area)];

        /// <summary>Whether some of it shows within an area of the stage.</summary>
        public bool Covers(Rect area) => Within(area).Any();

        IEnumerable<(int X, int Y)> Within(Rect area)
        {
            var (from, to) = (Pixel(new(area.Min.X, area.Max.Y)), Pixel(new(area.Max.X, area.Min.Y)));
            for (var y = Math.Max(from.Y, 0); y < Math.Min(to.Y, picture.Height); y++)
            for (var x = Math.Max(from.X, 0); x < Math.Min(to.X, picture.Width); x++)
                if (picture[x, y].A >= Opaque)
                    yield return (x, y);
        }

        static (int X, int Y) Pixel(Vector2 world) =>
            ((int)((world.X + Stage.Size.X / 2) / Reduction), (int)((Stage.Size.Y / 2 - world.Y) / Reduction));
    }
}
