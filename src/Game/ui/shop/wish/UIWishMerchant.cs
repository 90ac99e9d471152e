using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The wish merchant, for a player stuck on a level: three fixed items and one wish chosen from three, at one of three
/// prices. Closing without buying keeps the merchant near for half an hour.
/// </summary>
sealed partial class UIWishMerchant : UIBase, IUpdate
{
    const int FirstTierProduct = 60;
    const string PaymentReason = "许愿商人";

    float timeee;

    static WishCtroller Wishes => WishCtroller.singleton;

    public static UIWishMerchant Open() => UIManager.LoadPanel<UIWishMerchant>(CanvasType.UITips);

    public override void UIRegister()
    {
        base.UIRegister();
        Network.instance.IsPauseRequest = false;
    }

    public override void UIUpdate()
    {
        var pack = Wishes.userPropInfo;
        foreach (var (index, slot) in listWishItem.Skip(1).Index())
            slot.SetReward(pack.listProp.Select(WishCtroller.Parse).ElementAtOrDefault(index));
        var wishes = pack.randomProp.Select(WishCtroller.Parse).ToList();
        foreach (var (index, choice) in listSelectItem.Index())
            choice.SetPhone(wishes.ElementAtOrDefault(index));
        curPrice.Text = $"${pack.curPrice}";
        oriPrice.Text = $"${pack.oriPrice}";
        ShowChosenWish(wishes);
        ShowCountdown();
    }

    /// <summary>A wish chosen before the panel last closed shows again if this tier offers it, and is forgotten if not.</summary>
    void ShowChosenWish(List<ShowItemInfo?> wishes)
    {
        var chosen = wishes.Find(wish =>
            wish?.rewardName == Wishes.curSelectProp && wish.Count == Wishes.curPropnumber
        );
        if (chosen == null)
            (Wishes.curSelectProp, Wishes.curPropnumber) = ("", 0);
        listWishItem[0].SetReward(chosen);
    }

    public void Update(float dt)
    {
        timeee += dt;
        if (timeee < 1)
            return;
        timeee = 0;
        ShowCountdown();
    }

    void ShowCountdown()
    {
        var now = Network.instance.cursertime;
        textTime.Text =
            now < DataMgr.data.wishTimeHide ? Utility.TransformationTime(DataMgr.data.wishTimeHide - now) : "30M0S";
    }

    public void SetBoxHide(bool isShown) => selectBox.Active = isShown;

    public void SetItemOne(string id, int count)
    {
        selectBox.Active = false;
        listWishItem[0].SetReward(new(id, count));
    }

    void Choose(ShowItemInfo wish)
    {
        (Wishes.curSelectProp, Wishes.curPropnumber) = (wish.rewardName, wish.Count);
        SetItemOne(wish.rewardName, wish.Count);
    }

    void Leave()
    {
        DataMgr.SetWishHideTime();
        UIManager.RemovePanel(UIPanelType.UIWishMerchant);
    }

    void Pay()
    {
        var tier = DataMgr.data.wishMerchant;
        var pack = Wishes.userPropInfo;
        if (tier >= WishCtroller.Tiers || pack.listProp.Count == 0)
            return;
        if (Wishes.curSelectProp == "")
        {
            UIManager.LoadTipe(TextId.ChooseWishReward);
            return;
        }
        List<ShowItemInfo> bought =
        [
            .. pack.listProp.Select(WishCtroller.Parse).OfType<ShowItemInfo>(),
            new(Wishes.curSelectProp, Wishes.curPropnumber),
        ];
        DataMgr.Pay(FirstTierProduct + tier, _ => Delivered(bought), PaymentReason);
    }

    /// <summary>The pack is granted whether or not the panel is still open. The payment saves it afterwards.</summary>
    static void Delivered(List<ShowItemInfo> bought)
    {
        DataMgr.Grant(bought, PaymentReason);
        DataMgr.SetWishHideTimeClean();
        DataMgr.data.wishMerchant++;
        UIManager.RemovePanel(UIPanelType.UIWishMerchant);
        Recharge
            .Shared()
            .SetFly(false)
            .SetInfo(bought, () => (Wishes.curSelectProp, Wishes.curPropnumber) = ("", 0), () => { });
    }
}
