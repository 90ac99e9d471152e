using System.Reflection;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

// An activity's record holds the player's part in its run: the score, the boxes and tiers taken, the steps bought, the
// claim. While the server lists the run, the part is in the record. When the record goes, at the run's end or as a
// clock set back finds the run not yet begun, the part is kept with the run, and given back onto the record that the
// server lists again, under the server's own payloads.
//
// A day's claims of a run belong to that day: the record keeps them with the run for each day it leaves, gives back
// those of a day it comes back to, and starts a later day that it has not seen afresh.
static partial class DataMgr
{
    /// <summary>What the server lists of an activity, and the clock's reading of it: never the player's.</summary>
    static readonly string[] ListedPart =
    [
        nameof(ActivityData.activ_ID),
        nameof(ActivityData.activ_type),
        nameof(ActivityData.activ_code),
        nameof(ActivityData.activ_StarTime),
        nameof(ActivityData.activ_EndTime),
        nameof(ActivityData.timeDiff),
        nameof(ActivityData.isEndAcitbity),
        nameof(ActivityData.ext1),
        nameof(ActivityData.ext2),
        nameof(ActivityData.data),
        nameof(ActivityData.data2),
        nameof(ActivityData.data3),
        nameof(ActivityData.data4),
        nameof(ActivityData.data5),
    ];

    static readonly FieldInfo[] ActivityFields = typeof(ActivityData).GetFields(
        BindingFlags.Public | BindingFlags.Instance
    );

    /// <summary>
    /// What the player holds in the records of a kind: their fields that are hers, those of them that belong to the day,
    /// and what a new day of the run sets afresh.
    /// </summary>
    sealed record ActivityPart(string[] Fields, string[] Day, Action<ActivityData> NewDay);

    /// <summary>Every record's: its introduction shown, its opening, its end's claim and its score.</summary>
    static readonly string[] EveryPart =
    [
        nameof(ActivityData.isWindowTips),
        nameof(ActivityData.isOpen),
        nameof(ActivityData.firstTips),
        nameof(ActivityData.isGetReward),
        nameof(ActivityData.activ_Info),
    ];

    static readonly ActivityPart PartOfAny = new(EveryPart, [], _ => { });

    static ActivityPart PartOfKind(ActityType kind) =>
        kind switch
        {
            ActityType.金币秘宝 or ActityType.钻石秘宝 => new(
                [.. EveryPart, nameof(ActivityData.rankID), nameof(ActivityData.activ_Level)],
                [nameof(ActivityData.rankID)],
                activity => activity.rankID = FullReminders
            ),
            ActityType.通行证 => new(
                [.. EveryPart, nameof(ActivityData.rankID)],
                [nameof(ActivityData.rankID)],
                activity => activity.rankID = FullReminders
            ),
            // The assist's tiers and the team treasure's boxes are counted in the server's payloads.
            ActityType.公会助力 => new(
                [.. EveryPart, nameof(ActivityData.data), nameof(ActivityData.data2), nameof(ActivityData.data3)],
                [nameof(ActivityData.data)],
                activity => activity.data = DailyAssistTiers
            ),
            ActityType.公会宝藏 => PartOfAny with
            {
                Fields = [.. EveryPart, nameof(ActivityData.data3), nameof(ActivityData.data5)],
            },
            ActityType.无尽宝藏 => PartOfAny with { Fields = [.. EveryPart, nameof(ActivityData.curAdsCount)] },
            ActityType.许愿池 => new(
                [.. EveryPart, nameof(ActivityData.dailyWishTask)],
                [nameof(ActivityData.dailyWishTask)],
                activity => activity.dailyWishTask = FreshWishTasks
            ),
            ActityType.收集 => PartOfAny with
            {
                Fields =
                [
                    .. EveryPart,
                    nameof(ActivityData.activ_Level),
                    nameof(ActivityData.collectTarget),
                    nameof(ActivityData.curcollectType),
                ],
            },
            _ => PartOfAny,
        };

    /// <summary>The fields of a kind's records that are the player's.</summary>
    static string[] PlayerPartOf(ActityType kind) => PartOfKind(kind).Fields;

    /// <summary>What of a kind's records belongs to the day.</summary>
    static string[] DayPartOf(ActityType kind) => PartOfKind(kind).Day;

    /// <summary>What a new day of the run sets afresh in its record.</summary>
    static void StartDayOf(ActivityData activity) => PartOfKind(activity.Kind).NewDay(activity);

    static RunField[] FieldsOf(ActivityData activity, IEnumerable<string> names) =>
        [.. names.Select(name => FieldOf(activity, ActivityFields.First(field => field.Name == name)))];

    static RunField FieldOf(ActivityData activity, FieldInfo field) =>
        new(
            field.Name,
            () =>
                field.GetValue(activity) is { } value ? JToken.FromObject(value, Json.Serializer) : JValue.CreateNull(),
            token =>
            {
                var value = token.ToObject(field.FieldType, Json.Serializer);
                return () => field.SetValue(activity, value);
            }
        );

    static JObject PartOf(ActivityData activity) => RunField.Take(FieldsOf(activity, PlayerPartOf(activity.Kind)));

