using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Player;

// The lucky wheel's spins, and the garments it can give.
static partial class DataMgr
{
    const int WonAtTheWheel = 3;

    /// <summary>The spins left today: one for each of the wheel's tasks that is done. It may be below zero.</summary>
    public static double GetCanTurntableCount()
    {
        var done = DailyTask.list.Values.Count(task => EarnsSpin(task) && IsReached(task.targetType, task.target));
        data.marks[MarksType.当天完成的任务] = done;
        return done - data.checkInReward;

        static bool EarnsSpin(Class_DailyTask task) =>
            (MarksType)task.targetType is MarksType.当天签到 or MarksType.当天完成的关卡 or MarksType.当天完成的充值;
    }

    public static List<Class_suitExc> GetTurntableSuit(string quality) =>
        [.. suitExc.list.Values.Where(suit => suit.moneytype == WonAtTheWheel && suit.quality == quality)];

    /// <summary>The wheel's garments of a quality that the player still lacks.</summary>
    public static List<Class_spineExc> GetNotOwnedSuit(string quality) =>
        [.. spineExc.list.Values.Where(row => row.moneytype == WonAtTheWheel && row.quality == quality && !Owns(row))];

    /// <summary>The garments of a suit that the player owns.</summary>
    public static List<Class_spineExc> GetOwnedPartCountBySuit(double suit) =>
        GarmentCatalogue.GetListPart((int)suit).FindAll(Owns);
}
