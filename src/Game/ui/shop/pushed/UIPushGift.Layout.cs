/*
 * Holds the three packs, hidden, in the order UIUpdate numbers them: 0 for day_keai, 1 for
 * day_jianyue, 2 for day_huopo.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIPushGift
{
    readonly PushItem[] itemList = [new(ShopItemType.可爱珍藏), new(ShopItemType.简约珍藏), new(ShopItemType.活泼珍藏)];

    protected override Node Layout() =>
        Kit.Popup(TextId.SpecialOffer, Leave, [.. itemList.Select(item => item.Hidden())]).Toned(Tone.Rose);
}
