using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The VIP terms that a VIP may extend: seven days, a quarter or for good.</summary>
sealed partial class UIVipPanel : UIBase
{
    public override void UIUpdate() => imgThree.Active = !GetSDKinfo.isJFC;

    public void BuyThreeVipEvent(VipType type)
    {
        Add(new DownTime());
        DataMgr.Pay((int)type, _ => Delivered(), UIVip.PaymentReason);
    }

    /// <summary>The term is granted by now; the payment saves it, and refreshes the panels, once this returns.</summary>
    static void Delivered()
    {
        UIManager.LoadTipe(TextId.PurchaseSucceeded);
        UIManager.RefreshMoney();
        UIManager.RemovePanel(UIPanelType.UIVipPanel);
    }

    public void BackEvent()
    {
        UIManager.RemovePanel(UIPanelType.UIVipPanel);
        UIManager.ActivePanel(UIPanelType.UIShop, true);
    }
}
