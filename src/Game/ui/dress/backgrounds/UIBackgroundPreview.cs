/*
 * Lists, in a pop-up grid of three columns, the backgrounds whose Own value equals WonByChance.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The backgrounds that can be won.</summary>
sealed class UIBackgroundPreview : UIBase
{
    const int WonByChance = 5;

    /// <summary>
    /// The index counts only rows that pass the filter, so the cells pop in at 0.15, 0.20, 0.25 and
    /// so on, without gaps.
    /// </summary>
    protected override Node Layout() =>
        Kit.Popup(
            TextId.Background,
            Close,
            Kit.Hero("items/backdrop", 230),
            Kit.Grid(
                3,
                14,
                [
                    .. BgIconConfig
                        .list.Values.Where(row => row.Own == WonByChance)
                        .Select((row, index) => new ItemBackground().SetIcon(row.Look).PopsIn(0.15f + index * 0.05f)),
                ]
            )
        );
}
