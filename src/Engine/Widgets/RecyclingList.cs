namespace LunarCouturier.Engine;

/// <summary>
/// A scrolling list or grid of equal cells, of which only a screenful exists. A cell that scrolls out of sight is
/// filled anew for one that comes in, so the fill must set everything that a cell shows.
/// </summary>
public class RecyclingList<TCell>(Func<TCell> makeCell, Action<TCell, int> fill, bool horizontal = false)
    : ScrollView(new Node("Content"), horizontal)
    where TCell : Node
{
    readonly SortedDictionary<int, TCell> shown = [];
    readonly Stack<TCell> spare = [];
    Vector2? cellSize;
    (int First, int End) window;

    /// <summary>Setting it fills the shown cells again.</summary>
    public int Count
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>How many cells lie side by side across the list.</summary>
    public int Lanes { get; init; } = 1;

    public float Spacing { get; init; }

    /// <summary>The gap before the first cell and after the last.</summary>
    public float Padding { get; init; }

    /// <summary>
    /// Fetches more rows when the player pulls past the end. It calls back when it is done, whether it succeeded or
    /// not, and is not asked again before that.
    /// </summary>
    public Action<Action>? LoadPage { get; set; }

    public bool IsLoading { get; private set; }

    /// <summary>Stands after the last cell, as a row that tells of the next page. It is hidden while there is no cell.</summary>
    public Node? Footer
    {
        get;
        set
        {
            field?.Destroy();
            field = value == null ? null : Content.Add(value);
            Refresh();
        }
    }

    /// <summary>The cells in sight, by index.</summary>
    public IReadOnlyDictionary<int, TCell> Shown => shown;

    Vector2 Pitch => (cellSize ??= Spare().Size) + new Vector2(Spacing);

    public void Refresh()
    {
        foreach (var index in shown.Keys.ToArray())
            Release(index);
        window = default;
        var length = (Count + Lanes - 1) / Lanes * Along(Pitch) - Spacing + 2 * Padding;
        if (Footer is { } footer)
        {
            footer.Active = Count > 0;
            footer.LayOut();
            var half = footer.Active ? Along(footer.Size) / 2 : 0;
            var center = length + half;
            footer.Position = (Horizontal ? new Vector2(center, 0) : new Vector2(0, -center)) - footer.Rect.Center;
            length += 2 * half;
        }
        Content.Size = Horizontal ? new(length, Lanes * Pitch.Y) : new(Lanes * Pitch.X, length);
        OnScrolled();
    }

    /// <summary>Asks for the next page, unless one is on its way.</summary>
    public void LoadMore()
    {
        if (IsLoading || LoadPage == null)
            return;
        IsLoading = true;
        LoadPage(() => IsLoading = false);
    }

    /// <summary>Puts a cell at the start of the view, or as near as the end allows.</summary>
    public void ScrollTo(int index) => Offset = index / Lanes * Along(Pitch);

    protected override void OnScrolled()
    {
        var first = (int)Math.Max((Offset - Padding) / Along(Pitch), 0) * Lanes;
        var end = Math.Min((int)MathF.Ceiling((Offset - Padding + Along(Size)) / Along(Pitch)) * Lanes, Count);
        if (window == (first, end))
            return;
        window = (first, end);
        foreach (var index in shown.Keys.Where(index => index < first || index >= end).ToArray())
            Release(index);
        for (var index = first; index < end; index++)
        {
            if (!shown.ContainsKey(index))
                Occupy(index);
        }
    }

    protected override void OnPulledPastEnd() => LoadMore();

    TCell Spare()
    {
        if (spare.Count == 0)
            spare.Push(Content.Add(makeCell().Hidden()));
        spare.Peek().LayOut();
        return spare.Peek();
    }

    void Occupy(int index)
    {
        var cell = shown[index] = Spare();
        spare.Pop();
        var (line, lane) = Math.DivRem(index, Lanes);
        var along = Padding + (line + 0.5f) * Along(Pitch) - Spacing / 2;
        var across = lane - (Lanes - 1) / 2f;
        var center = Horizontal ? new Vector2(along, -across * Pitch.Y) : new Vector2(across * Pitch.X, -along);
        cell.Position = center - cell.Rect.Center;
        cell.Active = true;
        fill(cell, index);
    }

    void Release(int index)
    {
        shown.Remove(index, out var cell);
        spare.Push(cell!.Hidden());
    }
}
