/*
 * Lays out the union treasure page: banner with union name and timer, the chest bar, the member
 * list and the chest tip. The controls start empty; UIUpdate sets the name and the countdown and
 * asks for the data, then Show sets the row count and the progress. Tapping a chest calls
 * UIUpdataReward, which fills or hides the tip.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIGuildTreasure
{
    const int Chests = 4;

    Caption text_guildName = null!;
    CountDown countDowntime = null!;
    PreGress pro = null!;
    BoxRewardTip fri = null!;
    RecyclingList<RaceItem> list = null!;

    protected override Node Layout()
    {
        var timer = Kit.Timer();
        countDowntime = timer.Attach(new CountDown(timer.Label));
        // Rows read DataMgr's list at the moment they are filled, not a copy held by the panel.
        list = Kit.List(
            1040,
            860,
            () => new RaceItem(),
            (row, index) =>
            {
                // A settlement may replace the rows under a list that still counts the old ones.
                row.Active = index < DataMgr.TreasureHumainRankData.Count;
                // UIUpdate empties the data before it asks for more, and Show sets the new count
                // only after both replies. A row filled in between tests 0 < 0, hides, and indexes
                // nothing.
                if (row.Active)
                    row.TreasureData(DataMgr.TreasureHumainRankData[index], index, isBool: false);
            }
        );
        var page = Kit.Page(
            TextId.TeamTreasure,
            Close,
            Kit.Picture("contests/treasure-banner")
                .Sized(1040, 300)
                .With(
                    Kit.Plaque(text_guildName = Kit.Text("", Styles.Light(40).Verbatim with { Wrap = false }, 520, 56))
                        .Pinned(Anchor.Top, 0, -20),
                    timer.Pinned(Anchor.Bottom, 0, 40)
                )
                .Docked(Anchor.Top, 0, -10),
            // One line in English, two in Russian, which the room above the chests holds.
            Kit.Text(TextId.TeamTreasureTip, Styles.Light(38), 960).Docked(Anchor.Top, 0, -320),
            (pro = new PreGress(ProgressBoxType.公会宝藏, Chests, (box, _) => UIUpdataReward(box))).Docked(
                Anchor.Top,
                0,
                -380
            ),
            list.Named("TreasureMembers").Docked(Anchor.Top, 0, -720)
        );
        // Kept in a field because UIUpdataReward places it by the tapped chest's position.
        page.Add(fri = new BoxRewardTip());
        return page;
    }
}
