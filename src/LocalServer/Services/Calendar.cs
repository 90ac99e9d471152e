/*
 * Turns Unix seconds into days of one time zone and derives from them the ends of weeks and months
 * and the runs of recurring activities. No run is stored: CycleAt finds an entry's repetition for
 * a time, RunOf gives it an id, start and end, and the listings and lookups build on both. Days
 * are added as dates, and only then does Midnight turn them back into seconds.
 */
namespace LunarCouturier.LocalServer;

/// <summary>The server's days, weeks and months, and the activities that recur in them.</summary>
sealed class Calendar(ServerContent content, TimeZoneInfo zone)
{
    /// <summary>
    /// Cycles are counted from here, so another date would renumber the runs; the week arithmetic
    /// also needs a Monday.
    /// </summary>
    static readonly DateOnly FirstMonday = new(1970, 1, 5);

    public long WeekEnd(long now)
    {
        var today = DayOf(now);
        // On a Wednesday the remainder is 2 and 5 days are added; on a Monday it is 0, giving the
        // full 7.
        return Midnight(today.AddDays(7 - (today.DayNumber - FirstMonday.DayNumber) % 7));
    }

    public long MonthEnd(long now)
    {
        var today = DayOf(now);
        return Midnight(today.AddDays(DateTime.DaysInMonth(today.Year, today.Month) - today.Day + 1));
    }

    public JsonObject Date(Call call)
    {
        var today = DayOf(call.Now);
        var monthDays = DateTime.DaysInMonth(today.Year, today.Month);
        return Ok(
            new()
            {
                ["systime"] = call.Now,
                ["dend"] = Midnight(today.AddDays(1)),
                ["wend"] = Midnight(today.AddDays(7 - (today.DayNumber - FirstMonday.DayNumber) % 7)),
                ["mend"] = Midnight(today.AddDays(monthDays - today.Day + 1)),
                ["mdays"] = monthDays,
                ["mday"] = today.Day,
            }
        );
    }

    public JsonObject List(Call call)
    {
        var runs = RunsAt(call.Now);
        // Ids change with their cycle, so a run that ends or begins alters the text behind the
        // version.
        var version = VersionOf(string.Join(',', runs.Select(run => run.Id)));
        return runs is [] || version == call.Number("last")
            ? Refuse()
            : Ok(new() { ["last"] = version, ["data"] = new JsonArray([.. runs.Select(Describe)]) });
    }

    public JsonObject ById(Call call)
    {
        // Undoes the id that RunOf composes. A run that is over is still described, one of a later
        // cycle is refused.
        var (cycle, slot) = Math.DivRem((int)call.Int("last"), CalendarEntry.Slots);
        return
            content.Calendar.FirstOrDefault(entry => entry.Slot == slot) is { } entry
            && cycle <= CycleAt(entry, call.Now)
            ? Ok(new() { ["data"] = new JsonArray(Describe(RunOf(entry, cycle))) })
            : Refuse();
    }

    /// <summary>
    /// May include a run yet to start, before an entry's first day, so RunningOf tests the start as
    /// well.
    /// </summary>
    public List<Run> RunsAt(long time) =>
        [.. content.Calendar.Select(entry => RunOf(entry, CycleAt(entry, time))).Where(run => time < run.End)];

    /// <summary>The run of an activity kind that ends at that time, if one does.</summary>
    public Run? RunEndingAt(int kind, long end) =>
        content
            .Calendar.Where(entry => entry.Kind == kind)
            .Select(entry => RunOf(entry, CycleAt(entry, end - 1)))
            .FirstOrDefault(run => run.End == end);

    /// <summary>The running run of an activity kind, if one runs.</summary>
    public Run? RunningOf(int kind, long time) => RunsAt(time).Find(run => run.Entry.Kind == kind && run.Start <= time);

    /// <summary>The content keeps its entries from one request to the next, and a node has one parent: a reply has copies.</summary>
    static JsonObject Describe(Run run) =>
        new()
        {
            ["id"] = run.Id,
            ["hdtype"] = run.Entry.Kind,
            ["starttime"] = run.Start,
            ["endtime"] = run.End,
            ["datacode"] = $"{run.Entry.Slot}",
            ["ext1"] = run.Entry.Ext1,
            ["ext2"] = run.Entry.Ext2,
            ["data"] = run.Entry.Data?.DeepClone(),
            ["data2"] = run.Entry.Data2?.DeepClone(),
            ["data3"] = run.Entry.Data3?.DeepClone(),
            ["data4"] = run.Entry.Data4?.DeepClone(),
            ["data5"] = run.Entry.Data5?.DeepClone(),
        };

    /// <summary>
    /// With Every 14 and Offset 2, day 20 gives (20 - 2) / 14 = 1, a run that starts on day 16. If
    /// Days is 3, it ends as day 19 opens.
    /// </summary>
    int CycleAt(CalendarEntry entry, long time) =>
        (DayOf(time).DayNumber - FirstMonday.DayNumber - entry.Offset) / entry.Every;

    Run RunOf(CalendarEntry entry, int cycle)
    {
        var first = FirstMonday.AddDays(cycle * entry.Every + entry.Offset);
        return new(
            cycle * CalendarEntry.Slots + entry.Slot,
            entry,
            Midnight(first),
            Midnight(first.AddDays(entry.Days))
        );
    }

    DateOnly DayOf(long time) =>
        DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(time), zone).DateTime);

    /// <summary>
    /// The offset is looked up for that very midnight, so a day on which the clocks change keeps
    /// its true length.
    /// </summary>
    long Midnight(DateOnly day)
    {
        var start = day.ToDateTime(TimeOnly.MinValue);
        return new DateTimeOffset(start, zone.GetUtcOffset(start)).ToUnixTimeSeconds();
    }

    public sealed record Run(int Id, CalendarEntry Entry, long Start, long End);
}
