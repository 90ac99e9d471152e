/*
 * Shows one suit at a time, sells it, and leads on to the catalogue or back to dressing. Opening,
 * swiping and buying all go through the controller's RefreshUI, which sets the index and calls
 * RefreshUI here to redraw everything from the current offer. Buy takes the payment and Deliver
 * hands over the suit. The handbook must stay open beneath, since its background and shop button
 * are used.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The boutique, which sells whole suits one at a time. It lies over the handbook, and uses its background.</summary>
sealed partial class UIDreamDress : UIBase
{
    /// <summary>
    /// Both the key of the price row and the product asked for in Pay, whichever suit is bought for
    /// money.
    /// </summary>
    const int SuitProduct = 28;
    const string Boutique = "星纱衣阁";

    static DreamDressController Controller => DreamDressController.instance;

    public override void UIEventRegister()
    {
        // The handbook is fetched first because the steps below need it: it is opened, this panel
        // is brought in front of it, and the first offer then sets its background.
        var handbook = UIManager.GetUI<UICollection>(UIPanelType.UICollection);
        handbook.OpenDressEvent();
        BringToFront();
        till.Y -= handbook.isFromTask ? UITab.BarHeight * 0.7f : 0;
        Controller.RefreshUI(0);
        Introduce(handbook);
    }

    /// <summary>Shows the controller's current offer.</summary>
    public void RefreshUI()
    {
        showroom.Active = Controller.Current != null;
        if (Controller.Current is not { } offer)
            return;
        // First cannot fail here, because TempUseID keeps only offers whose suit is in this table.
        var suit = suitExc.list.Values.First(row => row.suit == offer.Suit);
        uiModel.ModelInit3();
        uiModel.PutOnSuit(offer.Suit);
        glitter.Play();
        textSuitName.Words = (int)suit.name;
        score.Text = $"{DressController.SuitTotalScpre(offer.Suit)}";
        foreach (var (index, dot) in tabToggle.Index())
            dot.Show(index == Controller.userListID);
        CurAtt.ForEach(chip => chip.Active = Attribute.Of(suit).Contains(chip.myType));
        partGroup.DestroyChildren();
        partGroup.AddAll([.. SpineManager.GetListPart(offer.Suit).Select(row => new GarmentCard(164, 164).Show(row))]);
        // Without this, a new suit's garments would appear at the place where the last list was
        // left.
        scrollView.Offset = 0;
        UIManager.Find<UICollection>()?.bg.Sprite = DressController.GetBgSprite(offer.Background);
        ShowPrice(offer);
    }

    static void Introduce(UICollection handbook)
    {
        // A missing state ends the method too. The tip flag is set before the message appears, so
        // the introduction does not come twice.
        if (DataMgr.data.uiDataState is not { isFirstOpenDreamDress: true, isFirstOpenDreamTip: false } seen)
            return;
        seen.isFirstOpenDreamTip = true;
        ShuShuManager.衣橱引导步骤(4);
        DressRoutes.Explain(
            Utility.GetLanguage(TextId.GuideBoutique),
            then: () =>
            {
                ShuShuManager.衣橱引导步骤(5);
                DressRoutes.PointAt(handbook.shopBtn);
            }
        );
    }

    /// <summary>A swipe to the left shows the suit before, one to the right the next, and any other the first.</summary>
    static void Swipe(Pointer pointer)
    {
        // Only the end of a drag counts, or one swipe would step through many offers. Pressing at
        // 300 and letting go at 180 gives -120, the offer before.
        if (pointer.Kind != PointerEvent.DragEnd)
            return;
        Controller.RefreshUI(
            (pointer.Position.X - pointer.PressPosition.X) switch
            {
                < 0 => Controller.SubUserId(),
                > 0 => Controller.AddUserId(),
                _ => 0,
            }
        );
    }

    static void Buy()
    {
        // An owned suit is caught first, so it is not charged again. A coin or diamond price that
        // is no whole number, or is negative, has a null Amount and matches no case, so nothing
        // happens; a price of 0 does match.
        switch (Controller.Current)
        {
            case { IsOwned: true }:
                break;
            case { PriceType: SuitOffer.ForCoins, Amount: { } coins } offer:
                if (IsPaid(DataMgr.SubCoin(coins, $"{Boutique}购买{offer.Suit}"), TextId.InsufficientCoins))
                    Deliver(offer.Suit, coins, "金币", "金币");
                break;
            case { PriceType: SuitOffer.ForDiamonds, Amount: { } diamonds } offer:
                if (IsPaid(DataMgr.SubDiamonds(diamonds, Boutique), TextId.InsufficientDiamonds))
                    Deliver(offer.Suit, diamonds, "钻石", "钻石");
                break;
            case { PriceType: SuitOffer.ForMoney } offer:
                var dollars = pricetable.list[SuitProduct].priceUSD;
                // The callback keeps this offer, so the suit delivered is the one paid for even if
                // another is on show by then.
                DataMgr.Pay(SuitProduct, _ => Deliver(offer.Suit, dollars, "内购", "充值"), "衣阁星纱");
                break;
        }
    }

    /// <summary>
    /// The payment has already been tried when this is called; it only reports a refusal and passes
    /// the answer on.
    /// </summary>
    static bool IsPaid(DataMgrResult payment, int refusalId)
    {
        if (!payment.isOk)
            UIManager.LoadTipe(refusalId);
        return payment.isOk;
    }

    static void Deliver(int suit, double price, string priceType, string loggedAs)
    {
        DataMgr.AddActionLog(
            ActionType.星纱衣阁,
            Boutique,
            $"[购买类型：{loggedAs}][服装{suit}][等级{DataMgr.data.curLevel}]"
        );
        // Granted before the refresh below, so that IsOwned is true by then and the pay button
        // changes to its owned look.
        DataMgr.GrantSuit(suit, Boutique, price, priceType);
        DataMgr.Commit();
        Controller.RefreshUI(Controller.userListID);
        DressRoutes.CelebrateSuit(suit);
    }

    void ShowPrice(SuitOffer offer)
    {
        var (isOwned, isForMoney) = (offer.IsOwned, offer.PriceType == SuitOffer.ForMoney);
        btnPay.Tone = isOwned ? Tone.Violet : Tone.Mint;
        // Left blank for a suit on sale, because the row of prices lies over the button in its
        // place.
        btnPay.Label.Words = isOwned ? TextId.Owned : "";
        prices.Active = discount.Active = !isOwned;
        price.Text = offer.Discount;
        currency.Active = !isForMoney;
        currency.Sprite = Art.Item(offer.PriceType == SuitOffer.ForCoins ? ItemId.Coins : ItemId.Diamonds);
        // Coins and diamonds are grouped by thousands, so 12800 reads 12,800 where the comma is
        // the separator. A null Amount leaves the label empty.
        payUserPice.Text = isForMoney ? "$" + offer.Cost : $"{offer.Amount:0,0}";
        payOriPice.Text = isForMoney ? "$" + offer.OriginalCost : offer.OriginalCost;
    }

    void Leave(Action to)
    {
        // Both panels are gone before the next one opens, so the action must not look for the
        // handbook.
        UIManager.RemovePanel(UIPanelType.UICollection);
        Close();
        to();
    }

    void GoShopping()
    {
        // Read now and kept for the action, since Leave removes the handbook before the catalogue
        // opens.
        var isFromTask = UIManager.Find<UICollection>() is { isFromTask: true };
        Leave(() => DressRoutes.OpenCatalogue(isFromTask));
    }
}
