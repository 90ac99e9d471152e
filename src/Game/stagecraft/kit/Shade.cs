namespace LunarCouturier.Game.Stagecraft;

/// <summary>
/// The darkness of a pop-up's dimmer, and what of its pop-up the <see cref="PopupStack"/> veils while another is in
/// front of it.
/// </summary>
sealed class Shade : Behaviour, ILateUpdate
{
    readonly Box darkness;
    readonly Color colour;
    readonly List<Node> veiled = [];

    /// <summary>The pop-up next behind this front one, whose darkness makes up for this one's while it fades.</summary>
    Shade? lender;

    public Shade(Box darkness) => (this.darkness, colour) = (darkness, darkness.Color);

    protected override void OnEnabled() => PopupStack.Restack(null);

    protected override void OnDisabled()
    {
        Unveil();
        PopupStack.Restack(this);
    }

    public void LateUpdate(float dt) => KeepTheScreensDarkness();

    /// <summary>
    /// Lets this front pop-up's darkness take over from the one behind it at the strength the screen already has: while
    /// its own fades in or out, the darkness behind makes up the difference, so that the screen neither flashes nor
    /// darkens twice. Once its own is as dark, the darkness behind is veiled.
    /// </summary>
    internal void TakeOverFrom(Shade? behind)
    {
        lender = behind;
        KeepTheScreensDarkness();
    }

    void KeepTheScreensDarkness()
    {
        if (lender is not { IsLive: true } behind)
            return;
        var (own, wanted) = (Strength(), behind.Strength());
        behind.Lend(own >= wanted ? 0 : (wanted - own) / (1 - own));
    }

    /// <summary>How much the darkness dims the screen at full, as its dimmer is faded now.</summary>
    float Strength()
    {
        var strength = colour.A;
        for (Node? node = darkness; node != null; node = node.Parent)
            strength *= Math.Clamp(node.Alpha, 0, 1);
        return strength;
    }

    /// <summary>Shows the darkness so that it dims the screen by <paramref name="part"/>, or veils it for none.</summary>
    void Lend(float part)
    {
        if (part <= MinVisible)
        {
            Veil(darkness);
            return;
        }
        if (veiled.Remove(darkness))
            darkness.Veiled = false;
        var fade = Strength() / colour.A;
        darkness.Color = colour.WithAlpha(Math.Min(1, part / fade));
    }

    const float MinVisible = 1 / 255f;

    /// <summary>
    /// Veils what of the pop-up would compete with the front one though the front's darkness: its darkness, which the
    /// front's own replaces, and the dimmer's words. The card stays, dimmed behind the front one.
    /// </summary>
    internal void VeilBehind()
    {
        foreach (var part in Node.Children)
            Veil(part);
    }

    /// <summary>Veils the ribbons, moons and close buttons that are not this pop-up's own, wherever they are.</summary>
    internal void VeilChromeBeside(Node root)
    {
        var layer = Node.Parent ?? Node;
        foreach (var part in root.Subtree().Where(part => Kit.ChromeKind(part) != null && !part.IsWithin(layer)))
            Veil(part);
    }

    /// <summary>Veils the counters behind this darkness, with the purse or bar that holds each.</summary>
    internal void VeilPurses(IEnumerable<CounterPill> counters)
    {
        foreach (var counter in counters)
            Veil(Kit.PurseOf(counter));
    }

    /// <summary>
    /// Veils this front pop-up's moon where, with its card at rest, it would lie over words of a pop-up beneath, which
    /// stay seen behind it.
    /// </summary>
    internal void VeilMoonOverWordsOf(IEnumerable<Shade> beneath)
    {
        if (Node.Parent is not Popup { Moon.Active: true } popup)
            return;
        popup.LayOut();
        var (moon, card) = (popup.Moon, popup.Card);
        var atRest = moon.Rect.Transform(
            Matrix3x2.CreateScale(moon.Scale) * Matrix3x2.CreateTranslation(card.Position + moon.Position) * popup.World
        );
        var words = beneath.SelectMany(shade => (shade.Node.Parent ?? shade.Node).All<Label>());
        if (words.Any(label => label.IsSeen && label.WorldRect.Overlaps(atRest)))
            Veil(moon);
    }

    internal void Unveil()
    {
        foreach (var part in veiled)
            part.Veiled = false;
        veiled.Clear();
        darkness.Color = colour;
        lender = null;
    }

    void Veil(Node part)
    {
        if (part.Veiled)
            return;
        part.Veiled = true;
        veiled.Add(part);
    }
}
