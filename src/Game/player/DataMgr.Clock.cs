using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

// The record keeps its moments by one clock, the server's, and its time only goes forward. A clock set forward is a
// player who was away, and stays. A clock set back takes every moment back with it, so that what was granted lasts as
// long as it was granted for, and the record keeps how far (clockSetBack); a clock that comes forward again brings every
// moment forward by as much of that as the move covers, and only the rest is time that has passed.
static partial class DataMgr
{
    /// <summary>
    /// How far the clock may move from the latest moment seen before it counts as moved: a device's clock that the
    /// network corrects, or the device and the server read a moment apart, differ by less.
    /// </summary>
    public const long ClockSlack = 5 * 60;

    /// <summary>The sign-in has set this run's clock by the server's, in which the record's moments are kept.</summary>
    static bool isClockSettled;

    /// <summary>Until then the device's clock is all there is, and nothing that it reads ends a run.</summary>
    public static bool IsClockSettled => isClockSettled;

    /// <summary>A server time at or below this has not been set yet.</summary>
    const long EarliestServerTime = 1_000_000_000;

    /// <summary>The server has answered for the clock at least once in this run.</summary>
    static bool IsServerTimeKnown => network.cursertime > EarliestServerTime;

    /// <summary>
    /// The clock by which the record keeps and reads its moments: the server's time as it last answered, which the game
    /// steps on, or the device's until the server has answered. The device's clock moved under the game moves this one
    /// only once the server has answered for the move.
    /// </summary>
    public static long Now => IsServerTimeKnown ? network.cursertime : Utility.Interface.GetTime();

    /// <summary>
    /// Notes the clock, as each answer of the server's time does, and once a second. A clock earlier than the latest
    /// moment seen by more than <see cref="ClockSlack"/> has been set back, and every moment moves back as much; one later
    /// by more than that first comes home, as far as the record has set its moments back. Until the server has answered,
    /// the device's clock moves nothing.
    /// </summary>
    public static void FollowClock()
    {
        if (!HasRecord || !IsServerTimeKnown)
            return;
        var d = data;
        // A record from before the one figure kept the newcomer week's alone.
        (d.clockSetBack, d.newcomerSetBack) = (d.clockSetBack + d.newcomerSetBack, 0);
        var now = Now;
        var step = now - d.latestTime;
        if (step < -ClockSlack)
        {
            Log.Info($"The clock reads {-step} s earlier than the record has seen: its moments move back as much.");
            MoveMoments(step);
            d.clockSetBack -= step;
        }
        else if (step > ClockSlack && d.clockSetBack > 0)
        {
            var home = Math.Min(step, d.clockSetBack);
            Log.Info($"The clock has come {home} s of the way home: the record's moments come forward as much.");
            MoveMoments(home);
            d.clockSetBack -= home;
        }
        else if (step <= 0)
            return;
        d.latestTime = now;
    }

    /// <summary>
    /// Moves every moment that the record keeps by the step, forward or back: the ends of what runs (the lives' refill,
    /// unlimited lives, buffs, VIP, frames and backgrounds, the wish merchant's pause, the newcomer's own treasure) and
    /// the starts of what waits (the free boxes, the union's help, the newcomer week, the registration that some offers
    /// count from, the last reading of the server's time). What is never set and what is for good stay. The server's
    /// calendar (days, activities, mail) keeps its own times.
    /// </summary>
    static void MoveMoments(long step)
    {
        var d = data;
        d.recoverPhysicalTime = Moved(d.recoverPhysicalTime);
        d.infinitePhysical = Moved(d.infinitePhysical);
        d.double_EndBUFF = Moved(d.double_EndBUFF);
        d.buff_HuoJian = Moved(d.buff_HuoJian);
        d.buff_ZhaDan = Moved(d.buff_ZhaDan);
        d.buff_MoFaQiu = Moved(d.buff_MoFaQiu);
        d.VipTime = Moved(d.VipTime);
        d.getCoinTime = Moved(d.getCoinTime);
        d.getPropTime = Moved(d.getPropTime);
        d.requestTime = Moved(d.requestTime);
        d.wishTimeHide = Moved(d.wishTimeHide);
        d.newcomerBegin = Moved(d.newcomerBegin);
        d.s_Time = Moved(d.s_Time);
        d.curServerTime = Moved(d.curServerTime);
        foreach (var frame in d.dicIconBg.Keys.ToList())
            d.dicIconBg[frame] = MovedUnlessForever(d.dicIconBg[frame]);
        foreach (var background in d.dicBgIcons.Keys.ToList())
            d.dicBgIcons[background] = MovedUnlessForever(d.dicBgIcons[background]);
        foreach (var treasure in d.activ.Values.Where(IsPiggyBank))
            (treasure.activ_StarTime, treasure.activ_EndTime) = ($"{Moved(treasure.Start)}", $"{Moved(treasure.End)}");

        long Moved(long moment) => moment == 0 ? 0 : moment + step;

        long MovedUnlessForever(long expiry) => expiry == Forever ? expiry : Until(Moved(expiry));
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
