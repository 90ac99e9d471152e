namespace LunarCouturier.Game.Stagecraft;

/// <summary>The look that all counters share: an icon, a text and a plus on a capsule, which is one button.</summary>
abstract class CounterPill : Node
{
    /// <summary>From the counter's middle to where flying rewards land.</summary>
    public static readonly Vector2 Landing = new(-100, 0);

    protected CounterPill(string itemId)
    {
        Counts = itemId;
        Size = new(310, 100);
        Icon = Kit.ItemIcon(itemId, 104).At(-110, 0);
        Reading = Kit.Text("", Styles.Count with { Size = 40, Outline = null }, 150, 64).At(14, 0);
        Plus = Kit.Disc(Glyph.Plus, Tone.Mint, 66).At(122, 0);
        var capsule = Kit.Picture("ui/capsule").Sized(280, 76).At(14, 0);
        AddButton = Add(Kit.Tappable(Kit.Area(Width, Height, capsule, Icon, Reading, Plus), OpenShop));
    }

    /// <summary>The item whose balance it shows.</summary>
    public string Counts { get; }

    public Image Icon { get; }
    public KrvButton AddButton { get; }

    /// <summary>Off where there is nothing more to be had, such as in the shop itself.</summary>
    public bool OffersMore
    {
        get => Plus.Active;
        set => (Plus.Active, IgnoresInput) = (value, !value);
    }

    public Label Reading { get; }
    protected Image Plus { get; }

    protected abstract void OpenShop();
}

/// <summary>A counter of a currency, which <see cref="UIManager.RefreshMoney"/> has catch up with the record.</summary>
abstract class MoneyPill(string itemId) : CounterPill(itemId)
{
    /// <summary>Catches up with the record.</summary>
    public abstract void InitDiamonds();

    /// <summary>Shows or hides the badge, if it has one.</summary>
    public abstract void UIUpdate();
}
