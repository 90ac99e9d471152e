using System.Text.RegularExpressions;
using KorvelSDK;
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>What a win has brought, the ways to multiply it, and the ways on.</summary>
sealed partial class UILevelWin : UIBase, IGivesReward
{
    /// <summary>The multiplier that can be bought on two early levels.</summary>
    public const int BoughtFactor = 5;

    const int DailyVipOfferVideos = 5;

    /// <summary>
    /// How long the panel takes no tap after it has come up: a finger that was on its way to the board's "Tap to skip"
    /// as the finale ended by itself lands on the panel as it grows, where the VIP banner comes up under the words.
    /// </summary>
    const float DeafAfterShowing = 0.5f;

    /// <summary>1 until the bought multiplier has been taken.</summary>
    public int FiveDiamond = 1;

    Victory victory = null!;

    /// <summary>A multiplied reward is counted up before anything offered after its video comes over it.</summary>
    public bool IsGiving { get; private set; }

    public int rewGold => victory.Coins;
    public int rewDia => victory.Diamonds;

    static PlayerData Player => DataMgr.data;

    bool IsMainLevel => victory.Mode == MatchSceneMode.正常关卡;

    static bool CanDouble =>
        !DataMgr.isLookjl && Player is { curLevel: >= Balance.DoubleRewardLevel, day_doubleRewad: > 0 };

    /// <summary>The currency whose reward can be bought fivefold here.</summary>
    string? FivefoldOffer => IsMainLevel && FiveDiamond == 1 ? Balance.FivefoldOfferAt(Player.curLevel) : null;

    public override void UICreat()
    {
        victory = Victory.Settle();
        base.UICreat();
    }

    public override void UIRegister()
    {
        LevelwinController.ins.uiLvelWin = this;
        base.UIRegister();
    }

    public override void UIEventRegister()
    {
        Add(new Node { Hittable = true }.Filling()).DestroyAfter(DeafAfterShowing);
        AudioMgr.Play(MusicAudio.三消奖励界面);
        errands = new([ShowFivefoldOffer, OfferVip, ShowPrize, ShowInterstitial]);
        QueueRating();
        CountUp(after: 0.5f);
    }

    public override void UIUpdate()
    {
        doubleOffer.Active =
            CanDouble && (DataMgr.IsVip() || Player.getRemoveAllAds || KorvelApp.RewardAdIsReady("通关之后*2"));
        cs.Text = Utility.GetLanguage(TextId.Remain) + Player.day_doubleRewad;
        more.Active = FivefoldOffer != null;
        banner.Active = !DataMgr.IsVip();
        factor.Active = victory.Factor > 1;
        factor.Label.Text = $"X{victory.Factor}";
        // Under the fivefold offer, the badge sits lower on the rim, clear of the button as it pulses.
        factor.Pinned(Anchor.TopRight, FactorRight, more.Active ? FactorBelowOffer : 0);
    }

    /// <summary>The fivefold reward has been bought.</summary>
    public void LevelPassDiamondAdd()
    {
        FiveDiamond = 0;
        Multiply(BoughtFactor);
    }

    /// <summary>The video of the VIP offer has been watched. The offer has counted it among its own.</summary>
    public void SetVipActionBack()
    {
        KorvelApp.CustomEvent("level_ID_doublerewards", $"{Player.curLevel}");
        Player.day_doubleRewad = Math.Max(Player.day_doubleRewad - 1, 0);
        Multiply(Balance.VipOfferVideoFactor);
        adBonus.Active = true;
        adBonus.Text = $"{AdBonusWords()} ({DailyVipOfferVideos - Player.day_LevelWinAds}/{DailyVipOfferVideos})";
    }

    /// <summary>
    /// The line's words name a factor of x1.5 in every language; it names the one that the video pays instead, so that
    /// the line, the badge and the button agree.
    /// </summary>
    static string AdBonusWords() =>
        LeadingFactor()
            .Replace(Utility.GetLanguage(TextId.AdBonusInEffect), $"${{sign}}{Balance.VipOfferVideoFactor}", 1);

    [GeneratedRegex(@"^(?<sign>[x×])\s*\d+(\.\d+)?")]
    private static partial Regex LeadingFactor();

    public void OfferMore()
    {
        if (FivefoldOffer is not { } currency)
            return;
        var (amount, type) =
            currency == ItemId.Coins ? (rewGold, EuiMoreMoneyType.金币) : (rewDia, EuiMoreMoneyType.钻石);
        UIManager.LoadPanel<UIMoreDiamonds>(CanvasType.UILoad).SetLevelWinScript(this, amount, type);
    }

    /// <summary>
    /// A win doubled by a video, this button's or the VIP offer's, is one of the day's five: both of the day's counts
    /// take it, so that the line under the offer's doubling and the one under this button agree.
    /// </summary>
    void Double() =>
        ShowAdsEvent.ShowRewardUnlessVip(
            "广告获得多倍奖励",
            () =>
            {
                Player.day_doubleRewad--;
                Player.day_LevelWinAds = Math.Max(Player.day_LevelWinAds - 1, 0);
                Multiply(2);
            }
        );

    void Multiply(double by)
    {
        DataMgr.isLookjl = true;

        victory.Multiply(by);
        AudioMgr.Play(MusicAudio.获取奖励);
        confetti.Play();
        CountUp(after: 0);
        IsGiving = true;
        this.Delay(RewardCount.Seconds).Then(() => IsGiving = false);
    }

    void CountUp(float after)
    {
        MatchScene.This.ShowPaid(victory.Diamonds, victory.Coins);
        coins.CountTo(victory.Coins, after);
        diamonds.CountTo(victory.Diamonds, after);
    }

    static void QueueRating()
    {
        var (key, level) = GetSDKinfo.isZrl ? (EventName.自然量评价, 11) : (EventName.非自然量评价, 6);
        if (Player.curLevel == level)
            EventManager.AddUICallBack(key, () => UIManager.LoadPanel(UIPanelType.UIRateus, CanvasType.UILoad));
    }
}
