/*
 * Builds the popup that sells one ticket. The button shows UIWishPoolShop.SinglePrice, the same
 * constant that Pay charges, and Layout has to run before UIUpdate, which writes to the captions
 * set here.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIWishPoolSignleShop
{
    Caption textTitle = null!;
    Caption textJS = null!;
    Caption textPtice = null!;
    PillButton btnPay = null!;
    KrvButton btnClose = null!;

    protected override Node Layout()
    {
        btnPay = Kit.PriceButton(ItemId.Diamonds, UIWishPoolShop.SinglePrice, Pay).Named("BuyOne");
        textPtice = btnPay.Label;
        textJS = Kit.Text(TextId.PurchaseWishingTicket, Styles.Body, Kit.ContentWidth, 70);
        var popup = Kit.Popup(TextId.GetWishingTickets, Leave, Kit.Hero("wish/ticket", 300), textJS, btnPay);
        (textTitle, btnClose) = (popup.Title, popup.CloseButton!);
        return popup;
    }
}
