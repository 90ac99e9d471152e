/*
 * Ties the shared competition board to the crazy match. The base class runs the tabs, the paging
 * and the reward box, and calls the overrides here for its data. Ask requests a page, Convert
 * turns the stored page into rows, Rows returns them and Fill hands each to RaceItem.CrazyData.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The crazy match's board. Its own entries serve the settlement only, so nothing is pinned beneath.</summary>
sealed class UICrazy : CompetitionRanking
{
    protected override ActityType Kind => ActityType.公会疯狂爱消除;
    protected override int Title => TextId.CrazyBoosters;
    protected override UIPanelType Help => UIPanelType.UICrazyOpen;
    protected override string Banner => "contests/crazy-banner";
    protected override IconBgType FrameOfFirstPlace => IconBgType.疯狂爱消除;

    public override void UIRegister()
    {
        base.UIRegister();
        UnionCrazyController.singleton.uiCrazy = this;
    }

    /// <summary>
    /// Looked up afresh on each call, because Forget puts new lists in place of the old.
    /// </summary>
    protected override List<UnionRaceInfo> Rows(bool union) => union ? DataMgr.CrizyRankData : DataMgr.CrizyHumanData;

    protected override void Ask(long? end, bool union, Action<BoardReply> answered) =>
        DataMgr.AskCrazy(end, union, answered);

    protected override void Convert(bool union) => DataMgr.TempAddCrazyData(union);

    protected override void Fill(RaceItem row, UnionRaceInfo info, int index, bool union) =>
        row.CrazyData(info, index, union);

    protected override List<string>? BandOf(int pm) => UnionCrazyController.singleton.GetServerBox(pm);

    /// <summary>
    /// The stored pages go together with the rows made from them.
    /// </summary>
    protected override void Forget()
    {
        (DataMgr.tempCrazyRankData, DataMgr.tempCrazyHumainRankData) = ([], []);
        (DataMgr.CrizyRankData, DataMgr.CrizyHumanData) = ([], []);
    }
}
