/*
 * Lays out the shop page: one scrolling column of packs under the tabs and the diamond counter.
 * Each pack is made by Row, which also enters it in rows, and UIUpdate refreshes the packs through
 * that list. Entries behind "More" are kept in yincangList and stay hidden until OpenShowInit. A
 * pack there is visible only when both its holder and the pack itself are active.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIShop
{
    static readonly ShopItemType[] Collections =
    [
        ShopItemType.可爱珍藏,
        ShopItemType.简约珍藏,
        ShopItemType.活泼珍藏,
        ShopItemType.清纯珍藏,
    ];

    static readonly ShopItemType[] MoreCollections = [ShopItemType.优雅珍藏, ShopItemType.华丽珍藏];

    readonly List<ShopItem> rows = [];
    /// <summary>
    /// Entry 0 is the row of larger heaps and the next two hold MoreCollections, in order.
    /// </summary>
    readonly List<Node> yincangList = [];

    TabBar tabs = null!;
    AdsBox adsBox = null!;
    NoAds noAds = null!;
    Diamond dia = null!;
    PillButton moreBtn = null!;
    Caption adsjs = null!;

    protected override Node Layout()
    {
        // This row is itself the holder that "More" shows, so it needs no further wrapping by
        // Hide.
        var moreHeaps = Heaps(ShopItemType.钻石25000, ShopItemType.钻石50000, ShopItemType.钻石100000).Hidden();
        // Has to be filled before the column below, which places its entries by index. Another
        // type in MoreCollections would also need its own index there, or it would never appear on
        // the page.
        yincangList.AddRange([moreHeaps, .. MoreCollections.Select(Row).Select(row => Hide(row))]);
        var list = Kit.Column(
            22,
            [
                adsBox = new AdsBox().With(
                    Hint(TextId.FreeCoinsHint, "coinHint", pointsUp: false, tailOffset: -40, width: 440).At(-240, 40)
                ),
                noAds = new NoAds(),
                .. Collections.Select(Row),
                Heaps(ShopItemType.钻石1000, ShopItemType.钻石5000, ShopItemType.钻石10000),
                yincangList[0],
                yincangList[1],
                yincangList[2],
                moreBtn = Kit.Button(TextId.More, OpenShowInit, Tone.Violet, 420, 120).Named("moreBtn"),
                Row(ShopItemType.DisableAdss),
                adsjs = Kit.Text("", Styles.Light(38), 960, 110),
                Kit.Gap(40),
            ]
        );
        list.Padding = new(0, 20);
        tabs = Kit.Tabs(560, OnTab, TextId.Shop, TextId.Wishing);
        var scroll = Kit.Scroll(1060, 1560, list);
        var diamondsHint = Hint(TextId.DiamondsHint, "diaHint", pointsUp: true, tailOffset: 0);
        // The bubble speaks of the counter above the list, and would lie over whatever the list brings under it.
        scroll.Scrolled += () => diamondsHint.Active = false;
        return Kit.Page(
            TextId.Shop,
            ToSetting,
            tabs.Pinned(Anchor.TopLeft, 310, -76),
            dia = new Diamond().Set(counter => counter.OffersMore = false).Pinned(Anchor.TopRight, -170, -78),
            scroll.Pinned(Anchor.Bottom, 0, 780),
            diamondsHint.Pinned(Anchor.TopRight, -250, -140)
        );
    }

    /// <summary>A bubble that goes away when tapped.</summary>
    static Node Hint(int words, string name, bool pointsUp, float tailOffset, float width = 400)
    {
        // Declared ahead because the tap handler needs the whole bubble, which is made around the
        // text afterwards. The handler reads the variable when tapped, by which time it is set.
        Node? hint = null;
        var text = Kit.Tappable(Kit.Text(words, Styles.Ink(34), width, 124), () => hint!.Active = false).Named(name);
        return hint = Kit.Tip(text, pointsUp, tailOffset);
    }

    /// <summary>A row hides itself when it may not be bought, so "More" shows and hides a holder around it.</summary>
    static Node Hide(Node entry) => Kit.Area(entry.Width, entry.Height, entry).Hidden();

    /// <summary>
    /// Creates and registers in one step; a ShopItem made without it would miss UIUpdate and never
    /// be hidden when its allowance runs out.
    /// </summary>
    ShopItem Row(ShopItemType type)
    {
        var row = new ShopItem(type, Buy);
        rows.Add(row);
        return row;
    }

    /// <summary>
    /// The spread reads the query once, so each type gives one pack and one entry in rows.
    /// </summary>
    Node Heaps(params ShopItemType[] types) => Kit.Row(14, [.. types.Select(Row)]);
}
