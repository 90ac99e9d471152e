using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

// The runs are read apart from the rest of the record, and each run apart from the others, so that a part that cannot
// be read costs the player that part alone: she is told, and the save as it was is kept beside it. Saves from before
// the runs were known by their ids knew them by their times; what they kept is carried over to the runs those times
// name.
static partial class DataMgr
{
    const string RunsField = nameof(PlayerData.runs);

    // What the saves before kept of the runs.
    const string RunsInByTimes = "runIn";
    const string RunsKeptByTimes = "keptRuns";
    const string PartSuffix = " activity";
    const string DayPartPrefix = "activity ";

    static readonly string[] RunParts = [RunsField, RunsInByTimes, RunsKeptByTimes];

    /// <summary>Takes the runs out of a save's tree, to be read once the rest has been.</summary>
    static JObject TakeRunParts(JObject tree)
    {
        var parts = new JObject();
        foreach (var name in RunParts)
            if (tree.Remove(name, out var part))
                parts[name] = part;
        return parts;
    }

    /// <summary>
    /// The runs that a save of this version lacks, which it has lost: every save since the newcomer week's set-back was
    /// kept writes its runs, by their times or, since, by their ids. Only a save from before both is read without them.
    /// </summary>
    static string[] LostRunParts(JObject tree, JObject parts) =>
        tree.ContainsKey(nameof(PlayerData.newcomerSetBack)) && !RunParts.Any(parts.ContainsKey) ? [RunsField] : [];

    /// <summary>The runs of a record that has been read, and the name of each part of them that cannot be read.</summary>
    static RunBook ReadRuns(PlayerData record, JObject parts, List<string> damaged)
    {
        var book = new RunBook();
        switch (parts[RunsField])
        {
            case JObject held:
                ReadInForce(held["inForce"], book, damaged);
                foreach (var (token, i) in (held["runs"] as JArray ?? []).Select((token, i) => (token, i)))
                    if (ReadRun(token) is { } run)
                        book.runs.Add(run);
                    else
                        damaged.Add($"run {i + 1}");
                break;
            case { Type: not JTokenType.Null }:
                damaged.Add("the runs");
                break;
        }
        CarryOver(record, parts, book, damaged);
        // The run in force is always in the book: one that it lacks was lost with its part, and its state is the fields'.
        foreach (var (kind, id) in book.inForce.Where(held => held.Value != "").ToList())
            if (!book.runs.Exists(run => run.kind == kind && run.id == id))
            {
                damaged.Add($"the run in force of {kind}");
                book.runs.Add(
                    new()
                    {
                        kind = kind,
                        id = id,
                        day = record.dayUpdate,
                    }
                );
            }
        return book;
    }

    static void ReadInForce(JToken? token, RunBook book, List<string> damaged)
    {
        if (token is not JObject inForce)
        {
            if (token is { Type: not JTokenType.Null })
                damaged.Add("the runs in force");
            return;
        }
        foreach (var held in inForce.Properties())
            if (held.Value is JValue { Type: JTokenType.String } id)
                book.inForce[held.Name] = (string)id!;
            else
                damaged.Add($"the run in force of {held.Name}");
    }

    /// <summary>A run whose every part can be read; null for one that cannot.</summary>
    static RunState? ReadRun(JToken token)
    {
        try
        {
            var run = token.ToObject<RunState>(Json.Serializer);
            if (run is not { kind.Length: > 0, id.Length: > 0 } || run.days.Values.Any(day => day is null))
                return null;
            Check(run);
            return run;
        }
        catch (Exception fault) when (fault is JsonException or ArgumentException or InvalidCastException)
        {
            Log.Warning($"A run of the save cannot be read: {fault.Message}");
            return null;
        }
    }

    /// <summary>Reads every part of a run without writing any, and throws for one that cannot be read.</summary>
    static void Check(RunState run)
    {
        var kind = RunKinds.FirstOrDefault(kind => kind.Name == run.kind);
        if (run.fields is { } fields)
            RunField.Check(kind?.Fields ?? throw new JsonException($"No run of {run.kind} has fields."), fields);
        if (!Enum.TryParse<ActityType>(run.kind, out var activityKind))
            throw new JsonException($"{run.kind} is no kind of activity.");
        var scratch = new ActivityData { activ_type = (int)activityKind };
        if (run.part is { } part)
            RunField.Check(FieldsOf(scratch, PlayerPartOf(activityKind)), part);
        foreach (var day in run.days.Values)
        {
            RunField.Check(DayFieldsOf(scratch), day);
            if (kind != null)
                RunField.Check(kind.DayFields, day);
        }
    }

