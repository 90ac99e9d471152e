using LunarCouturier.Game.Record;

namespace LunarCouturier.Driver;

/// <summary>
/// What a day and a month let the player claim: ads, gifts, the VIP's diamonds, spins, tasks and their counters, the
/// month's check-in marks and cups. Use them inside a journey's <see cref="Journey.Run"/> or
/// <see cref="Journey.Read"/>.
/// </summary>
static class CalendarClaims
{
    static PlayerData Player => DataMgr.data;

    /// <summary>
    /// Claims all of today's gift, diamonds and spins, two tasks and all but <paramref name="adsLeft"/> ads, a day of
    /// the month's check-in and some cups.
    /// </summary>
    public static void Use(int adsLeft)
    {
        (Player.day_lookAdsPhy, Player.day_keai, Player.day_Noads, Player.checkInReward) = (adsLeft, 0, 0, 3);
        (Player.userTaskCount, Player.userTask.task1.state) = (2, TaskState.完成);
        Player.marks[MarksType.当天完成的关卡] = 7 + adsLeft;
        Player.checkInDaily[1 + adsLeft] = 1;
        Player.cupNumber += 10;
        DataMgr.SaveAndWait();
    }

    /// <summary>A day's claims all open, as a new day leaves them.</summary>
    public static bool AreOpen() =>
        (Player.day_lookAdsPhy, Player.day_keai, Player.day_Noads, Player.checkInReward, Player.userTaskCount)
        == (5, 1, 1, 0, 0);

    /// <summary>What of today's claims and of this month's is left, each as a line to compare.</summary>
    public static (string Day, string Month) Left() =>
        (
            $"newcomer day {Player.checkInNewDay}, ad lives {Player.day_lookAdsPhy}, gift {Player.day_keai}, VIP diamonds {Player.day_Noads}, "
                + $"spins {Player.checkInReward}, tasks {Player.userTaskCount} ({Player.userTask.task1.state}), "
                + $"levels today {Player.marks[MarksType.当天完成的关卡]}",
            $"cups {Player.cupNumber}, checked in "
                + string.Join("+", Player.checkInDaily.Where(day => day.Value != 0).Select(day => day.Key))
        );

    /// <summary>The ends of the day and of the month that the record is in.</summary>
    public static (long Day, long Month) Period() => (Player.dayUpdate, Player.mendUpdate);

    /// <summary>
    /// What is to be left of the claims once the clock is back from a trip that found <paramref name="there"/>: the
    /// claims of a day or month left for another are as they were before, and those of the same one as used there.
    /// </summary>
    public static (string Day, string Month) Expected(
        (string Day, string Month) before,
        (string Day, string Month) there,
        (long Day, long Month) from,
        (long Day, long Month) to
    ) => (from.Day != to.Day ? before.Day : there.Day, from.Month != to.Month ? before.Month : there.Month);
}
