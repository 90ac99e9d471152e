using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// What a window would show, item by item: where each graphic lies in pixels and what else decides its look. Compared
/// with the same of the last frame drawn, it tells whether drawing again would show anything new. A shape that has moved
/// less than <see cref="Slack"/> of a pixel since then counts as still, so that what stirs slowly, as a figure breathes,
/// is drawn again only once it has moved that far; and shades count in the steps that a screen shows. It also tells
/// where on the screen the two differ, so that only those pixels need drawing again. Where such an area cuts a shape
/// that stirred less than that, the area shows it where it now stands, and the seam is smaller than the step that
/// counts as still: a figure that breathes behind a twinkling star is not drawn anew whole for the star. A picture with
/// no edge, as a glow, also counts as still while no pixel of it would change by a whole shade: a glow that pulses
/// slowly is drawn again once its light has changed by a step that a screen shows.
/// </summary>
sealed class Likeness
{
    /// <summary>Half a pixel, within the smoothing of an edge: a step so small reads as the same picture.</summary>
    const float Slack = 0.5f;

    /// <summary>The longest step that a stir may wait for the beat to show: a quicker motion is drawn as often as it needs.</summary>
    const float Stride = 2;

    /// <summary>The longest step that a stir may wait for the next stride to show: a quicker one is drawn at once.</summary>
    const float Leap = 2 * Stride;

    const float Shades = 255;

    /// <summary>Pixels around an item that its smoothed edges may touch.</summary>
    const float Fringe = 2;

    /// <summary>Fewer areas than this are drawn again one by one; more are joined.</summary>
    const int MostAreas = 32;

    /// <summary>
    /// Two areas are joined where their union holds at most this many pixels that neither needs: painting a pixel through
    /// the layers costs more than drawing one more area, and a share of the larger would let a frame on the beat, with
    /// many things stirred at once, grow into most of the window.
    /// </summary>
    const float Waste = 64 * 64;

    List<Mark> drawn = [];
    List<Mark> seen = [];
    readonly List<int> partners = [];
    readonly Dictionary<(Node, int), int> firstOf = [];
    readonly List<int> nextOf = [];
    readonly List<bool> isPaired = [];
    int parts;
    HashCode look;
    Matrix3x2 view;
    Softness? softness;
    bool isBounded;
    bool hasArea;
    bool rests;

    /// <summary>How long before the end of the last frame the moment being drawn lies, in seconds.</summary>
    public float Lag { get; private set; }

    /// <summary>Where the graphic being seen is placed in the world.</summary>
    public Matrix3x2 World { get; private set; }

    /// <summary>Pixels for each unit of the graphic being seen, along its more stretched side.</summary>
    public float Density
    {
        get
        {
            var onScreen = World * view;
            return Math.Max(onScreen.X.Length(), onScreen.Y.Length());
        }
    }

    /// <summary>How what was seen since <see cref="Begin"/> differs from what the last frame drawn showed.</summary>
    public Difference Difference
    {
        get
        {
            if (seen.Count != drawn.Count)
                return Difference.Changed;
            var now = CollectionsMarshal.AsSpan(seen);
            var then = CollectionsMarshal.AsSpan(drawn);
            var difference = Difference.None;
            for (var i = 0; i < now.Length; i++)
            {
                if (now[i].IsLike(then[i]))
                    continue;
                if (!now[i].LooksAs(then[i]))
                    return Difference.Changed;
                var step = now[i].Soft == null ? now[i].Distance(then[i]) : 0;
                if (step > Leap)
                    return Difference.Leapt;
                if (step > Stride)
                    difference = Difference.Strode;
                else if (difference == Difference.None)
                    difference = Difference.Stirred;
            }
            return difference;
        }
    }

    public void Begin(Matrix3x2 view, float lag)
    {
        seen.Clear();
        (this.view, Lag) = (view, lag);
        look = default;
    }

    /// <summary>Takes what was seen since <see cref="Begin"/> as what is about to be drawn, all of it.</summary>
    public void KeepAsDrawn() => (drawn, seen) = (seen, drawn);

    /// <summary>
    /// Takes what lies in the areas that <see cref="FindChanges"/> found as what is about to be drawn, and all else as it
    /// was drawn: an item that stirred outside them stays where it was drawn.
    /// </summary>
    public void KeepChangesAsDrawn()
    {
        var now = CollectionsMarshal.AsSpan(seen);
        var then = CollectionsMarshal.AsSpan(drawn);
        for (var i = 0; i < now.Length; i++)
        {
            if (partners[i] >= 0)
                now[i] = then[partners[i]];
        }
        KeepAsDrawn();
    }

