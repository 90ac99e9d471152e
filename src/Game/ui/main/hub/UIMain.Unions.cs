/*
 * Shows the unions' activities and queues their introductions. The Show methods look up their
 * activity, then either settle one that awaits it or ask for the guild's data, whose reply brings
 * the icon up. An icon can therefore appear some time after the call.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

// The icons of the unions' competitions, which only a member gets to see, once the server has confirmed her.
partial class UIMain
{
    public void PhyTipsRefsh() => ShowCount(PhyTips, UnionController.ins.helpList.Count);

    /// <summary>True once for an open union activity: when it is due to be introduced.</summary>
    static bool TakeIntroduction(ActityType kind) =>
        OpenFrom(DataMgr.UnionLevel, kind) is { data: not "", isWindowTips: false } activity
        && (activity.isWindowTips = true);

    static void IntroduceOnce(ActityType kind, string key, UIPanelType panel)
    {
        // Marked as seen on queuing, not on showing as Introduce does, so a second refresh cannot
        // queue it twice.
        if (TakeIntroduction(kind))
            EventManager.AddUICallBack(key, Opening(panel));
    }

    static void ShowToMembers(MainIcon icon, ActityType kind, Action settle)
    {
        // Does not return here: an activity that is no longer open may still await settling.
        if (OpenFrom(DataMgr.UnionLevel, kind) == null)
            icon.Active = false;
        if (DataMgr.GetActInfo(kind) is not { } activity)
            return;
        if (AwaitsSettling(activity))
            settle();
        else
            DataMgr.GetGuildInfo(() => icon.Active = true, null);
    }

    void ShowUnionRace()
    {
        // The times are copied whether or not the race is open; without an entry the former ones
        // stay.
        if (DataMgr.GetActInfo(ActityType.公会竞赛) is { } race)
            (DataMgr.RaceStarTime, DataMgr.RaceEndTime) = (race.Start, race.End);
        ShowToMembers(公会竞赛, ActityType.公会竞赛, DataMgr.ActivityUnionRaceGetReward);
        IntroduceOnce(ActityType.公会竞赛, EventName.公会竞赛, UIPanelType.UIUnionRaceOpen);
    }

    void ShowUnionAssist()
    {
        ShowToMembers(公会助力, ActityType.公会助力, DataMgr.ActivityUnionAssistGetReward);
        // There is no panel to queue. Taking the introduction shows the icon at once, and |=
        // evaluates it even when the icon is already up.
        公会助力.Active |= TakeIntroduction(ActityType.公会助力);
    }

    void ShowUnionCrazy()
    {
        if (DataMgr.GetActInfo(ActityType.公会疯狂爱消除) is { } crazy)
            (DataMgr.CrizyStarTime, DataMgr.CrizyEndTime) = (crazy.Start, crazy.End);
        ShowToMembers(疯狂爱消除, ActityType.公会疯狂爱消除, DataMgr.ActivityUnionCrazyGetReward);
        IntroduceOnce(ActityType.公会疯狂爱消除, EventName.疯狂爱消除, UIPanelType.UICrazyOpen);
    }

    void ShowUnionTreasure()
    {
        if (DataMgr.GetActInfo(ActityType.公会宝藏) is not { } treasure)
            return;
        DataMgr.treasureEndTime = treasure.End;
        // Unlike in ShowToMembers, settling also waits for the guild's data.
        DataMgr.GetGuildInfo(AwaitsSettling(treasure) ? DataMgr.ActivityUnionTreasureReWard : TakePart, null);
        IntroduceOnce(ActityType.公会宝藏, EventName.公会宝藏开启, UIPanelType.UIGuildTreasureOpen);

        void TakePart()
        {
            公会宝藏.Active = true;
            if (treasure.activ_Info == "0")
                DataMgr.SetTreasureRankData(0);
        }
    }
}
