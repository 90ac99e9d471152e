/*
 * Lays out the filter popup with a chip for each style in Attribute.Every; the chips edit
 * UIDress.screenDress when switched, before Search calls ScerrnDress.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIDressJiansuo
{
    readonly List<DressJiansuo> togList = [.. Attribute.Every.Select(style => new DressJiansuo(style))];

    protected override Node Layout() =>
        Kit.Popup(
                TextId.Filter,
                null,
                Kit.Hero("dress/tool-search", 260),
                Kit.Grid(2, 26, [.. togList]),
                Kit.MainButton(TextId.Search, Search)
            )
            .ClosesOnTap(Close);
}
