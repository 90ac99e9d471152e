using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

// The collect activity, which the game runs by itself: red pieces and planes take turns, three days each.
static partial class DataMgr
{
    const int CollectLevel = 28;
    const int CollectIdOffset = 100_000;

    /// <summary>The last walk along each track, until the widget has shown it. It has been applied and paid already.</summary>
    public static ActCacheData? acd_redCache,
        acd_air;

    static IEnumerable<ActivityData> CollectActivities => data.activ.Values.Where(it => it.Kind == ActityType.收集);

    /// <summary>What is collected in the present three days. Also sets <see cref="CreatActType"/>.</summary>
    public static List<Target> SetTargetList()
    {
        var isPlanes = long.IsOddInteger(Now / ActivityManager.CollectSlot);
        CreatActType = isPlanes ? collectType.飞机 : collectType.红色;
        var (itemType, colorType) = isPlanes ? (ItemType.飞机, ColorType.无色) : (ItemType.基础, ColorType.红色);
        return [CountingUp(itemType, colorType)];
    }

    /// <summary>The extra targets of a level that starts now: fresh counters of what the activity still collects.</summary>
    public static List<Target> CollectTargets() =>
        GetActInfo(ActityType.收集) is { } activity && !ActivityManager.IsTrackFinished(activity)
            ? activity.collectTarget.ConvertAll(target => CountingUp(target.itemType, target.colorType))
            : [];

    /// <summary>Shows the stored collect activity, or makes a new one and has it introduced.</summary>
    public static void GetLocalActivity()
    {
        if (data.curLevel < CollectLevel)
            return;
        if (CollectActivities.Any())
        {
            CollectShown?.Invoke();
            return;
        }
        if (!IsServerTimeKnown)
            return;
        var id = LocalActivityId(CollectIdOffset);
        data.activ[id] = ActivityManager.CollectAct($"{id}", SetTargetList());
        var (popUp, intro) =
            CreatActType == collectType.飞机
                ? (EventName.收集飞机, UIPanelType.UIDragonfliesOpen)
                : (EventName.收集红方块, UIPanelType.UIRedSquareOpen);
        EventManager.AddUICallBack(
            popUp,
            () => TimeManager.instance.DalyTime(.1f, () => UIManager.LoadPanel(intro, CanvasType.UITips))
        );
    }

    /// <summary>
    /// A slot that begins after now was made under a clock set forward. The game makes its slots itself, so the slot of
    /// the present replaces it; what its steps paid has been paid.
    /// </summary>
    static void DropCollectSlotsToCome(long now)
    {
        var toCome = data.activ.Where(held =>
            held.Value is { Kind: ActityType.收集, HasTimes: true } slot && slot.Start > now
        );
        foreach (var id in toCome.Select(held => held.Key).ToList())
            data.activ.Remove(id);
    }

    public static void CollectActivityReward(Dictionary<string, int> rewards) =>
        Grant(rewards.Select(reward => new ShowItemInfo(reward.Key, reward.Value)), "收集活动");

    /// <summary>An id that none of the server's activities has.</summary>
    static int LocalActivityId(int offset) => (int)(network.cursertime / 3 + offset);

    static Target CountingUp(ItemType itemType, ColorType colorType) =>
        new()
        {
            itemType = itemType,
            colorType = colorType,
            isCountUp = true,
        };

    static void Collect(IReadOnlyList<Target> collected)
    {
        foreach (var activity in CollectActivities.Where(it => !ActivityManager.IsTrackFinished(it)))
        {
            var pieces = collected
                .Where(got => activity.collectTarget.Exists(wanted => IsSamePiece(got, wanted)))
                .ToList();
            if (pieces is not [])
                WalkTrack(activity, pieces.Sum(piece => piece.Count));
        }

        static bool IsSamePiece(Target a, Target b) =>
            a.itemType == b.itemType && (a.itemType != ItemType.基础 || a.colorType == b.colorType);
    }

    /// <summary>Advances and pays at once, so that nothing depends on the widget or its pop-up being seen.</summary>
    static void WalkTrack(ActivityData activity, int pieces)
    {
        var (count, step) = (activity.Progress + pieces, (int)activity.activ_Level);
        var walk =
            activity.curcollectType == collectType.飞机
                ? acd_air = ActivityManager.Cache_AirExc(count, step)
                : acd_redCache = ActivityManager.Cache_RedExc(count, step);
        activity.activ_Level = Math.Min(step + walk.level, ActivityManager.TrackOf(activity.curcollectType).Count);
        activity.Progress = (int)walk.endCount;
        CollectActivityReward(walk.rewardList);
        CollectWalked?.Invoke();
    }
}
