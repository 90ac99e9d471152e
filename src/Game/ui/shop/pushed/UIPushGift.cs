using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>One of the first three collection packs, offered by itself: the first that may still be bought today.</summary>
sealed partial class UIPushGift : UIBase
{
    const float EmptyDelay = 0.1f;

    Action? tion;
    bool isLeaving;

    public void SetCallBack(Action? action) => tion = action;

    public override void UIRegister()
    {
        base.UIRegister();
        Network.instance.IsPauseRequest = false;
    }

    public override void UIUpdate()
    {
        var player = DataMgr.data;
        if (player.day_keai >= 1 && player.checkInNewDay <= 6 && GetSDKinfo.isJFC)
        {
            // An offerwall newcomer is never offered the first pack, and loses the day's purchase of it.
            player.day_keai--;
            UIUpdate();
            return;
        }
        int? shown =
            player.day_keai >= 1 ? 0
            : player.day_jianyue >= 1 ? 1
            : player.day_huopo >= 1 ? 2
            : null;
        foreach (var (index, item) in itemList.Index())
            item.Active = index == shown;
        if (shown == null && !isLeaving)
        {
            isLeaving = true;
            TimeManager.instance.DalyTime(
                EmptyDelay,
                () =>
                {
                    if (Exists)
                        Leave();
                }
            );
        }
    }

    /// <summary>The action waiting behind the offer runs once, however often the offer is refreshed or closed.</summary>
    void Leave()
    {
        var action = tion;
        tion = null;
        action?.Invoke();
        UIManager.RemovePanel(UIPanelType.UIPushGift);
    }
}
