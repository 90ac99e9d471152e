using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

// The fashion pass: wins earn keys, keys climb its levels, and each level reached has a free and an advanced reward.
static partial class DataMgr
{
    /// <summary>Rebuilds <see cref="fashionPassRewards"/> from the current pass. False for a pass without readable rows.</summary>
    public static bool LoadFashionPass()
    {
        if (GetActInfo(ActityType.通行证) is not { } pass)
            return true;
        Refill(fashionPassRewards, pass.data, row => row.level);
        UpdateFashionPassReward();
        return fashionPassRewards.Count > 0;
    }

    /// <summary>The keys at which a level is reached or, without <paramref name="isContainCur"/>, its climb begins.</summary>
    public static int GetKeyToUpgrade(double level, bool isContainCur) =>
        (int)
            fashionPassRewards
                .Values.Where(row => row.level < level || (isContainCur && row.level == level))
                .Sum(row => row.key);

    public static int GetCurFashionPassLevel() => GetPassLevelByKeys(data.fashionPassKeys);

    /// <summary>The level being climbed with that many keys; the number of levels once all are reached.</summary>
    public static int GetPassLevelByKeys(double keys)
    {
        foreach (var row in fashionPassRewards.Values)
            if ((keys -= row.key) < 0)
                return (int)row.level;
        return fashionPassRewards.Count;
    }

    public static int GetFashionPassFreeState(double level) =>
        HasRecord ? PassState(data.fashionPassFree, level) : Locked;

    public static int GetFashionPassAdvancedState(double level) =>
        HasRecord && data.isFashionPassAdvanced ? PassState(data.fashionPassAdvanced, level) : Locked;

    /// <summary>Everything unclaimed on the levels reached, summed by item. It claims nothing.</summary>
    public static List<ShowItemInfo> GetUnReceivedFashionPassReward() =>
        ShowItemInfo.Sum(
            fashionPassRewards.Values.SelectMany(row =>
                ShowItemInfo
                    .Parse(GetFashionPassFreeState(row.level) == Unclaimed ? row.free : null)
                    .Concat(
                        ShowItemInfo.Parse(GetFashionPassAdvancedState(row.level) == Unclaimed ? row.advanced : null)
                    )
            )
        );

    static int PassState(Dictionary<double, int> track, double level) =>
        level < data.fashionPassLevel ? track.GetValueOrDefault(level, Locked) : Locked;
}
