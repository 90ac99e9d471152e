/*
 * Plays the wish pond through the running game, with taps found by node name or visible text, then
 * compares saved data with what the screen shows. A test starts at home or through AtThePond,
 * which sets the ticket count and marks the tutorial as seen before the pond opens. Expected
 * values depend on the steps before them, because tickets, diamonds and the task string carry on
 * through a test. Run changes state inside the game and Read fetches it. The wish controller's
 * listData holds the results of the last wish, which Won sums up.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class WishPoolJourneys
{
    static int Tickets(Journey game) => game.Read(() => WishPoolController.Activity!.Progress);

    /// <summary>
    /// Four fields joined by &amp;, one for each task in order: 0 is not yet done, 1 can be
    /// claimed, 2 is claimed. "2&amp;0&amp;0&amp;0" therefore means that only the first task was
    /// done and its reward taken.
    /// </summary>
    static string Tasks(Journey game) => game.Read(() => WishPoolController.Activity!.dailyWishTask);

    /// <summary>A pond whose tutorial has been seen, with tickets to spend.</summary>
    static Journey AtThePond(int tickets, int level = 45)
    {
        // Activity is null at first, and the next step writes to it, so the wait has to come
        // before it.
        var game = Journey.AtHome(level).WaitUntil(() => WishPoolController.Activity != null);
        // Both values are set before the pond is tapped; with the flag still false, the guide
        // would cover the buttons.
        game.Run(() =>
            (WishPoolController.Activity!.Progress, data.LocalWishData.isFirstWishPoolGuild) = (tickets, true)
        );
        return game.Tap("许愿池").WaitFor("WishOnce").Wait(0.3f);
    }

    /// <summary>
    /// Finds the one row of a task and fails if there are none or several. The "is var row" pattern
    /// matches anything and only names the row, so the claim argument alone decides between the two
    /// buttons.
    /// </summary>
    static Node Button(Journey game, int task, bool claim) =>
        game.Read<Node>(() =>
            game.Matches($"WishTask{task}").OfType<WishPoolTaskState>().Single() is var row && claim
                ? row.btnClaim
                : row.btnGo
        );

    /// <summary>The coins and the counts of items that the results of the last wish name.</summary>
    static (long Coins, int Garments) Won(Journey game) =>
        game.Read(() =>
        {
            // Items carry a numeric id and garments an icon name, so an id that does not parse as
            // a number counts as a garment. Coins are summed because ten wishes can name them more
            // than once.
            var results = WishPoolController.singleton.listData;
            return (
                results.Where(pair => pair.id == ItemId.Coins).Sum(pair => long.Parse(pair.amount)),
                results.Count(pair => !int.TryParse(pair.id, out _))
            );
        });

    [Fact]
    public void The_tutorial_runs_once_tickets_come_from_a_task_and_diamonds_and_the_first_ten_wishes_bring_a_garment()
    {
        using var game = Journey.AtHome(45).WaitUntil(() => WishPoolController.Activity != null);
        // The sign-in mark makes the first task claimable, and the diamonds cover exactly one pack
        // of ten, so the purchase below must leave 0.
        game.Run(() => (data.marks[MarksType.当天签到], data.diamonds) = (1, UIWishPoolShop.TenPrice));
        game.Tap("许愿池").WaitFor("10 consecutive draws still missing 10 tickets");
        game.Tap(nameof(UIGuideinfo)).WaitFor("Tap here to wish! What gift will you get?");
        game.Tap(nameof(UIGuideinfo)).WaitUntilGone(nameof(UIGuideinfo)).Tap("Back").WaitUntilGone("WishOnce");
        // The pond is opened a second time, with a pause that gives a repeated guide time to
        // appear before its absence is checked.
        game.Tap("许愿池").WaitFor("WishOnce").Wait(0.5f);
        Assert.False(game.Sees(nameof(UIGuideinfo)));

        game.Tap("Tickets")
            .WaitFor("WishTask1")
            .Tap(Button(game, 1, claim: true))
            .WaitFor("Rewards have been claimed.");
        game.WaitUntilGone("Rewards have been claimed.");
        // The claim paid one ticket and moved the first field from 1 to 2.
        Assert.Equal((1, "2&0&0&0"), (Tickets(game), Tasks(game)));
        Assert.False(game.Read(() => ((PillButton)Button(game, 1, claim: true)).Interactable));
        game.Tap("Close").WaitUntilGone("WishTask1");

        // One ticket is too few for ten wishes, so this tap opens the shop instead of wishing.
        game.Tap("WishTen").WaitFor("BuyTen").Tap("BuyTen").WaitFor("Purchase succeeded");
        // 1 ticket from the task and 10 bought make 11.
        Assert.Equal((11, 0L), (Tickets(game), game.Read(() => data.diamonds)));

        var owned = game.Read(() => data.ownDress.Count);
        game.Tap("WishTen").WaitFor("WishChest");
        var (_, garments) = Won(game);
        Assert.Equal((1, 10), (Tickets(game), game.Read(() => WishPoolController.singleton.listData.Count)));
        Assert.InRange(garments, 1, 10);
        // The wardrobe has already grown by the full number of garments while the chest is still
        // closed, so none of them was a duplicate.
        Assert.Equal(owned + garments, game.Read(() => data.ownDress.Count));
        // Remembers the first garment won, to look for it on the result screen and again after the
        // restart.
        var icon = game.Read(() =>
            WishPoolController.singleton.listData.First(pair => !int.TryParse(pair.id, out _)).id
        );
        game.Tap("WishChest").WaitFor("10 more times").WaitFor(icon);
        // The restart shows that the garment was saved, not just held in memory.
        Assert.True(game.Restart().SkipPopUps().Read(() => Owns(SpineManager.GetExcFromIcon(icon)!)));
        Assert.True(game.Read(() => data.LocalWishData.isFirstTen));
    }

    [Fact]
    public void Coins_and_items_are_credited_once_however_the_chest_is_left()
    {
        using var game = AtThePond(tickets: 20);
        var coins = game.Read(() => data.coin);
        game.Tap("WishTen").WaitFor("WishChest");
        var (won, _) = Won(game);
        // The game restarts with the chest unopened. Coins must already be credited and saved at
        // the wish, and loading must not credit them again.
        Assert.Equal(coins + won, game.Restart().SkipPopUps().Read(() => data.coin));

        game.Tap("许愿池").WaitFor("WishOnce").Wait(0.3f);
        // A fresh baseline, so that the next comparison covers the single wish alone.
        coins = game.Read(() => data.coin);
        game.Tap("WishOnce").WaitFor("WishChest");
        (won, _) = Won(game);
        game.Tap("WishChest").Tap("WishChestOpening").Wait(2).Tap("Close").WaitUntilGone("WishChest");
        Assert.Equal(coins + won, game.Read(() => data.coin));
        // 20 tickets less ten and less one leave 9.
        Assert.Equal(9, Tickets(game));

        game.Tap("WishOnce").WaitFor("WishChest").Tap("WishChest").WaitFor("WishAgain").Tap("WishAgain");
        game.WaitFor("WishChest");
        // The single wish and its repetition take 9 to 7, and the repetition stays a single wish.
        Assert.Equal(
            (7, UIWishPoolRewardState.Single),
            (Tickets(game), game.Read(() => UIManager.Find<UIWishPoolReward>()!.rewardState))
        );
    }

    [Fact]
    public void A_picked_suit_dresses_her_and_counts_twice_in_a_wish()
    {
        using var game = AtThePond(tickets: 0);
        const string Picked = "3002";
        // 5001 is among the suits she wears before the choice; it must be gone afterwards, so the
        // new suit replaces it and is not added to it.
        Assert.Contains("5001", game.Read(Shown));
        game.Tap("ChangeSuit").WaitFor("GroupS").Tap($"Suit{Picked}").WaitUntilGone("GroupS");
        var suits = game.Read(Shown);
        Assert.Contains(Picked, suits);
        Assert.DoesNotContain("5001", suits);

        game.Run(() =>
        {
            // The candidates are a list with repeats, in which a piece listed twice has double
            // weight.
            var candidates = WishPoolController.singleton.GarmentCandidates();
            foreach (var icon in candidates.Distinct())
            {
                var suit = $"{SpineManager.GetSuitIdFromPart(icon)}";
                Assert.Equal(suit == Picked ? 2 : 1, candidates.Count(entry => entry == icon));
            }
            // Halving undoes the double entries: three missing pieces would give six entries. The
            // equality shows that owned pieces are left out and no missing one is forgotten.
            Assert.Equal(
                SpineManager.GetListPart(int.Parse(Picked)).Count(piece => !Owns(piece)),
                candidates.Count(icon => $"{SpineManager.GetSuitIdFromPart(icon)}" == Picked) / 2
            );
            Assert.DoesNotContain(candidates, icon => SpineManager.GetSuitIdFromPart(icon) is 1000 or 10000);
        });
    }

    /// <summary>The suits of the pieces that she wears.</summary>
    static HashSet<string> Shown() =>
        [
            .. UIManager
                .Find<UIWishPool>()!
                .uiModel.Shown.Select(resource => $"{SpineManager.GetExcFromResoure(resource)?.suit}"),
        ];

    [Fact]
    public void Tasks_follow_the_day_and_the_shops_sell_only_what_the_diamonds_pay_for()
    {
        using var game = AtThePond(tickets: 8);
        // Seven levels are enough for the second task but not for the third, which needs 20. The
        // 499 diamonds are one short of a single ticket.
        game.Run(() => (data.marks[MarksType.当天完成的关卡], data.diamonds) = (7, 499));
        game.Tap("Tickets").WaitFor("WishTask1");
        Assert.True(Button(game, 2, claim: true).ActiveInHierarchy);
        Assert.True(Button(game, 3, claim: false).ActiveInHierarchy);
        Assert.True(game.Sees("7/20"));
        Assert.Equal("1&1&0&0", Tasks(game));
        game.Tap(Button(game, 2, claim: true)).WaitFor("Rewards have been claimed.").Tap("Close");
        game.WaitUntilGone("Rewards have been claimed.");

        // 8 tickets and the one claimed make 9, so only one is missing and the single shop opens.
        game.Tap("WishTen").WaitFor("BuyOne");
        Assert.Equal(9, Tickets(game));
        game.Tap("BuyOne").WaitFor("Insufficient Diamonds").Tap("Close").WaitUntilGone("BuyOne");
        game.WaitUntilGone("Insufficient Diamonds");
        // The refused purchase changes neither tickets nor diamonds.
        Assert.Equal((9, 499L), (Tickets(game), game.Read(() => data.diamonds)));

        // A claimed purchase task stays claimed when a single ticket is bought, and the shop closes by its button.
        game.Run(() =>
        {
            WishPoolController.Activity!.dailyWishTask = "2&2&0&2";
            data.diamonds = 1000;
            UIManager.LoadPanel(UIPanelType.UIWishPoolSignleShop, CanvasType.UILoad);
        });
        game.WaitFor("BuyOne").Tap("BuyOne").WaitUntilGone("BuyOne");
        // 9 and 1 make 10 tickets, 1000 less 500 leave 500 diamonds, and the last field stays at 2
        // instead of falling back to 1.
        Assert.Equal(("2&2&0&2", 10, 500L), (Tasks(game), Tickets(game), game.Read(() => data.diamonds)));
        // With the last field back at 0, the same purchase must make the fourth task claimable.
        game.Run(() => WishPoolController.Activity!.dailyWishTask = "2&2&0&0");
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIWishPoolSignleShop, CanvasType.UILoad));
        game.WaitFor("BuyOne").Tap("BuyOne").WaitUntilGone("BuyOne");
        Assert.Equal("2&2&0&1", Tasks(game));
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIWishPoolSignleShop, CanvasType.UILoad));
        game.WaitFor("BuyOne").Tap("Close").WaitUntilGone("BuyOne");

        game.Tap("Tickets")
            .WaitFor("WishTask4")
            .Tap(Button(game, 4, claim: true))
            .WaitFor("Rewards have been claimed.");
        // The second purchase made 11 tickets and closing the shop added none, so the fourth task
        // pays 2.
        Assert.Equal(13, Tickets(game));
    }

    [Fact]
    public void A_ticket_pack_from_the_store_counts_as_the_days_purchase_and_a_cancelled_one_changes_nothing()
    {
        using var game = AtThePond(tickets: 0);
        // The pause after cancelling gives a late success message time to show up before its
        // absence is checked.
        game.Tap("Tickets").WaitFor("Pack83").Tap("Pack83").WaitFor("Store").Wait(0.5f).Tap("Cancel").Wait(1);
        Assert.False(game.Sees("Purchase succeeded"));
        Assert.Equal((0, "1&0&0&0"), (Tickets(game), Tasks(game)));
        game.Tap("Pack84").WaitFor("Store").Wait(0.5f).Tap("Buy").WaitFor("Purchase succeeded");
        Assert.Equal((30, "1&0&0&1"), (Tickets(game), Tasks(game)));
        Assert.Equal(1, game.Read(() => GetMarksCount(MarksType.当天完成的充值)));
        game.Tap("Close").WaitUntilGone("Pack84").Tap("Tickets").WaitFor("WishTask4");
        Assert.True(Button(game, 4, claim: true).ActiveInHierarchy);
        // The label on the pond itself must follow the purchase, not just the stored count.
        Assert.Equal("30", game.Read(() => UIManager.Find<UIWishPool>()!.wishRollScrites.textNum.Text));
    }

    [Fact]
    public void A_won_background_goes_by_its_look_and_adds_its_days_and_the_last_piece_of_a_suit_owns_it()
    {
        using var game = AtThePond(tickets: 0);
        const int ThreeDays = 55;
        const long Day = 86400;
        game.Run(() =>
        {
            var pool = WishPoolController.singleton;
            var now = Network.instance.cursertime;
            // Which background is won is not known beforehand, so all candidates get the same
            // expiry, two days ahead.
            foreach (var row in pool.GetNotOwnedBG())
                SetBgIconTime(row.Look, now + 2 * Day);
            var (id, amount, _) = pool.WishEvent(ThreeDays);
            // A background is reported as BackgroundBase plus its look, so the base is subtracted
            // to find the look.
            var look = int.Parse(id) - WishPoolController.BackgroundBase;
            Assert.Equal("259200", amount);
            // Days still running are extended: 2 left and 3 won make 5.
            Assert.Equal(now + 5 * Day, GetBgIconTime(look));
            Assert.True(HasBgIcon(look));

            // An expired background counts from now. Adding to the old expiry would give only 2
            // days instead of 3.
            foreach (var row in pool.GetNotOwnedBG())
                SetBgIconTime(row.Look, now - Day);
            look = int.Parse(pool.WishEvent(ThreeDays).id) - WishPoolController.BackgroundBase;
            Assert.Equal(now + 3 * Day, GetBgIconTime(look));

            // A background held for good must stay so, and not be cut down to three days.
            foreach (var row in pool.GetNotOwnedBG())
                SetBgIconMaxTime(row.Look);
            look = int.Parse(pool.WishEvent(ThreeDays).id) - WishPoolController.BackgroundBase;
            Assert.Equal(Forever, GetBgIconTime(look));

            pool.listData.Clear();
            Assert.Equal(("", "", false), pool.WishEvent(101));
            Assert.Empty(pool.listData);
            // With all pieces but this one owned, the garment wish has a single possible outcome.
            var last = SpineManager.GetListPart(3002)[0];
            foreach (var piece in spineExc.list.Values.Where(piece => piece.icon != last.icon))
                data.ownDress.TryAdd(piece.icon, false);
            // The suit is removed so that only the win can bring it back.
            data.ownSuit.Remove("3002");
            Assert.Equal((last.icon, "", true), pool.WishEvent(38));
            Assert.True(data.ownSuit.ContainsKey("3002"));
            pool.listData.Clear();
            // With no garment left to win, the id is empty, yet one entry still goes into the
            // results.
            Assert.Equal(("", "", true), pool.WishEvent(38));
            Assert.Single(pool.listData);
        });
    }

    [Fact]
    public void The_suit_list_shows_only_the_qualities_that_the_pond_offers_and_what_is_owned_of_each_suit()
    {
        using var game = AtThePond(tickets: 0);
        game.Run(() =>
        {
            // The pond now offers two suits, whose qualities are A and B, so the groups S and C
            // must be missing.
            WishPoolController.Activity!.data = """[{ "suit": 3002 }, { "suit": 2006 }]""";
            WishPoolController.singleton.serverData.Clear();
            // Gives her at least one piece, so that the count shown for the suit is checked with a
            // number above zero.
            data.ownDress.TryAdd(SpineManager.GetListPart(3002)[0].icon, false);
        });
        game.Tap("ChangeSuit").WaitFor("Suit3002");
        Assert.Equal(
            [false, true, true, false],
            game.Read(() => "SABC".Select(quality => game.Matches($"Group{quality}").Any()).ToList())
        );
        var (owned, pieces) = game.Read(() =>
            (SpineManager.GetListPart(3002).Count(piece => Owns(piece)), SpineManager.GetListPart(3002).Count)
        );
        Assert.True(game.Sees($"{owned}/{pieces}"));
        Assert.True(owned >= 1);
    }
}
