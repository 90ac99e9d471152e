/*
 * Draws one diamond pack with its doubled amount, its plain amount and its price, and remembers
 * whether it has been bought. UIDoubleDiamond creates the tiles, passes each its mark through
 * SetInfo, and receives the taps through onPay, where the payment is made.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A diamond pack that gives twice its diamonds once in the double-diamond party.</summary>
sealed class DoubleDiamondItem : Node
{
    public readonly ShopItemType type;
    readonly Label showBuyCount;
    readonly PillButton pay;
    int buyLimitCount;

    public DoubleDiamondItem(ShopItemType type, Action<DoubleDiamondItem> onPay)
    {
        this.type = type;
        Name = $"DoubleDiamondItem{(int)type}";
        var row = pricetable.list[(int)type];
        // The first character of the price text is cut off and "$ " put in its place, so "$4.99"
        // would read "$ 4.99".
        pay = Kit.SmallButton($"$ {ShopItem.Price(row.priceUSD)[1..]}", () => onPay(this), Tone.Mint, 240)
            .Named($"pay{(int)type}");
        showBuyCount = Kit.Word("0/1", Styles.Note);
        var tile = Kit.Tile(
            290,
            470,
            Kit.Picture($"shop/heap-{(int)type}", 240).At(0, 124),
            Kit.Text(ShopItem.Amount((long)row.A10000 * 2), Styles.Ink(50) with { Color = Palette.Rose }, 270, 60)
                .At(0, -6)
                .Named("textCurPrice"),
            Kit.Text(ShopItem.Amount((long)row.A10000), Styles.Note, 240, 44).At(0, -54).Named("lastPrice"),
            showBuyCount.At(0, -100),
            pay.At(0, -172),
            Kit.Badge("×2").Pinned(Anchor.TopRight, -26, -26).Wiggles()
        );
        Size = Add(tile).Size;
    }

    /// <summary>Whether the pack has been bought in this party.</summary>
    public bool IsBought => buyLimitCount != 0;

    /// <summary>
    /// Takes the pack's part of the party's saved text. An empty or unreadable mark counts as 0,
    /// which leaves the pack on sale; "1" reads "1/1" and turns the button off.
    /// </summary>
    public void SetInfo(string mark)
    {
        buyLimitCount = int.TryParse(mark, out var count) ? count : 0;
        showBuyCount.Text = $"{buyLimitCount}/1";
        pay.Interactable = buyLimitCount == 0;
    }
}
