using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The store's packs for real money, the two free boxes and the VIP's daily diamonds.</summary>
sealed partial class UIShop : UIBase
{
    public override void UIRegister()
    {
        base.UIRegister();
        Network.instance.IsPauseRequest = false;
    }

    public override void UIUpdate()
    {
        adsjs.Words = GetSDKinfo.isJFC ? TextId.AnyPurchaseRemovesAds : TextId.LargerPurchaseRemovesAds;
        adsBox.Refresh();
        noAds.Refresh();
        rows.ForEach(row => row.Refresh());
        dia.InitDiamonds();
    }

    /// <summary>Shows the entries that wait behind "More".</summary>
    public void OpenShowInit()
    {
        moreBtn.Active = false;
        yincangList.ForEach(entry => entry.Active = true);
    }

    void Buy(ShopItem row)
    {
        Add(new DownTime());
        DataMgr.Pay((int)row.curItemType, Delivered, ShopItem.PaymentReason);
    }

    /// <summary>The pack is granted by now, whether or not the shop is still open, and saved once this returns.</summary>
    static void Delivered(List<ShowItemInfo> rewards)
    {
        UIManager.RemovePanel(UIPanelType.UIWishPool);
        Recharge.Shared().SetInfo(rewards);
        UIManager.RemovePanel(UIPanelType.UIShop);
    }

    void ToSetting()
    {
        Log.Info("ToSetting");
        Close();
    }

    void OnTab(int tab)
    {
        if (tab == 0)
            return;
        UIManager.LoadTipe(TextId.TabComingSoon);
        tabs.Selected = 0;
    }
}