    /// <summary>
    /// Finds where what was seen since <see cref="Begin"/> differs from the last drawing, in areas of pixels. False when
    /// there is no telling, as after a change whose extent is unknown: then all of it must be drawn.
    /// </summary>
    /// <remarks>
    /// It pairs each item seen with the same item drawn, in the same order, and spreads the areas over every item that
    /// differs from its partner or has none: one that came, went or changed places.
    /// </remarks>
    public bool FindChanges(List<SKRect> areas)
    {
        areas.Clear();
        var now = CollectionsMarshal.AsSpan(seen);
        var then = CollectionsMarshal.AsSpan(drawn);
        var first = 0;
        while (first < now.Length && first < then.Length && now[first].IsLike(then[first]))
            first++;
        var (lastNow, lastThen) = (now.Length, then.Length);
        while (lastNow > first && lastThen > first && now[lastNow - 1].IsLike(then[lastThen - 1]))
            (lastNow, lastThen) = (lastNow - 1, lastThen - 1);

        // A partner that is kept was not drawn anew; -1 marks an item that is.
        partners.Clear();
        for (var i = 0; i < now.Length; i++)
            partners.Add(
                i < first ? i
                : i >= lastNow ? i - lastNow + lastThen
                : -1
            );
        Pair(now, then, first, lastNow, lastThen);
        for (var i = first; i < lastThen; i++)
        {
            if (!isPaired[i - first] && !Spread(then[i], areas))
                return false;
        }
        for (var i = first; i < lastNow; i++)
        {
            if ((partners[i] < 0 || !now[i].IsLike(then[partners[i]])) && !Redraw(i, areas))
                return false;
        }
        TakeCoveredAsDrawn(now, then, areas);

        return true;
    }

    /// <summary>
    /// An item that stirred less than the step that counts as still, but lies wholly inside the areas where it stands
    /// and where it was drawn, is painted anew where it stands over all the pixels that showed it: it is drawn there now.
    /// A figure's face that breathes with her hair is then drawn again along with it, and not on a beat of its own.
    /// </summary>
    void TakeCoveredAsDrawn(ReadOnlySpan<Mark> now, ReadOnlySpan<Mark> then, List<SKRect> areas)
    {
        for (var i = 0; i < now.Length; i++)
        {
            var partner = partners[i];
            if (partner >= 0 && now[i] != then[partner] && IsWithin(now[i], areas) && IsWithin(then[partner], areas))
                partners[i] = -1;
        }
    }

    static bool IsWithin(in Mark mark, List<SKRect> areas)
    {
        if (!mark.IsBounded)
            return false;
        var bounds = mark.Bounds;
        foreach (var area in areas)
        {
            if (area.Contains(bounds))
                return true;
        }
        return false;
    }

    /// <summary>Pairs the items between the first and the last difference with the same items drawn, keeping their order.</summary>
    void Pair(ReadOnlySpan<Mark> now, ReadOnlySpan<Mark> then, int first, int lastNow, int lastThen)
    {
        firstOf.Clear();
        nextOf.Clear();
        isPaired.Clear();
        for (var i = first; i < lastThen; i++)
        {
            nextOf.Add(-1);
            isPaired.Add(false);
        }
        for (var i = lastThen - 1; i >= first; i--)
        {
            if (firstOf.TryGetValue(then[i].Key, out var next))
                nextOf[i - first] = next;
            firstOf[then[i].Key] = i;
        }
        var paired = first - 1;
        for (var i = first; i < lastNow; i++)
        {
            if (!firstOf.TryGetValue(now[i].Key, out var j))
                continue;
            while (j >= 0 && (j <= paired || isPaired[j - first]))
                j = nextOf[j - first];
            if (j < 0)
                continue;
            (partners[i], isPaired[j - first], paired) = (j, true, j);
        }
    }

    /// <summary>Draws an item anew, where it stands now and where it stood when last drawn.</summary>
    bool Redraw(int index, List<SKRect> areas)
    {
        var now = CollectionsMarshal.AsSpan(seen);
        var then = CollectionsMarshal.AsSpan(drawn);
        var partner = partners[index];
        partners[index] = -1;
        return Spread(now[index], areas) && (partner < 0 || Spread(then[partner], areas));
    }

