/*
 * Fills the balloon with a booster or a VIP chest and hands out what it carries. SetPhone or
 * SetVipPhone picks the contents, and a tap runs Claim. VIPs are sent on to their own panel, while
 * others get Grant as the callback of an advertisement.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Match;

/// <summary>A present that drifts across the level under a balloon, and is the player's for an advertisement.</summary>
sealed partial class UILevelGift : UIBase
{
    const string Source = "飞行礼包";

    /// <summary>The forms of the VIP gift.</summary>
    static readonly string[] imgList = ["items/chest-bronze", "items/chest-rose", "items/chest-royal"];

    string id = "";
    int Num;

    public void SetPhone(string itemId, int count)
    {
        (id, Num) = (itemId, count);
        phone.Show(itemId, count);
    }

    /// <summary>
    /// The forms come round in turn: a count of 4 gives 4 % 3 = 1, the rose chest. It leaves id and
    /// Num unset, as only Grant reads them.
    /// </summary>
    public void SetVipPhone() => phone.Show(Art.Get(imgList[DataMgr.data.vipgiftFlyCount % imgList.Length]), "");

    public void EndAction() => Close();

    public override void UIUpdate() => imgNormalAdsTab.Active = !DataMgr.IsVip();

    void Claim()
    {
        if (DataMgr.IsVip())
            UIManager.LoadPanel<UILevelVipGift>(CanvasType.UITips).SetGift(DataMgr.data.vipgiftFlyCount);
        else
            ShowAdsEvent.ShowReward("关卡飘飞", "关卡内飞行礼包", Grant);
    }

    void Grant()
    {
        var data = DataMgr.data;
        Network.instance.IsPauseRequest = true;
        // Logged before the count goes up, so the entry holds the number of gifts granted before
        // this one.
        DataMgr.AddActionLog(
            ActionType.系统,
            Source,
            $"[{data.curLevel}][{data.failcount}][{id}][{data.giftFlyCount}]"
        );
        data.giftFlyCount++;
        DataMgr.RewardFromItemID(id, Num, Source, ActionType.系统);
        // The match may be gone by the time the reward arrives, so its buttons are refreshed only
        // if it still exists.
        if (MatchScene.This is { Exists: true } scene)
        {
            scene.listFunTool.ForEach(button => button.Refresh());
            scene.uiMatchTool.Refresh();
        }
        Recharge.Shared().SetFly(false).SetTitleActive(TextId.Rewards).SetInfo([new ShowItemInfo(id, Num)]);
        Close();
    }
}
