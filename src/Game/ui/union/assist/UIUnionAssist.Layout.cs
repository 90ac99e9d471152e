/*
 * Builds the widgets of the union assist page and keeps in fields those that the rest of the class
 * later fills or switches. The bar's total goes on the banner, because PreGress places its Score
 * itself only for the treasure. The gift and ranking boxes lie at the same spot, and the tabs
 * decide which of the two is seen, starting with the gifts. Until Layout has run, the fields set
 * to null! hold nothing.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIUnionAssist
{
    /// <summary>
    /// Boxes built up front; SetTotalProgress hides those with no threshold, so three thresholds
    /// leave two boxes hidden.
    /// </summary>
    const int Boxes = 5;

    readonly List<AssistItemPay> tiers = [.. Enum.GetValues<AssistPayType>().Select(type => new AssistItemPay(type))];
    PreGress pg = null!;
    CountDown countTime = null!;
    BoxRewardTip Fri = null!;
    Node giftBox = null!;
    Node rankBox = null!;
    RecyclingList<RaceItem> rankList = null!;

    protected override Node Layout()
    {
        var timer = Kit.Timer();
        countTime = timer.Attach(new CountDown(timer.Label));
        rankList = Kit.List(
            1040,
            900,
            () => new RaceItem(),
            (row, index) =>
            {
                // A settlement may replace the rows under a list that still counts the old ones.
                row.Active = index < DataMgr.AssistRankData.Count;
                if (row.Active)
                    row.AssistData(DataMgr.AssistRankData[index], index);
            }
        );
        // ShowTip reads pg and Fri only when a box is tapped, so it can be handed over before
        // either is assigned.
        pg = new PreGress(ProgressBoxType.公会助力, Boxes, ShowTip);
        var page = Kit.Page(
            TextId.TeamOffer,
            Back,
            Kit.Picture("contests/assist-banner")
                .Sized(1040, 300)
                .With(timer.Pinned(Anchor.Bottom, 0, 40), pg.Score.Docked(Anchor.BottomLeft, 24, 10))
                .Docked(Anchor.Top, 0, -10),
            pg.Docked(Anchor.Top, 0, -320),
            Kit.Tabs(
                    960,
                    index =>
                    {
                        if (index == 0)
                            ShowGifts();
                        else
                            ShowRanking();
                    },
                    TextId.Bundles,
                    TextId.RankOfContribution
                )
                .Set(tabs => (tabs.Tabs[0].Name, tabs.Tabs[1].Name) = ("gift", "rank"))
                .Docked(Anchor.Top, 0, -580),
            giftBox = Kit.Scroll(1040, 1000, Kit.Column(12, [.. tiers])).Named("giftBox").Docked(Anchor.Top, 0, -700),
            rankBox = rankList.Named("rankBox").Docked(Anchor.Top, 0, -700).Hidden()
        );
        // Added after the rest of the page so that the bubble and its tap-catching dimmer lie on
        // top.
        page.Add(Fri = new BoxRewardTip());
        return page;
    }
}
