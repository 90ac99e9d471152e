/*
 * Builds the party's popup with a countdown and six packs in rows of three. The packs must stay in
 * order, because UIUpdate gives each its mark by position.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIDoubleDiamond
{
    readonly List<DoubleDiamondItem> list = [];
    CountDown countdonw = null!;

    protected override Node Layout()
    {
        list.AddRange([.. Enumerable.Range(1, 6).Select(pack => new DoubleDiamondItem((ShopItemType)pack, Pay))]);
        var timer = Kit.Timer("00:00");
        countdonw = timer.Attach(new CountDown(timer.Label));
        return Kit.Popup(TextId.DoubleDiamondsParty, Leave, timer, Kit.Grid(3, 12, [.. list])).Toned(Tone.Sky);
    }
}
