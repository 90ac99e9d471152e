using System.Reflection;
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Player;

// An activity's record holds the player's part in its run: the score, the boxes and tiers taken, the steps bought, the
// claim. The record that a run's end removes keeps that part with the run, and a clock that comes back into the run,
// when the server lists it again, finds it as it was left. Two kinds also hold their run's state in the player's
// record: the fashion pass, and the master tournament's stage.
static partial class DataMgr
{
    /// <summary>What an activity's record holds of the player's: all but the run's own name and times, and the clock's.</summary>
    static readonly string[] PlayerPart =
    [
        .. typeof(ActivityData)
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => field.Name)
            .Except([
                nameof(ActivityData.activ_type),
                nameof(ActivityData.activ_StarTime),
                nameof(ActivityData.activ_EndTime),
                nameof(ActivityData.timeDiff),
                nameof(ActivityData.isEndAcitbity),
            ]),
    ];

    /// <summary>The player's part in one activity's record, as a kind of run.</summary>
    static RunKind PartIn(ActivityData activity) =>
        new()
        {
            Name = $"{activity.Kind} activity",
            Take = () => Fields(activity, PlayerPart),
            Give = part => Restore(activity, part, PlayerPart),
            Clear = () => { },
        };

    /// <summary>Keeps the player's part in a run that is over, as its record goes.</summary>
    static void KeepPartOfEnded(ActivityData activity)
    {
        if (activity.HasTimes && network.cursertime >= activity.End)
            KeepRun(PartIn(activity), new(activity.Start, activity.End), PartIn(activity).Take());
    }

    /// <summary>A run that the server lists again, into which the clock has come back, is given back what was kept.</summary>
    static void GiveBackPart(ActivityData activity)
    {
        var part = PartIn(activity);
        if (activity.HasTimes && TakeKeptRun(part, new(activity.Start, activity.End)) is { } kept)
            part.Give(kept);
    }

    /// <summary>
    /// A day given back whose activity's record has gone with its run writes that day's part into what the run keeps,
    /// for the record that the server brings back.
    /// </summary>
    static void GiveDayToKeptPart(string id, Dictionary<string, string> dayFields)
    {
        var quoted = Json.Write(id);
        foreach (var kept in data.keptRuns)
            if (kept.fields.GetValueOrDefault(nameof(ActivityData.activ_ID)) == quoted)
                foreach (var (name, value) in dayFields)
                    kept.fields[name] = value;
    }

    /// <summary>The master tournament's stage, moves and prizes belong to its run.</summary>
    public static readonly RunKind MasterRun = RunKind.Of(
        $"{ActityType.大师赛}",
        [
            RunField.Of("first", d => ref d.masterFirst),
            RunField.Of("stage", d => ref d.masterLevel),
            RunField.Of("pooled stage", d => ref d.masterLevelId),
            RunField.Of("level", d => ref d.masterId),
            RunField.Of("moves", d => ref d.masterMoves),
            RunField.Of("prizes", d => ref d.masterReward),
        ],
        StartMasterRun
    );

    /// <summary>A new run of the tournament starts at its first stage, with no prize taken.</summary>
    static void StartMasterRun() =>
        (data.masterLevel, data.masterLevelId, data.masterFirst, data.masterReward) = (1, 0, 0, 0);

    /// <summary>The pass bought, its keys and both tracks' claims belong to its run.</summary>
    public static readonly RunKind PassRun = RunKind.Of(
        $"{ActityType.通行证}",
        [
            RunField.Of("bought", d => ref d.isFashionPassAdvanced),
            RunField.Of("keys", d => ref d.fashionPassKeys),
            RunField.Of("level", d => ref d.fashionPassLevel),
            RunField.Of("free track", d => ref d.fashionPassFree),
            RunField.Of("advanced track", d => ref d.fashionPassAdvanced),
        ],
        ClearPass
    );

    /// <summary>The pass as a run's end leaves it: not bought, no keys, nothing claimed.</summary>
    public static void ClearPass()
    {
        (data.isFashionPassAdvanced, data.fashionPassLevel, data.fashionPassKeys) = (false, 0, 0);
        data.fashionPassFree.Clear();
        data.fashionPassAdvanced.Clear();
        lastPassKeys = lastPassLevel = 0;
    }

    /// <summary>
    /// Takes the record into the runs of the holidays, the pass and the tournament that are running at
    /// <paramref name="now"/>, before anything moves them: the day, a claim, a purchase.
    /// </summary>
    public static void FollowRuns(long now)
    {
        Holiday.FollowRunning(now);
        Follow(ActityType.大师赛, MasterRun);
        Follow(ActityType.通行证, PassRun);

        void Follow(ActityType kind, RunKind run)
        {
            if (GetActInfo(kind) is { HasTimes: true } activity && activity.Start <= now && now < activity.End)
                EnterRun(run, activity.Start, activity.End);
        }
    }

    /// <summary>The run of the pass that the record is in, once the clock has found it over.</summary>
    public static RunTimes? EndedPassRun =>
        RunIn(PassRun) is { IsNone: false } run && IsServerTimeKnown && network.cursertime >= run.end ? run : null;
}
