/*
 * Takes payment for one garment and reports the result to the main controller. SetInfo fills in
 * the icon and the price, then Pay or Watch ends in Unlock, which records the way of payment
 * before it reports success. When the diamonds cannot be taken, the shop opens and this panel
 * stays up.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Unlocks a garment of the story's task, for diamonds or for an advertisement.</summary>
sealed partial class UIPartsToUnLock : UIBase, IFixedStep
{
    const float DegreesPerStep = 0.5f;

    static MainController Main => MainController.instance;

    /// <param name="phone">The garment's icon.</param>
    public void SetInfo(string phone) =>
        (imgPhone.Sprite, payBtn.Text) = (DressController.GetSprite(phone), $"{Main.unLockPrice}");

    /// <summary>
    /// A VIP player sees no advertisement button, which leaves the diamonds.
    /// </summary>
    public override void UIEventRegister() => freeBtn.Active = !DataMgr.IsVip();

    /// <summary>
    /// Half a degree a step makes a full turn in 720 steps.
    /// </summary>
    public void FixedStep() => imgLightBg.Rotation += DegreesPerStep;

    void Pay()
    {
        if (DataMgr.SubDiamonds(Main.unLockPrice, "花费钻石解锁衣服").isOk)
            Unlock(EPoltDressState.diamond);
        else
            UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad);
    }

    void Watch() => ShowAdsEvent.ShowReward("看广告解锁衣服准备", "看广告解锁衣服", () => Unlock(EPoltDressState.ads));

    void Unlock(EPoltDressState way)
    {
        Main.userState = way;
        Main.UnLockDressSuccess();
        UIManager.RefreshMoney();
        Close();
    }

    void Leave()
    {
        Main.uimain?.task.Active = true;
        Close();
    }
}
