using LunarCouturier.Workshop;
using static LunarCouturier.Game.DataMgr;

namespace LunarCouturier.Tests;

public class TaskGarmentTests
{
    const int Price = 60;

    static Journey Locked(bool vip = false, bool ads = true)
    {
        var game = Journey.AtHome(45);
        game.Run(() =>
        {
            data.diamonds = 100;
            Settings.Platform.HasAds = ads;
            if (vip)
                data.getVip = true;
            MainController.instance.dressState(EPoltDressState.diamond, Price);
            UIManager.LoadPanel<UIPartsToUnLock>(CanvasType.UITips).SetInfo("shoe1005");
        });
        return game.WaitFor(nameof(UIPartsToUnLock)).Wait(0.5f);
    }

    static bool Unlocked(Journey game) =>
        game.Read(() =>
            MainController.instance.state == EPoltDressState.free && UIManager.Find<UIPartsToUnLock>() == null
        );

    [Fact]
    public void A_locked_task_garment_unlocks_for_diamonds()
    {
        using var game = Locked().Tap($"{Price}").Wait(0.5f);
        Assert.True(Unlocked(game));
        Assert.Equal(100 - Price, game.Read(() => data.diamonds));
    }

    [Fact]
    public void A_locked_task_garment_unlocks_for_a_watched_advertisement_but_not_without_one()
    {
        using var game = Locked().Tap("get").WaitFor("Skip").Wait(20);
        game.Tap("Collect").Wait(1);
        Assert.True(Unlocked(game));
        Assert.Equal(100, game.Read(() => data.diamonds));

        using var dry = Locked(ads: false).Tap("get").Wait(0.2f);
        Assert.True(dry.Sees("No Ads"));
        Assert.False(Unlocked(dry));
    }

    [Fact]
    public void A_vip_unlocks_with_diamonds_only()
    {
        using var game = Locked(vip: true);
        Assert.False(game.Sees("get"));
        Assert.True(game.Sees($"{Price}"));
    }
}
