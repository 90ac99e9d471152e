using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

// What the screen queues when it is shown. EventName.Order decides their turn.
partial class UIMain
{
    const int NewcomerLevel = 5;
    const int VipOfferLevel = 5;

    /// <summary>The wish merchant has had his one chance of this run to introduce himself.</summary>
    static bool IsFirstOpen;

    static readonly (string Key, Func<bool> IsDue, Action Show)[] OpeningPopUps =
    [
        (EventName.强制更新, IsUpdateDue, () => TimeManager.instance.DalyTime(0.1f, ShowUpdate)),
        (EventName.新手签到开启, () => IsNewcomerWeekReached && !Player.isNewcomerOpened, ShowNewcomerWeek),
        (EventName.金币秘宝奖励已满, () => IsFull(ActityType.金币秘宝), () => OpenTreasure(ActityType.金币秘宝)),
        (EventName.钻石秘宝奖励已满, () => IsFull(ActityType.钻石秘宝), () => OpenTreasure(ActityType.钻石秘宝)),
        (EventName.任务换装引导, () => NextDressTask is { } next && CanAfford(next), OpenTasks),
    ];

    static bool IsNewcomerWeekReached => Player.curLevel >= NewcomerLevel && Player.newcomerBegin != 0;

    /// <summary>The dress task that the story's second act waits for.</summary>
    static Class_TaskExc? NextDressTask =>
        Story.ep == EPolt.第二幕 ? TaskExc.list.GetValueOrDefault(Story.dressTask) : null;

    /// <summary>Queues the VIP offer, while the day allows it. For the start of a run.</summary>
    public static void EventOpenVip()
    {
        if (Player.curLevel < VipOfferLevel || !DataMgr.MayOfferVip() || Player.day_OpenViporDisable < 1)
            return;
        Player.day_OpenViporDisable--;
        EventManager.AddUICallBack(EventName.弹出VIP订阅界面, UIVip.OpenQueued);
    }

    static void QueueOpeningPopUps()
    {
        foreach (var (key, isDue, show) in OpeningPopUps)
        {
            if (isDue())
                EventManager.AddUICallBack(key, show);
        }
    }

    static bool IsUpdateDue() => Network.instance.needUpdate && DataMgr.GetTotalPass() > Network.instance.updatelevel;

    static bool IsFull(ActityType treasure) => DataMgr.GetTreasureCanTip(treasure, isTip: true);

    static bool CanAfford(Class_TaskExc task) => Player.coin >= task.coins;

    static void QueueTasks() => EventManager.AddUICallBack(EventName.任务换装引导, OpenTasks);

    static void ShowUpdate()
    {
        Network.instance.needUpdate = false;
        Open(UIPanelType.UIGameUpdate);
    }

    static void ShowNewcomerWeek()
    {
        Player.isNewcomerOpened = true;
        Open(UIPanelType.UINewComerRewards);
    }

    static void IntroduceWishMerchant()
    {
        if (!IsFirstOpen && Now < Player.wishTimeHide)
            EventManager.AddUICallBack(EventName.心愿商人, OpenWishMerchant);
        IsFirstOpen = true;
    }

    /// <summary>Queues an activity's introduction, unless it has been seen, now or by the time its turn comes.</summary>
    static void Introduce(ActivityData activity, string key, Action show)
    {
        if (activity.isWindowTips)
            return;
        EventManager.AddUICallBack(
            key,
            () =>
            {
                if (!activity.isWindowTips)
                    show();
                activity.isWindowTips = true;
            }
        );
    }

    static void IntroducePass()
    {
        if (!Player.isFinishPassGuide)
            Player.fashionPassGuideStep = 1;
        Open(Player.isFinishPassGuide ? UIPanelType.UIFashionPassOpen : UIPanelType.UIFashionPassGuide);
    }
}
