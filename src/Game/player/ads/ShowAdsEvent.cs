using KorvelSDK;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using LunarCouturier.Game.Ui;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>The least number of seconds between two interstitials, for installs of one channel.</summary>
sealed record InterstitialAdsTime(string channel, float time);

/// <summary>The one way to show an advertisement. A placement is asked for by one name and shown by another.</summary>
static class ShowAdsEvent
{
    const string Video = "激励广告";
    const string Interstitial = "插屏广告";

    public static readonly List<InterstitialAdsTime> adsTimedata = [];

    /// <summary>The rows of the server's sheet, as they arrived.</summary>
    public static readonly List<JObject> channelAdsTime = [];

    /// <summary>Shows a rewarded video, and calls back only if it was watched to its end.</summary>
    public static DataMgrResult ShowReward(string stName, string playName, Action back)
    {
        if (DataMgr.data.getRemoveAllAds)
        {
            back();
            return DataMgrResult.OK;
        }
        if (!KorvelApp.RewardAdIsReady(stName))
        {
            UIManager.LoadTipe(TextId.AdNotReady);
            return DataMgrResult.NoAdsReady;
        }

        Begin(Video, stName);
        KorvelApp.ShowRewardVideoAd(playName, new(_ => EventManager.AddCallBack(Reward), skipped: RestoreMusic));
        return DataMgrResult.OK;

        void Reward()
        {
            UIDisableAds.OfferAfterAdvertisement();
            RestoreMusic();
            back();
        }
    }

    /// <summary>For what a VIP has as a gift, and others for a video.</summary>
    public static DataMgrResult ShowRewardUnlessVip(string placement, Action back)
    {
        if (!DataMgr.IsVip())
            return ShowReward(placement + "准备", placement, back);
        back();
        return DataMgrResult.OK;
    }

    /// <summary>Shows an interstitial unless the player is spared or none is ready, and calls back either way.</summary>
    public static void InstanceAds(string stName, string playName, Action back)
    {
        var isSpared = DataMgr.IsVip() || DataMgr.data.noInsAds || DataMgr.data.getRemoveAllAds;
        if (isSpared || !KorvelApp.InterstitialIsReady(stName))
        {
            back();
            return;
        }

        Log.Info(Interstitial);
        GameManager.diffTime = 0;
        Begin(Interstitial, stName);
        KorvelApp.ShowInterstitialAd(playName, new(() => EventManager.AddCallBack(Continue)));

        void Continue()
        {
            UIDisableAds.OfferAfterAdvertisement();
            GameApp.Stage.Log.Guard(back);
            RestoreMusic();
        }
    }

    /// <summary>Takes the intervals from the first sheet that arrives.</summary>
    public static void AddAdsTimedata()
    {
        if (adsTimedata.Count == 0)
            adsTimedata.AddRange([.. channelAdsTime.Select(IntervalOf)]);
    }

    static InterstitialAdsTime IntervalOf(JObject row) =>
        new(row.Required<string>("channel"), row.Required<float>("timing"));

    static void Begin(string kind, string placement)
    {
        AudioMgr.SilenceMusic(true);
        DataMgr.AddActionLog(ActionType.广告, kind, placement);
    }

    static void RestoreMusic() => AudioMgr.SilenceMusic(false);
}
