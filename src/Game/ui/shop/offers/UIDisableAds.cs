using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A panel that is still handing out what the player has earned, which comes before any offer after it.</summary>
interface IGivesReward
{
    bool IsGiving { get; }
}

/// <summary>The removal of all advertisements, offered after one has been shown, at most three times a day.</summary>
sealed partial class UIDisableAds : UIBase, IUpdate
{
    /// <summary>
    /// The panels that stood open when the offer came. One that opens after it in front of it, like the reward of the
    /// same advertisement, is seen first, and the offer pops in once that is gone. One that opens behind it waits,
    /// unless it hands out a reward: what the advertisement has earned always comes first, wherever it is shown and
    /// however long it takes to come, as the moves of a wheel that turns first, and until it has flown to its counter.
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

    /// <summary>What the same advertisement brings opens just after the offer, still before anything is drawn.</summary>
    public override void UIEventRegister() => Update(0);

    public override void UIUpdate() => isTogTips.Show(DataMgr.data.isNoTipsDisabelAds);

    public void Update(float dt) =>
        offer.Active =
            Recharge.Shown == 0 && !UIManager.UIList.Values.Any(panel => IsNewerInFront(panel) || Gives(panel));

    static bool Gives(Node panel) => panel is IGivesReward { IsGiving: true } && panel.ActiveInHierarchy;

    bool IsNewerInFront(Node panel) =>
        panel.Parent == Parent
        && panel.ActiveInHierarchy
        && !openBefore.Contains(panel)
        && panel.SiblingIndex > SiblingIndex;

    void Buy() => DataMgr.Pay(ProductId.RemoveAllAds, _ => UIManager.RemovePanel(UIPanelType.UIDisableAds), "");

    void Leave() => UIManager.RemovePanel(UIPanelType.UIDisableAds);

    void RememberToday(bool isOn) => DataMgr.data.isNoTipsDisabelAds = isOn;
}
