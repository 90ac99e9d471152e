using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

// The record's time only goes forward. A clock set forward is a player who was away, and stays; a clock set back takes
// the record's moments back with it, so that what was granted lasts as long as it was granted for, and no longer.
static partial class DataMgr
{
    /// <summary>
    /// How much earlier than the latest moment seen the clock may read before it counts as set back: a device's clock
    /// that the network corrects, or the device and the server read a moment apart, differ by less.
    /// </summary>
    public const long ClockSlack = 5 * 60;

    /// <summary>The sign-in has set this run's clock by the server's, in which the record's moments are kept.</summary>
    static bool isClockSettled;

    /// <summary>Until then the device's clock is all there is, and nothing that it reads ends a run.</summary>
    public static bool IsClockSettled => isClockSettled;

    /// <summary>
    /// Notes the clock. One that reads earlier than the latest moment seen by more than <see cref="ClockSlack"/> has
    /// been set back, and every moment that the record keeps after now moves back by as much.
    /// </summary>
    public static void FollowClock()
    {
        if (!HasRecord || !isClockSettled)
            return;
        var now = Now;
        var setBack = data.latestTime - now;
        if (setBack > ClockSlack)
        {
            Log.Info($"The clock reads {setBack} s earlier than the record has seen: its moments move back as much.");
            MoveMomentsBack(setBack, now);
            data.latestTime = now;
        }
        else if (setBack < 0)
            BringNewcomerWeekForward(-setBack);
        data.latestTime = Math.Max(data.latestTime, now);
    }

    /// <summary>
    /// A clock that moves on after one set back is coming home first: the newcomer week's begin comes forward with it,
    /// as far as it went back, so that a trip neither ends the week nor stretches it. Only what is left over is time
    /// that has passed.
    /// </summary>
    static void BringNewcomerWeekForward(long step)
    {
        var forward = Math.Min(step, data.newcomerSetBack);
        data.newcomerBegin += forward;
        data.newcomerSetBack -= forward;
    }

    /// <summary>
    /// The ends of what runs (lives' refill, unlimited lives, buffs, VIP, frames and backgrounds, the wish merchant, the
    /// newcomer's own treasure) and the starts of what waits (the free boxes, the union's help, the newcomer week, the
    /// registration that some offers count from). The server's calendar (days, activities, mail) keeps its own times.
    /// </summary>
    static void MoveMomentsBack(long step, long now)
    {
        var d = data;
        d.recoverPhysicalTime = Back(d.recoverPhysicalTime);
        d.infinitePhysical = Back(d.infinitePhysical);
        d.double_EndBUFF = Back(d.double_EndBUFF);
        d.buff_HuoJian = Back(d.buff_HuoJian);
        d.buff_ZhaDan = Back(d.buff_ZhaDan);
        d.buff_MoFaQiu = Back(d.buff_MoFaQiu);
        d.VipTime = Back(d.VipTime);
        d.getCoinTime = Back(d.getCoinTime);
        d.getPropTime = Back(d.getPropTime);
        d.requestTime = Back(d.requestTime);
        d.wishTimeHide = Back(d.wishTimeHide);
        if (d.newcomerBegin > now)
            (d.newcomerBegin, d.newcomerSetBack) = (d.newcomerBegin - step, d.newcomerSetBack + step);
        d.s_Time = Back(d.s_Time);
        d.curServerTime = Back(d.curServerTime);
        foreach (var frame in d.dicIconBg.Keys.ToList())
            d.dicIconBg[frame] = BackUnlessForever(d.dicIconBg[frame]);
        foreach (var background in d.dicBgIcons.Keys.ToList())
            d.dicBgIcons[background] = BackUnlessForever(d.dicBgIcons[background]);
        foreach (var treasure in d.activ.Values.Where(IsPiggyBank))
            (treasure.activ_StarTime, treasure.activ_EndTime) = ($"{Back(treasure.Start)}", $"{Back(treasure.End)}");

        long Back(long moment) => moment > now ? moment - step : moment;

        long BackUnlessForever(long expiry) => expiry == Forever ? expiry : Until(Back(expiry));
    }

    /// <summary>
    /// From the sign-in's reading of the server's time on, the record follows the clock. Each activity's estimate of
    /// the server's time is taken afresh, as the device's clock may have been moved since it was made, and every open
    /// panel shows the times that follow.
    /// </summary>
    static void SettleClock()
    {
        isClockSettled = true;
        FollowClock();
        if (!HasRecord)
            return;
        foreach (var activity in data.activ.Values)
            activity.timeDiff = TimeDiff;
        UIManager.SendMsg();
    }
}
