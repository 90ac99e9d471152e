namespace LunarCouturier.Game;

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
            Refill(valentineDayRewards, valentine.data, row => row.day)
            && Refill(valentineDayExchanges, valentine.data2, row => row.id)
            && Refill(valentineDayPreferentials, valentine.data3, row => row.id)
            && Refill(valentineDayMarksRewards, valentine.data5, row => row.id)
            && Refill(valentineDayDailyTasks, valentine.data4, row => row.id);
        if (!isWhole)
            return;
        UpdateValentineDayReward();
        UpdateValentineDayDailyTask();
    }

    /// <summary>Of the server's escapes, only these two, in upper case, stand for a reward text's signs.</summary>
    static bool Refill<TRow>(Dictionary<double, TRow> table, string? payload, Func<TRow, double> keyOf)
    {
        if (string.IsNullOrEmpty(payload))
            return false;
        List<TRow> rows;
        try
        {
            rows = Json.Read<List<TRow>>(payload.Replace("%2A", "*").Replace("%3B", ";"));
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
        foreach (var row in rows)
        {
            if (row == null || !table.TryAdd(keyOf(row), row))
                return false;
        }
        return true;
    }
}
