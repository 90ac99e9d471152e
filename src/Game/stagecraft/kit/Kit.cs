using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>The words in which every panel's layout is written. Sizes are design pixels on a stage of 1080 by 1920.</summary>
static partial class Kit
{
    /// <summary>How wide the content of a pop-up of the usual width may be.</summary>
    public const float ContentWidth = 740;

    /// <summary>Where a pop-up and its ribbon, moon and close button stay, clear of the stage's edges.</summary>
    public static readonly Rect SafeArea = new(
        -Stage.Size / 2 + new Vector2(24, 40),
        Stage.Size / 2 - new Vector2(24, 40)
    );

    public static Image Picture(string name) => new(Art.Get(name));

    public static Image Picture(string name, float side) => Picture(name).Sized(side);

    public static Image ItemIcon(string itemId, float side = 128) => new Image(Art.Item(itemId)).Sized(side);

    /// <summary>A text that wraps at a width and grows downward.</summary>
    public static Caption Text(Words words, TextStyle? style = null, float width = ContentWidth) =>
        Text(words, style, width, 0);

    /// <summary>A text that wraps and shrinks to fit a box.</summary>
    public static Caption Text(Words words, TextStyle? style, float width, float height) =>
        new Caption(words, style ?? Styles.Body).Sized(width, height);

    /// <summary>A text in a box that keeps to one line while it fits there at no less than a size, and wraps beyond.</summary>
    public static Caption Line(Words words, TextStyle style, float width, float height, float smallestOnOneLine = 0) =>
        new OneLineCaption(words, style, smallestOnOneLine).Sized(width, height);

    /// <summary>One line that is only as wide as its words, for use beside other things in a row.</summary>
    public static Caption Word(Words words, TextStyle? style = null, float maxWidth = ContentWidth) =>
        new(words, (style ?? Styles.Body) with { Wrap = false }) { MaxWidth = maxWidth };

    /// <summary>How wide words are on one line at the smallest size that their style may shrink to.</summary>
    public static float SmallestWidth(Words words, TextStyle style) =>
        GameApp.Stage.Typesetter.WidthOnOneLine(words.ToString(), style with { Size = style.MinSize ?? style.Size });

    public static Row Row(float spacing, params ReadOnlySpan<Node?> children) => new(spacing, children);

    public static Column Column(float spacing, params ReadOnlySpan<Node?> children) => new(spacing, children);

    public static Grid Grid(int columns, float spacing, params ReadOnlySpan<Node?> children) =>
        new(columns, spacing, children);

    /// <summary>A rectangle whose children lie where they are put, measured from its middle.</summary>
    public static Node Area(float width, float height, params ReadOnlySpan<Node?> children) =>
        new Node(children).Sized(width, height);

    /// <summary>The whole stage, for children that are docked, pinned or put in place.</summary>
    public static Node Screen(params ReadOnlySpan<Node?> children) => Area(Stage.Size.X, Stage.Size.Y, children);

    public static Node Gap(float size) => new Node().Sized(size);

    public static Image Divider() => Picture("ui/divider");

    public static Image RedDot() => Picture("ui/dot", 46).Pinned(Anchor.TopRight, -14, -14).Named("RedDot");

    public static Image Lock(float side = 84) => Picture("ui/lock", side).Named("Lock");

    public static Image Tick(float side = 84) => Picture("ui/tick", side).Named("Tick");

    /// <summary>A short text on a small pill, such as a stock count or "NEW".</summary>
    public static Badge Badge(Words words, Tone tone = Tone.Rose, float maxWidth = 300, float typeSize = 34) =>
        new(words, tone, maxWidth, typeSize);

    /// <summary>
    /// A badge hung on a card's edge or corner. At a corner its outer end stays where it is put and it grows inward as
    /// its words grow, so that "NOUVEAU" is no more cut by a drawer's edge than "NEW" is; on an edge it grows both
    /// ways. Either way it is drawn over the cards beside its own.
    /// </summary>
    public static Badge HungBadge(
        Words words,
        Vector2 corner,
        float x,
        float y,
        Tone tone = Tone.Rose,
        float typeSize = 34,
        float maxWidth = 300
    ) =>
        Badge(words, tone, maxWidth, typeSize)
            .Pivoted(new(corner.X, 0.5f))
            .Pinned(corner, x, y)
            .Set(badge => badge.IsOverlay = true);

    /// <summary>
    /// A count on a pill of its own, put by its lower right corner at an icon's: its digits read over any picture, and
    /// it grows inward as they grow.
    /// </summary>
    public static Badge CountBadge(string count, float typeSize) =>
        Badge(count, Tone.Rose, typeSize * 4, typeSize).Pivoted(Anchor.BottomRight);

    public static ItemCell Item(string itemId, string amount, float side = 170) =>
        new ItemCell(side).Show(itemId, amount);

    public static ItemCell Item(string itemId, long count, float side = 170) => new ItemCell(side).Show(itemId, count);

    /// <summary>Rewards side by side in a well, in several rows when there are many.</summary>
    public static Node Rewards(IEnumerable<ShowItemInfo> items, int columns = 4) =>
        Well(Grid(columns, 6, [.. items.Select(item => new ItemCell().Show(item))]));

    public static ProgressBar Progress(float width, Tone tone = Tone.Mint, float height = 56) =>
        new(width, height, tone);

    public static StarRow Stars(int total, int lit = 0, float side = 96) => new(total, side) { Lit = lit };

    /// <summary>A time on a capsule. A smaller one keeps type that can be read, and so grows no smaller than that needs.</summary>
    public static TimerTag Timer(string text = "", float scale = 1) => new(scale) { Text = text };

    /// <summary>A speech bubble whose tail's tip is at the node's position, pointing down or up.</summary>
    public static Node Tip(Node content, bool pointsUp = false, float tailOffset = 0)
    {
        var side = pointsUp ? -1 : 1;
        var bubble = Surface("ui/bubble", new(34, 24, 34, 32), 12, content);
        return new BubbleTip(
            bubble.Pivoted(pointsUp ? Anchor.Top : Anchor.Bottom).At(-tailOffset, pointsUp ? -30 : 22),
            Picture("ui/bubble-tail").At(0, side * 20).Turned(pointsUp ? 180 : 0)
        );
    }

    /// <summary>A bubble that tells of what it points at, over whatever lies beside that, until the next tap.</summary>
    sealed class BubbleTip(Node bubble, Node tail) : Node(bubble, tail);

    public static Node Tip(Words words, float width = 520, bool pointsUp = false) =>
        Tip(Text(words, Styles.Ink(38), width), pointsUp);
}
