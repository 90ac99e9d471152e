using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The double-diamond party: each diamond pack gives twice its diamonds once while it runs.</summary>
sealed partial class UIDoubleDiamond : UIBase
{
    public const string PaymentReason = "双倍充值活动";

    static ActivityData? Party => DataMgr.GetActInfo(ActityType.双倍钻石活动);

    public override void UIUpdate()
    {
        if (Party is { } party)
        {
            var marks = party.activ_Info.Split('&');
            foreach (var (index, row) in list.Index())
                row.SetInfo(marks.ElementAtOrDefault(index) ?? "");
        }
        countdonw.SetCountTime(() => ActivityManager.InfoFromActityType(ActityType.双倍钻石活动));
    }

    /// <summary>An ended party sells nothing, and neither does a pack that was bought in it.</summary>
    void Pay(DoubleDiamondItem row)
    {
        if (row.IsBought || Party is not { isEndAcitbity: false } party)
            return;
        if (
            int.TryParse(party.activ_Info.Split('&').ElementAtOrDefault(row.type - ShopItemType.钻石1000), out var mark)
            && mark > 0
        )
            return;
        DataMgr.Pay((int)row.type, _ => UIManager.RefreshMoney(), PaymentReason);
    }

    void Leave() => UIManager.RemovePanel(UIPanelType.UIDoubleDiamond);
}
