using System.Runtime.CompilerServices;

namespace LunarCouturier.Engine;

/// <summary>
/// What a window would show, item by item: where each graphic lies in pixels and what else decides its look. Compared
/// with the same of the last frame drawn, it tells whether drawing again would show anything new. A shape that has moved
/// less than <see cref="Slack"/> of a pixel since then counts as still, so that what stirs slowly, as a figure breathes,
/// is drawn again only once it has moved that far; and shades count in the steps that a screen shows.
/// </summary>
sealed class Likeness
{
    /// <summary>Half a pixel, within the smoothing of an edge: a step so small reads as the same picture.</summary>
    const float Slack = 0.5f;

    const float Shades = 255;

    List<Mark> drawn = [];
    List<Mark> seen = [];
    HashCode look;
    Matrix3x2 view;

    /// <summary>How long before the end of the last frame the moment being drawn lies, in seconds.</summary>
    public float Lag { get; private set; }

    /// <summary>Where the graphic being seen is placed in the world.</summary>
    public Matrix3x2 World { get; private set; }

    /// <summary>Whether what was seen since <see cref="Begin"/> is what the last frame drawn showed.</summary>
    public bool IsAsDrawn
    {
        get
        {
            if (seen.Count != drawn.Count)
                return false;
            for (var i = 0; i < seen.Count; i++)
            {
                if (!seen[i].IsLike(drawn[i]))
                    return false;
            }
            return true;
        }
    }

    public void Begin(Matrix3x2 view, float lag)
    {
        seen.Clear();
        (this.view, Lag) = (view, lag);
        look = default;
    }

    /// <summary>Takes what was seen since <see cref="Begin"/> as what is about to be drawn.</summary>
    public void KeepAsDrawn() => (drawn, seen) = (seen, drawn);

    /// <summary>Notes a graphic, placed in the world, and what it tells of its look.</summary>
    public void See(Graphic graphic, in Inherited state, Matrix3x2 world, bool rests)
    {
        (look, World) = (default, world);
        Add(graphic);
        Shade(state.Alpha);
        Add(state.Grey);
        Shade(state.Highlight);
        Add(graphic.Color);
        Add(graphic.Additive);
        Add(graphic.Shadow ?? new(float.NaN));
        Add(graphic.CornerRadius);
        Add(rests);
        graphic.Describe(this);
        Place(graphic, world, graphic.Rect, look.ToHashCode());
    }

    /// <summary>Notes a clip that the items after it are drawn in.</summary>
    public void SeeClip(Node clip, Matrix3x2 world) => Place(clip, world, clip.Rect, clip.CornerRadius.GetHashCode());

    /// <summary>Notes a part of the graphic being seen that lies apart from it, such as a layer carried by a bone.</summary>
    public void Place(Node part, Matrix3x2 world, Rect area) => Place(part, world, area, 0);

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

    void Place(Node node, Matrix3x2 world, Rect area, int hash)
    {
        var onScreen = world * view;
        seen.Add(
            new(
                node,
                hash,
                Vector2.Transform(area.Min, onScreen),
                Vector2.Transform(new(area.Max.X, area.Min.Y), onScreen),
                Vector2.Transform(new(area.Min.X, area.Max.Y), onScreen)
            )
        );
    }

    /// <summary>Three corners of a rectangle in pixels, which give its place, turn, size and slant.</summary>
    readonly record struct Mark(Node Node, int Look, Vector2 Corner, Vector2 Across, Vector2 Up)
    {
        public bool IsLike(in Mark other) =>
            Node == other.Node
            && Look == other.Look
            && IsNear(Corner, other.Corner)
            && IsNear(Across, other.Across)
            && IsNear(Up, other.Up);

        static bool IsNear(Vector2 a, Vector2 b) => Math.Abs(a.X - b.X) < Slack && Math.Abs(a.Y - b.Y) < Slack;
    }
}
