/*
 * Lays out the coin purchase as two tiles, for one lot and for ten. Each tile derives its amount
 * and price from the lot count and hands the same count to Buy, so the tile and the charge agree.
 * The shower is kept in a field because Buy plays it after a purchase.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIBuyMaterials
{
    GoldEffect shower;

    protected override Node Layout()
    {
        var coins = new Gold { OffersMore = false };
        return Card(TextId.BuyCoins, Kit.Picture("level/exchange").Floats(), Kit.Row(20, Lot(1), Lot(10)))
            .Toned(Tone.Amber)
            .With(
                Kit.Purse(coins, new Diamond()),
                shower = new GoldEffect { endGO = coins, goldCount = 8 }.At(160, 220)
            );
    }

    /// <summary>
    /// More than one lot adds rays and two extra coins; for a single lot the nulls leave them out.
    /// </summary>
    Image Lot(int lots) =>
        Kit.Tile(
            360,
            420,
            Kit.Text($"{Utility.GetLanguage(TextId.Buy)} x{lots}", Styles.Body, 320, 60).At(0, 156),
            lots > 1 ? Kit.Rays(260).At(0, 44) : null,
            lots > 1 ? Kit.Picture("items/coin", 110).At(-70, 70).Turned(14) : null,
            lots > 1 ? Kit.Picture("items/coin", 110).At(70, 74).Turned(-12) : null,
            Kit.Item(ItemId.Coins, Balance.CoinLot * lots, 190).At(0, 26),
            Kit.PriceButton(ItemId.Diamonds, Balance.CoinLotPrice * lots, () => Buy(lots), 300, 112)
                .Named($"x{lots}")
                .At(0, -132)
        );
}
