using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

// A run's state belongs to its run. The record's fields hold the state of one run of each kind, the run in force; the
// book holds the rest of what the player changed in any run: the record's fields of runs it has left, the player's
// part of activity records that the server no longer lists, and each run's claims of the days it was left in.
//
// One place, FollowRuns, decides the run in force of every kind from the server's list and time, before a panel, a
// claim, a purchase or a day touches the fields. Entering a run swaps its state whole into the fields, and leaving it
// swaps it out; a run never seen starts as a run's end leaves the fields, and never from another run's state. A run's
// end pays what it owes and marks that paid before its state is kept, so that a clock set back into it and past its
// end again pays nothing twice.
static partial class DataMgr
{
    /// <summary>
    /// The runs of a kind that the server's clock has ended, kept for a clock set back into them, the latest first.
    /// Runs that it has not ended are all kept: the player can still reach them.
    /// </summary>
    const int EndedRunsKept = 6;

    static RunBook Book => data.runs;

    /// <summary>The kinds whose state the record's own fields hold.</summary>
    public static RunKind[] RunKinds => field ??= [.. Holiday.All.Select(holiday => holiday.Run), PassRun, MasterRun];

    /// <summary>
    /// Takes the record into the run of every kind that the server's list has running at <paramref name="now"/>, the
    /// server's time. A run that the clock has left is kept, and one that it has ended is ended.
    /// </summary>
    public static void FollowRuns(long now)
    {
        // Before the server has told its time, the game's clock counts from nothing, and no run is decided by it.
        if (!HasRecord || !IsServerTimeKnown || now <= EarliestServerTime)
            return;
        foreach (var kind in RunKinds)
            Decide(kind, now);
        SetAsideRunsAhead(now);
        SetAsideSettledRuns(now);
        LetGoOfEndedRuns(now);
    }

    static void Decide(RunKind kind, long now)
    {
        if (GetActInfo(kind.Kind) is { HasTimes: true } listed && listed.Start <= now && now < listed.End)
            EnterRun(kind, listed);
        else if (HeldRun(kind) is { } held)
        {
            // The server may list the run again with other times, as from another time zone.
            if (data.activ.Values.FirstOrDefault(run => run.activ_ID == held.id) is { HasTimes: true } relisted)
                held.end = relisted.End;
            if (now >= held.end)
                EndRun(kind, null, kind.Clear);
            else
                LeaveRun(kind);
        }
    }

    /// <summary>The id of the run whose state the record's fields hold: "" for none, null for a kind not yet followed.</summary>
    public static string? RunIn(RunKind kind) => Book.inForce.GetValueOrDefault(kind.Name);

    static RunState? HeldRun(RunKind kind) => RunIn(kind) is { Length: > 0 } id ? RunOf(kind.Name, id) : null;

    /// <summary>
    /// Takes the record into a listed run: the state of the run that it leaves is kept, and this run's is given back
    /// whole, or starts afresh. True when it was given back.
    /// </summary>
    public static bool EnterRun(RunKind kind, ActivityData listed)
    {
        var id = listed.activ_ID;
        var held = RunIn(kind);
        var run = RunOf(kind.Name, id) ?? Note(kind.Name, id);
        run.end = listed.End;
        if (held == id)
            return false;
        Book.inForce[kind.Name] = id;
        if (held == null)
        {
            // A record from before its runs were followed holds this run's state, of the record's day.
            run.day = data.dayUpdate;
            return false;
        }
        if (held != "")
            Keep(kind, RunOf(kind.Name, held)!, kind.Clear);
        if (run.fields is { } kept && TryGive(kind, run, kept))
            return true;
        kind.Clear();
        kind.Start();
        run.day = Today;
        return false;
    }

    /// <summary>
    /// Ends the run in force: it pays what it owes, its state is kept as it was at its end, and
    /// <paramref name="clear"/>, the clearing of whoever found it over, leaves the fields as no run holds them. The
    /// record in no run clears again, which changes nothing.
    /// </summary>
    public static void EndRun(RunKind kind, ActivityData? ended, Action clear)
    {
        // A record from before its runs were followed holds the state of the run that has ended.
        if (RunIn(kind) is null && ended is { HasTimes: true })
            EnterRun(kind, ended);
        if (HeldRun(kind) is { } run)
        {
            if (!kind.PayOut())
                return;
            run.ended = true;
            Keep(kind, run, clear);
        }
        else
            clear();
        Book.inForce[kind.Name] = "";
    }

