using KorvelSDK;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Five more moves for diamonds and, in its second form, three for the play's one video.</summary>
[Template("UIPrefab/UILevelContinue")]
[Template("UIPrefab/UILevelContinueAds")]
sealed partial class UILevelContinue : MovesOffer
{
    bool OffersVideo => PanelType == UIPanelType.UILevelContinueAds;

    /// <summary>A VIP has the video's moves as a gift, and is not asked to pay while that waits.</summary>
    bool IsGift => OffersVideo && DataMgr.IsVip();

    protected override void Decline()
    {
        if (LevelFlow.StreakAtStake > 0)
            UIManager.LoadPanel<UILevelStreakTarget>(CanvasType.UITips);
        else
            LevelFlow.GiveUp();
    }

    void Buy() => BuyMoves($"level_ID_{PriceName}_step", DataMgr.data.curLevel);

    void Watch() => ShowAdsEvent.ShowRewardUnlessVip("广告获得步数", Watched);

    void Watched()
    {
        DataMgr.isLookAds = true;
        KorvelApp.CustomEvent("level_ID_watchad_step", $"{DataMgr.data.curLevel}");
        PlayOn(Balance.VideoMoves);
    }
}
