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
    /// How large the book may grow, in characters of its JSON. A kept run is a few thousand: some hundred runs, years
    /// of the calendar's turns, each with its last fortnight of claims. Past it, the runs that ended first go first.
    /// </summary>
    const int BookSize = 256 * 1024;

    static RunBook Book => data.runs;

    /// <summary>The kinds whose state the record's own fields hold.</summary>
    public static RunKind[] RunKinds => field ??= [.. Holiday.All.Select(holiday => holiday.Run), PassRun, MasterRun];

    /// <summary>
    /// Takes the record into the run of every kind that the server's list has running at <paramref name="now"/>, the
    /// server's time. A run that the clock has left is kept, and one that it has ended is ended. This is the one door
    /// through which a run is entered or ended.
    /// </summary>
    public static void FollowRuns(long now) => FollowRuns(now, null, null);

    /// <summary>
    /// Follows the runs as a screen that has found the run of <paramref name="over"/> over at <paramref name="now"/>:
    /// that kind's end leaves the fields as <paramref name="clear"/>, the screen's own clearing, does. A record not
    /// yet following the kind's runs holds the state of the run found over, and no other.
    /// </summary>
    public static void FollowRuns(long now, RunKind? over, Action? clear)
    {
        // Before the server has told its time, the game's clock counts from nothing, and no run is decided by it.
        if (!HasRecord || !IsServerTimeKnown || now <= EarliestServerTime)
            return;
        // A kind that cannot be decided costs the others nothing.
        foreach (var kind in RunKinds)
            GameApp.Stage.Log.Guard(() => Decide(kind, now, kind == over ? clear : null));
        SetAsideRunsAhead(now);
        SetAsideSettledRuns(now);
        LetGoOfRuns();
    }

    /// <param name="foundOver">The clearing of a screen that has found the kind's run over; null for none.</param>
    static void Decide(RunKind kind, long now, Action? foundOver)
    {
        var listed = GetActInfo(kind.Kind) is { HasTimes: true } current ? current : null;
        if (listed != null && listed.Start <= now && now < listed.End)
        {
            EnterRun(kind, listed);
            return;
        }
        // A record from before its runs were followed holds the state of the run that the server lists as over.
        if (RunIn(kind) is null && listed != null && now >= listed.End)
            EnterRun(kind, listed);
        if (HeldRun(kind) is { } held)
        {
            // The server may list the run again with other times, as from another time zone.
            if (data.activ.Values.FirstOrDefault(run => run.activ_ID == held.id) is { HasTimes: true } relisted)
                held.end = relisted.End;
            if (now >= held.end)
                EndRun(kind, held, foundOver ?? kind.Clear);
            else
                LeaveRun(kind, held);
        }
        else if (foundOver != null)
        {
            foundOver();
            Book.inForce[kind.Name] = "";
        }
    }

    /// <summary>The id of the run whose state the record's fields hold: "" for none, null for a kind not yet followed.</summary>
    public static string? RunIn(RunKind kind) => Book.inForce.GetValueOrDefault(kind.Name);

    /// <summary>The run in force, which the book always holds.</summary>
    static RunState? HeldRun(RunKind kind) =>
        RunIn(kind) is { Length: > 0 } id ? RunOf(kind.Name, id) ?? Note(kind.Name, id) : null;

    /// <summary>
    /// Takes the record into a listed run: the state of the run that it leaves is kept, and this run's is given back
    /// whole, or starts afresh.
    /// </summary>
    internal static void EnterRun(RunKind kind, ActivityData listed)
    {
        var id = listed.activ_ID;
        var (held, left) = (RunIn(kind), HeldRun(kind));
        var run = RunOf(kind.Name, id) ?? Note(kind.Name, id);
        run.end = listed.End;
        if (held == id)
            return;
        Book.inForce[kind.Name] = id;
        if (held == null)
        {
            // A record from before its runs were followed holds this run's state, of the record's day.
            run.day = data.dayUpdate;
            return;
        }
        if (left != null)
            Keep(kind, left, kind.Clear);
        if (run.fields is { } kept && TryGive(kind, run, kept))
            return;
        kind.Clear();
        kind.Start();
        kind.TakeListing(listed);
        run.day = Today;
    }

    /// <summary>
    /// Ends the run in force: it pays what it owes, its state is kept as it was at its end, and
    /// <paramref name="clear"/>, the clearing of whoever found it over, leaves the fields as no run holds them. What
    /// the end paid is marked in the state, so that a clock set back into the run and past its end again pays nothing
    /// twice.
    /// </summary>
    static void EndRun(RunKind kind, RunState run, Action clear)
    {
        if (!kind.PayOut())
            return;
        Keep(kind, run, clear);
        Book.inForce[kind.Name] = "";
    }

    /// <summary>The clock has left the run before its end: its state is kept whole, and no run holds the fields.</summary>
    static void LeaveRun(RunKind kind, RunState run)
    {
        Keep(kind, run, kind.Clear);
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

    /// <summary>A run's whole state that cannot be read: the run stays in the book, and starts afresh.</summary>
    static bool TryReadWhole(RunState run, Action read)
    {
        if (TryRead(run, "state", read))
            return true;
        (run.fields, run.part) = (null, null);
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
    /// Lets go of the runs that hold nothing, and past the book's size, of the runs that ended first. A run holds its
    /// fields, its part and its days' claims: none of that goes by a clock, which the player can move.
    /// </summary>
    static void LetGoOfRuns()
    {
        var live = Book
            .inForce.Select(held => (held.Key, held.Value))
            .Concat(data.activ.Values.Select(activity => ($"{activity.Kind}", activity.activ_ID)))
            .ToHashSet();
        Book.runs.RemoveAll(run =>
            !live.Contains((run.kind, run.id)) && run is { fields: null, part: null, days.Count: 0 }
        );
        // A run's state is bounded by its kind, so the book grows past its size only as runs are added to it.
        if (sized.Book == Book && Book.runs.Count <= sized.Runs)
            return;
        var size = Book.runs.Sum(SizeOf);
        foreach (var old in Book.runs.Where(run => !live.Contains((run.kind, run.id))).OrderBy(run => run.end).ToList())
        {
            if (size <= BookSize)
                break;
            size -= SizeOf(old);
            Book.runs.Remove(old);
        }
        sized = (Book, Book.runs.Count);
    }

    /// <summary>The book last measured, and how many runs it held then.</summary>
    static (RunBook? Book, int Runs) sized;

    static int SizeOf(RunState run) => Json.Write(run).Length;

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
