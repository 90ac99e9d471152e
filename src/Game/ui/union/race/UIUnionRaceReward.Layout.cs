using LunarCouturier.Game.App;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIUnionRaceReward
{
    Caption textTitle = null!;
    Caption textMs1 = null!;
    Caption textMs2 = null!;
    Node second = null!;
    Grid content = null!;
    RoleHead 头像 = null!;

    protected override Node Layout()
    {
        var popup = Kit.Popup(
            TextId.TeamBattle,
            null,
            Kit.Hero(Kit.Picture("contests/laurels", 290), 260),
            textMs1 = Kit.Text("", Styles.Ink(40), Kit.ContentWidth, 140),
            second = Kit.Text("", Styles.Ink(36), Kit.ContentWidth, 70).Named("second"),
            头像 = new RoleHead(150) { IgnoresInput = true }.Hidden(),
            Kit.Well(content = Kit.Grid(4, 8)).Set(well => well.MinSize = new(Kit.ContentWidth, 200)),
            Kit.Text(TextId.RankingAwardsNote, Styles.Note, Kit.ContentWidth, 100),
            Kit.MainButton(TextId.Claim, Claim).Named("btnClaim")
        );
        popup.Card.Spacing = 22;
        textTitle = popup.Title;
        textMs2 = (Caption)second;
        return popup;
    }
}
