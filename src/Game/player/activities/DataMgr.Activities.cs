using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    /// <summary>The pop-ups that a treasure or the pass may show in a day.</summary>
    public const int FullReminders = 3;

    /// <summary>The wish pool's tasks at the start of a day.</summary>
    public const string FreshWishTasks = "1&0&0&0";

    /// <summary>Opens, for each kind that has no current activity, the one that has been running longest.</summary>
    public static void OpenActivity()
    {
        var now = network.cursertime;
        List<ActivityData> opened = [];
        foreach (var ofKind in data.activ.Values.GroupBy(activity => activity.Kind))
        {
            var due = ofKind.Where(it => it.HasTimes && it.Start <= now && now < it.End).MinBy(it => it.Start);
            if (due != null && GetActCurId(due.Kind) is null && IsWithinReach(due.Kind))
                opened.Add(Open(due));
        }
        if (opened.Count == 0)
            return;
        // A run of the tournament given back keeps its stage; one never seen starts at its first.
        FollowRuns(now);
        if (opened.Any(activity => activity.Kind == ActityType.大师赛))
            PrefetchMasterStages();
    }

    /// <summary>The id of the kind's current activity: the first one that has been opened, and has begun.</summary>
    public static string? GetActCurId(ActityType at) =>
        data
            .activ.Values.FirstOrDefault(activity =>
                activity.Kind == at && (activity.isOpen || activity.firstTips) && !IsAheadOfTheClock(activity)
            )
            ?.activ_ID;

    /// <summary>
    /// An activity opened once it had begun, which begins after now, was opened by a clock set forward. Now that the
    /// clock is back it waits for its time, and the activities of the present take its place.
    /// </summary>
    static bool IsAheadOfTheClock(ActivityData activity) =>
        IsServerTimeKnown && activity.HasTimes && activity.Start > network.cursertime;

    public static ActivityData? GetActInfo(ActityType type) =>
        int.TryParse(GetActCurId(type), out var id) && data.activ.TryGetValue(id, out var activity) ? activity : null;

    /// <summary>Removes every activity of the kind, or only the current one and those that end no later.</summary>
    public static void RemoveActivity(ActityType type, bool isAll)
    {
        var current = GetActInfo(type);
        foreach (var (id, activity) in data.activ.Where(entry => entry.Value.Kind == type).ToList())
        {
            if (!isAll && (current is null || current.End < activity.End))
                continue;
            KeepPart(activity);
            data.activ.Remove(id);
            ForgetRankBoard(type);
        }
    }

    /// <summary>Notes that the current activity's introduction has been shown.</summary>
    public static void SetActWindowTips(ActityType at) => GetActInfo(at)?.isWindowTips = true;

    /// <summary>Notes the current activity's first-time step. True only the first time.</summary>
    public static bool SetActFirstTips(ActityType at) =>
        GetActInfo(at) is { firstTips: false } activity && (activity.firstTips = true);

    /// <summary>Pays the reward of a place in a ranked activity, if it has ended, and makes way for the next.</summary>
    public static void ActivityGetReward(ActityType type, int pm)
    {
        if (GetActInfo(type) is { isEndAcitbity: true, isGetReward: false } activity)
        {
            activity.isGetReward = true;
            AddDataFromAct(ActivityManager.GetRewardItem(pm, type));
        }
        RemoveActivity(type, isAll: false);
        Save(forceSave: true);
        GetServerActivity();
    }

    public static void AddDataFromAct(string t) => Grant(ShowItemInfo.Parse(t), "活动结算");

    static bool IsWithinReach(ActityType kind) =>
        kind switch
        {
            ActityType.收集 => true,
            ActityType.双倍钻石活动 => data.curLevel >= 10,
            ActityType.许愿池 => data.curLevel >= 15,
            >= ActityType.公会竞赛 and <= ActityType.公会宝藏 => data.curLevel >= UnionLevel,
            ActityType.时尚达人 => data.curLevel >= 26,
            ActityType.大师赛 => IsPlotTaskFinish || data.curLevel >= 28,
            ActityType.跨年活动 => false,
            ActityType.钻石秘宝 => data.curLevel >= 31,
            ActityType.通行证 => data.curLevel >= 36,
            ActityType.金币秘宝 => data.curLevel >= 71,
            _ => IsHoliday(kind) && data.curLevel >= 31,
        };

    static bool IsHoliday(ActityType kind) =>
        kind is (>= ActityType.万圣节活动 and <= ActityType.感恩节活动) or ActityType.情人节活动;

    static ActivityData Open(ActivityData activity)
    {
        activity.isOpen = true;
        SetOpeningValues(activity);
        // The tournament's fields hold no run of it before one opens.
        if (activity.Kind == ActityType.大师赛)
            Book.inForce.TryAdd(MasterRun.Name, "");
        return activity;
    }

    /// <summary>What an activity's record holds as it opens.</summary>
    static void SetOpeningValues(ActivityData activity)
    {
        switch (activity.Kind)
        {
            case ActityType.金币秘宝 or ActityType.钻石秘宝:
                (activity.rankID, activity.Progress) = (FullReminders, 0);
                activity.activ_Level = TreasureStageOf(activity)?.min ?? 0;
                break;
            case ActityType.通行证:
                activity.rankID = FullReminders;
                break;
            case ActityType.公会助力:
                (activity.data, activity.data2) = (DailyAssistTiers, "1*1*1*1*1");
                break;
            case ActityType.无尽宝藏:
                (activity.curAdsCount, activity.Progress) = (0, 0);
                break;
            case ActityType.公会宝藏:
                (activity.data5, activity.Progress) = ("1*1*1*1", 0);
                break;
            case ActityType.许愿池:
                (activity.dailyWishTask, activity.Progress) = (FreshWishTasks, 0);
                break;
            case ActityType.双倍钻石活动:
                activity.activ_Info = "0&0&0&0&0&0";
                break;
        }
    }

    static void ForgetRankBoard(ActityType type)
    {
        if (type is not (ActityType.时尚达人 or ActityType.大师赛))
            return;
        var board = (int)(type == ActityType.时尚达人 ? Rank.FinishRank : Rank.MasterRank);
        network.ClearTempRankData(board, "", "");
        network.ClearTempRankDataHist(board, "", "");
    }
}
