using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

// The reward tables of the running events, and the record's entry for each of their rows.
static partial class DataMgr
{
    /// <summary>The states of a reward in the record's maps, and what a query says of one that is out of reach.</summary>
    public const int Unclaimed = 0,
        Claimed = 1,
        Locked = -1;

    public static Dictionary<double, Class_FashionPassRewards> fashionPassRewards = [];

    public static Dictionary<double, Class_HallowmasReward> hallowmasRewards = [];
    public static Dictionary<double, Class_RedeemThePrize> halloweenExchanges = [];
    public static Dictionary<double, Class_HolidayPreferential> halloweenPreferentials = [];

    public static Dictionary<double, Class_Thanksgiving> thanksgivingRewards = [];
    public static Dictionary<double, Class_ThanksgivinRedeem> thanksgivingExchanges = [];
    public static Dictionary<double, Class_ThanksgivingPreferential> thanksgivingPreferentials = [];

    public static Dictionary<double, Class_Christmas> christmasRewards = [];
    public static Dictionary<double, Class_ChristmasMarksRewards> christmasMarksRewards = [];
    public static Dictionary<double, Class_ChristmasDailyTask> christmasDailyTasks = [];
    public static Dictionary<double, Class_ChristmasRedeem> christmasExchanges = [];
    public static Dictionary<double, Class_ChristmasPreferential> christmasPreferentials = [];

    public static Dictionary<double, Class_ValentineDay> valentineDayRewards = [];
    public static Dictionary<double, Class_ValentineDayMarksRewards> valentineDayMarksRewards = [];
    public static Dictionary<double, Class_ValentineDayDailyTask> valentineDayDailyTasks = [];
    public static Dictionary<double, Class_ValentineDayRedeem> valentineDayExchanges = [];
    public static Dictionary<double, Class_ValentineDayPreferential> valentineDayPreferentials = [];

    /// <summary>The daily dress tasks drawn for today.</summary>
    public static List<Class_DailyTaskExc> useClass = [];

    public static void UpdateNewTask()
    {
        Seed(ref data.checkInNewTask, NewcomerRewards.list.Keys);
        Seed(ref data.marks, Enum.GetValues<MarksType>());
        UpdateFashionPassReward();
    }

    public static void UpdateFashionPassReward()
    {
        Seed(ref data.fashionPassFree, fashionPassRewards.Keys);
        Seed(ref data.fashionPassAdvanced, fashionPassRewards.Keys);
    }

    public static void UpdateHolidayReward() => Holiday.Halloween.Seed();

    public static void UpdateThankgivingReward() => Holiday.Thanksgiving.Seed();

    public static void UpdateChristmasReward() => Holiday.Christmas.Seed();

    public static void UpdateValentineDayReward() => Holiday.Valentine.Seed();

    /// <summary>Gives every key that the map lacks a fresh entry, and leaves the others as they are.</summary>
    static void Seed<TKey, TValue>(ref Dictionary<TKey, TValue> map, IEnumerable<TKey> keys)
        where TKey : notnull
        where TValue : new()
    {
        map ??= [];
        foreach (var key in keys)
            map.TryAdd(key, new());
    }
}
