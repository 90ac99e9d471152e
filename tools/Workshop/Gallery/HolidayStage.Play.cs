using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

// What a player may have done in a holiday's run, and all that the run holds, to compare before and after.
static partial class HolidayStage
{
    /// <summary>
    /// Plays the running holiday as the seed chooses: days reached, unlocked and claimed on both tracks, the pass,
    /// currency, exchanges, packs, tasks and milestones. Saves.
    /// </summary>
    internal static void Play(Holiday holiday, int seed)
    {
        var chance = new Random(seed);
        var d = DataMgr.data;
        holiday.Seed();
        var reached = chance.Next(1, Math.Max(holiday.Days, 1) + 1);
        (holiday.CheckInDay(d), holiday.AddedDays(d)) = (reached, chance.Next(reached));
        (holiday.IsAdvanced(d), holiday.IsExchangeSeen(d)) = (chance.Next(2) == 0, chance.Next(2) == 0);
        holiday.Held(d) += chance.Next(1, 200);
        foreach (var day in holiday.FreeTrack(d).Keys.Where(day => day <= reached).ToList())
        {
            holiday.FreeTrack(d)[day] = chance.Next(2);
            holiday.AdvancedTrack(d)[day] = holiday.IsAdvanced(d) ? chance.Next(2) : DataMgr.Unclaimed;
        }
        foreach (var offer in holiday.Exchanged(d).Keys.ToList())
            holiday.Exchanged(d)[offer] = chance.Next(3);
        foreach (var pack in holiday.PackCounts(d).Values)
            (pack.dayNum, pack.totalNum) = (chance.Next(2), chance.Next(2, 6));
        if (holiday.Tasked is { } tasked)
        {
            holiday.SeedTaskStates();
            (tasked.Score(d), tasked.MilestonesClaimed(d)) = (chance.Next(500), chance.Next(5));
            tasked.Day(d) = chance.Next(1, Holiday.TaskDays + 1);
            foreach (var task in tasked.States(d).Keys.ToList())
                tasked.States(d)[task] = chance.Next(2);
            if (tasked.DailyProgress?.Invoke(d) is { } progress)
                foreach (var task in progress.Keys.ToList())
                    progress[task] = chance.Next(10);
        }
        DataMgr.SaveAndWait();
    }

    /// <summary>Every field of the record that a holiday's end clears, and its tasks, as one text.</summary>
    internal static string Held(Holiday holiday)
    {
        var d = DataMgr.data;
        return Json.Write(
            new object?[]
            {
                holiday.CheckInDay(d),
                holiday.AddedDays(d),
                holiday.IsAdvanced(d),
                holiday.IsExchangeSeen(d),
                holiday.Held(d),
                holiday.FreeTrack(d),
                holiday.AdvancedTrack(d),
                holiday.Exchanged(d),
                holiday.PackCounts(d),
                holiday.Tasked?.Day(d),
                holiday.Tasked?.Score(d),
                holiday.Tasked?.MilestonesClaimed(d),
                holiday.Tasked?.States(d),
                holiday.Tasked?.DailyProgress?.Invoke(d),
            }
        );
    }
}
