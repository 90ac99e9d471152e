using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

// The holidays' operations under the names that the rest of the game calls them by.
static partial class DataMgr
{
    /// <summary>The diamonds that unlocking the next sign-in day costs, times the day reached.</summary>
    public static double overdraftCheckInDia = Holiday.DiamondsPerDay;

    public static List<ShowItemInfo> GetUnReceivedHalloweenReward() => Holiday.Halloween.Unclaimed();

    public static List<ShowItemInfo> GetUnReceivedThanksgivingReward() => Holiday.Thanksgiving.Unclaimed();

    public static List<ShowItemInfo> GetUnReceivedChristmasReward() => Holiday.Christmas.Unclaimed();

    public static List<ShowItemInfo> GetUnReceivedValentineDayReward() => Holiday.Valentine.Unclaimed();

    public static int GetValentineDayFreeState(double level) => Holiday.Valentine.FreeState(level);

    public static int GetValentineDayAdvancedState(double level) => Holiday.Valentine.AdvancedState(level);

    public static DataMgrResult ExchangeValentineDayReward(double id, bool isExchange) =>
        Holiday.Valentine.Exchange(id, isExchange);

    public static bool GetHolidayPreferentialFree() => Holiday.Halloween.HasFreePack();

    /// <summary>Whether a Halloween pack may still be taken today, checked against the built-in rows.</summary>
    public static DataMgrResult GetCanBuyHolidayPreferentialFree(int id)
    {
        if (!HasRecord || data.halloweenPreferential?.GetValueOrDefault(id) is not { } taken)
            return DataMgrResult.Fail;
        if (!HolidayPreferential.list.TryGetValue(id, out var row))
            return DataMgrResult.NotExists;
        return taken.dayNum >= row.limit ? DataMgrResult.BuyFail : DataMgrResult.OK;
    }

    public static bool GetThankgivingPreferentialFree() => Holiday.Thanksgiving.HasFreePack();

    public static bool GetChristmasPreferentialFree() => Holiday.Christmas.HasFreePack();

    public static bool GetValentineDayPreferentialFree() => Holiday.Valentine.HasFreePack();

    public static void UpdateChristmasDailyTask() => Holiday.Christmas.SeedTaskStates();

    public static void UpdateValentineDayDailyTask() => Holiday.Valentine.SeedTaskStates();

    public static int GetValentineDayRedPoint() => Holiday.Valentine.RedPoint();

    public static int CheckValentineDayDailyTaskState(int day) => Holiday.Valentine.DayState(day);

    /// <summary>Adds "item*count" texts to a sum for each item. An element that is no such pair adds nothing.</summary>
    public static Dictionary<string, double> GetShowItemInfosByStrArr(
        Dictionary<string, double> rewards,
        string[] strArr
    )
    {
        foreach (var element in strArr)
        {
            if (element.Split('*') is [var id, var count] && double.TryParse(count, out var amount))
                rewards[id] = rewards.GetValueOrDefault(id) + amount;
        }
        return rewards;
    }
}
