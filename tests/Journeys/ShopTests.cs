/*
 * Drives the shop and the offers around it as a player would, from tap to stored balance. A test
 * starts a Journey, arranges `data` before the panel under test opens, and then reads either
 * `data` or OnDisk to see what a purchase, a refusal or a new day left behind. Purchases go
 * through a store sheet whose "Buy", "Cancel" and "Fail" buttons decide the outcome, so "Store"
 * not being on screen means that nothing was put up for sale. The nested Rewards tests share
 * AtShop and Tiers.
 */
using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public partial class ShopTests
{
    /// <summary>
    /// In seconds, the unit of network.cursertime and of the end times that are compared with it.
    /// </summary>
    const long Hour = 3600;
    /// <summary>
    /// The key under which the VIP offer waits in EventManager.UICallBack. Tests look for it there
    /// to tell an offer that is queued from one that is already on screen.
    /// </summary>
    const string VipPopUp = EventName.弹出VIP订阅界面;

    /// <summary>
    /// Silences the ad-removal offer first and runs `arrange` afterwards, so a test that needs the
    /// offer can switch it back on. Both happen before the shop loads, because the panel is built
    /// from the data as it stands then.
    /// </summary>
    static Journey AtShop(int level, Action? arrange = null)
    {
        var game = Journey.AtHome(level).Run(() => data.isNoTipsDisabelAds = true);
        if (arrange != null)
            game.Run(arrange);
        return game.Run(() => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad)).Wait(0.5f);
    }

    /// <summary>
    /// Gives a new array of numbers, so a result kept from before a purchase does not move when the
    /// stocks do.
    /// </summary>
    static int[] Tools() => [.. Prop.Tools.Select(tool => tool.Stock)];

    /// <summary>
    /// The pack's contents are checked after a restart, which means that they come from what was
    /// saved and not from what the running game still held.
    /// </summary>
    [Fact]
    public void Pack_eleven_pays_in_full_once_a_day_ends_interstitials_and_survives_a_restart()
    {
        using var game = AtShop(20);
        var (diamonds, tools, now) = game.Read(() => (data.diamonds, Tools(), network.cursertime));

        // A cancelled and then a failed purchase come first on the same pack. Neither may pay, and
        // neither may use up the day's one sale, since the third attempt has to succeed.
        game.Tap("Buy11").Tap("Cancel").Tap("Buy11").Tap("Fail").Tap("OK").Wait(1);
        Assert.Equal((diamonds, false), game.Read(() => (OnDisk.diamonds, OnDisk.noInsAds)));
        game.Tap("Buy11").Tap("Buy").WaitUntilGone(nameof(UIShop)).WaitFor(nameof(UIPanelType.recharge));

        game.Restart().Wait(2);
        game.Run(() =>
        {
            Assert.Equal(diamonds + 25_000, data.diamonds);
            Assert.Equal([.. tools.Select(count => count + 4)], Tools());
            // Both values are end times measured from the clock read before the purchase. Six
            // hours are 21,600 seconds, and up to 60 more are allowed for the time that the taps
            // and waits take.
            Assert.InRange(data.infinitePhysical - now, 6 * Hour, 6 * Hour + 60);
            Assert.All(Prop.Boosters, booster => Assert.InRange(booster.FreeUntil - now, 24 * Hour, 24 * Hour + 60));
            Assert.True(data.noInsAds);
        });
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad)).Wait(0.5f);
        // The pack has gone for today while its neighbour is still for sale, so the list itself
        // has loaded.
        Assert.False(game.Sees("Buy11"));
        Assert.True(game.Sees("Buy10"));

        // The sale limit is per day: after a restart one day later the pack is on offer again.
        game.Restart(TimeSpan.FromDays(1)).Wait(3);
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad)).Wait(0.5f);
        Assert.True(game.Sees("Buy11"));
    }

    [Fact]
    public void A_cheap_purchase_leaves_interstitials_and_more_shows_the_hidden_packs()
    {
        using var game = AtShop(20);
        Assert.False(game.Sees("Buy13"));
        // The purchase is small enough that interstitials stay, unlike pack eleven above, which
        // sets noInsAds.
        game.Tap("moreBtn").Tap("Buy1").Tap("Buy").WaitUntilGone(nameof(UIShop));
        Assert.False(game.Read(() => OnDisk.noInsAds));
    }

    [Fact]
    public void The_shops_hint_bubbles_go_away_when_tapped()
    {
        // With getCoinTime a minute in the past both bubbles are up when the shop opens, as the
        // scrolling test below confirms from the same arrangement.
        using var game = AtShop(20, () => data.getCoinTime = network.cursertime - 60);
        game.Tap("coinHint").Tap("diaHint").Wait(0.2f);
        Assert.False(game.Sees("coinHint"));
        Assert.False(game.Sees("diaHint"));
    }

    [Fact] // The diamonds' bubble stands over the list, which would scroll under it.
    public void The_diamonds_hint_goes_away_when_the_list_scrolls_under_it()
    {
        using var game = AtShop(20, () => data.getCoinTime = network.cursertime - 60);
        // Both bubbles must be seen first, or their absence after the scroll would prove nothing.
        Assert.True(game.Sees("diaHint") && game.Sees("coinHint"));
        game.Scroll("coinHint", 3).Wait(0.5f);
        Assert.False(game.Sees("diaHint"));
    }

    [Fact] // A pack can be given without payment, as a pushed offer's "Reward" does: every column but zeros.
    public void A_pack_given_without_payment_grants_and_lists_its_nonzero_contents()
    {
        using var game = Journey.AtHome(20);
        // Reward runs without a store, and the pack's list is read afterwards. The return value
        // carries the gain, the list and the price row out of the game in one step.
        var (gained, given, row) = game.Read(() =>
        {
            var before = data.diamonds;
            var pack = new PushItem(ShopItemType.可爱珍藏);
            pack.Reward();
            // The enum's number is the row's index in the price table. Expected amounts come from
            // that row, so a change of the pack's price data does not break the test.
            return (data.diamonds - before, pack.info, pricetable.list[(int)ShopItemType.可爱珍藏]);
        });
        Assert.Equal(row.A10000, gained);
        // The zero columns must be absent from the list, not listed with a count of zero.
        Assert.All(given, item => Assert.NotEqual(0, item.number));
        Assert.Contains(given, item => item.rewardName == ItemId.Diamonds && item.number == row.A10000);
        Assert.DoesNotContain(given, item => item.rewardName == ItemId.RemoveAds);
    }

    [Fact] // With every pack sold out today the offer closes itself, and the level waiting behind it starts once.
    public void A_pushed_offer_with_nothing_left_to_sell_lets_the_waiting_level_start_once()
    {
        using var game = Journey.AtHome(15);
        game.Run(() =>
        {
            (data.day_keai, data.day_jianyue, data.day_huopo, data.wishMerchant) = (0, 0, 0, 0);
            // The waiting action counts its runs where the test can read them.
            UIManager.LoadPanel<UIPushGift>(CanvasType.UITips).SetCallBack(() => data.wishMerchant++);
        });
        // SendMsg runs twice on purpose. The counter starts at 0, so a callback that stayed in
        // place after its first run would leave 2 instead of 1.
        game.Run(UIManager.SendMsg).Run(UIManager.SendMsg).Wait(1);
        Assert.Equal(1, game.Read(() => data.wishMerchant));
        Assert.False(game.Sees(nameof(UIPushGift)));
    }

    /// <summary>
    /// The doubling is tied to the party's own panel and its limit of one. The same pack bought
    /// later from the shop pays the plain amount.
    /// </summary>
    [Fact]
    public void In_a_double_diamond_party_pack_three_doubles_once()
    {
        using var game = Journey.AtHome(20).Run(() => Begin(ActityType.双倍钻石活动));
        var diamonds = game.Read(() => data.diamonds);
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIDoubleDiamond, CanvasType.UITips)).Wait(0.5f);

        game.Tap("pay3").Tap("Buy").Wait(1);
        // Pack three pays 10,000 diamonds, so the doubled purchase brings 20,000, and "1/1" shows
        // the allowance as used.
        Assert.Equal(diamonds + 20_000, game.Read(() => OnDisk.diamonds));
        Assert.True(game.Sees("1/1"));
        // Once the allowance is spent, another tap must not open the store.
        game.Tap("pay3").Wait(1);
        Assert.False(game.Sees("Store"));
        game.Tap("Close").Wait(1);

        game.Run(() => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad)).Wait(0.5f);
        Assert.Equal(2, game.Matches("2000").Count()); // packs 1 and 2; the rest wait behind "More"
        game.Tap("Buy3").Tap("Buy").WaitUntilGone(nameof(UIShop));
        // Counted from the same start: 20,000 from the party and 10,000 from the shop make 30,000.
        Assert.Equal(diamonds + 30_000, game.Read(() => OnDisk.diamonds));
    }

    [Fact]
    public void The_vip_offer_from_the_shop_comes_back_to_it_and_its_purchase_brings_coins_a_frame_and_daily_diamonds()
    {
        using var game = AtShop(20);
        var (coins, diamonds) = game.Read(() => (data.coin, data.diamonds));

        // The offer is closed once and then opened again from the same button, which can be tapped
        // a second time only if closing led back to the shop.
        game.Tap("NoAdsBuy").WaitFor(nameof(UIVip)).Tap("Close").WaitUntilGone(nameof(UIVip)).Tap("NoAdsBuy");
        game.Tap("btnPrice").Tap("Buy").WaitFor("Tap to continue").Wait(1).Tap("Tap to continue");
        game.WaitUntilGone(nameof(UIPanelType.recharge)).WaitFor("NoAdsBuy");
        game.Run(() =>
        {
            Assert.Equal(coins + 50_000, OnDisk.coin);
            Assert.True(IsVip() && GetIconBgTime(IconBgType.VIP) == Forever);
        });

        // For a VIP the same button no longer opens the offer but pays the day's 300 diamonds.
        game.Tap("NoAdsBuy").WaitFor("Tap to continue");
        Assert.Equal(diamonds + 300, game.Read(() => OnDisk.diamonds));
        // The shop is opened again after the reward is removed, and its button must then read as
        // claimed.
        game.Run(() => UIManager.RemovePanel(UIPanelType.recharge));
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad)).Wait(0.5f);
        Assert.True(game.Sees("Claimed"));
    }

    /// <summary>
    /// Two tiers for the coin bank. A first win takes the bank from 4000 to 4400, and buying it
    /// moves on to the second tier, which starts at 16000. The Rewards tests rely on these numbers.
    /// </summary>
    const string Tiers = """
        [{"min":4000,"max":12000,"step":400,"show":"300%25","headiconlimit":7},
         {"min":16000,"max":52000,"step":1200,"show":"320%25"}]
        """;

    /// <summary>
    /// The run follows one losing player through two offers in turn: the gift during the level and
    /// the merchant after the loss. The ad-removal offer is silenced so that it cannot come between
    /// them.
    /// </summary>
    [Fact]
    public void A_stuck_player_meets_a_flying_gift_then_the_merchant_who_asks_for_a_wish_and_sells_four_items()
    {
        using var game = Journey.AtHome(25).Run(() => (data.failcount, data.isNoTipsDisabelAds) = (2, true));
        // Both offers are limited to level 25, the level this journey starts at. The gift goes in
        // at the front of its list, ahead of whatever the list already holds.
        game.Run(() =>
        {
            // The server's offers, at chances that cannot miss.
            FlyGiftController.singleton.minLevelGiftData.Insert(
                0,
                new()
                {
                    IsRange = true,
                    minLevel = 25,
                    maxLevel = 25,
                    fileNum = 3,
                    targetNum = 999,
                    rewardStr = ItemId.Rocket,
                    rewardNum = 1,
                    gailv = 1,
                }
            );
            WishCtroller.singleton.allWishData.Add(new(25, 25, 3, 1));
        });
        game.PlayLevel()
            .Run(() => game.MakeHintedMove())
            .WaitFor(nameof(UILevelGift))
            .Tap("Close")
            .WaitUntilGone(nameof(UILevelGift));

        game.LoseLevel().Tap("Close").WaitFor(nameof(UIWishMerchant));
        // Read after the gift has been closed and before anything is bought, so the differences
        // below come from the merchant's pack.
        var (coins, rockets, bombs, colorBalls) = game.Read(() =>
            (data.coin, Prop.Rocket.Stock, Prop.Bomb.Stock, Prop.ColorBall.Stock)
        );
        // Paying without a wish must ask for one and must not open the store.
        game.Tap("btnPay").WaitFor("Please choose a wish reward");
        Assert.False(game.Sees("Store"));

        game.Tap("selsectProp").Tap("wish10006").Tap("btnPay").Tap("Buy").WaitUntilGone(nameof(UIWishMerchant));
        game.WaitFor("Tap to continue").Wait(1);
        game.Run(() =>
        {
            // The four items are 500 coins, a rocket, a bomb and a colour ball, one of each tool.
            // The purchase is counted once and the merchant's hiding time is back at zero.
            Assert.Equal(coins + 500, OnDisk.coin);
            Assert.Equal(
                (rockets + 1, bombs + 1, colorBalls + 1),
                (Prop.Rocket.Stock, Prop.Bomb.Stock, Prop.ColorBall.Stock)
            );
            Assert.Equal((1, 0L), (OnDisk.wishMerchant, OnDisk.wishTimeHide));
        });
    }

    [Fact]
    public void The_ad_removal_asks_three_times_a_day_and_its_box_decides_whether_it_asks_again()
    {
        // day_OpenViporDisable holds how many offers are left today: from 3 the loop sees three of
        // them, and the fourth call shows nothing.
        using var game = Journey
            .AtHome(20)
            .Run(() => (data.isNoTipsDisabelAds, data.day_OpenViporDisable) = (false, 3));
        foreach (var _ in Enumerable.Range(0, 3))
            game.Run(UIDisableAds.OfferAfterAdvertisement).WaitFor(nameof(UIDisableAds)).Tap("Close").Wait(0.5f);
        Assert.False(game.Run(UIDisableAds.OfferAfterAdvertisement).Wait(0.5f).Sees(nameof(UIDisableAds)));

        // The count is refilled, so from here on it is the box that decides, not the daily limit.
        game.Run(() => data.day_OpenViporDisable = 3).Run(UIDisableAds.OfferAfterAdvertisement).Wait(0.5f);
        // Ticking and unticking must leave the flag false. The third tap ticks it again, and the
        // next call then stays silent although offers are left.
        game.Tap("Do not show today").Tap("Do not show today");
        Assert.False(game.Read(() => data.isNoTipsDisabelAds));
        game.Tap("Do not show today").Tap("Close").Wait(0.5f);
        Assert.False(game.Run(UIDisableAds.OfferAfterAdvertisement).Wait(0.5f).Sees(nameof(UIDisableAds)));
    }

    [Fact] // Waved off after a win, the offer stays away from the next wins and the milestone, but not from its button.
    public void The_vip_offer_told_not_to_come_today_comes_only_when_asked_for_until_the_next_day()
    {
        using var game = Journey.AtHome(15).Run(() => (data.isNoTipsVip, data.day_OpenViporDisable) = (false, 3));
        // The first win brings the offer, which proves that it would have come again if it had not
        // been waved off.
        game.PlayLevel().WinLevel().Tap("Home").WaitFor(nameof(UIVip));
        game.Tap("Do not show today").Tap("Close").WaitUntilGone(nameof(UIVip)).Wait(2).SkipPopUps();

        game.Run(() => data.curLevel = 19).PlayLevel().WinLevel().Tap("Home").Wait(1);
        Assert.False(game.Sees(nameof(UIVip)));
        game.Run(() =>
        {
            // At the milestone level neither way in may work: passing the level queues no pop-up,
            // and OpenQueued called directly registers no panel.
            data.curLevel = Balance.VipOfferLevel;
            LevelPassPointDot();
            Assert.False(EventManager.UICallBack.ContainsKey(VipPopUp));
            UIVip.OpenQueued();
            Assert.False(UIManager.IsRegistered(UIPanelType.UIVip));
        });
        // The refusal has to outlive a restart on the same day, yet the offer's own button must
        // still open it.
        game.Restart().Wait(3).Tap("Tap to close").Wait(2);
        Assert.False(game.Sees(nameof(UIVip)) || game.Read(() => EventManager.UICallBack.ContainsKey(VipPopUp)));
        game.SkipPopUps().Tap("VIP").WaitFor(nameof(UIVip)).Tap("Close").WaitUntilGone(nameof(UIVip));

        // A day later the flag has been cleared, and OpenQueued registers the offer again.
        game.Restart(TimeSpan.FromDays(1)).Wait(3).Run(UIVip.OpenQueued);
        Assert.True(game.Read(() => !data.isNoTipsVip && UIManager.IsRegistered(UIPanelType.UIVip)));
    }

    [Fact] // It paid half as much again, with an X1.5 badge and a line that said so, under a button that said twice.
    public void The_vip_offers_video_after_a_win_pays_what_its_button_says()
    {
        using var game = Journey.AtHome(15).Run(() => (data.isNoTipsVip, data.day_OpenViporDisable) = (false, 3));
        var (coins, diamonds) = game.Read(() => (data.coin, data.diamonds));

        game.PlayLevel().WinLevel().Tap("Home").WaitFor(nameof(UIVip)).Tap("ClaimX2").Tap("Collect");
        game.WaitUntilGone(nameof(UIVip)).Wait(1);

        var (won, gems) = game.Read(() => (MatchScene.This.rewTotalGold, MatchScene.This.rewTotalDiamond));
        // The video doubles the level's reward and does not add two more shares: a win of 100
        // coins would leave the player 200 richer in all, not 300.
        Assert.Equal((coins + 2 * won, diamonds + 2 * gems), game.Read(() => (OnDisk.coin, OnDisk.diamonds)));
        Assert.True(game.Sees("X2") && game.Sees("x2 ad bonus already in effect (1/5)"));
        Assert.False(game.Sees("X1.5"));
    }

    [Fact] // The stand-in store delivers the ad removal's coins by a path that no panel follows.
    public void The_ad_removals_coins_move_the_coin_counter_at_once()
    {
        using var game = Journey
            .AtHome(20)
            .Run(() => (data.isNoTipsDisabelAds, data.day_OpenViporDisable) = (false, 3));
        var coins = game.Read(() => data.coin);

        game.Run(UIDisableAds.OfferAfterAdvertisement).WaitFor(nameof(UIDisableAds)).Tap("按钮绿").Tap("Buy").Wait(2);

        // Reads the text on the counter itself, because `data` could be right while the screen
        // still showed the old sum. The expected text goes through the same formatting.
        var shown = game.Read(() => MainController.instance.uimain!.goldTrf.diamondText.Text);
        Assert.Equal(game.Read(() => Utility.Interface.MoneyText(coins + AdRemovalCoins)), shown);
    }

    [Fact]
    public void The_ad_removal_waits_for_a_reward_shown_in_front_of_it_and_not_for_a_panel_behind_it()
    {
        // The arrangement runs after AtShop has silenced the offer, so it is what makes the offer
        // possible here.
        using var game = AtShop(20, () => (data.isNoTipsDisabelAds, data.day_OpenViporDisable) = (false, 3));

        // Collecting the advertisement's reward opens the chest, and the offer must hold back
        // until the chest is gone.
        game.Tap("playCoin").Wait(5.5f).Tap("Collect").WaitFor(nameof(UIBoxOpen)).Wait(2.5f);
        Assert.False(game.Sees("Do not show today"));
        game.Tap("btn").WaitUntilGone(nameof(UIBoxOpen)).WaitFor("Do not show today");
        game.Tap("Close").WaitUntilGone(nameof(UIDisableAds));

        // What opens on a canvas behind it holds nothing back.
        game.Run(() =>
            {
                // The offer is asked for first and the feedback panel opens straight after it, on
                // the canvas behind, before the offer has had time to appear.
                UIDisableAds.OfferAfterAdvertisement();
                UIManager.LoadPanel<UIFeedback>(CanvasType.UICanvas);
            })
            .Wait(0.5f);
        Assert.True(game.Sees("Do not show today"));
    }

    [Fact]
    public void With_the_server_dead_no_sheet_offers_anything_and_play_starts_the_level()
    {
        using var game = Journey.AtHome(25, new() { ServerRuns = false });
        game.Tap("Play").WaitFor(nameof(UIBattleReady));
        Assert.False(game.Sees(nameof(UIPushGift)));
        game.Run(() =>
        {
            // The three sources of offers are checked directly: two empty lists and no wish data.
            // That is why "Play" leads to the level sheet with no gift in its way.
            Assert.Empty(PushGiftController.instance.allPushGift);
            Assert.Empty(FlyGiftController.singleton.levelGiftData);
            Assert.Null(WishCtroller.singleton.userWishData);
        });
    }
}
