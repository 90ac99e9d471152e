using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Player;

/// <summary>
/// Something that the server runs from one moment to another, again and again, and the fields of the record that hold
/// the player's state in one run of it: what was bought, claimed, unlocked and held there.
/// </summary>
sealed class RunKind
{
    /// <summary>The kind's own name, under which the record keeps its runs.</summary>
    public required string Name { get; init; }

    /// <summary>The state of the run that the record is in, each field's JSON by a name of the kind's choosing.</summary>
    public required Func<Dictionary<string, string>> Take { get; init; }

    /// <summary>Writes back the fields that a taking holds, and leaves every other one as it is.</summary>
    public required Action<Dictionary<string, string>> Give { get; init; }

    /// <summary>Sets the state as a run's end leaves it, for a run never seen that follows one not ended.</summary>
    public required Action Clear { get; init; }

    /// <summary>A kind whose state is the given fields of the record.</summary>
    public static RunKind Of(string name, IReadOnlyList<RunField> fields, Action clear) =>
        new()
        {
            Name = name,
            Take = () => fields.ToDictionary(field => field.Name, field => field.Read()),
            Give = state =>
            {
                foreach (var field in fields)
                    if (state.TryGetValue(field.Name, out var text))
                        field.Write(text);
            },
            Clear = clear,
        };
}

/// <summary>One field of the record that a run owns, read and written as its JSON.</summary>
sealed record RunField(string Name, Func<string> Read, Action<string> Write)
{
    public static RunField Of<T>(string name, RecordField<T> field) =>
        new(
            name,
            () => Json.Write(field(DataMgr.data)),
            text => field(DataMgr.data) = text == "null" ? default! : Json.Read<T>(text)
        );
}

// A run's state belongs to that run. The record keeps the state of each run that it leaves, so that a clock set ahead
// past a run's end and back finds the run as it was left: back in a run that it has kept, its state is given back
// whole, and a run never seen starts afresh. A run that has really ended keeps nothing that the player can reach again:
// its end clears the fields as before, and what it took waits only for a clock that comes back into it.
static partial class DataMgr
{
    /// <summary>
    /// The runs of each kind kept, the latest first: enough for a trip ahead into another run and back, and for the
    /// runs that a clock set back may find again. A holiday's run is a few kB of the save.
    /// </summary>
    const int KeptRunCount = 4;

    /// <summary>The run whose state the record's fields hold; null for a kind not yet followed.</summary>
    public static RunTimes? RunIn(RunKind kind) => data.runIn.GetValueOrDefault(kind.Name);

    /// <summary>
    /// Takes the record into the run from <paramref name="start"/> to <paramref name="end"/>. The state of the run that
    /// it leaves is kept with that run; a run kept gives its state back whole, and one never seen starts as the last
    /// run's end left the fields, or cleared when that run had not ended. A kind not yet followed takes its fields for
    /// this run's, as a save from before held them.
    /// </summary>
    public static void EnterRun(RunKind kind, long start, long end)
    {
        var run = new RunTimes(start, end);
        if (!data.runIn.TryGetValue(kind.Name, out var held))
            held = run;
        data.runIn[kind.Name] = run;
        if (held == run)
            return;
        if (!held.IsNone)
            KeepRun(kind, held, kind.Take());
        if (TakeKeptRun(kind, run) is { } state)
            kind.Give(state);
        else if (!held.IsNone)
            kind.Clear();
    }

    /// <summary>
    /// Ends the run that the clock finds over: <paramref name="end"/> clears its fields as a run's end does, and what
    /// that clearing takes is kept with the run, for a clock that comes back into it to give back.
    /// </summary>
    public static void EndRun(RunKind kind, long start, long end, Action clear)
    {
        EnterRun(kind, start, end);
        var before = kind.Take();
        clear();
        var after = kind.Take();
        var taken = before.Where(field => after.GetValueOrDefault(field.Key) != field.Value).ToDictionary();
        KeepRun(kind, new RunTimes(start, end), taken);
        data.runIn[kind.Name] = RunTimes.None;
    }

    static void KeepRun(RunKind kind, RunTimes run, Dictionary<string, string> state)
    {
        TakeKeptRun(kind, run);
        data.keptRuns.Add(new(kind.Name, run, state));
        foreach (
            var old in data
                .keptRuns.Where(kept => kept.kind == kind.Name)
                .OrderByDescending(kept => kept.run.end)
                .Skip(KeptRunCount)
                .ToList()
        )
            data.keptRuns.Remove(old);
    }

    static Dictionary<string, string>? TakeKeptRun(RunKind kind, RunTimes run)
    {
        var index = data.keptRuns.FindIndex(kept => kept.kind == kind.Name && kept.run == run);
        if (index < 0)
            return null;
        var state = data.keptRuns[index].fields;
        data.keptRuns.RemoveAt(index);
        return state;
    }
}
