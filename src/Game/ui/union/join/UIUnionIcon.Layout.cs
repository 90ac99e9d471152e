/*
 * Builds the emblem picker's popup, a large preview over a scrolling grid of cells; its close and
 * its tap both go through Leave, so either way out reports the choice.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIUnionIcon
{
    const float CellSide = 150;

    Popup popup = null!;
    Image preview = null!;

    /// <summary>
    /// Emblems count from 1, and SetUnionIcon walks this list to move the tick.
    /// </summary>
    readonly List<ItermUnionIcon> cells =
    [
        .. Enumerable.Range(1, UnionController.EmblemCount).Select(emblem => new ItermUnionIcon(emblem, CellSide)),
    ];

    protected override Node Layout()
    {
        var grid = Kit.Grid(4, 22, [.. cells]);
        (grid.Padding, grid.Alignment, grid.MinSize) = (new(24, 18), Anchor.TopLeft, new(730, 0));
        return popup = Kit.Popup(
                TextId.ChooseLogo,
                Leave,
                Kit.Hero(preview = UnionScreens.Emblem(1, 220), 300),
                Kit.Picture("ui/well").Sized(Kit.ContentWidth + 10, 900).With(Kit.Scroll(734, 888, grid))
            )
            .ClosesOnTap(Leave);
    }
}
