using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvelSDK;

static partial class KorvelApp
{
    public static string GenerateOrderNo() => $"{GameApp.Clock.GetLocalNow().Ticks}{Random.Shared.Next(9999)}";

    public static bool CanPay() => true;

    /// <summary>Opens the store. Exactly one of the listener's two callbacks follows.</summary>
    public static void Pay(Order order, OnPayListener? listener) =>
        StandIn.Sell(
            order,
            paid: Queued(() => listener?.callbackOnPayed?.Invoke(order.devOrderCode, order.productId)),
            failed: (code, reason) => KrvSDK.AddCallBack(() => listener?.callbackOnError?.Invoke(code, reason))
        );

    /// <summary>
    /// The prices of those of the products that the store knows. The store is asked for each product once, as a JSON
    /// object that maps every id to itself, and answers in text.
    /// </summary>
    public static void queryProductInfo(IEnumerable<string> products, Action<List<ActionOrd>>? listener)
    {
        var asked = new JObject();
        foreach (var product in products)
            asked[product] ??= product;
        StandIn.QueryPrices(asked.ToString(Formatting.None), answer => Answer(listener, ReadPrices(answer)));
    }

    /// <summary>
    /// Reads the store's answer to a price query: a piece for each product, each ended by "&amp;", holding the id,
    /// the price as the store shows it and the bare price, between "|". A piece with fewer parts is passed over.
    /// </summary>
    public static List<ActionOrd> ReadPrices(string answer) =>
        [
            .. answer
                .Split('&', StringSplitOptions.RemoveEmptyEntries)
                .Select(piece => piece.Split('|'))
                .Where(parts => parts.Length >= 3)
                .Select(parts => new ActionOrd(parts[0], parts[1], parts[2])),
        ];

    public static void ShowOfferwall(OfferWallType ty, OnOfferwallListener? listener) =>
        StandIn.ShowOfferwall(closed: Queued(listener?.callbackClosed));

    /// <summary>Collects the credits earned since the last call.</summary>
    public static void GetOfferwall(OfferWallType ty, OnGetOfferwallListener? listener) =>
        Answer(listener?.callbackCredited, StandIn.TakeCredits());

    public static void GetGoldCashOut(GetGoldCashOutListener? listener) => Answer(listener?.rd, [StandIn.CashOutOffer]);

    /// <summary>Succeeds when the player's figures meet the offer's terms. The stand-in pays nothing out.</summary>
    public static void Cashout(
        CashOutData data,
        int gold,
        int days,
        int watch,
        double amount,
        CashoutCallbackListener? listener
    )
    {
        StandIn.Note("CashOut", data, gold, days, watch, amount);
        Answer(listener?.result, gold >= data.gold && days >= data.days && watch >= data.watch);
    }

    public static void PostCashOut(string account, string name, string email, CashoutType cashouttype, double amount) =>
        StandIn.Note("PostCashOut", cashouttype, amount);
}
