using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

// When the shop's offers and free boxes are due.
static partial class DataMgr
{
    const int CoinBox = 0;
    const int PropBox = 1;
    const int FirstRechargeDays = 3;
    const int WishMerchantStay = 1800;

    /// <summary>Whether the main screen advertises the first top-up, or its rewards that are still to come.</summary>
    public static bool isFirstRechargeCanTips() =>
        !GetSDKinfo.isJFC
        && !data.isNotipsFirstRecharge
        && !data.uiFirstRechargeData.isEnd
        && (data.uiFirstRechargeData.isPay || data is { isFirstRecharge: true, curLevel: >= 12 and <= 50 });

    /// <summary>Whether every day's reward of the first top-up has been claimed, which ends the offer.</summary>
    public static bool CheckFirstRecharge()
    {
        var offer = data.uiFirstRechargeData;
        var isComplete = Enumerable.Range(1, FirstRechargeDays).All(offer.rewardDaily.Contains);
        offer.isEnd |= isComplete;
        return isComplete;
    }

    /// <summary>Uses up one free claim of the coin box (0) or the prop box (1).</summary>
    public static void SubStepVipNumber(int box, bool needUpdate = true)
    {
        if (needUpdate && box == CoinBox)
            data.getBoxCoin--;
        else if (needUpdate && box == PropBox)
            data.getBoxProp--;
    }

    /// <summary>Starts the wait for the next coin box (0) or prop box (1).</summary>
    public static void SetGetShopCD(int box)
    {
        if (box == CoinBox)
            data.getCoinTime = network.cursertime;
        else if (box == PropBox)
            data.getPropTime = network.cursertime;
    }

    public static void SetWishHideTime(bool isNeedUpdata = true) =>
        Apply(isNeedUpdata, () => data.wishTimeHide = network.cursertime + WishMerchantStay);

    public static void SetWishHideTimeClean(bool isNeedUpdata = true) =>
        Apply(isNeedUpdata, () => data.wishTimeHide = 0);

    /// <summary>Recommends another game, though not too often, and not to a newcomer who has bought nothing.</summary>
    public static void OpenNewGameRecommendation()
    {
        var isShownEnough = data.downloadNewGameTotalTipsCount >= 20 || data.downloadNewGameDayTipsCount >= 3;
        if (!isShownEnough && data is not { isFirstRecharge: true, curLevel: < 50 })
            UIManager.LoadPanel(UIPanelType.UINewGameRecommendation, CanvasType.UILoad);
    }
}
