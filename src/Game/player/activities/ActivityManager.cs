using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Player;

/// <summary>The reward of every place down to <see cref="Rank"/> that no earlier row covers.</summary>
sealed class RankReward
{
    public int Rank;
    public string Reward = "";
}

/// <summary>The reward for passing a stage of the master tournament.</summary>
sealed class StageReward
{
    public int Level;
    public string Reward = "";
}

/// <summary>What panels ask about the player's activities.</summary>
static partial class ActivityManager
{
    /// <summary>Minutes of unlimited lives for the first win of a level race.</summary>
    public const int FirstWinMinutes = 30;

    /// <summary>Whether leaving the running level would lose pieces of the collect activity.</summary>
    public static bool GetQuitInfo => MatchScene.This?.extTargets.Exists(target => target.Count > 0) == true;

    /// <summary>True for any stored activity of the kind, open or not.</summary>
    public static bool IsExistence(ActityType type) => DataMgr.data.activ.Values.Any(activity => activity.Kind == type);

    public static ActivityData? GetActInfo(ActityType type) => DataMgr.GetActInfo(type);

    /// <summary>Seconds left of the kind's current activity, or -1 without one. Marks it as ended while it is over.</summary>
    public static long InfoFromActityType(ActityType act)
    {
        if (GetActInfo(act) is not { } activity)
            return -1;
        var difference = long.TryParse(activity.timeDiff, out var seconds) ? seconds : Utility.subTime;
        var now = Utility.Interface.GetOriTime() + difference;
        // The server's clock ends a run, and a clock set back into it finds it running again.
        if (DataMgr.IsClockSettled)
            activity.isEndAcitbity = now > activity.End;
        return activity.SecondsLeft(now);
    }

    /// <summary>
    /// The reward text of a place in a ranked activity; empty for a place that earns nothing: one beyond the last
    /// rewarded step, or none at all (0 or less), which is what a board gives a player who has no row on it.
    /// </summary>
    public static string GetRewardItem(int pm, ActityType actType) =>
        pm < 1
            ? ""
            : Uri.UnescapeDataString(
                Payloads.RowsOf<RankReward>(GetActInfo(actType)?.data).Find(step => step.Rank >= pm)?.Reward ?? ""
            );

    public static List<StageReward> MasterStageRewards() =>
        Payloads.RowsOf<StageReward>(GetActInfo(ActityType.大师赛)?.data2);

    /// <summary>Opens a chest that shows a reward text. It grants nothing: that is for the callback.</summary>
    public static void CreatTreasureChest(string rewardStr, AniBoxType boxType, Action? callback) =>
        AniBox.Show(
            boxType,
            ShowItemInfo.Sum(ShowItemInfo.Parse(rewardStr)).ToDictionary(item => item.rewardName, item => item.Count),
            callback
        );

    /// <summary>Grants the level race's first-win reward now, and has the main screen show it.</summary>
    public static void OpenFinishFirstReward()
    {
        DataMgr.RewardFromItemID(ItemId.UnlimitedStamina, FirstWinMinutes, "参加活动");
        EventManager.AddUICallBack(
            EventName.时尚达人参加,
            () => UIManager.LoadPanel(UIPanelType.UIActStarOpen, CanvasType.UITips)
        );
    }
}
