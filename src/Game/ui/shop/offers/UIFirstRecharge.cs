using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The one-time pack for a player who has bought nothing yet: a suit and coins at once, and three days' rewards after.
/// </summary>
sealed partial class UIFirstRecharge : UIBase
{
    static UIFirstRechargeData Offer => DataMgr.data.uiFirstRechargeData;

    public override void UIUpdate()
    {
        selectNoTips.Show(DataMgr.data.isNotipsFirstRecharge);
        pay.Active = !Offer.isPay;
        foreach (var row in trfList)
            row.SetInfo(Offer.signle >= row.rewardID);
    }

    void Buy() => DataMgr.Pay(ProductId.FirstTopUp, Delivered, "");

    /// <summary>Marks the offer bought whether or not the panel is still open. The payment saves it after this.</summary>
    static void Delivered(List<ShowItemInfo> rewards)
    {
        Offer.isPay = true;
        UIManager.Find<UIFirstRecharge>()?.pay.Set(button => button.Active = false);
        UIFirstRechargeController.OpenRewardUI(rewards);
    }

    void Claim(FirstRechargeItem row)
    {
        Offer.rewardDaily.Add(row.rewardID);
        DataMgr.CheckFirstRecharge();
        row.MarkClaimed();
        var rewards = row.Rewards;
        DataMgr.Grant(rewards, "首充每日奖励");
        DataMgr.Save(forceSave: true);
        UIFirstRechargeController.OpenRewardUI(rewards);
    }

    void FlipNoTips(bool isOn) => DataMgr.data.isNotipsFirstRecharge = isOn;

    void Leave() => UIManager.RemovePanel(UIPanelType.UIFirstRecharge);
}

/// <summary>Shows what the first top-up gave, with its panel out of the way meanwhile.</summary>
static class UIFirstRechargeController
{
    public static void OpenRewardUI(List<ShowItemInfo> rewards)
    {
        Log.Info($"The first top-up shows {rewards.Count} rewards.");
        Recharge
            .Shared()
            .SetInfo(
                rewards,
                () => UIManager.ActivePanel(UIPanelType.UIFirstRecharge, false),
                () => UIManager.ActivePanel(UIPanelType.UIFirstRecharge, true)
            );
    }
}
