using System.Reflection;
using LunarCouturier.Game.Record;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    /// <summary>
    /// Rebuilds the five Valentine tables from the current event, if there is one. A text that cannot be read ends
    /// the rebuild there: the tables before it keep their rows, those after it stay empty, and nothing is seeded. The
    /// packs, milestones and tasks may come later than the rest.
    /// </summary>
    public static void LoadValentineDay()
    {
        if (GetActInfo(ActityType.情人节活动) is not { } valentine)
            return;
        valentineDayRewards.Clear();
        valentineDayExchanges.Clear();
        valentineDayPreferentials.Clear();
        valentineDayMarksRewards.Clear();
        valentineDayDailyTasks.Clear();
        var isWhole =
            TryFill(valentineDayRewards, valentine.data, row => row.day)
            && TryFill(valentineDayExchanges, valentine.data2, row => row.id)
            && TryFill(valentineDayPreferentials, valentine.data3, row => row.id)
            && TryFill(valentineDayMarksRewards, valentine.data5, row => row.id)
            && TryFill(valentineDayDailyTasks, valentine.data4, row => row.id);
        if (!isWhole)
            return;
        UpdateValentineDayReward();
        UpdateValentineDayDailyTask();
    }

    /// <summary>Replaces a table's rows with those of a payload, keeping the first of any that repeat a key.</summary>
    static void Refill<TRow>(Dictionary<double, TRow> table, string? payload, Func<TRow, double> keyOf)
    {
        table.Clear();
        foreach (var row in Payloads.RowsOf<TRow>(Unescaped(payload)))
            table.TryAdd(keyOf(row), row);
    }

    /// <summary>
    /// Adds the rows of a payload until one cannot be read, lacks one of its fields or repeats a key. False if that
    /// happens; the rows before it stay.
    /// </summary>
    static bool TryFill<TRow>(Dictionary<double, TRow> table, string? payload, Func<TRow, double> keyOf)
    {
        if (string.IsNullOrEmpty(payload))
            return false;
        var fields = typeof(TRow).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.Name);
        try
        {
            foreach (var item in JArray.Parse(Unescaped(payload)!))
            {
                if (item is not JObject row || fields.Any(name => row[name] is null or { Type: JTokenType.Null }))
                    return false;
                var record = row.ToObject<TRow>(Json.Serializer);
                if (record == null || !table.TryAdd(keyOf(record), record))
                    return false;
            }
        }
        catch (JsonException)
        {
            return false;
        }
        return true;
    }

    /// <summary>Of the server's escapes, only these two, in upper case, stand for a reward text's signs.</summary>
    static string? Unescaped(string? payload) => payload?.Replace("%2A", "*").Replace("%3B", ";");
}
