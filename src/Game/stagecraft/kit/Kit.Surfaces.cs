namespace LunarCouturier.Game.Stagecraft;

partial class Kit
{
    /// <summary>A dimmed screen with a card that pops in. Without <paramref name="onClose"/> it has no close button.</summary>
    public static Popup Popup(Words title, Action? onClose, params ReadOnlySpan<Node?> content) =>
        new(title, onClose, content);

    /// <summary>A full screen under the night sky, with a title bar. Its content fills the rest.</summary>
    public static Page Page(Words title, Action? onBack, params ReadOnlySpan<Node?> content) =>
        new(title, onBack, content);

    /// <summary>
    /// Darkens and shields everything behind it. A pop-up's dimmer, one at least half dark, is a <see cref="Shade"/>:
    /// opened over another, it dims the one behind in place of that one's own darkness. A lighter one, under a tip or a
    /// hint, leaves the card it explains.
    /// </summary>
    public static Button Dimmer(Action? onTap = null, float darkness = 0.72f)
    {
        var shade = new Box(Palette.Night.WithAlpha(darkness)).Filling();
        var dimmer = new Button(onTap) { Sinks = false }
            .Named("Dimmer")
            .Sized(Stage.Size.X, Stage.Size.Y)
            .With(shade);
        return darkness >= PopUpDarkness ? dimmer.With(new Shade(shade)) : dimmer;
    }

    const float PopUpDarkness = 0.5f;

    /// <summary>A picture that covers the stage and shields everything behind it.</summary>
    public static Image Backdrop(string picture = "night-sky") =>
        Picture(picture).Sized(Stage.Size.X, Stage.Size.Y).Set(image => image.Hittable = true);

    public static Ribbon Ribbon(Words title, Tone tone = Tone.Rose) => new(title, tone);

    /// <summary>A half-size ribbon over a column, one of a row of them: a heading, and no title.</summary>
    public static Ribbon Pennant(Words heading, Tone tone) =>
        new Ribbon(heading, tone) { IsTitle = false }.Scaled(0.5f);

    /// <summary>Gold-rimmed, stitched paper around a column.</summary>
    public static Column Card(params ReadOnlySpan<Node?> content)
    {
        var stitches = new Seam(Palette.Thread) { CornerRadius = 44 };
        var card = Surface("ui/card", new(60, 64, 60, 76), 30, [stitches.Filling(new(36, 36, 36, 48)), .. content]);
        return card.Set(it => it.Hittable = true);
    }

    /// <summary>A hollow in the paper, around a column.</summary>
    public static Column Well(params ReadOnlySpan<Node?> content) =>
        Surface("ui/well", new(20, 22), 14, content).Set(well => well.MinSize = new(ContentWidth, 0));

    /// <summary>A gold-rimmed dark plate around a column, for bright text on busy ground.</summary>
    public static Column Plaque(params ReadOnlySpan<Node?> content) => Surface("ui/plaque", new(36, 26), 14, content);

    /// <summary>
    /// The player's counters on a plate along the top of a pop-up. They show in place of the counters of the screens
    /// behind, which the pop-up veils, instead of sitting half over them.
    /// </summary>
    public static Node Purse(params ReadOnlySpan<Node?> counters) =>
        Plaque(Row(30, counters)).Set(it => it.Padding = new(30, 40, 30, 22)).At(0, 904).Named(PurseName);

    /// <summary>The name of what holds a screen's counters together, as a purse or a screen's top bar does.</summary>
    public const string PurseName = "Purse";

    /// <summary>What holds the counter together with the other counters of its screen, or the counter where none does.</summary>
    public static Node PurseOf(CounterPill counter)
    {
        for (Node? above = counter; above != null; above = above.Parent)
        {
            if (above.Name == PurseName)
                return above;
        }
        return counter;
    }

    /// <summary>A paper tile of a fixed size: a list's row or a grid's cell. Its children lie where they are put.</summary>
    public static Image Tile(float width, float height, params ReadOnlySpan<Node?> children) =>
        Picture("ui/tile").Sized(width, height).With(children);

    /// <summary>A list's row: something at the left, lines of text beside it, and something at the right.</summary>
    public static Image ListRow(float width, Node lead, Node middle, Node? trail = null, float height = 190)
    {
        lead.LayOut();
        return Tile(
            width,
            height,
            lead.Docked(Anchor.Left, 26, 4),
            middle.Docked(Anchor.Left, lead.Width + 48, 4),
            trail?.Docked(Anchor.Right, -26, 4)
        );
    }

    /// <summary>A vertical scroll view over content of any length.</summary>
    public static ScrollView Scroll(float width, float height, Node content) =>
        new ScrollView(content) { Bar = ScrollBar() }.Sized(width, height);

    /// <summary>A sideways scroll view, with its thumb along the bottom.</summary>
    public static ScrollView Strip(float width, float height, Node content) =>
        new ScrollView(content, horizontal: true) { Bar = ScrollBar() }.Sized(width, height);

    /// <summary>A long vertical list or grid whose cells are recycled. Set its count to fill it.</summary>
    public static RecyclingList<TCell> List<TCell>(
        float width,
        float height,
        Func<TCell> makeCell,
        Action<TCell, int> fill,
        int lanes = 1
    )
        where TCell : Node =>
        new RecyclingList<TCell>(makeCell, fill)
        {
            Lanes = lanes,
            Spacing = 14,
            Padding = 14,
            Bar = ScrollBar(),
        }.Sized(width, height);

    static Box ScrollBar() => new Box(Palette.SoftInk.WithAlpha(0.55f)) { CornerRadius = 5 }.Sized(10);

    static Column Surface(string picture, Margins padding, float spacing, params ReadOnlySpan<Node?> content) =>
        new(spacing, [Picture(picture).Filling(), .. content]) { Padding = padding };
}
