namespace LunarCouturier.Game;

static partial class DataMgr
{
    public const int LevelRaceBoard = 20001;
    public const int MasterBoard = 20002;

    /// <summary>The id of the kind's current activity: the first one that has been opened.</summary>
    public static string? GetActCurId(ActityType at) =>
        data
            .activ.Values.FirstOrDefault(activity => activity.Kind == at && (activity.isOpen || activity.firstTips))
            ?.activ_ID;

    public static ActivityData? GetActInfo(ActityType type) =>
        int.TryParse(GetActCurId(type), out var id) && data.activ.TryGetValue(id, out var activity) ? activity : null;

    /// <summary>Removes every activity of the kind, or only the current one and those that end no later.</summary>
    public static void RemoveActivity(ActityType type, bool isAll)
    {
        var current = GetActInfo(type);
        foreach (var (id, activity) in data.activ.Where(entry => entry.Value.Kind == type).ToList())
        {
            if (!isAll && (current is null || long.Parse(current.activ_EndTime) < long.Parse(activity.activ_EndTime)))
                continue;
            data.activ.Remove(id);
            ForgetRankBoard(type);
        }
    }

    static void ForgetRankBoard(ActityType type)
    {
        if (type is not (ActityType.时尚达人 or ActityType.大师赛))
            return;
        var board = type == ActityType.时尚达人 ? LevelRaceBoard : MasterBoard;
        network.ClearTempRankData(board, "", "");
        network.ClearTempRankDataHist(board, "", "");
    }
}
