/*
 * Sizes and places child nodes as a row, a column or a grid. On each layout pass the base class
 * gathers the children in flow, has the subclass measure them, fits its own size, and hands the
 * subclass the rectangle in which to arrange them. Measuring comes first because the fitted size
 * depends on it, and because the grid keeps its cell size from there for the arranging. Y grows
 * upward, so content is laid out downward from the area's top.
 */
namespace LunarCouturier.Engine;

/// <summary>Arranges its active, unanchored children by their sizes, and takes the size of its content.</summary>
public abstract class LayoutGroup(ReadOnlySpan<Node?> children) : Node(children)
{
    readonly List<Node> flow = [];

    public float Spacing { get; set; }

    public Margins Padding { get; set; }

    /// <summary>Where the content lies in room that it does not fill, and each child across its row or column.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public Vector2 MinSize { get; set; }

    /// <summary>Turn off to keep the size that was set. An axis that anchoring stretches is kept anyway.</summary>
    public bool FitsContent { get; set; } = true;

    protected override void OnLayout()
    {
        flow.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i].IsInFlow)
                flow.Add(Children[i]);
        }

        var content = Measure(flow);
        if (FitsContent)
            FitTo(Vector2.Max(content + Padding.Total, MinSize));
        // Alignment shares out the room left over: 300 wide with 10 of padding on each side and
        // content of 200 leaves 80, so at 0.5 the content starts 50 from the left.
        var corner =
            Rect.Min + new Vector2(Padding.Left, Padding.Bottom) + (Size - Padding.Total - content) * Alignment;
        Arrange(flow, new(corner, corner + content));
    }

    private protected abstract Vector2 Measure(List<Node> items);

    private protected abstract void Arrange(List<Node> items, Rect area);

    /// <summary>
    /// Turns a wanted top left corner into a position for the item's own pivot, so items with
    /// different pivots line up.
    /// </summary>
    private protected static void Place(Node item, Vector2 topLeft) =>
        item.Position = topLeft + (item.Pivot - Anchor.TopLeft) * item.Size;

    void FitTo(Vector2 size)
    {
        // An axis is stretched when its two anchor values differ. Without anchoring both
        // differences are zero, and both axes fit.
        var stretch = Anchoring is { } tie ? tie.Max - tie.Min : default;
        Size = new(stretch.X == 0 ? size.X : Width, stretch.Y == 0 ? size.Y : Height);
    }
}

/// <summary>Children from left to right.</summary>
public class Row : LayoutGroup
{
    public Row(float spacing = 0, params ReadOnlySpan<Node?> children)
        : base(children) => Spacing = spacing;

    /// <summary>
    /// Each item brings one spacing and the last is taken off: widths 50 and 70 with 10 between
    /// give 130. No items must return early, since Max throws on an empty sequence.
    /// </summary>
    private protected override Vector2 Measure(List<Node> items) =>
        items.Count == 0
            ? default
            : new(items.Sum(item => item.Width + Spacing) - Spacing, items.Max(item => item.Height));

    private protected override void Arrange(List<Node> items, Rect area)
    {
        var x = area.Min.X;
        foreach (var item in items)
        {
            // Place wants the top edge, hence 1 - Alignment.Y: an alignment of 1 puts the item at
            // the top, 0 at the bottom.
            Place(item, new(x, area.Max.Y - (area.Size.Y - item.Height) * (1 - Alignment.Y)));
            x += item.Width + Spacing;
        }
    }
}

/// <summary>Children from top to bottom.</summary>
public class Column : LayoutGroup
{
    public Column(float spacing = 0, params ReadOnlySpan<Node?> children)
        : base(children) => Spacing = spacing;

    private protected override Vector2 Measure(List<Node> items) =>
        items.Count == 0
            ? default
            : new(items.Max(item => item.Width), items.Sum(item => item.Height + Spacing) - Spacing);

    private protected override void Arrange(List<Node> items, Rect area)
    {
        var y = area.Max.Y;
        foreach (var item in items)
        {
            Place(item, new(area.Min.X + (area.Size.X - item.Width) * Alignment.X, y));
            y -= item.Height + Spacing;
        }
    }
}

/// <summary>Children in reading order, in cells as large as the largest of them. A short last row is aligned too.</summary>
public class Grid : LayoutGroup
{
    /// <summary>
    /// The step from one cell to the next, spacing included.
    /// </summary>
    Vector2 cell;

    public Grid(int columns, float spacing = 0, params ReadOnlySpan<Node?> children)
        : base(children) => (Columns, Spacing) = (columns, spacing);

    /// <summary>
    /// Must be at least 1, as both measuring and arranging divide by it.
    /// </summary>
    public int Columns { get; set; }

    private protected override Vector2 Measure(List<Node> items)
    {
        if (items.Count == 0)
            return default;
        cell = items.Select(item => item.Size).Aggregate(Vector2.Max) + new Vector2(Spacing);
        // Rows are rounded up: 7 items in 3 columns take (7 + 2) / 3 = 3 rows.
        return cell * new Vector2(Math.Min(items.Count, Columns), (items.Count + Columns - 1) / Columns)
            - new Vector2(Spacing);
    }

    private protected override void Arrange(List<Node> items, Rect area)
    {
        foreach (var (index, item) in items.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            // Zero for a full row. With 7 items in 3 columns the last row lacks 2, so an alignment
            // of 0.5 shifts it by one cell.
            var vacant = Math.Min(items.Count, Columns) - Math.Min(items.Count - row * Columns, Columns);
            var margin = (cell - new Vector2(Spacing) - item.Size) / 2;
            var offset = cell * new Vector2(column + vacant * Alignment.X, row) + margin;
            Place(item, area.At(Anchor.TopLeft) + offset with { Y = -offset.Y });
        }
    }
}
