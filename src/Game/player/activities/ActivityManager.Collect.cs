using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

/// <summary>What one level's pieces did on the collect track.</summary>
sealed class ActCacheData
{
    /// <summary>The steps passed.</summary>
    public int level;

    /// <summary>Their rewards, summed by item id.</summary>
    public readonly Dictionary<string, int> rewardList = [];

    /// <summary>The pieces towards the step now being worked on, and that step's target.</summary>
    public double endCount,
        endTatgetCount;
}

static partial class ActivityManager
{
    /// <summary>The seconds that one collect activity lasts. Each begins at a multiple of it.</summary>
    public const long CollectSlot = 3 * TimeSpan.SecondsPerDay;

    public static ActivityData CollectAct(string actID, List<Target> list)
    {
        var start = DataMgr.network.cursertime / CollectSlot * CollectSlot;
        return new()
        {
            activ_ID = actID,
            activ_type = (int)ActityType.收集,
            timeDiff = DataMgr.TimeDiff,
            activ_StarTime = $"{start}",
            activ_EndTime = $"{start + CollectSlot}",
            isWindowTips = true,
            isOpen = true,
            activ_Level = 1,
            Progress = 0,
            collectTarget = list,
            curcollectType = DataMgr.CreatActType,
        };
    }

    /// <summary>The steps in order: step 1 comes first.</summary>
    public static IReadOnlyList<CollectStepRow> TrackOf(collectType type) =>
        type == collectType.飞机 ? [.. AirExc.list.Values] : [.. RedExc.list.Values];

    /// <summary>A finished track stays on its last step, with a full bar.</summary>
    public static bool IsTrackFinished(ActivityData activity) =>
        TrackOf(activity.curcollectType)[^1] is var last
        && activity.activ_Level >= last.level
        && activity.Progress >= last.Target;

    /// <summary>Works out how far that many pieces reach from the start of a step. It changes nothing.</summary>
    public static ActCacheData Cache_RedExc(double curCount, int level) => Walk(collectType.红色, curCount, level);

    /// <inheritdoc cref="Cache_RedExc"/>
    public static ActCacheData Cache_AirExc(double curCount, int level) => Walk(collectType.飞机, curCount, level);

    static ActCacheData Walk(collectType type, double pieces, int from)
    {
        var walk = new ActCacheData();
        foreach (var step in TrackOf(type).Skip(from - 1))
        {
            (walk.endCount, walk.endTatgetCount) = (Math.Min(pieces, step.Target), step.Target);
            if (pieces < step.Target)
                break;
            pieces -= step.Target;
            walk.level++;
            foreach (var reward in ShowItemInfo.Parse(step.Rewards))
                walk.rewardList[reward.rewardName] =
                    walk.rewardList.GetValueOrDefault(reward.rewardName) + reward.Count;
        }
        return walk;
    }
}
