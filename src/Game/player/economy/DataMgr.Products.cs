/*
 * Delivers products once they are paid for. SendProduct picks one private sender by product id;
 * that sender changes the player's record in data, directly or through Grant and RewardFromItemID,
 * and returns entries for the reward pop-up. What is listed has already been delivered, so
 * granting the list again would pay out twice. Nothing here calls Commit, so saving and refreshing
 * the counters are left to the caller. Some senders also call CountPurchase themselves.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    /// <summary>What the surprise bundles hold, from the smallest on.</summary>
    public static readonly Dictionary<int, string> Surprises = new()
    {
        [ProductId.SmallSurprise] = "10009*1;10001*2000;10016*2",
        [ProductId.MediumSurprise] = "10000*1000;10008*2;10016*3;10001*3000;10002*60",
        [ProductId.LargeSurprise] = "10000*3000;10007*10;10016*5;10001*10000;20002*60;20003*60;20005*60",
    };

    public const int FirstTopUpSuit = 3011;

    /// <summary>The coins that come with the removal of all advertisements.</summary>
    public const int AdRemovalCoins = 10000;

    /// <summary>
    /// Grants a product that has been paid for, and lists what the reward pop-up shows of it. The list is only to be
    /// shown. It is empty for a product whose seller grants the contents.
    /// </summary>
    public static List<ShowItemInfo> SendProduct(int id, string reason) =>
        id switch
        {
            >= (int)ShopItemType.钻石1000 and <= (int)ShopItemType.华丽珍藏 => SendShopPack((ShopItemType)id, reason),
            >= (int)VipType.三天vip and <= (int)VipType.终身vip => SendVipTerm((VipType)id),
            ProductId.AdvancedPass => SendAdvancedPass(),
            ProductId.HalloweenSignIn => SendAdvancedSignIn(out data.isHalloweenAdvanced, ActionType.万圣节),
            ProductId.ThanksgivingSignIn => SendAdvancedSignIn(out data.isThanksgivingAdvanced, ActionType.感恩节),
            ProductId.ChristmasSignIn => SendAdvancedSignIn(out data.ischristmasAdvanced, ActionType.圣诞节),
            ProductId.ValentineSignIn => SendAdvancedSignIn(out data.isvalentineDayAdvanced, ActionType.情人节),
            ProductId.VipPack or ProductId.OfferwallVipPack => SendLastingVip("10014*1", shownBonus: 3),
            ProductId.PremiumVip => SendLastingVip("10001*50000;100000*1", shownBonus: 1.5),
            _ when Surprises.TryGetValue(id, out var contents) => SendSurprise(contents, reason),
            ProductId.TenWishes => SendWishTickets(10, coins: 0),
            ProductId.ThirtyWishes => SendWishTickets(30, coins: 5000),
            ProductId.FirstTopUp => SendFirstTopUp(),
            ProductId.RemoveAllAds => SendAdRemoval(),
            _ => [],
        };

    /// <summary>Counts a purchase for the tasks that ask for one.</summary>
    public static void CountPurchase()
    {
        // Two marks go up together: one for top-ups in general, the other for those completed on
        // the day.
        ChangeMarks(MarksType.充值次数);
        ChangeMarks(MarksType.当天完成的充值);
    }

    /// <summary>What a pack of the shop holds.</summary>
    public static List<ShowItemInfo> ContentsOf(Class_pricetable pack, int diamondFactor = 1)
    {
        // The factor touches the diamonds alone: a row with 1000 diamonds and 500 coins gives 2000
        // and 500 at factor 2.
        List<ShowItemInfo> columns =
        [
            new(ItemId.Diamonds, pack.A10000 * diamondFactor),
            new(ItemId.Coins, pack.A10001),
            new(ItemId.UnlimitedStamina, pack.A10002),
            new(ItemId.Rocket, pack.A10003),
            new(ItemId.Bomb, pack.A10004),
            new(ItemId.ColorBall, pack.A10006),
            new(ItemId.MagicWand, pack.A10007),
            new(ItemId.Brush, pack.A10008),
            new(ItemId.Iron, pack.A10009),
            new(ItemId.Windmill, pack.A10010),
            new(ItemId.UnlimitedRocket, pack.A20002),
            new(ItemId.UnlimitedBomb, pack.A20003),
            new(ItemId.UnlimitedColorBall, pack.A20005),
            new(ItemId.RemoveAds, pack.removeads),
        ];
        // A zero column means that the pack lacks the item, so it must not reach the pop-up.
        return columns.FindAll(item => item.Count != 0);
    }

    /// <summary>How often a collection pack can still be bought today. Null for a product without such a limit.</summary>
    public static RecordField<int>? AllowanceOf(ShopItemType pack) =>
        pack switch
        {
            ShopItemType.可爱珍藏 => d => ref d.day_keai,
            ShopItemType.简约珍藏 => d => ref d.day_jianyue,
            ShopItemType.活泼珍藏 => d => ref d.day_huopo,
            ShopItemType.清纯珍藏 => d => ref d.day_qingchun,
            ShopItemType.优雅珍藏 => d => ref d.day_youya,
            ShopItemType.华丽珍藏 => d => ref d.day_huali,
            _ => null,
        };

    static List<ShowItemInfo> SendShopPack(ShopItemType pack, string reason)
    {
        CountPurchase();
        // The delegate returns a reference, so the decrement writes straight into the record.
        // Packs without a daily limit yield null and skip this.
        if (AllowanceOf(pack) is { } allowance)
            allowance(data)--;
        AddActionLog(ActionType.充值, "充值项目", $"{pack} {reason}");
        // TakeDiamondDoubling uses up the doubling as it answers, so it may be called only once
        // for each purchase. The enum value doubles as the key of the price table.
        var contents = ContentsOf(pricetable.list[(int)pack], TakeDiamondDoubling(pack) ? 2 : 1);
        Grant(contents, $"{pack}");
        GiftBuryingpoint((int)pack, $"{pack}礼包");
        return contents;
    }

    /// <summary>While the double-diamond activity runs, each diamond pack is doubled once.</summary>
    static bool TakeDiamondDoubling(ShopItemType pack)
    {
        // The diamond packs are the lowest enum values, 1 to 6, so one comparison rules out the
        // rest. A missing activity fails the pattern just as an ended one does.
        if (pack > ShopItemType.钻石100000 || GetActInfo(ActityType.双倍钻石活动) is not { isEndAcitbity: false } offer)
            return false;
        var before = offer.activ_Info;
        // The flag's index counts from the first diamond pack: 钻石10000 has value 3 and so takes
        // index 2.
        offer.activ_Info = RaiseFlag(before, pack - ShopItemType.钻石1000);
        // An unchanged value means that the flag was already up, so this pack has had its
        // doubling.
        return offer.activ_Info != before;
    }

    /// <summary>
    /// GiftVip adds the time to what is left: seven days bought with three still to run end ten
    /// days from now.
    /// </summary>
    static List<ShowItemInfo> SendVipTerm(VipType term)
    {
        CountPurchase();
        ChangeMarks(MarksType.购买VIP);
        GiftVip(needUpdate: true, term);
        return [];
    }

    /// <summary>
    /// The contents are granted but not listed; the pop-up gets display entries instead. shownBonus
    /// goes only into that list and changes nothing in the record.
    /// </summary>
    static List<ShowItemInfo> SendLastingVip(string contents, double shownBonus)
    {
        SendItems(contents, "购买vip奖励");
        ChangeMarks(MarksType.购买VIP);
        SetIconMaxbg(IconBgType.VIP);
        return [new(ItemId.Shown.RewardBonus, shownBonus), new(ItemId.Shown.VipFrame, 1), new(ItemId.Shown.NoAds, 1)];
    }

    static List<ShowItemInfo> SendAdvancedPass()
    {
        CountPurchase();
        LoadFashionPass();
        data.isFashionPassAdvanced = true;
        // Level 0 is marked as claimed because its advanced reward is handed over right below;
        // otherwise it would still count as open.
        data.fashionPassAdvanced[0] = Claimed;
        return SendItems(fashionPassRewards.GetValueOrDefault(0)?.advanced, "购买通行证");
    }

    /// <summary>
    /// The out parameter is the holiday's own field in the record, so assigning it unlocks the
    /// sign-in. The holiday argument only labels the log entry.
    /// </summary>
    static List<ShowItemInfo> SendAdvancedSignIn(out bool isAdvanced, ActionType holiday)
    {
        CountPurchase();
        isAdvanced = true;
        AddActionLog(holiday, "购买高级签到", "[购买成功]");
        return [];
    }

    static List<ShowItemInfo> SendSurprise(string contents, string reason)
    {
        // The counter moves on by one whichever size was bought.
        SetVipGift();
        return SendItems(contents, reason);
    }

    static List<ShowItemInfo> SendWishTickets(int tickets, int coins)
    {
        // RewardFromItemID ignores counts below one, so the product with 0 coins needs no branch.
        RewardFromItemID(ItemId.Coins, coins, "许愿礼包9.99");
        // Tickets are held as the activity's progress, not as an item. The event follows the
        // change so that listeners read the new number.
        GetActInfo(ActityType.许愿池)?.Progress += tickets;
        WishPoolChanged?.Invoke();
        return [];
    }

    static List<ShowItemInfo> SendFirstTopUp()
    {
        GrantSuit(FirstTopUpSuit);
        // The suit entry carries the suit's number where other entries carry a quantity. GrantSuit
        // has already delivered it, and SendItems grants just the coins.
        return [new(ItemId.Shown.Suit, FirstTopUpSuit), .. SendItems("10001*250", "首充礼包")];
    }

    static List<ShowItemInfo> SendAdRemoval()
    {
        const string Source = "DisableAds奖励";
        // This sets getRemoveAllAds, which IsVip does not read, so the product does not make the
        // player a VIP. Only the coins are listed.
        RewardFromItemID(ItemId.RemoveAllAds, 1, Source);
        return SendItems($"{ItemId.Coins}*{AdRemovalCoins}", Source);
    }

    /// <summary>
    /// Contents are written as id*count, parted by semicolons: "10001*2000;10016*2" gives two
    /// entries, with counts 2000 and 2. The same list is granted and returned, so the pop-up
    /// matches what was given; a chest stays one entry there, though the grant unpacks it.
    /// </summary>
    static List<ShowItemInfo> SendItems(string? contents, string source)
    {
        var items = ShowItemInfo.Parse(contents);
        Grant(items, source);
        return items;
    }
}