    /// <summary>
    /// Carries over what a save before kept of the runs by their times: each to the run that the server listed with
    /// those times, known by the activity's id. What names no run that the record knows is let go.
    /// </summary>
    static void CarryOver(PlayerData record, JObject parts, RunBook book, List<string> damaged)
    {
        foreach (var (name, shape) in new[] { (RunsInByTimes, JTokenType.Object), (RunsKeptByTimes, JTokenType.Array) })
            if (parts[name] is { } part && part.Type != shape && part.Type != JTokenType.Null)
                damaged.Add(name);
        try
        {
            var kept = (parts[RunsKeptByTimes] as JArray ?? []).OfType<JObject>().ToList();
            foreach (var old in kept)
                CarryKept(old);
            foreach (var held in (parts[RunsInByTimes] as JObject ?? []).Properties())
                if (held.Value is not JObject times || TimesOf(times) is not var (start, end))
                    damaged.Add($"{RunsInByTimes} of {held.Name}");
                else
                {
                    if (start == 0 && end == 0)
                        book.inForce[held.Name] = "";
                    else if (IdOf(held.Name, start, end) is { } id)
                        (book.inForce[held.Name], Entry(held.Name, id).end) = (id, end);
                }
            foreach (var (day, claims) in record.keptDays)
                CarryDay(day, claims);
            foreach (var run in book.runs.ToList())
                if (!TryCheck(run))
                {
                    book.runs.Remove(run);
                    damaged.Add($"the kept run {run}");
                }

            void CarryKept(JObject old)
            {
                var (name, fields) = ((string?)old["kind"] ?? "", Values(old["fields"] as JObject ?? []));
                if (old["run"] is not JObject times || TimesOf(times) is not var (start, end))
                    return;
                if (name.EndsWith(PartSuffix) && (string?)fields[nameof(ActivityData.activ_ID)] is { Length: > 0 } id)
                {
                    var kind = name[..^PartSuffix.Length];
                    var run = Entry(kind, id);
                    run.end = end;
                    if (Enum.TryParse<ActityType>(kind, out var activityKind))
                        run.part = new(
                            fields.Properties().Where(field => PlayerPartOf(activityKind).Contains(field.Name))
                        );
                }
                else if (IdOf(name, start, end) is { } held)
                    (Entry(name, held).fields, Entry(name, held).end) = (fields, end);
            }

            string? IdOf(string kind, long start, long end) =>
                record
                    .activ.Values.FirstOrDefault(activity =>
                        $"{activity.Kind}" == kind
                        && activity.HasTimes
                        && activity.Start == start
                        && activity.End == end
                    )
                    ?.activ_ID
                ?? kept.Where(old =>
                        (string?)old["kind"] == kind + PartSuffix
                        && old["run"] is JObject times
                        && TimesOf(times) == (start, end)
                    )
                    .Select(old => Values(old["fields"] as JObject ?? [])[nameof(ActivityData.activ_ID)])
                    .OfType<JValue>()
                    .Select(id => (string?)id)
                    .FirstOrDefault();

            void CarryDay(long day, Dictionary<string, string> claims)
            {
                foreach (var key in claims.Keys.ToList())
                {
                    if (key.StartsWith(DayPartPrefix))
                    {
                        var id = key[DayPartPrefix.Length..];
                        var kind =
                            record
                                .activ.GetValueOrDefault(int.TryParse(id, out var number) ? number : -1)
                                ?.Kind.ToString()
                            ?? book.runs.Find(run => run.id == id)?.kind;
                        if (kind != null)
                            Entry(kind, id).days[day] = Values((JObject)Parse(claims[key]));
                    }
                    else if (Holiday.All.FirstOrDefault(holiday => key.StartsWith($"{holiday.Kind} ")) is { } holiday)
                        CarryHolidayDay(holiday, key, claims[key], day);
                    else
                        continue;
                    claims.Remove(key);
                }
            }

            void CarryHolidayDay(Holiday holiday, string key, string value, long day)
            {
                var (field, times) = key[$"{holiday.Kind} ".Length..].Split(" in ") switch
                {
                    ["packs", var run] => ("packs today", run),
                    ["exchange seen", var run] => ("exchange seen", run),
                    _ => ("", ""),
                };
                if (
                    times.Split('-') is [var start, var end]
                    && IdOf($"{holiday.Kind}", long.Parse(start), long.Parse(end)) is { } id
                )
                {
                    var days = Entry($"{holiday.Kind}", id).days;
                    (days.TryGetValue(day, out var claims) ? claims : days[day] = [])[field] = JToken.Parse(value);
                }
            }

            RunState Entry(string kind, string id)
            {
                if (book.runs.Find(run => run.kind == kind && run.id == id) is { } run)
                    return run;
                book.runs.Add(run = new() { kind = kind, id = id });
                return run;
            }
        }
        catch (Exception fault)
            when (fault is JsonException or FormatException or InvalidCastException or OverflowException)
        {
            Log.Warning($"The runs that the save kept by their times cannot be read: {fault.Message}");
            damaged.Add("the runs kept by their times");
        }
    }

    static bool TryCheck(RunState run)
    {
        try
        {
            Check(run);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static (long Start, long End)? TimesOf(JObject times) =>
        times["start"] is JValue start && times["end"] is JValue end ? ((long)start, (long)end) : null;

    /// <summary>Fields kept as JSON texts, as their values.</summary>
    static JObject Values(JObject texts) =>
        new(texts.Properties().Select(field => new JProperty(field.Name, Parse(field.Value))));

    static JToken Parse(JToken text)
    {
        using var reader = new JsonTextReader(new StringReader((string?)text ?? "null"))
        {
            DateParseHandling = DateParseHandling.None,
        };
        return JToken.Load(reader);
    }

    /// <summary>Tells the player, once the screen can show it, that some of her runs could not be read.</summary>
    static void TellOfDamagedRuns(string[] places)
    {
        saveTrouble = new(TextId.SaveRunsDamaged, places);
        TellSaveTrouble();
    }
}
