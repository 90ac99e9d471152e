/*
 * Draws a pack's tile in one of three shapes: a diamond heap, the ad removal or a collection.
 * Build runs in the constructor after the type and price row are set, since each shape reads them.
 * Titles, ribbons and pictures come from two tables keyed by type, which PushItem also reads
 * through Title and ArtOf. Doubling is settled here once; Refresh later changes only whether the
 * pack shows.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class ShopItem
{
    public const float WideWidth = 1000;
    /// <summary>
    /// Three heaps with the shop's gaps of 14 fill a wide row exactly: 3 × 324 + 2 × 14 = 1000.
    /// </summary>
    public const float HeapWidth = 324;

    /// <summary>
    /// Build treats a type that is neither a heap nor the ad removal as a collection, so such a
    /// type needs an entry both here and in CollectionArt; a missing key throws. A null ribbon
    /// means no ribbon.
    /// </summary>
    static readonly Dictionary<ShopItemType, (int Title, int? Ribbon)> Collections = new()
    {
        [ShopItemType.可爱珍藏] = (TextId.AdorableTreasure, TextId.Popular),
        [ShopItemType.简约珍藏] = (TextId.SimpleTreasure, null),
        [ShopItemType.活泼珍藏] = (TextId.PerkyTreasure, TextId.TopSellers),
        [ShopItemType.清纯珍藏] = (TextId.PureTreasure, null),
        [ShopItemType.优雅珍藏] = (TextId.GraceTreasure, null),
        [ShopItemType.华丽珍藏] = (TextId.GorgeousTreasure, TextId.BestDeal),
    };

    public PillButton buy = null!;

    public static int Title(ShopItemType collection) => Collections[collection].Title;

    public static string ArtOf(ShopItemType collection) => CollectionArt[collection];

    /// <summary>The diamonds, or in a party the doubled diamonds beside the single ones.</summary>
    public Caption? diaText;
    public Caption? DoubStr;

    void Build()
    {
        buy = Kit.SmallButton(Price(Row.priceUSD), Buy, Tone.Mint, curItemType <= ShopItemType.钻石100000 ? 250 : 220)
            .Named($"Buy{(int)curItemType}");
        // The first case compares enum values, so the diamond packs have to stay numbered at or
        // below the largest heap, and other packs above it.
        Add(
            curItemType switch
            {
                <= ShopItemType.钻石100000 => Heap(),
                ShopItemType.DisableAdss => AdRemoval(),
                _ => Collection(Collections[curItemType]),
            }
        );
        Size = Children[0].Size;
    }

    Node Heap()
    {
        // The enum's number also picks the picture, so renumbering the heaps would change which
        // file is asked for.
        var level = (int)curItemType;
        var single = Amount((long)Row.A10000);
        var tile = Kit.Tile(
            HeapWidth,
            440,
            Kit.Picture($"shop/heap-{level}", 264).At(0, 114),
            diaText = Kit.Text(single, Styles.Ink(50), 300, 64).At(0, -72),
            buy.At(0, -162)
        );
        // The doubled amount takes the place of the single one, which is hidden and repeated in
        // smaller type. A row of 1000 shows "2,000" large and "1,000" small.
        if (IsDoubled(curItemType))
        {
            diaText.Active = false;
            tile.AddAll(
                DoubStr = Kit.Text(Amount((long)Row.A10000 * 2), Styles.Ink(50) with { Color = Palette.Rose }, 300, 64)
                    .At(0, -72)
                    .Named("2000"),
                Kit.Text(single, Styles.Note, 260, 44).At(0, -20).Named("Text"),
                Kit.Badge("×2").Pinned(Anchor.TopRight, -30, -30).Wiggles()
            );
        }
        return tile;
    }

    Node Collection((int Title, int? Ribbon) looks)
    {
        List<ShowItemInfo> contents = DataMgr.ContentsOf(Row);
        // Up to 8 items fit two rows of 4, and 9 or 10 fit two rows of 5. Five cells of 96 with
        // gaps of 6 take 504; from 250 they end at 754, just where the button begins (1000 - 26 -
        // 220).
        var (columns, side) = contents.Count > 8 ? (5, 96f) : (4, 104f);
        // The query is lazy and makes new nodes each time it is read, so the grid reads it once.
        // Diamonds are written out with thousands separators; other items hand over their count as
        // a number.
        var cells = contents.Select(item =>
            item.rewardName == ItemId.Diamonds
                ? Kit.Item(item.rewardName, Amount((long)item.number), side)
                : Kit.Item(item.rewardName, (long)item.number, side)
        );
        var tile = Kit.Tile(
            WideWidth,
            360,
            Kit.Picture($"shop/{CollectionArt[curItemType]}", 236).Docked(Anchor.Left, 10, -8),
            Kit.Text(looks.Title, Styles.Heading.Left, 440, 70).Docked(Anchor.TopLeft, 256, -24),
            Kit.Grid(columns, 6, [.. cells]).Docked(Anchor.Left, 250, -28),
            buy.Docked(Anchor.Right, -26, -20)
        );
        if (looks.Ribbon is { } ribbon)
            tile.Add(Kit.Badge(ribbon).Pinned(Anchor.TopRight, -150, -34).Named("Select"));
        return tile;
    }

    /// <summary>
    /// The coins shown come from DataMgr.AdRemovalCoins and not from the price row, which gives
    /// only the button's price.
    /// </summary>
    Node AdRemoval() =>
        Kit.Tile(
            WideWidth,
            260,
            Kit.Picture("shop/no-ads-badge", 210).Docked(Anchor.Left, 40, 0),
            Kit.Column(
                    4,
                    Kit.Text(TextId.SkipAds, Styles.Heading.Left, 420, 70),
                    Kit.Text(TextId.RemoveAds, Styles.Note.Left, 420, 50).Named("textRemoveAds"),
                    Kit.Row(10, Kit.Picture("items/coin", 80), Kit.Word(Amount(DataMgr.AdRemovalCoins), Styles.Ink(44)))
                )
                .Docked(Anchor.Left, 270, 0),
            buy.Docked(Anchor.Right, -30, 0)
        );

    static readonly Dictionary<ShopItemType, string> CollectionArt = new()
    {
        [ShopItemType.可爱珍藏] = "pack-adorable",
        [ShopItemType.简约珍藏] = "pack-simple",
        [ShopItemType.活泼珍藏] = "pack-perky",
        [ShopItemType.清纯珍藏] = "pack-pure",
        [ShopItemType.优雅珍藏] = "pack-grace",
        [ShopItemType.华丽珍藏] = "pack-gorgeous",
    };
}
