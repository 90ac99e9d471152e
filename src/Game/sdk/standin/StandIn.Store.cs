/*
 * Plays the store and the offerwall. A sale runs from Sell through the order server's reply to
 * either paid or failed, with a dialog for the choice unless BuysUnasked is set. The offerwall
 * adds to Credits as offers are tapped, and the balance waits there until TakeCredits hands it
 * over. Prices for the dialog and for queries both come from PriceOf.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using Newtonsoft.Json.Linq;

namespace KorvelSDK;

static partial class StandIn
{
    /// <summary>
    /// Codes passed to Sell's failed callback, which tell a purchase that went wrong from one that
    /// the player called off.
    /// </summary>
    public const int Failed = -1;
    public const int Cancelled = -2;

    public static readonly CashOutData CashOutOffer = new("US", "$", 29.99, gold: 120000, days: 15, watch: 1400);

    static readonly (string Task, string Picture, int Credits)[] Offers =
    [
        ("Open a gift", "items/gift", 50),
        ("Try on a gown", "items/garment", 120),
        ("Win the crown", "items/crown", 400),
    ];

    /// <summary>Earned on the offerwall and not yet collected.</summary>
    public static int Credits { get; private set; }

    /// <summary>
    /// Reads and clears in one step so that no credit is paid out twice: after offers of 50 and 120
    /// the first call returns 170 and the next returns 0.
    /// </summary>
    public static int TakeCredits()
    {
        var earned = Credits;
        Credits = 0;
        return earned;
    }

    /// <summary>
    /// Null for an id that no row of pricetable has. QueryPrices then leaves that product out, and
    /// the store dialog shows "No price". A price of 4.99 gives "USD 4.99" and "4.99".
    /// </summary>
    public static ActionOrd? PriceOf(string productId) =>
        pricetable.list.Values.FirstOrDefault(row => row.itemID == productId) is { priceUSD: var dollars }
            ? new(productId, $"USD {dollars:0.00}", $"{dollars:0.00}")
            : null;

    /// <summary>Answers a price query in the store's text: "id|price as shown|price&amp;" for each product it sells.</summary>
    public static void QueryPrices(string products, Action<string> answered) =>
        answered(
            string.Concat(
                JObject
                    .Parse(products)
                    .Properties()
                    .Select(product => PriceOf(product.Name))
                    .OfType<ActionOrd>()
                    .Select(price => $"{price.pid}|{price.priceLocale}|{price.price}&")
            )
        );

    /// <summary>Buys whatever is offered without showing the store, for a game that plays by itself.</summary>
    public static bool BuysUnasked { get; set; }

    /// <summary>
    /// Cancel reports Cancelled straight away. Fail, and a payment that the order server refuses,
    /// go through the local Fail and report Failed with a reason.
    /// </summary>
    public static void Sell(Order order, Action paid, Action<int, string> failed)
    {
        if (BuysUnasked)
        {
            // Goes the same way as the Buy button, so the order server must still accept the
            // payment before paid runs.
            Confirm();
            return;
        }
        var dialog = new StandInDialog();
        dialog.Show(
            "Store",
            onClose: null,
            Kit.Hero("stand-in/bag", 320),
            Kit.Well(
                Kit.Text(PriceOf(order.productId)?.priceLocale ?? "No price", Styles.Ink(72), 690),
                Kit.Text(order.productId, Styles.Ink(32).Verbatim, 690, 90)
            ),
            Kit.Text("No money is taken. Choose how the purchase ends.", Styles.Note),
            Kit.MainButton("Buy", dialog.Ending(Confirm)),
            Kit.Row(
                24,
                Kit.SmallButton("Cancel", dialog.Ending(() => failed(Cancelled, "cancelled")), Tone.Violet, 280),
                Kit.SmallButton("Fail", dialog.Ending(() => Fail("declined")), Tone.Crimson, 280)
            )
        );

        // As a real store, it says that the order is paid only once the order server knows it.
        void Confirm() =>
            Network.instance.ReportPaidOrder(
                order.devOrderCode,
                (ok, _) =>
                {
                    if (ok)
                        paid();
                    else
                        Fail("the order server did not take the payment");
                }
            );

        // A store tells of a failed payment itself, before the game hears of it.
        void Fail(string reason)
        {
            // With no one there to press OK, a notice would hold the answer back for good, so the
            // failure is reported directly.
            if (BuysUnasked)
            {
                failed(Failed, reason);
                return;
            }
            var notice = new StandInDialog();
            notice.Show(
                "Store",
                onClose: null,
                Kit.Text("The purchase failed. No money was taken.", Styles.Body, 690),
                Kit.Text(reason, Styles.Note, 690),
                Kit.MainButton("OK", notice.Ending(() => failed(Failed, reason)))
            );
        }
    }

    /// <summary>
    /// Closing the dialog is what runs the callback. Credits are added at each tap before that, so
    /// they are already in the balance when closed is called.
    /// </summary>
    public static void ShowOfferwall(Action closed)
    {
        var dialog = new StandInDialog();
        dialog.Show(
            "Offerwall",
            dialog.Ending(closed),
            [Kit.Text("These offers ask nothing of you.", Styles.Note, 600), .. Offers.Select(OfferRow)]
        );
    }

    static Node OfferRow((string Task, string Picture, int Credits) offer)
    {
        var take = Kit.SmallButton($"+{offer.Credits}", width: 200);
        take.Clicked += () =>
        {
            Credits += offer.Credits;
            // Stops a second tap from adding the credits again. The rows are built anew each time
            // the offerwall opens, so the same offer can be taken once per opening.
            take.Interactable = false;
        };
        return Kit.ListRow(
            Kit.ContentWidth,
            Kit.Picture(offer.Picture, 130),
            Kit.Text(offer.Task, Styles.Body.Left, 330),
            take
        );
    }
}
