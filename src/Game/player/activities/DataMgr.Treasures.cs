using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>One price tier of a treasure: what it holds at least and at most, and what a win adds.</summary>
sealed class TreasureStage
{
    public int min;
    public int max;
    public int step;

    /// <summary>The label of its value for money.</summary>
    public string show = "";

    /// <summary>The days of the head frame that comes with it, if one does.</summary>
    public int? headiconlimit;
}

// The coin and diamond treasures, which fill with every win and are bought out.
static partial class DataMgr
{
    const long PiggyBankTime = 3 * TimeSpan.SecondsPerDay;
    const int PiggyBankIdOffset = 50_000;

    /// <summary>The tier that a treasure is at; null when its activity describes none.</summary>
    public static TreasureStage? TreasureStageOf(ActivityData treasure) =>
        Payloads.RowsOf<TreasureStage>(treasure.data).ElementAtOrDefault(treasure.Progress);

    /// <summary>Gives a player who registered less than three days ago a coin treasure of their own.</summary>
    public static void OpenPiggyBank()
    {
        if (IsPiggyBankDue())
            network.GetExcel(
                "4000",
                (ok, sheet) => Apply(ok, () => EventManager.AddCallBack(() => AddPiggyBank(sheet)))
            );
    }

    /// <summary>Adds a won level's share to both treasures.</summary>
    public static void AddTreasureProgress()
    {
        Fill(ActityType.金币秘宝, fromLevel: 10);
        Fill(ActityType.钻石秘宝, fromLevel: 30);

        static void Fill(ActityType kind, int fromLevel)
        {
            if (TreasureFrom(fromLevel, kind) is var (treasure, stage))
                treasure.activ_Level = Math.Min(Math.Max(treasure.activ_Level, stage.min) + stage.step, stage.max);
        }
    }

    /// <summary>Whether a full treasure should be announced. With <paramref name="isTip"/> that uses up a reminder.</summary>
    public static bool GetTreasureCanTip(ActityType actityType, bool isTip)
    {
        if (TreasureFrom(actityType == ActityType.金币秘宝 ? 70 : 30, actityType) is not var (treasure, stage))
            return false;
        if (treasure.activ_Level < stage.max)
        {
            treasure.rankID = FullReminders;
            return false;
        }
        var hasReminder = treasure.rankID > 0;
        if (hasReminder && isTip)
            treasure.rankID--;
        return hasReminder;
    }

    static (ActivityData Treasure, TreasureStage Stage)? TreasureFrom(int level, ActityType kind) =>
        data.curLevel >= level && GetActInfo(kind) is { } treasure && TreasureStageOf(treasure) is { } stage
            ? (treasure, stage)
            : null;

    /// <summary>The newcomer's coin treasure, which the game gives itself, and whose times are its own, not the calendar's.</summary>
    static bool IsPiggyBank(ActivityData treasure) =>
        treasure is { Kind: ActityType.金币秘宝, activ_code: "", HasTimes: true }
        && treasure.End - treasure.Start == PiggyBankTime;

    static bool IsPiggyBankDue() =>
        data.s_Time != 0
        && IsServerTimeKnown
        && network.cursertime - data.s_Time < PiggyBankTime
        && !ActivityManager.IsExistence(ActityType.金币秘宝);

    static void AddPiggyBank(JObject sheet)
    {
        if (!IsPiggyBankDue())
            return;
        var id = LocalActivityId(PiggyBankIdOffset);
        data.activ.TryAdd(
            id,
            new()
            {
                activ_ID = $"{id}",
                activ_type = (int)ActityType.金币秘宝,
                activ_StarTime = $"{network.cursertime}",
                activ_EndTime = $"{network.cursertime + PiggyBankTime}",
                timeDiff = "0",
                Progress = 0,
                isOpen = true,
                data = sheet.Text("data"),
                data2 = sheet.Text("data2"),
            }
        );
    }
}
