using System.Runtime.InteropServices;

namespace LunarCouturier.Engine;

/// <summary>What a node takes over from its ancestors.</summary>
readonly record struct Inherited(
    float Alpha,
    bool Grey,
    float Highlight,
    ClipChain Clip,
    int Rank,
    bool TakesInput,
    Color Light
);

/// <summary>The clipping nodes above an item, from the innermost outward.</summary>
readonly record struct ClipChain(Node? Innermost)
{
    public ClipChain Outer
    {
        get
        {
            var node = Innermost;
            do node = node?.Sorting == null ? node?.Parent : null;
            while (node is { Clips: false });
            return new(node);
        }
    }

    public bool Contains(Vector2 point) => Innermost == null || (Innermost.Contains(point) && Outer.Contains(point));
}

readonly record struct DrawItem(Node Node, Inherited State)
{
    public bool Catches(Vector2 point) =>
        Node.Hittable && State.TakesInput && Node.Contains(point) && State.Clip.Contains(point);
}

/// <summary>The active graphics and hit areas of a subtree, from back to front. Drawing and hit testing share it.</summary>
/// <param name="hitsOnly">
/// Keeps only the hit areas, and of what they inherit only what decides a hit: the order, the clip and whether they take
/// input. The pointer looks at the stage far more often than there are hit areas on it.
/// </param>
sealed class DrawList(bool hitsOnly = false)
{
    const int OrdersPerLayer = 1 << 20;

    readonly List<DrawItem> items = [];
    readonly List<long> keys = [];
    readonly List<(Node Node, Inherited State, bool Ignored)> overlays = [];

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    public void Collect(Node root, List<string> layers)
    {
        items.Clear();
        keys.Clear();
        var rank = layers.IndexOf(Sorting.DefaultLayer) * OrdersPerLayer;
        Walk(root, new(1, false, 0, default, rank, true, Color.White), ignored: false, layers);
        WalkOverlays(0, layers);
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(items));
    }

    void Walk(Node node, Inherited state, bool ignored, List<string> layers)
    {
        if (!node.ActiveInHierarchy || node.Veiled)
            return;
        if (node.Sorting is var (layer, order))
        {
            var rank = layers.IndexOf(layer) * OrdersPerLayer + order;
            state = state with { Rank = rank, Clip = default, TakesInput = node.HitReceiver };
        }
        ignored |= node.IgnoresInput;
        state = state with { Clip = node.Clips ? new(node) : state.Clip, TakesInput = state.TakesInput && !ignored };
        if (!hitsOnly)
        {
            state = state with
            {
                Alpha = state.Alpha * Math.Clamp(node.Alpha * node.PoseAlpha, 0, 1),
                Grey = state.Grey || node.Grey,
                Highlight = Math.Max(state.Highlight, node.Highlight),
                Light = node.Lighting == Color.White ? state.Light : state.Light * node.Lighting,
            };
        }

        if (node.Hittable || (!hitsOnly && node is Graphic))
        {
            keys.Add(((long)state.Rank << 32) + items.Count);
            items.Add(new(node, state));
        }
        var firstOverlay = overlays.Count;
        foreach (var child in node.ChildrenAsSpan)
        {
            if (child.IsOverlay)
                overlays.Add((child, state, ignored));
            else
                Walk(child, state, ignored, layers);
        }
        if (node.HoldsOverlays)
            WalkOverlays(firstOverlay, layers);
    }

    void WalkOverlays(int first, List<string> layers)
    {
        for (var i = first; i < overlays.Count; i++)
            Walk(overlays[i].Node, overlays[i].State, overlays[i].Ignored, layers);
        overlays.RemoveRange(first, overlays.Count - first);
    }
}
