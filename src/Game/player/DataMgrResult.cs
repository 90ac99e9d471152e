/*
 * Keeps the outcomes as shared instances with readonly fields; equality is not overridden, so ==
 * compares references, and another instance built with the same code is not equal to the one here.
 */
namespace LunarCouturier.Game.Player;

/// <summary>How an operation of <see cref="DataMgr"/> went. The text is for developers, never for the player.</summary>
sealed class DataMgrResult(bool isOk, int errorCode, string errorStr)
{
    public static readonly DataMgrResult OK = new(true, 0, "");
    /// <summary>
    /// Failure codes run down from -10000, each used once, which leaves 0 to success.
    /// </summary>
    public static readonly DataMgrResult NotEnough = new(false, -10000, "货币不足");
    public static readonly DataMgrResult NotExists = new(false, -10001, "不存在");
    public static readonly DataMgrResult NoUnlock = new(false, -10002, "图片保存框解锁失败");
    public static readonly DataMgrResult NoAdsReady = new(false, -10003, "广告准备失败");
    public static readonly DataMgrResult BuyFail = new(false, -10004, "购买失败");
    public static readonly DataMgrResult Purchased = new(false, -10005, "已经购买过了");
    public static readonly DataMgrResult Fail = new(false, -10006, "失败");

    /// <summary>
    /// Passed in separately, not derived from the code, so whoever adds an outcome keeps the two in
    /// step.
    /// </summary>
    public readonly bool isOk = isOk;
    public readonly int errorCode = errorCode;
    public readonly string errorStr = errorStr;
}
