/*
 * Ties the shared competition board to the union race. The base class drives the paging and calls
 * the overrides here to ask for, convert and draw the rows. The pinned rows come from
 * DataMgr._guild and DataMgr._self, which the base class empties on opening and ShowOwn reads
 * after a page is converted.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The union race's board, with the player's union and the player pinned beneath.</summary>
sealed class UIUnionRace : CompetitionRanking
{
    protected override ActityType Kind => ActityType.公会竞赛;
    protected override int Title => TextId.TeamBattle;
    protected override UIPanelType Help => UIPanelType.UIUnionRaceOpen;
    protected override string Banner => "contests/race-banner";
    protected override IconBgType FrameOfFirstPlace => IconBgType.公会竞赛;

    public override void UIRegister()
    {
        base.UIRegister();
        UnionRaceController.singleton.uiUnionRace = this;
    }

    protected override List<UnionRaceInfo> Rows(bool union) => union ? DataMgr.RaceRankData : DataMgr.RaceHumanData;

    protected override void Ask(long? end, bool union, Action<BoardReply> answered) =>
        DataMgr.AskRace(end, union, answered);

    protected override void Convert(bool union) => DataMgr.SetChangeTempToClass(union);

    protected override void Fill(RaceItem row, UnionRaceInfo info, int index, bool union) =>
        row.SetRankId(info, index, union);

    /// <summary>
    /// At most one pinned row shows, the one of the side given; without an own entry both hide.
    /// </summary>
    protected override void ShowOwn(bool union)
    {
        var own = union ? DataMgr._guild : DataMgr._self;
        (_guild.Active, _self.Active) = (union && own != null, !union && own != null);
        // unionPm counts from 0 like pm, so 4 is drawn as "5" with the shared box.
        if (own != null)
            (union ? _guild : _self).SetRankId(own, own.unionPm, union);
    }

    protected override List<string>? BandOf(int pm) => UnionRaceController.singleton.GetServerBox(pm);

    /// <summary>
    /// Also drops the own entries.
    /// </summary>
    protected override void Forget()
    {
        (DataMgr.RaceRankData, DataMgr.RaceHumanData) = ([], []);
        (DataMgr.tempUniomHumanServerData, DataMgr.tempServerData) = ([], []);
        (DataMgr.guild, DataMgr.self, DataMgr._guild, DataMgr._self) = (null, null, null, null);
    }
}
