namespace LunarCouturier.Game.App;

/// <summary>
/// Decides which of the pop-ups shown at once is in front: the one drawn last, so that a pop-up that must be answered
/// first, in a higher sorting layer, stays in front of any that opens after it. Only the front one shows its card,
/// ribbon, moon and close button. The others are veiled, which no motion of theirs can undo, and the screen is dimmed
/// once: by the backmost of those drawn at the front one's rank, so that it neither flashes nor darkens twice as a
/// pop-up opens over another.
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
        var dimming = shown.First(shade => RankOf(shade.Node) == RankOf(front.Node));
        foreach (var shade in shown)
        {
            if (shade != front)
                shade.VeilBehind(front);
            if (shade != dimming)
                shade.VeilDarkness();
        }
        front.VeilChromeBeside(root);
    }

    /// <summary>The pop-ups as the screen draws them: by sorting layer and order, and else as the tree lists them.</summary>
    static List<Shade> InDrawingOrder(List<Shade> shades)
    {
        var layers = GameApp.Stage.SortingLayers;
        return
        [
            .. shades.OrderBy(shade =>
                RankOf(shade.Node) is var rank ? (layers.IndexOf(rank.Layer), rank.Order) : default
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
