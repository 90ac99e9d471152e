namespace LunarCouturier.Game.App;

/// <summary>
/// The darkness of a pop-up's dimmer, and what of its pop-up the <see cref="PopupStack"/> veils while another is in
/// front of it.
/// </summary>
sealed class Shade : Behaviour
{
    readonly Box darkness;
    readonly List<Node> veiled = [];

    public Shade(Box darkness) => this.darkness = darkness;

    /// <summary>Whether another pop-up is in front of this one.</summary>
    public bool IsCovered { get; private set; }

    protected override void OnEnabled() => PopupStack.Restack(null);

    protected override void OnDisabled()
    {
        Unveil();
        PopupStack.Restack(this);
    }

    /// <summary>
    /// Veils all that the pop-up shows but the darkness, which may go on dimming the screen: the parts beside the
    /// dimmer, and the dimmer's own words. A pop-up that holds the front one veils only the dimmer's words.
    /// </summary>
    internal void VeilBehind(Shade front)
    {
        IsCovered = true;
        var dimmer = Node;
        if (dimmer.Parent is { } layer && !front.Node.IsWithin(layer))
        {
            foreach (var part in layer.Children.Where(part => part != dimmer))
                Veil(part);
        }
        foreach (var part in dimmer.Children.Where(part => part != darkness))
            Veil(part);
    }

    internal void VeilDarkness() => Veil(darkness);

    /// <summary>Veils the ribbons, moons and close buttons that are not this pop-up's own, wherever they are.</summary>
    internal void VeilChromeBeside(Node root)
    {
        var layer = Node.Parent ?? Node;
        foreach (var part in root.Subtree().Where(part => Kit.ChromeKind(part) != null && !part.IsWithin(layer)))
            Veil(part);
    }

    internal void Unveil()
    {
        foreach (var part in veiled)
            part.Veiled = false;
        veiled.Clear();
        IsCovered = false;
    }

    void Veil(Node part)
    {
        if (part.Veiled)
            return;
        part.Veiled = true;
        veiled.Add(part);
    }
}
