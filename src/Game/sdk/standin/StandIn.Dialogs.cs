/*
 * Answers the platform's calls with prices from pricetable and with a credit balance that
 * TakeCredits empties. Selling, advertisements, the offerwall and notices all go to NotBuilt.Yet
 * with the same label, and these methods invoke none of their callbacks themselves.
 */
using LunarCouturier.Game;

namespace KorvelSDK;

static partial class StandIn
{
    public static readonly CashOutData CashOutOffer = new("US", "$", 29.99, gold: 120000, days: 15, watch: 1400);

    public static int Credits { get; private set; }

    public static int TakeCredits()
    {
        var earned = Credits;
        Credits = 0;
        return earned;
    }

    /// <summary>
    /// Takes the first row whose itemID equals the product id, and gives null when no row does. A
    /// priceUSD of 5 becomes "USD 5.00" for display and "5.00" as the bare price.
    /// </summary>
    public static ActionOrd? PriceOf(string productId) =>
        pricetable.list.Values.FirstOrDefault(row => row.itemID == productId) is { } product
            ? new(productId, $"USD {product.priceUSD:0.00}", $"{product.priceUSD:0.00}")
            : null;

    public static void Sell(Order order, Action paid, Action<int, string> failed) => NotBuilt.Yet("stand-in dialog");

    public static void ShowVideo(Action watched, Action skipped) => NotBuilt.Yet("stand-in dialog");

    public static void ShowInterstitial(Action closed) => NotBuilt.Yet("stand-in dialog");

    public static void ShowOfferwall(Action closed) => NotBuilt.Yet("stand-in dialog");

    public static void ShowBanner(int width, int height, bool isBottom, int margin, int left) =>
        NotBuilt.Yet("stand-in dialog");

    public static void ClearBanner() => NotBuilt.Yet("stand-in dialog");

    public static void ShowNotice(string title, string text) => NotBuilt.Yet("stand-in dialog");
}