    /// <summary>The clock has left the run before its end: its state is kept whole, and no run holds the fields.</summary>
    static void LeaveRun(RunKind kind)
    {
        Keep(kind, HeldRun(kind)!, kind.Clear);
        Book.inForce[kind.Name] = "";
    }

    /// <summary>
    /// Takes the run's state out of the fields, then clears them with <paramref name="clear"/>. A state such as a run
    /// starts with is not kept.
    /// </summary>
    static void Keep(RunKind kind, RunState run, Action clear)
    {
        var state = RunField.Take(kind.Fields);
        kind.Clear();
        kind.Start();
        var atRest = RunField.Take(kind.Fields);
        RunField.Give(kind.Fields, state);
        run.fields = IsAtRest(state, atRest) ? null : state;
        clear();
    }

    static bool TryGive(RunKind kind, RunState run, JObject state)
    {
        if (!TryReadWhole(run, () => RunField.Give(kind.Fields, state)))
            return false;
        run.fields = null;
        MoveToDay(run, DayFieldsOf(kind, run), Today, () => StartDayOf(kind, run));
        return true;
    }

    /// <summary>
    /// Runs a reading of a part of a run's state, which writes nothing when it cannot read all of it: false, and the
    /// player told, for a part that cannot be read.
    /// </summary>
    static bool TryRead(RunState run, string part, Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (Newtonsoft.Json.JsonException fault)
        {
            Log.Warning($"The {part} of the run {run} cannot be read, and starts afresh: {fault.Message}");
            TellOfDamagedRuns([]);
            return false;
        }
    }

    /// <summary>A run's whole state that cannot be read: the run is let go, and starts afresh.</summary>
    static bool TryReadWhole(RunState run, Action read)
    {
        if (TryRead(run, "state", read))
            return true;
        Book.runs.Remove(run);
        return false;
    }

    /// <summary>
    /// The end of the server's day, which the record's day follows: a run given back or begun now holds the claims of
    /// that day, whether the day's reply has come before it or comes after.
    /// </summary>
    static long Today => network.day_end > 0 ? network.day_end : data.dayUpdate;

    static RunState? RunOf(string kind, string id) => Book.runs.Find(run => run.kind == kind && run.id == id);

    static RunState Note(string kind, string id, long? day = null)
    {
        var run = new RunState
        {
            kind = kind,
            id = id,
            day = day ?? Today,
        };
        Book.runs.Add(run);
        return run;
    }

    /// <summary>
    /// Lets go of what can no longer be reached: a run that holds nothing, and of the runs that the server's clock has
    /// ended, all but the latest of each kind.
    /// </summary>
    static void LetGoOfEndedRuns(long now)
    {
        var live = Book
            .inForce.Select(held => (held.Key, held.Value))
            .Concat(data.activ.Values.Select(activity => ($"{activity.Kind}", activity.activ_ID)))
            .ToHashSet();
        Book.runs.RemoveAll(run => !live.Contains((run.kind, run.id)) && run.fields == null && run.part == null);
        foreach (var kind in Book.runs.GroupBy(run => run.kind).ToList())
        foreach (
            var old in kind.Where(run => !live.Contains((run.kind, run.id)) && run.end <= now)
                .OrderByDescending(run => run.end)
                .Skip(EndedRunsKept)
        )
            Book.runs.Remove(old);
    }

    /// <summary>
    /// Whether two states are the same but for what a run fills in by itself: an entry of nothing for each row of its
    /// tables.
    /// </summary>
    static bool IsAtRest(JToken state, JToken atRest) => JToken.DeepEquals(Settled(state), Settled(atRest));

    static JToken? Settled(JToken token) =>
        token switch
        {
            JObject fields => Settled(fields.Properties().Select(field => (field.Name, Settled(field.Value)))),
            JArray items when items.Select(Settled).OfType<JToken>().ToList() is { Count: > 0 } left => new JArray(
                left
            ),
            JValue value when IsNothing(value) => null,
            JValue value => value,
            _ => null,
        };

    static bool IsNothing(JValue value) =>
        value.Type switch
        {
            JTokenType.Null or JTokenType.Undefined => true,
            JTokenType.Boolean => !(bool)value,
            JTokenType.String => (string?)value == "",
            JTokenType.Integer or JTokenType.Float => (double)value == 0,
            _ => false,
        };

    static JObject? Settled(IEnumerable<(string Name, JToken? Value)> fields)
    {
        var left = fields.Where(field => field.Value != null).ToList();
        // A row's entry that counts nothing names only its row.
        return left is [] or [("id", _)] ? null : new(left.Select(field => new JProperty(field.Name, field.Value)));
    }
}
