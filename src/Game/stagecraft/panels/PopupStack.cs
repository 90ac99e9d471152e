namespace LunarCouturier.Game.Stagecraft;

/// <summary>
/// Decides which of the pop-ups shown at once is in front: the one drawn last, so that a pop-up that must be answered
/// first, in a higher sorting layer, stays in front of any that opens after it. The screen is dimmed once, by the front
/// one's darkness, so that the pop-ups beneath it stay seen and read as dimmed behind it; they show no ribbon, moon or
/// close button of their own, and the front one's moon never lies over their words. The counters of the front-most
/// pop-up that shows any show in place of every counter behind it, so that no balance shows twice and no purse lies
/// half over another. All of it is done by veiling, which no motion of theirs can undo.
/// </summary>
static class PopupStack
{
    /// <summary>Veils and unveils the shown pop-ups' parts anew, as one of them comes or goes.</summary>
    public static void Restack(Shade? leaving)
    {
        var root = GameApp.Stage.Root;
        foreach (var shade in root.All<Shade>())
            shade.Unveil();
        var shown = InDrawingOrder([.. root.All<Shade>().Where(shade => shade.IsLive && shade != leaving)]);
        if (shown.Count == 0)
            return;
        var front = shown[^1];
        foreach (var shade in shown.SkipLast(1))
            shade.VeilBehind();
        front.VeilChromeBeside(root);
        front.VeilMoonOverWordsOf(shown.SkipLast(1));
        front.TakeOverFrom(shown.Count > 1 ? shown[^2] : null);
        KeepOnePurse(root, shown);
    }

    /// <summary>
    /// Lets the counters drawn last over a pop-up's darkness, as its purse or its screen's, show in place of every
    /// counter drawn behind that darkness.
    /// </summary>
    static void KeepOnePurse(Node root, List<Shade> shown)
    {
        var darkness = shown.ToDictionary(shade => shade.Node);
        var inOrder = InDrawingOrder(
            [.. root.Subtree().Where(node => node is CounterPill || darkness.ContainsKey(node))],
            node => node
        );
        var last = inOrder.FindLastIndex(node => node is CounterPill { ActiveInHierarchy: true });
        var under = last < 0 ? -1 : inOrder.FindLastIndex(last, darkness.ContainsKey);
        if (under >= 0)
            darkness[inOrder[under]].VeilPurses(inOrder.Take(under).OfType<CounterPill>());
    }

    /// <summary>The pop-ups as the screen draws them: by sorting layer and order, and else as the tree lists them.</summary>
    static List<Shade> InDrawingOrder(List<Shade> shades) => InDrawingOrder(shades, shade => shade.Node);

    /// <summary>Things listed as the tree lists them, put in the order that the screen draws their nodes.</summary>
    static List<T> InDrawingOrder<T>(List<T> things, Func<T, Node> nodeOf)
    {
        var layers = GameApp.Stage.SortingLayers;
        return
        [
            .. things.OrderBy(thing =>
                RankOf(nodeOf(thing)) is var rank ? (layers.IndexOf(rank.Layer), rank.Order) : default
            ),
        ];
    }

    static Sorting RankOf(Node node)
    {
        for (Node? above = node; above != null; above = above.Parent)
            if (above.Sorting is { } sorting)
                return sorting;
        return new(Sorting.DefaultLayer);
    }
}
