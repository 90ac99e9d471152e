namespace LunarCouturier.Game.Stagecraft;

sealed partial class Utility
{
    const long Minute = 60;
    const long Hour = 60 * Minute;
    const long Day = 24 * Hour;

    /// <summary>The server's time less the device's, in seconds; 0 until the sign-in has asked.</summary>
    public static long subTime { get; set; }

    /// <summary>Time left in two units: 1D01H, 1H02M, 2M05S, 7S.</summary>
    public static string TransformationTime(long seconds) =>
        seconds switch
        {
            >= Day => $"{seconds / Day}D{seconds % Day / Hour:00}H",
            >= Hour => $"{seconds / Hour}H{seconds % Hour / Minute:00}M",
            >= Minute => $"{seconds / Minute}M{seconds % Minute:00}S",
            _ => $"{seconds % Minute}S",
        };

    /// <summary>Time left as a clock of its two largest units.</summary>
    public static string TransformationTime2(long seconds) =>
        seconds switch
        {
            >= Day => $"{seconds / Day:00}:{seconds % Day / Hour:00}",
            >= Hour => $"{seconds / Hour:00}:{seconds % Hour / Minute:00}",
            >= 0 => $"{seconds / Minute:00}:{seconds % Minute:00}",
            _ => "00:00",
        };

    /// <summary>Time gone by in one unit: 2D, 2H, and at least 1M.</summary>
    public static string TransformationLeaveTime(long seconds) =>
        seconds switch
        {
            >= Day => $"{seconds / Day}D",
            >= Hour => $"{seconds / Hour}H",
            _ => $"{Math.Max(seconds / Minute, 1)}M",
        };

    /// <summary>Whether the time is a week or more.</summary>
    public static bool IstransformationLeaveTime(long seconds) => seconds >= 7 * Day;

    /// <summary>The difference of the two local days of the month, which is not the number of days between them.</summary>
    public static int GetDaysDifference(long startTime, long endTime) => DayOfMonth(endTime) - DayOfMonth(startTime);

    /// <summary>The device's clock, in Unix seconds.</summary>
    public long GetOriTime() => GameApp.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The device's clock set right by the server's, in Unix seconds.</summary>
    public long GetTime() => GetOriTime() + subTime;

    static int DayOfMonth(long time) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(time), GameApp.Clock.LocalTimeZone).Day;
}
