using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

// Brings the server's activities into the record. One that is stored is never changed by a later list.
static partial class DataMgr
{
    const int NoNewActivities = -1;

    /// <summary>A clock difference of this or less was taken before the server's time was known.</summary>
    const long ImplausibleTimeDiff = -8 * TimeSpan.SecondsPerHour;

    /// <summary>The server's clock minus the device's, as an activity keeps it.</summary>
    public static string TimeDiff => $"{network.cursertime - Utility.Interface.GetOriTime()}";

    /// <summary>Each activity's estimate of the server's time is taken afresh, after the device's clock has moved.</summary>
    public static void TakeTimeDiffs()
    {
        foreach (var activity in data.activ.Values)
            activity.timeDiff = TimeDiff;
    }

    /// <summary>Makes the collect activity if one is due, and asks for the server's. Refreshes the panels if it answers.</summary>
    public static void GetServerActivity()
    {
        if (!HasRecord)
            return;
        GetLocalActivity();
        if (data.curLevel < FinishLevel)
            return;
        var held = data.ActivityCode;
        network.GetHuodong(
            held,
            (ok, reply) =>
            {
                if (ok && HasRecord && network.cursertime > 0 && data.ActivityCode == held)
                    TakeActivityList(reply);
            }
        );
    }

    /// <summary>Fetches the payloads that stored holidays lack.</summary>
    public static void UpdateOldActivity()
    {
        foreach (var (id, holiday) in data.activ.Where(it => IsHoliday(it.Value.Kind)))
            if (string.IsNullOrEmpty(holiday.data3))
                network.GetHuodongById(id, (ok, reply) => TakeLatePayload(holiday, ok, reply));
    }

    static void TakeLatePayload(ActivityData holiday, bool ok, JObject reply)
    {
        if (!ok || reply.Code == NoNewActivities || reply.Rows("data").LastOrDefault() is not { } row)
            return;
        (holiday.data3, holiday.data4, holiday.data5) = (row.Text("data3"), row.Text("data4"), row.Text("data5"));
        Save();
    }

    static void TakeActivityList(JObject reply)
    {
        foreach (var activity in data.activ.Values)
            if (long.TryParse(activity.timeDiff, out var difference) && difference <= ImplausibleTimeDiff)
                activity.timeDiff = TimeDiff;
        if (reply.Code == NoNewActivities || reply.Required<int>("last") == data.ActivityCode)
            return;
        data.ActivityCode = reply.Required<int>("last");
        foreach (var activity in (reply["data"] as JArray ?? []).OfType<JObject>().Select(ReadActivity))
            if (activity != null && IsWanted(activity))
                TakeListed(activity);
        FollowRuns(network.cursertime);
        Save();
        UIManager.SendMsg();
    }

    /// <summary>
    /// Stores an activity that the server lists, unless one with its id is stored, and gives it what the player held
    /// of its run. One that is stored is never changed by a later list.
    /// </summary>
    public static void TakeListed(ActivityData activity)
    {
        if (data.activ.TryAdd(int.Parse(activity.activ_ID), activity))
            GiveBackPart(activity);
    }

    static bool IsWanted(ActivityData activity) =>
        network.cursertime < activity.End
        && activity.Kind switch
        {
            ActityType.金币秘宝 or ActityType.钻石秘宝 => !GetSDKinfo.isJFC || data.checkInNewDay > LastNewcomerDay,
            ActityType.大师赛 => int.TryParse(activity.ext1, out _) && int.TryParse(activity.ext2, out _),
            _ => true,
        };

    /// <summary>Null for a malformed one, which must not cost the player the others.</summary>
    static ActivityData? ReadActivity(JObject row)
    {
        try
        {
            return new()
            {
                activ_ID = $"{row.Required<int>("id")}",
                activ_type = row.Required<int>("hdtype"),
                activ_StarTime = $"{row.Required<long>("starttime")}",
                activ_EndTime = $"{row.Required<long>("endtime")}",
                activ_code = Text("datacode"),
                ext1 = Text("ext1"),
                ext2 = Text("ext2"),
                data = Text("data"),
                data2 = Text("data2"),
                data3 = Text("data3"),
                data4 = Text("data4"),
                data5 = Text("data5"),
                timeDiff = TimeDiff,
            };
        }
        catch (Exception fault)
            when (fault is JsonException or FormatException or InvalidCastException or OverflowException)
        {
            Log.Warning($"Activity {row["id"]} is skipped: {fault.Message}");
            return null;
        }

        string Text(string key) =>
            row.ContainsKey(key) ? row.Text(key) : throw new JsonException($"\"{key}\" is missing.");
    }
}
