using Newtonsoft.Json.Linq;

namespace KorvelFW;

/// <summary>The server's time and the ends of its day, week and month, in Unix seconds; 0 until first asked.</summary>
sealed class ServerClock
{
    const long Day = 86400;
    const long Week = 7 * Day;

    float lastdelta;

    public long Now { get; set; }
    public long DayEnd { get; set; }
    public long WeekEnd { get; set; }
    public long MonthEnd { get; set; }

    public long LastDayEnd => DayEnd == 0 ? 0 : DayEnd - Day;
    public long LastWeekEnd => WeekEnd == 0 ? 0 : WeekEnd - Week;

    /// <summary>Adds at most one second a frame, so that after a long frame the clock catches up step by step.</summary>
    public void Advance(float dt)
    {
        lastdelta += dt;
        if (lastdelta < 1)
            return;
        lastdelta--;
        Now++;
    }

    /// <summary>Takes the time from a reply, and notes in the reply which periods have changed.</summary>
    public void Set(JObject reply)
    {
        Now = (long)reply["systime"]!;
        DayEnd = Turn(DayEnd, "dend", "isDayReset");
        WeekEnd = Turn(WeekEnd, "wend", "isWeekReset");
        if (reply.ContainsKey("mend"))
            MonthEnd = Turn(MonthEnd, "mend", "isMonthReset");

        long Turn(long known, string key, string flag)
        {
            var end = (long)reply[key]!;
            reply[flag] = end != known;
            return end;
        }
    }
}
