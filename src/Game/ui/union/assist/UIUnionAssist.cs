using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The union assist: the team's packs fill its bar, whose boxes each member takes once. One page sells the tiers,
/// the other ranks the members by what they brought.
/// </summary>
sealed partial class UIUnionAssist : UIBase
{
    static ActivityData? Activity => DataMgr.GetActInfo(ActityType.公会助力);

    /// <summary>The team's total on the bar.</summary>
    public int Total => pg.curUnionTotal;

    public override void UIRegister()
    {
        base.UIRegister();
        AssistController.single.uiUnionAssist = this;
    }

    public override void UIEventRegister()
    {
        ShowGifts();
        if (ActivityManager.InfoFromActityType(ActityType.公会助力) != -1)
            countTime.SetCountTime(() => ActivityManager.InfoFromActityType(ActityType.公会助力));
    }

    public override void UIUpdate()
    {
        foreach (var tier in tiers)
            tier.ListItemInit();
        if (Activity is not { } assist || assist is { isEndAcitbity: true, isGetReward: true })
            return;
        // The sum alone: the members come with the ranking page, since a second request would overtake this one.
        DataMgr.AskAssist(
            assist.isEndAcitbity ? assist.End : null,
            isguild: false,
            answer =>
            {
                if (answer.IsStored)
                    DataMgr.SetAssistTempToClass(false);
                if (IsLive)
                    pg.SetTotalProgress(DataMgr.TotleGx);
            }
        );
    }

    void ShowGifts() => (giftBox.Active, rankBox.Active) = (true, false);

    void ShowRanking()
    {
        (giftBox.Active, rankBox.Active) = (false, true);
        if (Activity is not { } assist || assist is { isEndAcitbity: true, isGetReward: true })
            return;
        (DataMgr.AssistRankData, rankList.Count) = ([], 0);
        DataMgr.AskAssist(
            assist.isEndAcitbity ? assist.End : null,
            isguild: true,
            answer =>
            {
                if (!answer.IsStored || !IsLive)
                    return;
                DataMgr.SetAssistTempToClass(true);
                rankList.Count = DataMgr.AssistRankData.Count;
            }
        );
    }

    void Back()
    {
        DataMgr.AssistRankData = [];
        Close();
    }

    void ShowTip(int box, string rewards) => Fri.SetInfo(box, rewards, pg.listBox[box].WorldPosition);
}
