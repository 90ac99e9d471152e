using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Player;

// A holiday's state belongs to its run. A clock set ahead past the run's end finds it over and clears it, as a real end
// does; back in the run, it is given back as it was left: the pass, the days claimed and unlocked, the exchanges, the
// packs, the tasks and the currency.
partial class Holiday
{
    /// <summary>What one run of the holiday owns: everything that its ends clear, and its tasks.</summary>
    public RunKind Run => field ??= RunKind.Of($"{Kind}", RunFields(), EndFromMain);

    List<RunField> RunFields()
    {
        List<RunField> fields =
        [
            RunField.Of("check-in day", CheckInDay),
            RunField.Of("added days", AddedDays),
            RunField.Of("advanced", IsAdvanced),
            RunField.Of("exchange seen", IsExchangeSeen),
            RunField.Of("held", Held),
            RunField.Of("free track", FreeTrack),
            RunField.Of("advanced track", AdvancedTrack),
            RunField.Of("exchanged", Exchanged),
            RunField.Of("packs", PackCounts),
        ];
        if (Tasked is { } tasked)
        {
            fields.Add(RunField.Of("task day", tasked.Day));
            fields.Add(RunField.Of("task score", tasked.Score));
            fields.Add(RunField.Of("milestones", tasked.MilestonesClaimed));
            fields.Add(RunField.Of("task states", tasked.States));
            if (tasked.DailyProgress is { } progress)
                fields.Add(RunField.Of("task progress", progress));
        }
        return fields;
    }

    /// <summary>
    /// Takes the record into the run of each holiday that is running at <paramref name="now"/>, before anything moves
    /// it: the day, a claim, a purchase.
    /// </summary>
    public static void FollowRunning(long now)
    {
        foreach (var holiday in All)
            if (holiday.Activity is { } activity)
                holiday.Follow(activity, now);
    }

    /// <summary>Takes the record into the holiday's run when it is running at <paramref name="now"/>.</summary>
    public void Follow(ActivityData activity, long now)
    {
        if (activity.HasTimes && now < activity.End)
            DataMgr.EnterRun(Run, activity.Start, activity.End);
    }

    /// <summary>
    /// Ends the run that the clock finds over, with the clearing of the screen that found it, and keeps what that
    /// clearing takes with the run.
    /// </summary>
    public void End(ActivityData activity, Action clear)
    {
        if (activity.HasTimes)
            DataMgr.EndRun(Run, activity.Start, activity.End, clear);
        else
            clear();
    }

    /// <summary>
    /// The main screen's end of a holiday that is no longer listed: the run that the record is in ends. One already
    /// ended, by the hub or the main screen, is not ended again, and a record not yet following its runs ends as before.
    /// </summary>
    public void EndUnlisted()
    {
        switch (DataMgr.RunIn(Run))
        {
            case null:
                EndFromMain();
                break;
            case { IsNone: false } run:
                DataMgr.EndRun(Run, run.start, run.end, EndFromMain);
                break;
        }
    }
}
