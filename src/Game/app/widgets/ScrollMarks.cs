namespace LunarCouturier.Game.App;

/// <summary>
/// Arrows at the ends of a scroll view, each shown while there is more to see beyond its end. A tap on one turns
/// the view by most of a page. They lie over the view, which they take as their parent.
/// </summary>
sealed class ScrollMarks : Node, IFixedStep
{
    /// <summary>How near an end, as a share of the whole way, already counts as there.</summary>
    const float NearEnd = 0.05f;

    /// <summary>How much of a page a tap on an arrow turns, so that a row of the last page stays in sight.</summary>
    const float PageTurned = 0.8f;

    const float Inset = 10;

    readonly ScrollView view;

    /// <summary>Lays the arrows over a view, which keeps them.</summary>
    /// <param name="onward">Also an arrow at the far end; without it, only the way back to the start is marked.</param>
    public static ScrollMarks Over(ScrollView view, float side = 64, bool onward = true) => new(view, side, onward);

    ScrollMarks(ScrollView view, float side, bool onward)
    {
        this.view = view;
        Name = "Scroll marks";
        var (start, end) = view.Horizontal ? (Anchor.Left, Anchor.Right) : (Anchor.Top, Anchor.Bottom);
        var inset = view.Horizontal ? new Vector2(Inset, 0) : new Vector2(0, -Inset);
        Back = Add(Mark(view.Horizontal ? "Scroll left" : "Scroll up", start, inset, -1, side));
        Onward = onward ? Add(Mark(view.Horizontal ? "Scroll right" : "Scroll down", end, -inset, 1, side)) : null;
        view.Add(this.Filling());
        FixedStep();
    }

    /// <summary>The arrow towards the start: up, or left.</summary>
    public Node Back { get; }

    /// <summary>The arrow towards the end: down, or right.</summary>
    public Node? Onward { get; }

    public void FixedStep()
    {
        var (scrolls, along) = (view.Range > 1, view.NormalizedPosition);
        Back.Active = scrolls && along > NearEnd;
        Onward?.Active = scrolls && along < 1 - NearEnd;
    }

    KrvButton Mark(string name, Vector2 edge, Vector2 inset, int way, float side)
    {
        var degrees = (view.Horizontal, way) switch
        {
            (true, < 0) => 180,
            (true, _) => 0,
            (false, < 0) => 90,
            (false, _) => -90,
        };
        var arrow = Kit.Disc(Glyph.Next, Tone.Violet, side).Turned(degrees).Faded(0.9f).Floats();
        return Kit.Tappable(arrow, () => Turn(way)).Named(name).Docked(edge, inset.X, inset.Y);
    }

    void Turn(int way)
    {
        var page = view.Horizontal ? view.Width : view.Height;
        view.GlideTo(view.Offset + way * page * PageTurned);
    }
}
