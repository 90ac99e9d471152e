using KorvelSDK;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    const long OrderLifetime = 3 * TimeSpan.SecondsPerDay;

    /// <summary>The shop promises that a purchase above this many dollars ends interstitials, and any at all for an offerwall install.</summary>
    const double InterstitialFreeAbove = 1.99;

    /// <summary>
    /// Buys a product in the store. A purchase that is refused, fails or is cancelled ends without a word and without
    /// calling back.
    /// </summary>
    /// <param name="delivered">
    /// Gets what was granted, to show. Whatever it grants itself is saved with the rest, and the shown panels are
    /// refreshed after it.
    /// </param>
    /// <param name="sendproduct">Tags the order with the pack that is being bought.</param>
    public static void Pay(int id, Action<List<ShowItemInfo>>? delivered, string reason, string sendproduct = "")
    {
        if (!pricetable.list.TryGetValue(id, out var product))
        {
            Log.Warning($"Product {id} is not for sale.");
            return;
        }
        var order = KeepOrder(product.itemID, sendproduct);
        var summary = $"{order.proid} {order.order} {sendproduct}";
        var isPaid = false;
        AddActionLog(ActionType.充值, "发起支付", summary);
        // A level holds requests back, and a purchase cannot wait for its end.
        network.IsPauseRequest = false;
        network.NewPayOrder(order, (ok, _) => Apply(ok, OpenStore));

        void OpenStore()
        {
            AddActionLog(ActionType.充值, "调起支付界面", summary);
            KorvelApp.Pay(new(order.proid, order.order, order.scode, data.uid, sendproduct), new(OnPaid, null));
        }

        void OnPaid(string orderNumber, string productId)
        {
            if (isPaid || productId != order.proid)
                return;
            isPaid = true;
            EventManager.AddCallBack(() => Deliver(order, id, reason, delivered));
        }
    }

    static Network.Order KeepOrder(string productId, string pack)
    {
        var order = new Network.Order
        {
            scode = network.userdata.scode is "" ? data.scode : network.userdata.scode,
            username = string.IsNullOrEmpty(GetSDKinfo.useName) ? data.uid : GetSDKinfo.useName,
            setup = Now,
            order = KorvelApp.GenerateOrderNo(),
            version = Build.Version,
            channel = GetSDKinfo.chanel ?? "",
            openid = GetSDKinfo.adid ?? "",
            proid = productId,
            libaoid = pack,
        };
        data.orders.RemoveAll(kept => order.setup - kept.setup >= OrderLifetime || kept.order == order.order);
        data.orders.Add(order);
        // A payment whose order is not on the disk could not be made good after a crash.
        SaveAndWait();
        return order;
    }

    /// <summary>The last of the wish pool's four daily tasks is to buy something.</summary>
    static void FinishPurchaseWishTask()
    {
        if (GetActInfo(ActityType.许愿池) is not { dailyWishTask.Length: > 0 } pool)
            return;
        pool.dailyWishTask = RaiseFlag(pool.dailyWishTask, 3);
        WishPoolChanged?.Invoke();
    }

    /// <summary>In a text such as "1&amp;0&amp;0", turns the "0" at a position into "1". Anything else there stays.</summary>
    static string RaiseFlag(string flags, int position) =>
        string.Join('&', flags.Split('&').Select((flag, index) => index == position && flag == "0" ? "1" : flag));
}
