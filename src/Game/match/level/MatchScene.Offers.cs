/*
 * Decides at a level's start and after its moves whether to show the player a gift or a tip about
 * tools. PrepareOffers resets the state of the play and counts the try; OnCostMoveSilent then
 * weighs the moves left against what the goals still want. A gift must also win a draw in
 * CheckIndex, and one play shows at most one.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Match;

// What a level may offer: a gift or a tip after a move.
partial class MatchScene
{
    /// <summary>A gift has been offered in this play.</summary>
    bool isGiftVisit;

    static PlayerData Player => DataMgr.data;

    static bool SeesNoAds => DataMgr.IsVip() || Player.getRemoveAllAds;

    /// <summary>The bookkeeping of a level's start, once its goals have been shown.</summary>
    void PrepareOffers()
    {
        isGiftVisit = false;
        if (DataMgr.IsVip())
            FlyGiftController.singleton.GetVipLevelInfoGift(Player.curLevel);
        else
            FlyGiftController.singleton.GetAddInfoLevelGift(Player.curLevel);
        // Counted before the outcome is known, so the running play is already included when gifts
        // are compared with it. Replays of other levels leave it alone.
        if (levelNum == Player.curLevel)
            Player.failcount++;
        if (mode == MatchSceneMode.正常关卡)
            WishMerchantSheet.single.ChooseOffer(Player.curLevel);
        DrawCardCtroller.singleton.ChooseRange(Player.curLevel);
    }

    void OnCostMoveSilent()
    {
        if (SeesNoAds)
            return;
        // An icon without a target adds nothing.
        var wanted = targetList.Sum(icon => icon.target?.Count ?? 0);
        // Several gifts may be due at once; each gets its own draw until one is shown.
        foreach (var gift in FlyGiftController.singleton.useGiftData)
        {
            if (gift.fileNum == Player.failcount && gift.IsDue(moves, wanted))
                CheckIndex(gift);
        }
        if (
            moves == 3
            && wanted <= 20
            && Player is { failcount: >= 2, curLevel: >= 30, uiLevelCountTips: >= 1 }
            && !DataMgr.isLevelPropTips
        )
            SuggestTools();
    }

    void CheckIndex(LevelGift gift)
    {
        // In percent: a gailv of 0.5 and a fatigue of 0.2 leave 30, so a draw of 30 or less wins.
        var chance = gift.gailv * 100 - GiftFatigue() * 100;
        if (isGiftVisit || GameApp.Random.Range(1, 101) > chance)
            return;
        isGiftVisit = true;
        Network.instance.IsPauseRequest = false;
        var reward = gift.DrawReward(GameApp.Random);
        UIManager.LoadPanel<UILevelGift>(CanvasType.UITips).SetPhone(reward, gift.rewardNum);
    }

    /// <summary>How much less likely a gift has become through those that the player has taken.</summary>
    static float GiftFatigue()
    {
        var limits = FlyGiftController.singleton.tempLimitLevelData;
        // Takes the first row whose limit is above the count, so the rows must rise by Astrict.
        // With limits 3 and 6, a count of 3 takes the second row; beyond 6 the last one stays in
        // force.
        var limit = limits.Find(row => row.Value<int>("Astrict") > Player.giftFlyCount) ?? limits.LastOrDefault();
        return limit?.Value<float>("ProbReduce") ?? 0;
    }

    void SuggestTools()
    {
        // Uses up one of the tips that the caller has checked are left.
        Player.uiLevelCountTips--;
        UIGuideinfo.Tip(UIPanel.down, TextId.GuideSoClose, silences: UIPanelType.MatchScene);
    }
}
