namespace LunarCouturier.Game;

/// <summary>The removal of all advertisements, offered after one has been shown, at most three times a day.</summary>
sealed partial class UIDisableAds : UIBase
{
    /// <summary>Offers the removal after an advertisement, unless the player has asked not to be asked today.</summary>
    public static void OfferAfterAdvertisement()
    {
        if (DataMgr.data.isNoTipsDisabelAds || DataMgr.data.day_OpenViporDisable <= 0)
            return;
        DataMgr.data.day_OpenViporDisable--;
        UIManager.LoadPanel<UIDisableAds>(CanvasType.UILoad);
    }

    public override void UIUpdate() => isTogTips.Show(DataMgr.data.isNoTipsDisabelAds);

    void Buy() => DataMgr.Pay(ProductId.RemoveAllAds, _ => UIManager.RemovePanel(UIPanelType.UIDisableAds), "");

    void Leave() => UIManager.RemovePanel(UIPanelType.UIDisableAds);

    void RememberToday(bool isOn) => DataMgr.data.isNoTipsDisabelAds = isOn;
}
