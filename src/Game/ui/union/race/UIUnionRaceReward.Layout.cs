using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIUnionRaceReward
{
    const float CellSide = 150;

    /// <summary>From this many cells on, the rewards stand in one row that scrolls.</summary>
    const int LongRow = 7;

    /// <summary>The room that a long row leaves at its two ends together.</summary>
    const float RowEnds = 100;
    const float RowHeight = 210;

    /// <summary>A long row at rest shows one of its ends and four whole cells, and no cell cut in two.</summary>
    const float ViewWidth = RowEnds / 2 + 4 * CellSide;

    Caption textTitle = null!;
    Caption textMs1 = null!;
    Caption textMs2 = null!;
    Node second = null!;
    Grid content = null!;
    ScrollView strip = null!;
    RoleHead 头像 = null!;

    protected override Node Layout()
    {
        头像 = new RoleHead(CellSide) { IgnoresInput = true }.Hidden();
        content = Kit.Grid(4, 8, 头像).Named("content").Set(grid => grid.MinSize = new(ViewWidth, 0));
        strip = Kit.Strip(ViewWidth, CellSide, content).Named("scroll");
        var popup = Kit.Popup(
            TextId.TeamBattle,
            null,
            Kit.Hero(Kit.Picture("contests/laurels", 290), 260),
            textMs1 = Kit.Text("", Styles.Ink(40), Kit.ContentWidth, 140),
            second = Kit.Text("", Styles.Ink(36), Kit.ContentWidth, 70).Named("second"),
            Kit.Well(strip).Set(well => well.MinSize = new(Kit.ContentWidth, 200)),
            Kit.Text(TextId.RankingAwardsNote, Styles.Note, Kit.ContentWidth, 100),
            Kit.MainButton(TextId.Claim, Claim).Named("btnClaim")
        );
        popup.Card.Spacing = 22;
        textTitle = popup.Title;
        textMs2 = (Caption)second;
        return popup;
    }

    /// <summary>
    /// A few cells, and the first union's frame before them, wrap in the well. A long list stands in one row of whole
    /// cells that scrolls sideways, with room at its ends.
    /// </summary>
    void Arrange(int cells)
    {
        if (cells >= LongRow)
        {
            content.Columns = cells + (头像.Active ? 1 : 0);
            (content.Spacing, content.MinSize, content.FitsContent) = (0, default, false);
            content.Size = new(CellSide * content.Columns + RowEnds, RowHeight);
        }
        content.LayOut();
        strip.Size = new(ViewWidth, content.Height);
    }
}
