using LunarCouturier.Workshop;
using static LunarCouturier.Game.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public class ShopTests
{
    const long Hour = 3600;

    static Journey AtShop(int level, Action? arrange = null)
    {
        var game = Journey.AtHome(level).Run(() => data.isNoTipsDisabelAds = true);
        if (arrange != null)
            game.Run(arrange);
        return game.Run(() => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad)).Wait(0.5f);
    }

    static int[] Tools() => [.. Prop.Tools.Select(tool => tool.Stock)];

    [Fact]
    public void Pack_eleven_pays_in_full_once_a_day_ends_interstitials_and_survives_a_restart()
    {
        using var game = AtShop(20);
        var (diamonds, tools, now) = game.Read(() => (data.diamonds, Tools(), network.cursertime));

        game.Tap("Buy11").Tap("Cancel").Tap("Buy11").Tap("Fail").Wait(1);
        Assert.Equal((diamonds, false), game.Read(() => (OnDisk.diamonds, OnDisk.noInsAds)));
        game.Tap("Buy11").Tap("Buy").WaitUntilGone(nameof(UIShop)).WaitFor(nameof(UIPanelType.recharge));

        game.Restart().Wait(2);
        game.Run(() =>
        {
            Assert.Equal(diamonds + 25_000, data.diamonds);
            Assert.Equal([.. tools.Select(count => count + 4)], Tools());
            Assert.InRange(data.infinitePhysical - now, 6 * Hour, 6 * Hour + 60);
            Assert.All(Prop.Boosters, booster => Assert.InRange(booster.FreeUntil - now, 24 * Hour, 24 * Hour + 60));
            Assert.True(data.noInsAds);
        });
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad)).Wait(0.5f);
        Assert.False(game.Sees("Buy11"));
        Assert.True(game.Sees("Buy10"));

        game.Restart(TimeSpan.FromDays(1)).Wait(3);
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad)).Wait(0.5f);
        Assert.True(game.Sees("Buy11"));
    }

    [Fact]
    public void A_cheap_purchase_leaves_interstitials_and_more_shows_the_hidden_packs()
    {
        using var game = AtShop(20);
        Assert.False(game.Sees("Buy13"));
        game.Tap("moreBtn").Tap("Buy1").Tap("Buy").WaitUntilGone(nameof(UIShop));
        Assert.False(game.Read(() => OnDisk.noInsAds));
    }

    [Fact]
    public void In_a_double_diamond_party_pack_three_doubles_once()
    {
        using var game = Journey.AtHome(20).Run(() => Begin(ActityType.双倍钻石活动));
        var diamonds = game.Read(() => data.diamonds);
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIDoubleDiamond, CanvasType.UITips)).Wait(0.5f);

        game.Tap("pay3").Tap("Buy").Wait(1);
        Assert.Equal(diamonds + 20_000, game.Read(() => OnDisk.diamonds));
        Assert.True(game.Sees("1/1"));
        game.Tap("pay3").Wait(1);
        Assert.False(game.Sees("Store"));
        game.Tap("Close").Wait(1);

        game.Run(() => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad)).Wait(0.5f);
        Assert.Equal(2, game.Matches("2000").Count()); // packs 1 and 2; the rest wait behind "More"
        game.Tap("Buy3").Tap("Buy").WaitUntilGone(nameof(UIShop));
        Assert.Equal(diamonds + 30_000, game.Read(() => OnDisk.diamonds));
    }

    [Fact]
    public void An_advertisement_opens_the_coin_box_every_three_hours_and_a_skipped_one_gives_nothing()
    {
        using var game = AtShop(20);
        var coins = game.Read(() => data.coin);

        game.Tap("playCoin").Tap("Skip").Wait(1);
        Assert.Equal(coins, game.Read(() => data.coin));
        game.Tap("playCoin").Wait(5.5f).Tap("Collect").WaitFor(nameof(UIBoxOpen)).Wait(2.5f);
        var won = game.Read(() => OnDisk.coin) - coins;
        Assert.Contains(won, new long[] { 600, 700, 800, 900, 1000 });
        Assert.True(game.Sees($"{won}"));

        game.Tap("btn").WaitUntilGone(nameof(UIBoxOpen)).WaitFor("noPlayCoin");
        Assert.False(game.Sees("playCoin"));
        game.Run(() => Assert.Equal(coins + won, data.coin));

        game.Restart(TimeSpan.FromHours(3) + TimeSpan.FromSeconds(5)).Wait(3);
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad)).Wait(0.5f);
        Assert.True(game.Sees("playCoin"));
    }
}
