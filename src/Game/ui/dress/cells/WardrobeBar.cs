using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

enum WardrobePage
{
    Collection,
    Boutique,
    Shop,
}

/// <summary>The head of the handbook, the boutique and the catalogue: a title, the counters and a tab for each.</summary>
sealed class WardrobeBar : Node
{
    public const float BarHeight = 320;

    const float HeadingHeight = 120;

    readonly TabBar tabs;

    public WardrobeBar(WardrobePage page, Action onBack, Action<WardrobePage> onChoose)
    {
        Size = new(Stage.Size.X, BarHeight);
        this.Docked(Anchor.Top);
        tabs = Kit.Tabs(1020, null, TextId.Collection, TextId.VelvetReverie, TextId.Shop).At(0, -96);
        foreach (var (index, tab) in tabs.Tabs.Index())
            tab.Clicked += () => onChoose((WardrobePage)index);
        // The title goes with the counters: a pop-up's purse, which shows in place of the counters, lies over both.
        var heading = Kit.Area(
                Size.X,
                HeadingHeight,
                Kit.Picture("Image/tab/suit", 100).At(-466, 0),
                backBtn = Kit.IconButton(Glyph.Back, onBack, Tone.Rose, 112).At(-466, 0),
                Kit.Line(TextId.Wardrobe, Styles.Light(56).Left, 280, 110).At(-258, 0),
                gold = new Gold().At(50, 0),
                dia = new Diamond().At(366, 0)
            )
            .Named(Kit.PurseName)
            .At(0, 82);
        AddAll(Kit.Picture("ui/page-bar").Docked(Anchor.Top), heading, tabs);
        Page = page;
    }

    public Button backBtn { get; }
    public Gold gold { get; }
    public Diamond dia { get; }
    public Button collectBtn => tabs.Tabs[(int)WardrobePage.Collection];
    public Button dreamBtn => tabs.Tabs[(int)WardrobePage.Boutique];
    public Button shopBtn => tabs.Tabs[(int)WardrobePage.Shop];

    /// <summary>Setting it changes the look and tells no one.</summary>
    public WardrobePage Page
    {
        set => tabs.Selected = (int)value;
    }
}
