using LunarCouturier.Game.Stagecraft;

namespace KorvelFW;

sealed partial class Network
{
    public ServerClock Clock => ServerClock.Game;

    public long cursertime => Clock.Now;
    public long day_end => Clock.DayEnd;
    public long day_end_last => Clock.LastDayEnd;
    public long week_end => Clock.WeekEnd;
    public long week_end_last => Clock.LastWeekEnd;
    public long month_end => Clock.MonthEnd;

    public void GetServerTime(Reply? callback = null) =>
        Request(
            Config.getdate,
            new() { ["sid"] = userdata.sid, ["uid"] = userdata.uid },
            (ok, reply) =>
            {
                ok = ok && Clock.TrySet(reply);
                callback?.Invoke(ok, reply);
            },
            PatientRetries
        );
}
