using System.Globalization;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

/// <summary>What an exchange offer gives, told by its item id.</summary>
enum ExchangeKind
{
    Nothing,
    Frame,
    Background,
    Suit,
    Item,
}

// The exchange shop, which takes the holiday's currency, and the packs, of which each may be taken so often a day.
partial class Holiday
{
    const int LastFrame = 99,
        LastBackground = 999,
        LastSuit = 9999;

    public ExchangeRow? ExchangeRowOf(double id) => Exchanges().FirstOrDefault(row => row.id == id);

    /// <summary>Checks an offer and, when asked, spends its cost and counts it. It grants nothing.</summary>
    public DataMgrResult Exchange(double id, bool isExchange)
    {
        if (!DataMgr.HasRecord || Exchanged(Player) is not { } counts || !counts.TryGetValue(id, out var count))
            return DataMgrResult.Fail;
        if (ExchangeRowOf(id) is not { } row)
            return DataMgrResult.NotExists;
        if (Held(Player) < row.cost)
            return DataMgrResult.NotEnough;
        if (row.limited != 0 && row.limited <= count)
            return DataMgrResult.Purchased;
        if (isExchange)
        {
            Held(Player) -= row.cost;
            counts[id] = count + 1;
        }
        return DataMgrResult.OK;
    }

    public static (ExchangeKind Kind, string Id, double Count) RewardOf(ExchangeRow row) =>
        row.reward.Split('*') is [var id, var count, ..]
        && double.TryParse(count, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
            ? (KindOf(id), id, amount)
            : (ExchangeKind.Nothing, row.reward, 0);

    static ExchangeKind KindOf(string id) =>
        !int.TryParse(id, out var number) ? ExchangeKind.Nothing
        : number <= LastFrame ? ExchangeKind.Frame
        : number <= LastBackground ? ExchangeKind.Background
        : number <= LastSuit ? ExchangeKind.Suit
        : ExchangeKind.Item;

    /// <summary>An offer that would give nothing, such as a suit that is owned, is refused before it costs anything.</summary>
    public static bool WouldGive(ExchangeRow row) =>
        RewardOf(row) switch
        {
            (ExchangeKind.Nothing, _, _) => false,
            (ExchangeKind.Suit, var suit, _) => !DataMgr.data.ownSuit.ContainsKey(suit),
            _ => true,
        };

    /// <summary>Whether the offer can be taken no more: its limit is reached, or it would give nothing.</summary>
    public bool IsSoldOut(ExchangeRow row) =>
        !WouldGive(row) || (row.limited != 0 && row.limited <= Exchanged(Player)?.GetValueOrDefault(row.id));

    /// <summary>Grants an offer that has been paid for, and writes what it cost.</summary>
    public void GrantExchange(ExchangeRow row)
    {
        var (kind, id, count) = RewardOf(row);
        switch (kind)
        {
            case ExchangeKind.Frame:
                DataMgr.SetIconMaxbg((IconBgType)int.Parse(id));
                LogExchange(row, "兑换头像框");
                break;
            case ExchangeKind.Background:
                DataMgr.SetBgIconMaxTime(double.Parse(id));
                LogExchange(row, "兑换背景图");
                break;
            case ExchangeKind.Suit:
                DataMgr.GrantSuit(int.Parse(id), $"{Kind}");
                LogExchange(row, "兑换服装");
                break;
            case ExchangeKind.Item:
                DataMgr.RewardFromItemID(id, (int)count, "", ActionType.系统);
                LogItemExchange(row, id, count);
                break;
        }
    }

    void LogExchange(ExchangeRow row, string action, string more = "") =>
        DataMgr.AddActionLog(
            Log,
            action,
            $"[消耗{Number(row.cost)}{CurrencyWord}][剩余{CurrencyWord}{Number(Held(Player))}]{more}"
        );

    void LogItemExchange(ExchangeRow row, string id, double count)
    {
        var d = Player;
        var entry = id switch
        {
            ItemId.Diamonds => ("兑换钻石", $"[增加{Number(count)}钻石][剩余总钻石{d.diamonds}]"),
            ItemId.Coins => ("兑换金币", $"[增加{Number(count)}金币][剩余总金币{d.coin}]"),
            ItemId.UnlimitedStamina => ("兑换30分钟体力", $"[体力剩余时间{d.infinitePhysical}]"),
            "20002" => ("兑换30分钟火箭", $"[火箭剩余时间{d.buff_HuoJian}]"),
            "20003" => ("兑换30分钟炸弹", $"[炸弹剩余时间{d.buff_ZhaDan}]"),
            "20005" => ("兑换30分钟彩球", $"[彩球剩余时间{d.buff_MoFaQiu}]"),
            _ => default((string, string)?),
        };
        if (entry is var (action, more))
            LogExchange(row, action, more);
    }

    static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether a free pack may still be taken today, by the rows that its test reads.</summary>
    public bool HasFreePack() =>
        DataMgr.HasRecord
        && PackCounts(Player) is { } counts
        && FreePackRows()
            .Any(pack =>
                pack.pricetableid == 0 && counts.TryGetValue(pack.id, out var taken) && pack.limit > taken.dayNum
            );

    public bool HasTakesLeft(PackRow pack) =>
        PackCounts(Player)?.GetValueOrDefault(pack.id) is not { } taken || pack.limit > taken.dayNum;

    /// <summary>
    /// Grants a pack that an advertisement or the store has paid for, counts it and saves. It holds even when the
    /// event has ended meanwhile: the pack arrives, and only the count has nowhere to go.
    /// </summary>
    public void GrantPack(PackRow pack, IReadOnlyList<ShowItemInfo> rewards, Class_pricetable? bought)
    {
        if (bought != null)
            DataMgr.CountPurchase();
        DataMgr.Grant(rewards, "");
        var counts = PackCounts(Player) ??= [];
        if (counts.TryGetValue(pack.id, out var taken))
            (taken.dayNum, taken.totalNum) = (taken.dayNum + 1, taken.totalNum + 1);
        var contents = string.Concat(rewards.Select(reward => $"{NameOf(reward.rewardName)}*{reward.number};"));
        if (bought == null)
            DataMgr.AddActionLog(Log, "免费礼包", $"[观看激励广告成功][增加道具{contents}]");
        else
            DataMgr.AddActionLog(
                Log,
                $"{PackLogWord}{Number(bought.priceUSD)}礼包",
                $"[购买成功][第{taken?.totalNum ?? 0}次购买][增加道具{contents}]"
            );
        DataMgr.Save(forceSave: true);
        UIManager.SendMsg();
    }

    string PackLogWord => PurchaseSource.Replace("活动", "");

    static string NameOf(string itemId) =>
        int.TryParse(itemId, out var id) && Enum.IsDefined((RewardType)id) ? $"{(RewardType)id}" : itemId;
}
