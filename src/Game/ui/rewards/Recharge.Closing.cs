using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

partial class Recharge
{
    const float LockTime = 1;
    const float FadeTime = 0.3f;

    protected override void OnCreated() => Shown++;

    protected override void OnStarted() =>
        this.Delay(LockTime).Then(() => closeText.Active = Close.Interactable = true);

    protected override void OnDestroyed() => Shown--;

    static void Send(RewardTypeItem item, MainScreen screen)
    {
        if (screen.HomeOf(item.m_type) is not { } home)
            return;
        if (item.m_type == GameRewardType.bgIcon)
            item.itemBackgroundReward!.ScaleTo(0, 0.5f).After(0.1f);
        else if (item.m_type == GameRewardType.iconbg)
            item.rHead!.ScaleTo(1.5f, 0.5f);
        item.PlayFly(MainScreen.LandingOn(home), () => MainScreen.Welcome(home, 0.2f));
    }

    void OnTap()
    {
        // From here on it is spent: the next reward, which its own actions may well show, gets a new pop-up.
        UIManager.Forget(this);
        content.KillTweens(complete: true);
        closeText.FadeTo(0, FadeTime);
        setting.FadeTo(0, FadeTime).Then(Leave);
    }

    void Leave()
    {
        var items = creatItem.OfType<RewardTypeItem>().ToArray();
        if (isFly && items is [.., { Exists: true }] && MainScreen.Current is { } screen)
            _ = ItemQuit(items, screen);
        else
            Vanish();
        callback?.Invoke();
    }

    async Routine ItemQuit(RewardTypeItem[] items, MainScreen screen)
    {
        foreach (var item in items.Where(item => item.Exists))
        {
            Send(item, screen);
            await Wait(item == items[^1] ? 1 : 0.1f);
        }
        Vanish();
    }

    void Vanish()
    {
        Destroy();
        UIManager.RefreshMoney();
        Stage.Log.Guard(onCloseCallback);
    }
}
