using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>The server's time and the ends of its day, week and month, in Unix seconds; 0 until first asked.</summary>
sealed class ServerClock
{
    const long Day = 86400;
    const long Week = 7 * Day;

    /// <summary>The last second of the calendar (the end of the year 9999), less a year for the ends of periods.</summary>
    const long Latest = 253402300799 - 366 * Day;

    /// <summary>
    /// Seconds that the device's clock may stray from this one before it counts as moved. A long frame strays by its
    /// length only until this clock has caught up, a second a frame, and a network's correction of the device's clock
    /// by a second or two; a player who sets the clock by hand moves it by minutes at least.
    /// </summary>
    public const long Slack = 60;

    float lastdelta;

    /// <summary>The game server's, which the client sets and the kit's timers read.</summary>
    public static ServerClock Game { get; } = new();

    public long Now { get; set; }
    public long DayEnd { get; set; }
    public long WeekEnd { get; set; }
    public long MonthEnd { get; set; }

    /// <summary>The device's clock, which the player may set while the game runs.</summary>
    public TimeProvider Device { get; set; } = TimeProvider.System;

    /// <summary>
    /// How far the device's clock has moved against this one since the server's time was last taken: set by hand, or
    /// run on while the game stood still. A long frame shows here for as many frames as it lasted seconds.
    /// </summary>
    public long Drift => Lead is { } known ? DeviceNow + known - Now : 0;

    /// <summary>The device's clock has moved under the game, and this one is not to be trusted until the server answers.</summary>
    public bool IsInDoubt => Math.Abs(Drift) > Slack;

    /// <summary>The server's time less the device's, as the last reply found them; none before the first.</summary>
    public long? Lead { get; private set; }

    /// <summary>
    /// The replies that found the server's time away from this clock's own steps by more than the slack: a server that
    /// reads the device's clock moves with it, and whoever asks first sees the move.
    /// </summary>
    public int Jumps { get; private set; }

    /// <summary>
    /// Hears of each time that a reply sets, before whoever asked for it: what keeps its times by this clock follows a
    /// move of it first.
    /// </summary>
    public Action? Answered { get; set; }

    long DeviceNow => Device.GetUtcNow().ToUnixTimeSeconds();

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

    /// <summary>
    /// Takes the time from a reply, and notes in the reply which periods have changed. A reply without its times changes
    /// nothing and counts as a failed request.
    /// </summary>
    public bool TrySet(JObject reply)
    {
        if (
            Read(reply, "systime") is not { } now
            || Read(reply, "dend") is not { } day
            || Read(reply, "wend") is not { } week
        )
            return false;
        var month = reply.ContainsKey("mend") ? Read(reply, "mend") : MonthEnd;
        if (month == null)
            return false;
        if (Lead != null && Math.Abs(now - Now) > Slack)
            Jumps++;
        Now = now;
        Lead = now - DeviceNow;
        DayEnd = Turn(DayEnd, day, "isDayReset");
        WeekEnd = Turn(WeekEnd, week, "isWeekReset");
        if (reply.ContainsKey("mend"))
            MonthEnd = Turn(MonthEnd, month.Value, "isMonthReset");
        Answered?.Invoke();
        return true;

        long Turn(long known, long end, string flag)
        {
            reply[flag] = end != known;
            return end;
        }
    }

    /// <summary>A time, or none when the member holds no time that a calendar can show.</summary>
    static long? Read(JObject reply, string key) =>
        reply[key] switch
        {
            JValue { Value: long whole } => Within(whole),
            JValue { Value: double real } when real is >= 0 and <= Latest => (long)real,
            JValue { Type: JTokenType.String } text when long.TryParse(text.Value<string>(), out var number) => Within(
                number
            ),
            _ => null,
        };

    static long? Within(long time) => time is >= 0 and <= Latest ? time : null;
}
