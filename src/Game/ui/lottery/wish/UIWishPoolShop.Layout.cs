/*
 * Builds the ticket shop's popup with two offers side by side, each a tile with a picture, a count
 * and a price button. The buttons take their prices from the same constants that BuyOne and BuyTen
 * charge, so label and charge agree. Only the pack of ten passes a full price, which brings the
 * badge and the struck-through figure.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIWishPoolShop
{
    Caption textTitle = null!;
    PillButton btnSignle = null!;
    PillButton btnTen = null!;
    KrvButton btnClose = null!;

    protected override Node Layout()
    {
        btnSignle = Kit.PriceButton(ItemId.Diamonds, SinglePrice, BuyOne, 300).Named("BuyOne");
        btnTen = Kit.PriceButton(ItemId.Diamonds, TenPrice, BuyTen, 300).Named("BuyTen");
        var popup = Kit.Popup(
            TextId.BuyWishingTickets,
            Leave,
            Kit.Text(TextId.LackOfWishingTickets, Styles.Body, Kit.ContentWidth, 70),
            Kit.Row(24, Offer("wish/ticket", 1, btnSignle, null), Offer("wish/tickets", 10, btnTen, TenFullPrice))
        );
        (textTitle, btnClose) = (popup.Title, popup.CloseButton!);
        return popup;
    }

    /// <summary>A pack: its picture and count, the price struck through when there is a discount, and its button.</summary>
    static Node Offer(string picture, int tickets, PillButton buy, int? fullPrice)
    {
        var tile = Kit.Tile(380, 470);
        tile.Add(Kit.Picture(picture, 200).At(0, 110));
        tile.Add(Kit.Text($"×{tickets}", Styles.Heading, 200, 70).At(0, -20));
        if (fullPrice is { } full)
        {
            // Integer arithmetic, multiplied before dividing so that the share isn't cut to 0:
            // 4500 * 100 / 5000 is 90, and the badge reads "-10%". The discounted price is fixed
            // to TenPrice, so a full price suits the pack of ten alone.
            tile.Add(Kit.Badge($"-{100 - TenPrice * 100 / full}%", Tone.Crimson).Pinned(Anchor.TopRight, -10, -10));
            tile.Add(StruckThrough($"{full}").At(0, -86));
        }
        tile.Add(buy.At(0, -170));
        return tile;
    }

    static Node StruckThrough(string price) =>
        Kit.Area(
            200,
            50,
            Kit.Text(price, Styles.Note, 200, 50),
            new Box(Palette.SoftInk) { CornerRadius = 2 }.Sized(120, 4)
        );
}
