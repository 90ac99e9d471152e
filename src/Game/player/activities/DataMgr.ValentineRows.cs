namespace LunarCouturier.Game;

static partial class DataMgr
{
    /// <summary>Rebuilds the five Valentine tables from the current event, if there is one.</summary>
    public static void LoadValentineDay()
    {
        if (GetActInfo(ActityType.情人节活动) is not { } valentine)
            return;
        Refill(valentineDayRewards, valentine.data, row => row.day);
        Refill(valentineDayExchanges, valentine.data2, row => row.id);
        Refill(valentineDayPreferentials, valentine.data3, row => row.id);
        Refill(valentineDayDailyTasks, valentine.data4, row => row.id);
        Refill(valentineDayMarksRewards, valentine.data5, row => row.id);
        UpdateValentineDayReward();
        NotBuilt.Yet("UpdateValentineDayDailyTask()");
    }

    /// <summary>Of the server's escapes, only these two, in upper case, stand for a reward text's signs.</summary>
    static void Refill<TRow>(Dictionary<double, TRow> table, string? payload, Func<TRow, double> keyOf)
    {
        table.Clear();
        foreach (var row in ActivityData.RowsOf<TRow>(payload?.Replace("%2A", "*").Replace("%3B", ";")))
            table.TryAdd(keyOf(row), row);
    }
}
