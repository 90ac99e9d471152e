/*
 * Answers the game's advertising calls by passing them to StandIn, which shows the placeholder,
 * and by queueing the listener's callbacks. Readiness depends on the one setting HasAds, and the
 * Show methods do not test it, so callers should ask first. The Safe and open-ad variants end in
 * the same interstitial path.
 */
using LunarCouturier.Game.Stagecraft;

namespace KorvelSDK;

// The stand-in always has an advertisement ready, whatever the placement.
static partial class KorvelApp
{
    /// <summary>The revenue of a video whose network names none.</summary>
    const double NominalRevenue = 0.001;

    public static void InitAds() => StandIn.Note("InitAds");

    public static bool RewardAdIsReady(string eventKey) => Settings.Platform.HasAds;

    /// <summary>
    /// Either the reward or the skip callback is queued, by how the video ends. The skip callback
    /// is read from the listener during this call, but resultReward only once the video was
    /// watched, so set both before calling.
    /// </summary>
    public static void ShowRewardVideoAd(string eventKey, OnRewardListener? listener)
    {
        StandIn.Note("ShowRewardVideoAd", eventKey);
        StandIn.ShowVideo(
            watched: () => Answer(listener?.resultReward, NominalRevenue),
            skipped: Queued(listener?.skipped)
        );
    }

    public static bool InterstitialIsReady(string eventKey) => Settings.Platform.HasAds;

    /// <summary>
    /// A null listener is allowed. Its result callback is read now and queued on closing.
    /// </summary>
    public static void ShowInterstitialAd(string eventKey, OnIntersListener? listener)
    {
        StandIn.Note("ShowInterstitialAd", eventKey);
        StandIn.ShowInterstitial(closed: Queued(listener?.result));
    }

    public static bool InterstitialSafeIsReady(string eventKey) => InterstitialIsReady(eventKey);

    public static void ShowInterstitialSafeAd(string eventKey, OnIntersListener? listener) =>
        ShowInterstitialAd(eventKey, listener);

    public static void LoadOpenAd() => StandIn.Note("LoadOpenAd");

    /// <summary>
    /// Goes out under the key "OpenAd" and reports to no one when it closes.
    /// </summary>
    public static void ShowOpenAd() => ShowInterstitialAd("OpenAd", listener: null);

    /// <summary>Shows a banner in place of the last one. Sizes are in a phone's points.</summary>
    public static void CreateBanner(int width, int height, bool isbottom, int margin, int left) =>
        StandIn.ShowBanner(width, height, isbottom, margin, left);

    public static void ClearBanner() => StandIn.ClearBanner();

    public static void showMediationDebugger() =>
        StandIn.ShowNotice(
            "Advertisements",
            "No advertising network is connected. Every advertisement is a placeholder."
        );
}
