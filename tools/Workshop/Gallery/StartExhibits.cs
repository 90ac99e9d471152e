/*
 * Opens one screen or platform dialog per exhibit, and all but the reward video return with it
 * open, without waiting or taking a picture themselves.
 */
using KorvelSDK;

namespace LunarCouturier.Workshop;

/// <summary>The loading screen, and the dialogs of the platform's stand-in.</summary>
static class StartExhibits
{
    [Exhibit]
    static void UILoading(Journey game) => UIManager.LoadPanel<UILoading>(CanvasType.UILoad);

    /// <summary>
    /// Needs an entry 10 in the price table, whose itemID is all that the payment request is built
    /// from.
    /// </summary>
    [Exhibit]
    static void StandIn_Store(Journey game) => KorvelApp.Pay(new(pricetable.list[10].itemID), listener: null);

    [Exhibit]
    static void StandIn_Video(Journey game)
    {
        KorvelApp.ShowRewardVideoAd("gallery", listener: null);
        // Pictured twice: 2.5 seconds after the ad is asked for, and again once "Collect" has
        // appeared.
        game.Wait(2.5f).Shoot("StandIn_Video").WaitFor("Collect").Shoot("StandIn_VideoWatched");
    }

    [Exhibit]
    static void StandIn_Interstitial(Journey game) => KorvelApp.ShowInterstitialAd("gallery", listener: null);

    [Exhibit]
    static void StandIn_Banner(Journey game)
    {
        Stagehand.Display(new Node());
        KorvelApp.CreateBanner(320, 50, isbottom: false, margin: 10, left: 0);
    }

    [Exhibit]
    static void StandIn_Offerwall(Journey game) => KorvelApp.ShowOfferwall(OfferWallType.Ironsource, listener: null);

    [Exhibit]
    static void StandIn_Review(Journey game) => KorvelApp.AppReview();

    [Exhibit]
    static void StandIn_StorePage(Journey game) => DataMgr.network.JumpToAppStore();
}
