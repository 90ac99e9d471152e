namespace LunarCouturier.Game.Stagecraft;

/// <summary>
/// Arrows at the ends of a scroll view, each shown while there is more to see beyond its end. A tap on one turns
/// the view by most of a page. They lie over the view, which they take as their parent, or side by side on a strip
/// beneath it.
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
    /// <param name="rise">
    /// How far above the middle of a sideways view the arrows stand: over the pictures of tabs whose names lie at their
    /// foot, where a name of two lines, as "Boucles d'oreilles", reaches up past the middle.
    /// </param>
    public static ScrollMarks Over(ScrollView view, float side = 64, bool onward = true, float rise = 0)
    {
        var (start, end) = view.Horizontal ? (Anchor.Left, Anchor.Right) : (Anchor.Top, Anchor.Bottom);
        var inset = view.Horizontal ? new Vector2(Inset, 0) : new Vector2(0, -Inset);
        var lift = view.Horizontal ? new Vector2(0, rise) : Vector2.Zero;
        return new(view, view, side, onward, (start, inset + lift), (end, lift - inset));
    }

    /// <summary>
    /// Lays the arrows of an upright view side by side in the middle of a strip beneath it, over none of the view: for
    /// a grid whose cells fill it from edge to edge, where an arrow over the view would lie on a cell's words.
    /// </summary>
    public static ScrollMarks Beneath(ScrollView view, Node strip, float side = 64)
    {
        var apart = new Vector2(side / 2 + Inset, 0);
        return new(view, strip, side, true, (Anchor.Center, -apart), (Anchor.Center, apart), apart.X);
    }

    /// <summary>How far from the strip's middle each of two arrows side by side stands; one alone stands in it.</summary>
    readonly float apart;

    ScrollMarks(
        ScrollView view,
        Node host,
        float side,
        bool onward,
        (Vector2 Edge, Vector2 Offset) back,
        (Vector2 Edge, Vector2 Offset) end,
        float apart = 0
    )
    {
        (this.view, this.apart) = (view, apart);
        Name = "Scroll marks";
        Back = Add(Mark(view.Horizontal ? "Scroll left" : "Scroll up", back.Edge, back.Offset, -1, side));
        Onward = onward
            ? Add(Mark(view.Horizontal ? "Scroll right" : "Scroll down", end.Edge, end.Offset, 1, side))
            : null;
        host.Add(this.Filling());
        FixedStep();
    }

    /// <summary>The arrow towards the start: up, or left.</summary>
    public Node Back { get; }

    /// <summary>The arrow towards the end: down, or right.</summary>
    public Node? Onward { get; }

    public void FixedStep()
    {
        var (scrolls, along) = (view.Range > 1, view.NormalizedPosition);
        var (back, onward) = (scrolls && along > NearEnd, scrolls && along < 1 - NearEnd);
        if (apart > 0 && (back, onward) != (Back.Active, Onward!.Active))
        {
            var x = back && onward ? apart : 0;
            Back.Docked(Anchor.Center, -x);
            Onward.Docked(Anchor.Center, x);
        }
        Back.Active = back;
        Onward?.Active = onward;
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
