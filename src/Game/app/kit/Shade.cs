namespace LunarCouturier.Game.App;

/// <summary>
/// The darkness of a dimmer. Of the shades shown at once only one darkens the screen, and only the front one's layer
/// shows: the pop-ups behind it lose their cards, ribbons and moons, so that two are never seen together. The darkness
/// stays the back one's, so that the screen neither flashes nor darkens twice as a pop-up opens over another.
/// </summary>
sealed class Shade : Behaviour
{
    readonly Box darkness;
    readonly List<(Node Part, float Alpha)> hidden = [];

    public Shade(Box darkness) => this.darkness = darkness;

    /// <summary>Whether this shade is behind another, and what of its layer it hides for that.</summary>
    public bool IsCovered => hidden.Count > 0;

    protected override void OnEnabled() => Restack(null);

    protected override void OnDisabled()
    {
        Show();
        Restack(this);
    }

    static void Restack(Shade? leaving)
    {
        List<Shade> shown = [.. GameApp.Stage.Root.All<Shade>().Where(shade => shade.IsLive && shade != leaving)];
        if (shown.Count == 0)
            return;
        var (back, front) = (shown[0], shown[^1]);
        foreach (var shade in shown)
        {
            shade.Show();
            if (shade != front)
                shade.HideLayerBeneath(front);
        }
        if (back != front)
            front.Hide(front.darkness);
    }

    /// <summary>Hides all that the layer shows, but the darkness, which goes on dimming the screen behind.</summary>
    void HideLayerBeneath(Shade front)
    {
        var dimmer = Node;
        var layer = dimmer.Parent is { } parent && !front.Node.IsWithin(parent) ? parent : dimmer;
        foreach (var part in layer.Children.Where(part => part != dimmer))
            Hide(part);
        foreach (var part in dimmer.Children.Where(part => part != darkness))
            Hide(part);
    }

    void Hide(Node part)
    {
        hidden.Add((part, part.Alpha));
        part.Alpha = 0;
    }

    void Show()
    {
        foreach (var (part, alpha) in hidden)
            part.Alpha = alpha;
        hidden.Clear();
    }
}
