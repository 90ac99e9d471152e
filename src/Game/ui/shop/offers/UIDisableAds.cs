using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The removal of all advertisements, offered after one has been shown, at most three times a day.</summary>
sealed partial class UIDisableAds : UIBase, IUpdate
{
    /// <summary>
    /// The panels that stood open when the offer came. One that opens after it in front of it, like the reward of the
    /// same advertisement, is seen first, and the offer pops in once that is gone. One that opens behind it waits.
    /// </summary>
    HashSet<Node> openBefore = [];

    /// <summary>Offers the removal after an advertisement, unless the player has asked not to be asked today.</summary>
    public static void OfferAfterAdvertisement()
    {
        if (DataMgr.data.isNoTipsDisabelAds || DataMgr.data.day_OpenViporDisable <= 0)
            return;
        DataMgr.data.day_OpenViporDisable--;
        UIManager.LoadPanel<UIDisableAds>(CanvasType.UILoad);
    }

    public override void UIRegister()
    {
        openBefore = [.. UIManager.UIList.Values];
        base.UIRegister();
    }

    public override void UIUpdate() => isTogTips.Show(DataMgr.data.isNoTipsDisabelAds);

    public void Update(float dt) => offer.Active = !UIManager.UIList.Values.Any(IsNewerInFront);

    bool IsNewerInFront(Node panel) =>
        panel.Parent == Parent
        && panel.ActiveInHierarchy
        && !openBefore.Contains(panel)
        && panel.SiblingIndex > SiblingIndex;

    void Buy() => DataMgr.Pay(ProductId.RemoveAllAds, _ => UIManager.RemovePanel(UIPanelType.UIDisableAds), "");

    void Leave() => UIManager.RemovePanel(UIPanelType.UIDisableAds);

    void RememberToday(bool isOn) => DataMgr.data.isNoTipsDisabelAds = isOn;
}
