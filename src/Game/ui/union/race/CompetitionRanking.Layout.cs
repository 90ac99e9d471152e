/*
 * Lays out the board that the union race and the crazy match share: a banner with the countdown,
 * two tabs with a list each, the pinned rows and the hidden reward box. Layout fills the fields
 * that the rest of the class drives: ShowSide switches and empties the lists, LoadPage counts
 * them, and ShowRewardBox fills and places the box. The arrays for the two sides are indexed by
 * UnionSide and TeamSide.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class CompetitionRanking
{
    const float ListWidth = 1040;
    const int Cells = 6;

    Caption textRaceTitle = null!;
    protected CountDown countDowntime = null!;
    protected readonly Node[] scroviewObj = new Node[2];
    readonly RecyclingList<RaceItem>[] Lists = new RecyclingList<RaceItem>[2];
    protected Button RewardBox = null!;
    Node boxReward = null!;
    /// <summary>
    /// ShowRewardBox fills these from the front and hides the rest, so Cells is the most rewards a
    /// box can show.
    /// </summary>
    readonly List<RaceBoxItem> rewarItemBox = [.. Enumerable.Range(0, Cells).Select(_ => new RaceBoxItem(130))];
    Node 头像框 = null!;
    protected RaceItem _guild = null!,
        _self = null!;

    /// <summary>The competition's picture across the top of its board.</summary>
    protected abstract string Banner { get; }

    protected override Node Layout()
    {
        var timer = Kit.Timer();
        countDowntime = timer.Attach(new CountDown(timer.Label));
        var page = Kit.Page(
            Title,
            Back,
            Kit.Picture(Banner).Sized(1040, 300).With(timer.Pinned(Anchor.Bottom, 0, 46)).Docked(Anchor.Top, 0, -10),
            Kit.Tabs(960, ShowSide, TextId.TeamRank, TextId.MyTeamTab)
                .Set(tabs => (tabs.Tabs[0].Name, tabs.Tabs[1].Name) = ("RankTog", "myRanktog"))
                .Docked(Anchor.Top, 0, -360),
            scroviewObj[UnionSide] = Side(UnionSide),
            scroviewObj[TeamSide] = Side(TeamSide).Hidden(),
            _guild = new RaceItem(isOwn: true).Named("OwnTeam").Docked(Anchor.Bottom, 0, 30).Hidden(),
            _self = new RaceItem(isOwn: true).Named("OwnPlace").Docked(Anchor.Bottom, 0, 30).Hidden()
        );
        textRaceTitle = page.Title;
        page.Bar.Add(
            Kit.IconButton(Glyph.Help, () => UIManager.LoadPanel(Help, CanvasType.UITips), Tone.Violet, 112)
                .Named("btnHelp")
                .Pinned(Anchor.Right, -84, 20)
        );
        page.Add(RewardBox = RewardPopUp());
        return page;
    }

    Node Side(int side)
    {
        var union = side == UnionSide;
        var list = Lists[side] = Kit.List(
            ListWidth,
            1020,
            () => new RaceItem(),
            (row, index) => FillRow(row, index, union)
        );
        // LoadPage calls done at once when there is nothing to ask for, otherwise after the
        // answer.
        list.LoadPage = done => LoadPage(side, done);
        // A team has no more members than one page holds; the teams may go on.
        if (union)
            list.Footer = LoadMoreTip.Under(list);
        return list.Named(union ? "TeamRankList" : "MyTeamList").Docked(Anchor.Top, 0, -490);
    }

    Button RewardPopUp()
    {
        var dimmer = Kit.Dimmer(null, darkness: 0.25f);
        // RewardBox is read at the tap, by when Layout has assigned it.
        dimmer.Clicked += () => RewardBox.Active = false;
        头像框 = new RoleHead(130) { IgnoresInput = true }.Set(head =>
            head.SetKuang((int)FrameOfFirstPlace, DataMgr.data.icon)
        );
        // A cell of 130 and a gap of 4 make the 134 by which ShowRewardBox reckons the width, so
        // these numbers must change together. First place with three rewards gives (3 + 1) * 134 +
        // 80 = 616, half of it 308.
        boxReward = Kit.Tip(Kit.Row(4, [头像框, .. rewarItemBox])).Named("boxReward");
        dimmer.Add(boxReward);
        return dimmer.Named("RewardBox").Hidden();
    }

    /// <summary>The frame that the union in first place earns.</summary>
    protected abstract IconBgType FrameOfFirstPlace { get; }
}
