namespace LunarCouturier.Game.Stagecraft;

/// <summary>Lifts what a tutorial points at above its dimmed screen. Lifts add up until <see cref="RemoveCanvas"/>.</summary>
static class GuideManager
{
    /// <summary>The sorting layer above every canvas.</summary>
    public const string Layer = "UIload";

    const int GroupOrder = 21;
    const int SubjectOrder = 23;
    const int HandOrder = 24;

    /// <summary>How each lifted node was sorted before its first lift.</summary>
    static readonly Dictionary<Node, (Sorting? Sorting, bool HitReceiver)> lifted = [];

    public static IEnumerable<Node> Lifted => lifted.Keys.Where(node => node.Exists);

    /// <summary>Shows the node above the dimming. It takes no taps meanwhile.</summary>
    public static void SetCanvas(Node node) => Lift(node, SubjectOrder, takesTaps: false);

    /// <summary>Shows the node above everything else that is lifted, as for the pointing hand.</summary>
    public static void SetCanvas2(Node node) => Lift(node, HandOrder, takesTaps: false);

    /// <summary>Shows the node above the dimming, and lets it take taps.</summary>
    public static void SetCanvas3(Node node) => Lift(node, SubjectOrder, takesTaps: true);

    /// <summary>Shows the nodes above the dimming but beneath single ones, and lets them take taps.</summary>
    public static void SetCanvas(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
            Lift(node, GroupOrder, takesTaps: true);
    }

    /// <summary>Lifts an effect or a figure, which has a sorting of its own to return to.</summary>
    public static void SetRenderer(Node renderer) => SetCanvas(renderer);

    /// <summary>Keeps taps from everything that is lifted.</summary>
    public static void RemoveRaycaster()
    {
        foreach (var node in lifted.Keys)
            node.HitReceiver = false;
    }

    public static void RemoveCanvas()
    {
        foreach (var (node, before) in lifted.Where(entry => entry.Key.Exists))
            (node.Sorting, node.HitReceiver) = before;
        lifted.Clear();
    }

    static void Lift(Node node, int order, bool takesTaps)
    {
        lifted.TryAdd(node, (node.Sorting, node.HitReceiver));
        node.Sorting = new(Layer, order);
        node.HitReceiver |= takesTaps;
    }
}
