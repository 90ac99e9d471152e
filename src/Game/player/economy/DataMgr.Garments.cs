using KorvelSDK;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Player;

// Buying and granting garments, suits and photo slots. A new garment is saved a moment later.
static partial class DataMgr
{
    /// <summary>The price kind, in analytics, of a garment that cost nothing.</summary>
    public const string FreeGarment = "免费";

    const int PaidInDiamonds = 0;
    const int PaidInCoins = 1;
    const string FromWardrobe = "衣柜";

    public static bool Owns(Class_spineExc garment) => data.ownDress.ContainsKey(garment.icon);

    public static bool Owns(Class_suitExc suit) => data.ownSuit.ContainsKey($"{suit.suit}");

    /// <summary>Without <paramref name="needUpdate"/> it only says whether the purchase would succeed.</summary>
    public static DataMgrResult BuyDress(double id, int moneyType, bool needUpdate = true)
    {
        if (!spineExc.list.TryGetValue(id, out var garment))
            return DataMgrResult.NotExists;
        if (Owns(garment))
            return DataMgrResult.Purchased;
        var (price, reason) = ((int)garment.price, $"购买服装{garment.icon}");
        var payment = moneyType switch
        {
            PaidInCoins => SubCoin(price, reason, needUpdate),
            PaidInDiamonds => SubDiamonds(price, reason, needUpdate),
            _ => DataMgrResult.Fail,
        };
        return Purchase(
            payment,
            needUpdate,
            () =>
            {
                GrantGarment(garment, FromWardrobe, price, $"{(moneyType == PaidInCoins ? Coins : Diamonds).Kind}");
                CompleteSuit((int)garment.suit);
                KorvelApp.CustomEvent($"wardrobe_{garment.icon}", "1");
            }
        );
    }

    /// <summary>Buys, for coins, whatever the player lacks of a suit.</summary>
    /// <inheritdoc cref="BuyDress"/>
    public static DataMgrResult BuyDressSuit(double suit, bool needUpdate = true)
    {
        if (data.ownSuit.ContainsKey($"{suit}"))
            return DataMgrResult.Purchased;
        var payment = SubCoin((int)GarmentCatalogue.GetSuitPrice((int)suit), $"购买套装{suit}", needUpdate);
        return Purchase(
            payment,
            needUpdate,
            () =>
            {
                MarksType[] counters = [MarksType.购买部件, MarksType.当天购买部件, MarksType.设置头像次数];
                foreach (var _ in GrantSuit((int)suit))
                    Array.ForEach(counters, counter => ChangeMarks(counter));
            }
        );
    }

    /// <summary>Grants the garment that an advertisement has paid for.</summary>
    public static void SetAdsDress(Class_spineExc garment)
    {
        if (GrantGarment(garment, "看广告", (int)garment.price))
            data.tempIconTask.Add(garment.icon);
        CompleteSuit((int)garment.suit);
    }

    /// <summary>Adds a garment and tags its tab as new. False when the player had it already.</summary>
    /// <param name="source">Where it came from. Without one, analytics is not told.</param>
    public static bool GrantGarment(
        Class_spineExc garment,
        string? source = null,
        double price = 0,
        string priceType = FreeGarment
    )
    {
        if (!data.ownDress.TryAdd(garment.icon, false))
            return false;
        SaveSoon();
        SetNewTag((int)garment.parts);
        if (source != null)
            ShuShuManager.购买服装事件(
                (float)garment.id,
                $"{(dressTab)garment.parts}",
                (float)price,
                priceType,
                source,
                isFirst: false
            );
        return true;
    }

    /// <summary>Adds a suit that the player doesn't own yet, and returns the garments that were new.</summary>
    /// <inheritdoc cref="GrantGarment"/>
    public static List<Class_spineExc> GrantSuit(
        int suit,
        string? source = null,
        double price = 0,
        string priceType = FreeGarment
    ) =>
        data.ownSuit.TryAdd($"{suit}", false)
            ? GarmentCatalogue.GetListPart(suit).FindAll(garment => GrantGarment(garment, source, price, priceType))
            : [];

    /// <summary>Counts a suit as owned once all its garments are.</summary>
    public static void CompleteSuit(int suit)
    {
        if (suit != 0 && GarmentCatalogue.GetListPart(suit).TrueForAll(Owns))
            data.ownSuit.TryAdd($"{suit}", false);
    }

    /// <summary>Tags as new the tabs under which a slot's garments are found.</summary>
    public static void SetNewTag(int slot)
    {
        dressTab[] tabs = (dressTab)slot switch
        {
            dressTab.hairDown or dressTab.hairUp => [dressTab.head, dressTab.hairUp],
            dressTab.earring => [dressTab.head, dressTab.earring],
            dressTab.head => [dressTab.head, dressTab.face],
            dressTab.hatup or dressTab.hatDown => [dressTab.head, dressTab.hatup],
            dressTab.necklace => [dressTab.head, dressTab.necklace],
            dressTab.erringR => [dressTab.head],
            dressTab.belt => [dressTab.decorate],
            var own => [own],
        };
        foreach (var tab in tabs)
            SetTemporaryInfo(tab, "1", isClear: false);
    }

    /// <summary>Works on both locks of a photo slot: offers one of its advertisements, and pays its diamonds.</summary>
    public static DataMgrResult SaveBoxUnlock(string slotId)
    {
        if (!data.saveTextureList.TryGetValue(slotId, out var slot))
            return DataMgrResult.NotExists;
        if (slot.adsCount > 0)
            ShowAdsEvent.ShowReward("广告解锁保存图位置准备", "广告解锁保存图位置", () => slot.adsCount--);
        if (slot.diamonds <= 0)
            return DataMgrResult.OK;
        var payment = SubDiamonds(slot.diamonds, "购买保存图位置");
        if (payment.isOk)
            slot.diamonds = 0;
        return payment;
    }

    static DataMgrResult Purchase(DataMgrResult payment, bool needUpdate, Action deliver) =>
        payment.isOk ? Apply(needUpdate, deliver)
        : needUpdate ? DataMgrResult.NotEnough
        : DataMgrResult.BuyFail;
}
