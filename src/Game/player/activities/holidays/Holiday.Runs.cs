using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Player;

// A holiday's state belongs to its run: the pass, the days claimed and unlocked, the exchanges, the packs, the tasks and
// the currency. Each holiday is a kind of run, whose run in force the record follows.
partial class Holiday
{
    /// <summary>What one run of the holiday owns: everything that its ends clear, and its tasks.</summary>
    public RunKind Run =>
        field ??= new()
        {
            Kind = Kind,
            Fields = RunFields(),
            DayFields =
            [
                new("packs today", TakePacksToday, GivePacksToday),
                RunField.Of("exchange seen", IsExchangeSeen),
            ],
            Clear = EndFromMain,
            Start = StartDays,
            NewDay = AdvanceDay,
        };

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

    /// <summary>The packs taken today, by pack.</summary>
    Newtonsoft.Json.Linq.JToken TakePacksToday() =>
        Newtonsoft.Json.Linq.JToken.FromObject(
            (PackCounts(Player) ?? []).ToDictionary(pack => pack.Key, pack => pack.Value.dayNum),
            Json.Serializer
        );

    Action GivePacksToday(Newtonsoft.Json.Linq.JToken token)
    {
        var taken = token.ToObject<Dictionary<double, int>>(Json.Serializer) ?? [];
        return () =>
        {
            foreach (var (id, count) in taken)
                PackCounts(Player)?.GetValueOrDefault(id)?.dayNum = count;
        };
    }

    /// <summary>
    /// Ends the run that a screen has found over at <paramref name="now"/>, with that screen's clearing. When the record
    /// has left the run, it holds another run's state, which stays as it is.
    /// </summary>
    public void End(long now, Action clear) => DataMgr.FollowRuns(now, Run, clear);

    /// <summary>
    /// The main screen's end of a holiday that is no longer listed, as its countdown runs out: the server's clock ends
    /// the run. A record not yet following its runs ends as before.
    /// </summary>
    public void EndUnlisted() => DataMgr.FollowRuns(DataMgr.network.cursertime, Run, EndFromMain);
}
