using LunarCouturier.Game.Record;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>
/// Something that the server runs again and again whose state the record's own fields hold, one run at a time: a
/// holiday, the fashion pass, the master tournament. Its runs are known by the server's ids for them.
/// </summary>
sealed class RunKind
{
    public required ActityType Kind { get; init; }

    /// <summary>The record's fields that hold the state of the run in force.</summary>
    public required IReadOnlyList<RunField> Fields { get; init; }

    /// <summary>What of those fields belongs to the day, and a new day sets afresh.</summary>
    public IReadOnlyList<RunField> DayFields { get; init; } = [];

    /// <summary>The state that a run's end leaves: what no run holds.</summary>
    public required Action Clear { get; init; }

    /// <summary>What a run never seen adds to that as it starts, by itself.</summary>
    public Action Start { get; init; } = () => { };

    /// <summary>What a run never seen takes from the server's listing of it, such as its level and moves.</summary>
    public Action<ActivityData> TakeListing { get; init; } = _ => { };

    /// <summary>
    /// What a run's end pays of what was earned in it and not claimed, marked claimed in its fields. False, having paid
    /// nothing, when the run cannot yet be settled: its end then waits.
    /// </summary>
    public Func<bool> PayOut { get; init; } = () => true;

    /// <summary>A new day in the run: what a day moves on by itself.</summary>
    public Action NewDay { get; init; } = () => { };

    public string Name => $"{Kind}";

    public override string ToString() => Name;
}

/// <summary>
/// One field that a run owns, read and written as JSON. A value is read whole before it is written, so that a state
/// that cannot be read writes nothing.
/// </summary>
sealed record RunField(string Name, Func<JToken> Read, Func<JToken, Action> Prepare)
{
    /// <summary>A field of the record.</summary>
    public static RunField Of<T>(string name, RecordField<T> field) =>
        new(
            name,
            () => JToken.FromObject(field(DataMgr.data)!, Json.Serializer),
            token =>
            {
                var value = token.ToObject<T>(Json.Serializer);
                return () => field(DataMgr.data) = value!;
            }
        );

    /// <summary>The fields' JSON, by their names.</summary>
    public static JObject Take(IEnumerable<RunField> fields) =>
        new(fields.Select(field => new JProperty(field.Name, field.Read())));

    /// <summary>
    /// Writes the fields that the state holds, once all of them have been read; a field that the state lacks stays as
    /// it is. Throws, having written nothing, for a state that cannot be read.
    /// </summary>
    public static void Give(IEnumerable<RunField> fields, JObject state)
    {
        List<Action> writes = [];
        foreach (var field in fields)
            if (state.TryGetValue(field.Name, out var token))
                writes.Add(Prepared(field, token));
        writes.ForEach(write => write());
    }

    /// <summary>Throws, as <see cref="JsonException"/>, for a state that cannot be read.</summary>
    public static void Check(IEnumerable<RunField> fields, JObject state)
    {
        foreach (var field in fields)
            if (state.TryGetValue(field.Name, out var token))
                Prepared(field, token);
    }

    static Action Prepared(RunField field, JToken token)
    {
        try
        {
            return field.Prepare(token);
        }
        catch (Exception fault)
            when (fault is ArgumentException or FormatException or InvalidCastException or OverflowException)
        {
            throw new JsonException($"\"{field.Name}\" cannot be read: {fault.Message}", fault);
        }
    }
}
