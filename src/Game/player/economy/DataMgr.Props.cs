using KorvelSDK;
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    /// <summary>Whether the player has the tool. With <paramref name="needUpdate"/> it is also used up.</summary>
    public static bool MatchUseFunTool(MatchFunTool tool, bool needUpdate = true)
    {
        if (!Enum.IsDefined(tool) || Prop.Of(tool) is not { Stock: > 0 } prop)
            return false;
        if (!needUpdate)
            return true;
        levelUsePropItem.Add(tool);
        ShuShuManager.消耗道具事件(prop.Id, 1, --prop.Stock, "关卡内使用道具");
        KorvelApp.CustomEvent($"level_ID_{prop.Word}_used", $"{data.curLevel}");
        return true;
    }

    /// <summary>Makes sure that a tutorial has a tool to teach with.</summary>
    public static void MatchFreeFunTool(MatchFunTool tool)
    {
        if (Enum.IsDefined(tool) && Prop.Of(tool) is { Stock: <= 0 } prop)
            prop.Stock++;
    }

    /// <summary>Whether the booster can be taken into a level. With <paramref name="needUpdate"/> it is taken.</summary>
    public static bool MatchUseBeginTool(Prop booster, bool needUpdate = true)
    {
        var isFree = booster.IsFree;
        if (!isFree && booster.Stock <= 0)
            return false;
        if (!needUpdate)
            return true;
        if (!isFree)
            ShuShuManager.消耗道具事件(booster.Id, 1, --booster.Stock, "进入关卡附带道具");
        KorvelApp.CustomEvent($"level_{data.curLevel}_{booster.Word}_{(isFree ? "free" : "item")}", "1");
        return true;
    }

    /// <summary>Uses up the chosen boosters, and returns the specials that they put on the board.</summary>
    public static List<ItemBase> TakeBoosters(IEnumerable<Prop> chosen) =>
        [
            .. from booster in chosen.Distinct()
            where MatchUseBeginTool(booster)
            select booster == Prop.Rocket ? AnyRocket() : new(booster == Prop.Bomb ? ItemType.炸弹 : ItemType.彩石),
        ];

    /// <summary>The specials that the streak at stake puts on the board: two for one win, and up to four for three.</summary>
    public static List<ItemBase> StreakBoosters()
    {
        if (data.temporaryStreakCount < 1)
            return [];
        ItemBase[] all = [new(ItemType.飞机), AnyRocket(), new(ItemType.炸弹), new(ItemType.彩石)];
        return [.. all.Take(data.temporaryStreakCount + 1)];
    }

    /// <summary>Buys a pack of the prop for diamonds, and says in a toast how that went.</summary>
    public static DataMgrResult BuyPropEvent(Prop prop)
    {
        const string Reason = "购买道具";
        var payment = SubDiamonds(Balance.PropPackPrice, Reason);
        UIManager.LoadTipe(payment.isOk ? TextId.PurchaseSucceeded : TextId.InsufficientDiamonds);
        if (payment.isOk)
            StockUp(prop, Balance.PropPackSize, Reason, prop.Id == ItemId.MagicWand ? "used" : "buyfordiamond");
        return payment;
    }

    /// <summary>Offers one of the day's advertisements for the prop, and calls back once the prop is there.</summary>
    public static DataMgrResult Ads_AddProp(Prop prop, Action? granted = null)
    {
        const string Placement = "广告获得道具";
        if (prop.AdsLeft <= 0)
            return DataMgrResult.Fail;
        return ShowAdsEvent.ShowRewardUnlessVip(
            Placement,
            () =>
            {
                prop.AdsLeft--;
                AdsProp1 |= prop.Tool == MatchFunTool.单个消除;
                AdsProp2 |= prop.Tool == MatchFunTool.水平消除;
                AdsProp3 |= prop.Tool == MatchFunTool.垂直消除;
                AdsProp4 |= prop.Tool == MatchFunTool.随机重排;
                StockUp(prop, 1, Placement, "buyforAD");
                granted?.Invoke();
            }
        );
    }

    static ItemBase AnyRocket() => new(GameApp.Random.Pick([ItemType.横火箭, ItemType.竖火箭]));

    static void StockUp(Prop prop, int count, string source, string how)
    {
        RewardFromItemID(prop.Id, count, source);
        if (prop.Tool is { } tool)
        {
            buyCount.AddRange(Enumerable.Repeat(tool, count));
            KorvelApp.CustomEvent($"level_{GetTotalPass()}_{prop.Word}_{how}", "1");
        }
        Commit();
    }
}
