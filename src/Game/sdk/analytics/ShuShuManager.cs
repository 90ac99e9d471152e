/*
 * Builds the properties of the analytics events and hands them to StandIn.Journal under the
 * event's name. Gameplay events pass through Track, which adds the player's level, energy,
 * diamonds and coins. Start, account, set_once and wardrobe events go straight to Record and carry
 * just their own properties. Both ways end in Record, where the gate is tested, so the properties
 * are built and the player's data is read even when nothing gets recorded.
 */
using KorvelSDK;
using LunarCouturier.Game.Player;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Game.Sdk;

/// <summary>The game's analytics events. None is recorded unless <see cref="IsCanPointReport"/> allows it.</summary>
static partial class ShuShuManager
{
    /// <summary>
    /// The strings are the names under which events are recorded. Renaming a constant leaves the
    /// data as it is, but changing its string makes the same event appear under a second name.
    /// </summary>
    public const string 游戏启动 = "ta_app_start";
    public const string 游戏退出 = "ta_app_end";
    public const string 设备新增 = "new_device";
    public const string 完成新手引导 = "guide_complete";
    public const string 挑战关卡 = "enter_level";
    public const string 通关关卡 = "level_completed";
    public const string 关卡失败 = "level_fail";
    public const string 订单完成 = "order_finish";
    public const string 钻石变动 = "diamond_flow";
    public const string 金币变动 = "coin_flow";
    public const string 体力变动 = "energy_flow";
    public const string 获得道具 = "get_item";
    public const string 消耗道具 = "cost_item";
    public const string 购买服装 = "shop_clothes";
    public const string 衣橱引导 = "guide_wardrobe";

    /// <summary>Starts analytics for the install's channel.</summary>
    public static void SetEvent() =>
        Record("start", new() { ["channel"] = GetSDKinfo.chanel, ["attribution_id"] = GetSDKinfo.adid });

    /// <summary>
    /// Takes the uid as it stands at the call, so the player's data has to be loaded first.
    /// </summary>
    public static void SetUID() => Record("account", new() { ["account_id"] = data.uid });

    /// <summary>
    /// Writes three records with one property each. Nothing here remembers an earlier call, so a
    /// second one writes all three again. The country comes from network.userdata, which must be
    /// filled by then.
    /// </summary>
    public static void FirstOnce()
    {
        Record("set_once", new() { ["first_login_time"] = network.GetCurTime() });
        Record("set_once", new() { ["channel"] = GetSDKinfo.chanel });
        Record("set_once", new() { ["country"] = network.userdata.country });
    }

    /// <summary>
    /// The constant serves as the event's name and as its single property's key, giving
    /// ta_app_start with ta_app_start set to true.
    /// </summary>
    public static void 游戏启动事件() => Track(游戏启动, new() { [游戏启动] = true });

    public static void 游戏退出事件() => Track(游戏退出, new() { ["duration"] = GameClock });

    public static void 设备新增事件() => Track(设备新增, new() { ["#device_id"] = "" });

    public static void 用户登录事件(bool isFirst) => Track("login", new() { ["is_first_login"] = isFirst });

    /// <summary>
    /// Reports the total time kept in the player's data, whereas the exit event reports GameClock.
    /// </summary>
    public static void 游戏登出() => Track("logout", new() { ["online_time"] = data.totalTime });

    public static void 完成新手引导事件(string stemp, string task) =>
        Track(完成新手引导, new() { ["guide_step"] = stemp, ["guide_task"] = task });

    /// <summary>Call it before the purchase clears the record's <c>isFirstRecharge</c>.</summary>
    public static void 订单完成事件(string enter, string order_id, double pay_amouont, string pay_reason) =>
        Track(
            订单完成,
            new()
            {
                ["is_first_pay"] = data.isFirstRecharge,
                ["enter"] = enter,
                ["order_id"] = order_id,
                ["pay_amount"] = pay_amouont,
                ["pay_reason"] = pay_reason,
            }
        );

    public static void 钻石变动事件(double change, double after, string type, string reason) =>
        TrackFlow(钻石变动, change, after, type, reason);

    public static void 金币变动事件(double change, double after, string type, string reason) =>
        TrackFlow(金币变动, change, after, type, reason);

    public static void 体力变动事件(double change, double after, string type, string reason) =>
        TrackFlow(体力变动, change, after, type, reason);

    public static void 获得道具事件(string item, double change, double after, string reason) =>
        TrackItem(获得道具, item, change, after, reason);

    public static void 消耗道具事件(string item, double change, double after, string reason) =>
        TrackItem(消耗道具, item, change, after, reason);

    /// <summary>
    /// Skips Track, so the event has no current_ balances; a report that needs them has to get them
    /// from the flow events.
    /// </summary>
    public static void 购买服装事件(
        float icon,
        string iconType,
        float price,
        string priceType,
        string from,
        bool isFirst
    ) =>
        Record(
            购买服装,
            new()
            {
                ["clothes_id"] = icon,
                ["clothes_type"] = iconType,
                ["is_first_shop"] = isFirst,
                ["clothes_cost"] = price,
                ["clothes_cost_type"] = priceType,
                ["clothes_getway"] = from,
            }
        );

    /// <summary>
    /// Goes to Record directly, so a wardrobe step does not say how the player stands.
    /// </summary>
    public static void 衣橱引导步骤(int index) => Record(衣橱引导, new() { ["guide_wardrobe_task"] = index });

    /// <summary>
    /// Shared shape of the diamond, coin and energy events. The caller supplies the balance after
    /// the change, while Track reads the current one from the player's data. When 100 diamonds drop
    /// by 30, change_after is 70, but current_diamond is 70 only if the new balance was stored
    /// before the call, and 100 otherwise.
    /// </summary>
    static void TrackFlow(string name, double change, double after, string type, string reason) =>
        Track(
            name,
            new()
            {
                ["change_num"] = change,
                ["change_after"] = after,
                ["change_type"] = type,
                ["change_reason"] = reason,
            }
        );

    /// <summary>
    /// Like TrackFlow, but names the item and has no change_type, so the reason alone tells where
    /// the item came from or went.
    /// </summary>
    static void TrackItem(string name, string item, double change, double after, string reason) =>
        Track(
            name,
            new()
            {
                ["item_id"] = item,
                ["change_num"] = change,
                ["change_after"] = after,
                ["change_reason"] = reason,
            }
        );

    /// <summary>Records an event together with how the player stands.</summary>
    static void Track(string name, Fields properties)
    {
        // These four are set after the caller's properties and replace any of the same name. They
        // are written into the object passed in, so give each event its own Fields.
        properties["current_level"] = data.curLevel;
        properties["current_energy"] = data.curPhysical;
        properties["current_diamond"] = data.diamonds;
        properties["current_coin"] = data.coin;
        Record(name, properties);
    }

    /// <summary>
    /// Each event of this class ends here, which lets the event methods skip the gate. While the
    /// gate is closed an event is dropped, not kept for later.
    /// </summary>
    static void Record(string name, Fields properties)
    {
        if (IsCanPointReport)
            StandIn.Journal(new() { ["event"] = name, ["properties"] = properties });
    }
}
