/*
 * Builds the profile editor: a preview portrait beside the name field, a shelf of portraits, a
 * shelf of frames and the Submit button. The shelves start empty, and InitHead and InitHeadBg fill
 * them through the grids kept here.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIHeadSelect
{
    const float CellSide = 156;

    RoleHead 头像 = null!;
    TextField Playername = null!;
    Grid heads = null!;
    Grid frames = null!;

    protected override Node Layout() =>
        Kit.Popup(
                TextId.TaskSetUpProfile,
                Close,
                Kit.Row(
                    24,
                    头像 = new RoleHead(220) { IgnoresInput = true },
                    Playername = UISetNickName.NameField(490)
                ),
                Shelf(460, out heads),
                Shelf(320, out frames),
                Kit.MainButton(TextId.Submit, Submit)
            )
            .ClosesOnTap(Close);

    /// <summary>
    /// Hands the grid out so that cells can be added later. Its minimum height is 0, so it grows
    /// with its rows inside the scroll area.
    /// </summary>
    static Image Shelf(float height, out Grid cells)
    {
        cells = Kit.Grid(4, 22);
        (cells.Padding, cells.Alignment, cells.MinSize) = (new(22, 18), Anchor.TopLeft, new(730, 0));
        return Kit.Picture("ui/well").Sized(Kit.ContentWidth + 10, height).With(Kit.Scroll(734, height - 12, cells));
    }
}
