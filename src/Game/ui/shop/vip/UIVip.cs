using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The VIP offer for one fixed purchase. Opened from a won level it also offers an advertisement, which multiplies the
/// level's reward instead.
/// </summary>
sealed partial class UIVip : UIBase
{
    public const string PaymentReason = "vip";

    bool iobool;
    Action? back;
    Action? nooperate;
    UIPanelType useType;

    /// <summary>Opens the offer. The panel of <paramref name="returnTo"/> is shown again when the offer closes.</summary>
    public static UIVip Open(CanvasType canvas, bool watchAds, UIPanelType returnTo = UIPanelType.NULL)
    {
        var offer = UIManager.LoadPanel<UIVip>(canvas);
        offer.SetWatchAds(watchAds);
        offer.useType = returnTo;
        return offer;
    }

    /// <summary>The offer that the main screen shows among its queued pop-ups, after loading or at a milestone level.</summary>
    public static void OpenQueued()
    {
        // The player may have waved it off for today, from another showing, while this one waited for its turn.
        if (!DataMgr.MayOfferVip())
            return;
        var offer = Open(CanvasType.UITips, watchAds: false);
        if (!offer.Children.OfType<PoltCloseEvent>().Any())
            offer.Add(new PoltCloseEvent());
    }

    public void SetWatchAds(bool offered)
    {
        iobool = offered;
        btnWatchAds.Active = offered;
        ms5.Active = offered;
    }

    public void SetActionBack(Action? back, Action? nooperate, UIPanelType type) =>
        (this.back, this.nooperate, useType) = (back, nooperate, type);

    public override void UIUpdate()
    {
        ms6.Text = DataMgr.data.name;
        watchAds.Text = Utility.GetLanguage(TextId.Claim) + (DataMgr.IsVip() ? "X3" : "X2");
        isTodayTog.Show(DataMgr.data.isNoTipsVip);
    }

    void Buy() => DataMgr.Pay(ProductId.PremiumVip, PaySucceff, PaymentReason);

    /// <summary>The purchase is granted by now, whether or not this panel is still open, and saved once this returns.</summary>
    public void PaySucceff(List<ShowItemInfo> rewards)
    {
        var returnTo = useType;
        Recharge
            .Shared()
            .SetIconInfo($"{(int)IconBgType.VIP}")
            .SetInfo(rewards, onClose: () => UIManager.ActivePanel(returnTo, true));
        UIManager.RefreshMoney();
        UIManager.RemovePanel(UIPanelType.UIVip);
        UIManager.Find<UIBattleReady>()?.InitBanner();
    }

    void Watch() =>
        ShowAdsEvent.ShowReward(
            "广告获得多倍奖励准备",
            "广告获得多倍奖励",
            () =>
            {
                DataMgr.data.day_LevelWinAds--;
                UIManager.ActivePanel(useType, true);
                back?.Invoke();
                UIManager.RemovePanel(UIPanelType.UIVip);
            }
        );

    void Leave()
    {
        UIManager.ActivePanel(useType, true);
        nooperate?.Invoke();
        UIManager.RemovePanel(UIPanelType.UIVip);
    }

    void RememberToday(bool isOn) => DataMgr.data.isNoTipsVip = isOn;
}

/// <summary>Tells the pop-up queue when the panel that holds it is hidden.</summary>
sealed class PoltCloseEvent : Node
{
    protected override void OnDisabled() => EventManager.Back(Parent?.Name ?? "");
}