    /// <summary>
    /// Keeps the player's part of an activity's record as the record goes. A part as it opened is not kept, unless the
    /// run keeps the claims of a day, which come back only onto a record that is open; one whose introduction was
    /// shown is kept, so that the run does not introduce itself again.
    /// </summary>
    static void KeepPart(ActivityData activity)
    {
        if (!activity.HasTimes)
            return;
        var run = RunOf($"{activity.Kind}", activity.activ_ID) ?? Note($"{activity.Kind}", activity.activ_ID);
        run.end = activity.End;
        var part = PartOf(activity);
        run.part = IsAtRest(part, OpenedPart(activity)) && run.days.Count == 0 ? null : part;
    }

    /// <summary>The player's part of the record as the server listed it, opened as the activity was.</summary>
    static JObject OpenedPart(ActivityData activity)
    {
        var fresh = new ActivityData();
        RunField.Give(FieldsOf(fresh, ListedPart), RunField.Take(FieldsOf(activity, ListedPart)));
        if (activity.isOpen)
        {
            fresh.isOpen = true;
            SetOpeningValues(fresh);
        }
        return PartOf(fresh);
    }

    /// <summary>Gives the part kept for a run onto the record that the server lists for it.</summary>
    static void GiveBackPart(ActivityData activity)
    {
        if (!activity.HasTimes || RunOf($"{activity.Kind}", activity.activ_ID) is not { part: { } part } run)
            return;
        if (!TryReadWhole(run, () => RunField.Give(FieldsOf(activity, PlayerPartOf(activity.Kind)), part)))
            return;
        (run.part, run.end) = (null, activity.End);
        if (KindOf(activity) == null)
            MoveToDay(run, DayFieldsOf(activity), Today, () => StartDayOf(activity));
    }

    static RunField[] DayFieldsOf(ActivityData activity) => FieldsOf(activity, DayPartOf(activity.Kind));

    /// <summary>
    /// The records of runs that have not begun, which a clock set forward brought, go until the server lists them
    /// again in their time, and keep what the player did in them.
    /// </summary>
    static void SetAsideRunsAhead(long now)
    {
        foreach (
            var (id, activity) in data
                .activ.Where(entry =>
                    entry.Value.HasTimes && entry.Value.Start > now + ClockSlack && !IsPiggyBank(entry.Value)
                )
                .ToList()
        )
        {
            KeepPart(activity);
            data.activ.Remove(id);
        }
    }

    /// <summary>
    /// The record of a run whose end has been settled goes, as its settlement took it: a clock set back into the run gave
    /// it back, and past its end again nothing is left to settle, nor may it stand for the kind's next run.
    /// </summary>
    static void SetAsideSettledRuns(long now)
    {
        foreach (
            var (id, activity) in data
                .activ.Where(entry => entry.Value is { HasTimes: true, isGetReward: true } && now >= entry.Value.End)
                .ToList()
        )
        {
            KeepPart(activity);
            data.activ.Remove(id);
            ForgetRankBoard(activity.Kind);
        }
    }

    /// <summary>
    /// Takes every run that the record is in from the day that ends at <paramref name="left"/> to the one that ends at
    /// <paramref name="day"/>.
    /// </summary>
    static void MoveRunsToDay(long left, long day)
    {
        foreach (var kind in RunKinds)
            if (HeldRun(kind) is { } run)
                MoveToDay(run, DayFieldsOf(kind, run), day, () => StartDayOf(kind, run));
        // A run of a kind that holds the record's fields has one day for all of its claims, which the record's fields
        // decide: one that the record is not in keeps the day it was left in.
        foreach (var activity in data.activ.Values.Where(activity => KindOf(activity) == null).ToList())
        {
            var run = RunOf($"{activity.Kind}", activity.activ_ID) ?? Note($"{activity.Kind}", activity.activ_ID, left);
            if (activity.HasTimes)
                run.end = activity.End;
            MoveToDay(run, DayFieldsOf(activity), day, () => StartDayOf(activity));
        }
    }

    static RunKind? KindOf(ActivityData activity) => RunKinds.FirstOrDefault(kind => kind.Kind == activity.Kind);

    static ActivityData? ListedOf(RunState run) =>
        data.activ.Values.FirstOrDefault(activity => activity.activ_ID == run.id && $"{activity.Kind}" == run.kind);

    /// <summary>The claims of a day in a run of a kind that holds the record's fields: its own, and its record's.</summary>
    static RunField[] DayFieldsOf(RunKind kind, RunState run) =>
        [.. kind.DayFields, .. ListedOf(run) is { } listed ? DayFieldsOf(listed) : []];

    static void StartDayOf(RunKind kind, RunState run)
    {
        kind.NewDay();
        if (ListedOf(run) is { } listed)
            StartDayOf(listed);
    }

    /// <summary>
    /// Takes a run to a day: the claims of the day that it leaves are kept with it, and those of <paramref name="day"/>
    /// given back; a later day that it has not kept is a new day of the run.
    /// </summary>
    static void MoveToDay(RunState run, RunField[] fields, long day, Action newDay)
    {
        var left = run.day;
        run.day = day;
        if (IsSameDay(left, day) || fields.Length == 0)
            return;
        run.days[left] = RunField.Take(fields);
        foreach (var old in run.days.Keys.OrderDescending().Skip(KeptDayCount).ToList())
            run.days.Remove(old);
        if (
            TakeKeptDay(run.days, day) is { } claims
            && TryRead(run, "day's claims", () => RunField.Give(fields, claims))
        )
            return;
        // A run whose day was not yet known takes this one as its own.
        if (left != 0 && day > left)
            newDay();
    }
}
