using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The first offer, and the second.</summary>
enum eTaskDressTips
{
    第一次引导更多衣服,
    第二次引导更多衣服,
}

/// <summary>Offers the garments of a story task that she did not choose: first one of them, and then the last.</summary>
sealed partial class UITaskDressTips : UIBase
{
    const int FirstPrice = 1000;
    const int SecondPrice = 500;
    const string Guide = "引导";

    eTaskDressTips type;

    /// <summary>The icon of the garment on offer.</summary>
    string curname = "";
    Action? backEvent;

    Class_spineExc Offered => SpineManager.GetExcFromIcon(curname)!;

    /// <summary>Fills a cell, and ticks it when the player owns the garment.</summary>
    public static void SetObjInfo(OwnedCard obj, string stringIcon) =>
        obj.SetData(SpineManager.GetExcFromIcon(stringIcon)!);

    /// <param name="back">Restores the screen behind.</param>
    public void SetInfo(string icon, Action? back)
    {
        (curname, backEvent) = (icon, back);
        SetObjInfo(ItemScendPhoneObj, icon);
    }

    public override void UIEventRegister()
    {
        Note(Guide, "OpenMakeawish");
        model.ReadDataInfo();
    }

    static void Note(string action, string data) => DataMgr.AddActionLog(ActionType.系统, action, data);

    static bool Pay(int price, string reason)
    {
        var isPaid = DataMgr.SubDiamonds(price, reason).isOk;
        if (isPaid)
            UIManager.RefreshMoney();
        else
            DressRoutes.Open(UIPanelType.UIShop);
        return isPaid;
    }

    void Buy()
    {
        if (type == eTaskDressTips.第二次引导更多衣服)
            BuyLast();
        else if (Pay(FirstPrice, "换装任务买附加衣服"))
            Take("OpenMakeawish_Diamondclaim", "花钻石领取的次数");
    }

    void Watch() =>
        ShowAdsEvent.ShowReward(
            "任务引导衣服看广告购买",
            "任务引导衣服购买",
            () => Take("OpenMakeawish_Adclaim", "看广告领取的次数")
        );

    void Take(string action, string data)
    {
        Note(action, data);
        ThreeDressInfo();
    }

    /// <summary>Grants the first offer, and makes the second if the task has a garment left.</summary>
    void ThreeDressInfo()
    {
        type = eTaskDressTips.第二次引导更多衣服;
        Note(Guide, "OpenMakeawish_again");
        backEvent?.Invoke();
        DataMgr.SetAdsDress(Offered);
        var garments = (MainController.instance.uimain?.userGroupList ?? []).Select(SpineManager.GetExcFromResoure);
        if (garments.OfType<Class_spineExc>().Where(row => !DataMgr.Owns(row)).ToList() is not [_, ..] left)
        {
            Close();
            return;
        }
        curname = Stage.Random.Pick(left).icon;
        ItemScendPhoneObj.RefreshData();
        ItemScendPhoneObj.Add(Kit.StarBurst());
        SetObjInfo(ItemThreePhoneObj, curname);
        (ItemThreePhoneObj.Active, btn_fre.Active, btn_dia.Text) = (true, false, $"{SecondPrice}");
        model.ReadDataInfo();
    }

    void BuyLast()
    {
        if (!Pay(SecondPrice, "换装任务买附加衣服第三件"))
            return;
        if (DataMgr.GrantGarment(Offered, "引导获取更多衣服", (int)Offered.price, "钻石"))
            DataMgr.data.tempIconTask.Add(curname);
        DataMgr.CompleteSuit((int)Offered.suit);
        Note(Guide, "OpenMakeawish_again_claim");
        Close();
    }

    void Leave()
    {
        backEvent?.Invoke();
        Close();
    }
}