    /// <summary>Adds a mark's pixels to the areas, joining those that lie close. False for one of unknown extent.</summary>
    static bool Spread(in Mark mark, List<SKRect> areas)
    {
        if (!mark.IsBounded)
            return false;
        var area = mark.Bounds;
        for (var joined = true; joined; )
        {
            joined = false;
            for (var i = areas.Count - 1; i >= 0; i--)
            {
                if (Areas.Growth(area, areas[i]) > Waste)
                    continue;
                area = SKRect.Union(area, areas[i]);
                areas.RemoveAt(i);
                joined = true;
            }
        }
        areas.Add(area);
        while (areas.Count > MostAreas)
            Areas.JoinClosest(areas);
        return true;
    }

    /// <summary>Notes a graphic, placed in the world, and what it tells of its look. Gives the pixels that it may touch.</summary>
    public SKRect See(Graphic graphic, in Inherited state, Matrix3x2 world, bool rests)
    {
        var first = seen.Count;
        (look, World, isBounded, hasArea, parts, softness) = (default, world, graphic.StaysInRect, true, 0, null);
        this.rests = rests;
        Add(graphic);
        Shade(state.Alpha);
        Add(state.Grey);
        Shade(state.Highlight);
        Add(graphic.Color);
        Add(graphic.Additive);
        Add(graphic.Shadow ?? new(float.NaN));
        Add(graphic.CornerRadius);
        graphic.Describe(this);
        var shown = state.Alpha * graphic.Color.A;
        Note(graphic, world, hasArea ? graphic.Rect : default, look.ToHashCode(), 0, softness?.Scaled(shown));
        if (graphic.Shadow is { } offset)
            Note(graphic, Matrix3x2.CreateTranslation(offset) * world, graphic.Rect, 0, -1);
        return ReachOf(CollectionsMarshal.AsSpan(seen)[first..]);
    }

    static SKRect ReachOf(ReadOnlySpan<Mark> marks)
    {
        var reach = SKRect.Empty;
        foreach (ref readonly var mark in marks)
        {
            if (!mark.IsBounded)
                return Everywhere;
            reach = reach.IsEmpty ? mark.Bounds : SKRect.Union(reach, mark.Bounds);
        }
        return reach;
    }

    static readonly SKRect Everywhere = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    /// <summary>Notes a clip that the items after it are drawn in.</summary>
    public void SeeClip(Node clip, Matrix3x2 world)
    {
        (isBounded, rests) = (true, true);
        Note(clip, world, clip.Rect, clip.CornerRadius.GetHashCode(), 0);
    }

    /// <summary>
    /// Notes a part of the graphic being seen that lies apart from it, such as a layer carried by a bone, and what decides
    /// the part's own look.
    /// </summary>
    public void Place(Node part, Matrix3x2 world, Rect area, int look = 0) => Note(part, world, area, look, ++parts);

    /// <summary>
    /// Notes one of many parts of the graphic being seen, which has a look of its own, and a number that tells it from the
    /// others in every frame.
    /// </summary>
    public void Place(Node part, int number, Matrix3x2 world, Rect area, int look)
    {
        isBounded = true;
        Note(part, world, area, look, number);
    }

    /// <summary>
    /// For a graphic that draws outside its rectangle, in parts that it places itself: the graphic's own mark then holds
    /// only its look, and no pixels.
    /// </summary>
    public void HasNoArea() => (isBounded, hasArea) = (true, false);

    /// <summary>For a graphic whose picture fills its rectangle and has no edge: how that picture changes as it moves.</summary>
    public void Soften(Softness? picture) => softness = picture;

    public void Add(int value) => look.Add(value);

    public void Add(float value) => look.Add(value);

    public void Add(bool value) => look.Add(value);

    public void Add(Vector2 value) => look.Add(value);

    /// <summary>An object by its identity: a new one looks new, however like the old it is.</summary>
    public void Add(object? value) => look.Add(value == null ? 0 : RuntimeHelpers.GetHashCode(value));

    public void Add(Color color)
    {
        Shade(color.R);
        Shade(color.G);
        Shade(color.B);
        Shade(color.A);
    }

    /// <summary>A part of a colour, in the steps that a screen shows.</summary>
    public void Shade(float value) => look.Add((int)MathF.Round(value * Shades));

