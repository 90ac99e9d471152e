using LunarCouturier.Game.Record;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    const string UnfinishedOrder = "未完成订单";

    /// <summary>The orders of this run that have been delivered, which no second answer delivers again.</summary>
    static readonly HashSet<string> deliveredOrders = [];

    static int ordersInQuestion;
    static bool ordersAsked;

    /// <summary>Whether the server has answered for every order that the record kept when the player signed in.</summary>
    public static bool OrdersSettled => ordersAsked && ordersInQuestion == 0;

    /// <summary>
    /// Delivers the kept orders that the server knows as paid. The game may have been closed between the payment and
    /// the save that grants it; the save still keeps the order then, and only a kept order is delivered.
    /// </summary>
    public static void SettleOrders()
    {
        ordersAsked = true;
        foreach (var order in data.orders.ToList())
        {
            if (ProductOf(order) is not { } id)
                continue;
            ordersInQuestion++;
            network.CheckOrder(
                order.order,
                (ok, reply) =>
                {
                    ordersInQuestion--;
                    if (ok && IsPaid(reply) && data.orders.Exists(kept => kept.order == order.order))
                    {
                        Log.Info($"Order {order.order} was paid and not yet delivered; it is delivered now.");
                        Deliver(order, id, UnfinishedOrder, delivered: null);
                    }
                }
            );
        }
    }

    /// <summary>Grants a paid order, at most once a run, and saves it together with the order's leaving the record.</summary>
    static void Deliver(Network.Order order, int id, string reason, Action<List<ShowItemInfo>>? delivered)
    {
        if (!deliveredOrders.Add(order.order) || !pricetable.list.TryGetValue(id, out var product))
            return;
        FinishPurchaseWishTask();
        ShuShuManager.订单完成事件(reason, product.project, product.priceUSD, reason);
        data.isFirstRecharge = false;
        data.noInsAds |= product.priceUSD > InterstitialFreeAbove || GetSDKinfo.isJFC;
        data.orders.RemoveAll(kept => kept.order == order.order);
        GameApp.Stage.Log.Guard(() =>
        {
            var granted = SendProduct(id, reason);
            delivered?.Invoke(granted);
        });
        Save(forceSave: true);
        UIManager.SendMsg();
    }

    /// <summary>The product of a kept order. Where two products share a store identifier, the first is granted.</summary>
    static int? ProductOf(Network.Order order) =>
        pricetable.list.Where(row => row.Value.itemID == order.proid).Select(row => (int?)row.Key).FirstOrDefault();

    static bool IsPaid(JObject reply) => reply["paid"] is JValue { Type: JTokenType.Integer } paid && (long)paid == 1;
}