    void Note(Node node, Matrix3x2 world, Rect area, int hash, int part, Softness? soft = null)
    {
        var onScreen = world * view;
        seen.Add(
            new(
                node,
                part,
                hash,
                Vector2.Transform(area.Min, onScreen),
                Vector2.Transform(new(area.Max.X, area.Min.Y), onScreen),
                Vector2.Transform(new(area.Min.X, area.Max.Y), onScreen),
                isBounded,
                rests,
                soft
            )
        );
    }

    /// <summary>Three corners of a rectangle in pixels, which give its place, turn, size and slant.</summary>
    /// <param name="IsBounded">False for an item that may draw anywhere.</param>
    /// <param name="Rests">Whether it stands at the scale that it was last painted at; one that stops is drawn sharp.</param>
    /// <param name="Soft">How its picture changes as it moves, in shades as shown, for one with no edge.</param>
    readonly record struct Mark(
        Node Node,
        int Part,
        int Look,
        Vector2 Corner,
        Vector2 Across,
        Vector2 Up,
        bool IsBounded,
        bool Rests,
        Softness? Soft
    )
    {
        public (Node, int) Key => (Node, Part);

        /// <summary>The pixels that the item may touch.</summary>
        public SKRect Bounds
        {
            get
            {
                var far = Across + Up - Corner;
                var min = Vector2.Min(Vector2.Min(Corner, Across), Vector2.Min(Up, far)) - new Vector2(Fringe);
                var max = Vector2.Max(Vector2.Max(Corner, Across), Vector2.Max(Up, far)) + new Vector2(Fringe);
                return new(MathF.Floor(min.X), MathF.Floor(min.Y), MathF.Ceiling(max.X), MathF.Ceiling(max.Y));
            }
        }

        public bool IsLike(in Mark other) =>
            LooksAs(other)
            && Rests == other.Rests
            && (
                IsNear(Corner, other.Corner) && IsNear(Across, other.Across) && IsNear(Up, other.Up)
                || IsShadedAs(other)
            );

        /// <summary>Whether it is the same item with the same look, wherever each lies.</summary>
        public bool LooksAs(in Mark other) => Node == other.Node && Part == other.Part && Look == other.Look;

        /// <summary>Whether no pixel of a picture with no edge would change by a whole shade, from the other's place to this.</summary>
        bool IsShadedAs(in Mark other)
        {
            if (Soft is not { } soft || other.Soft is not { } then || !Matrix3x2.Invert(other.Spans, out var back))
                return false;
            // The picture's own measure, as it lay then, of where its points lie now.
            var carried = Spans * back;
            var moved = Vector2.TransformNormal(Middle - other.Middle, back);
            var swelled = new Matrix3x2(carried.M11 - 1, carried.M21, carried.M12, carried.M22 - 1, 0, 0);
            return Math.Max(soft.Change(moved, swelled), then.Change(moved, swelled)) < 1;
        }

        /// <summary>Where a point of the picture's own measure, one wide and one high about its middle, lies on the screen.</summary>
        Matrix3x2 Spans => new(Across.X - Corner.X, Across.Y - Corner.Y, Up.X - Corner.X, Up.Y - Corner.Y, 0, 0);

        Vector2 Middle => (Across + Up) / 2;

        static bool IsNear(Vector2 a, Vector2 b) => Math.Abs(a.X - b.X) < Slack && Math.Abs(a.Y - b.Y) < Slack;

        /// <summary>How far its farthest corner lies from where it lay in the other, across or up.</summary>
        public float Distance(in Mark other) =>
            Math.Max(
                Math.Max(Farther(Corner, other.Corner), Farther(Across, other.Across)),
                Math.Max(Farther(Up, other.Up), Farther(Across + Up - Corner, other.Across + other.Up - other.Corner))
            );

        static float Farther(Vector2 a, Vector2 b) => Math.Max(Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));
    }
}

/// <summary>How a screen differs from the last one drawn.</summary>
enum Difference
{
    None,

    /// <summary>Things only moved, shaded or came to rest, each with the look that it had.</summary>
    Stirred,

    /// <summary>Things only moved, each with the look that it had, but one of them too far to wait for the beat.</summary>
    Strode,

    /// <summary>Things only moved, each with the look that it had, but one of them too far to wait at all.</summary>
    Leapt,

    /// <summary>Something came or went, or changed its look.</summary>
    Changed,
}
