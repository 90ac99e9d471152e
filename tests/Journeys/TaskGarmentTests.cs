/*
 * Tests how a locked garment of a task is unlocked, how the wish panel sells two more, and how
 * garments look on the task's cards. Locked and Wish each start a game, set diamonds and
 * advertisements, open one panel and hand the running Journey to the test, which must dispose it.
 * The tests then pay or watch an advertisement and compare the purse with what is owned. The last
 * tests put a task on the main screen and inspect its cards, down to their pixels.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class TaskGarmentTests
{
    /// <summary>
    /// Serves both as the price given to the controller and as the button text that the tests tap,
    /// so the two cannot drift apart.
    /// </summary>
    const int Price = 60;

    /// <summary>
    /// Opens the unlock panel on one garment with 100 diamonds in the purse, enough for one unlock:
    /// 100 - 60 leaves 40.
    /// </summary>
    static Journey Locked(bool vip = false, bool ads = true)
    {
        var game = Journey.AtHome(45);
        game.Run(() =>
        {
            data.diamonds = 100;
            Settings.Platform.HasAds = ads;
            if (vip)
                data.getVip = true;
            // The locked state and its price are set before the panel is loaded, so that they are
            // in place when it opens.
            MainController.instance.dressState(EPoltDressState.diamond, Price);
            UIManager.LoadPanel<UIPartsToUnLock>(CanvasType.UITips).SetInfo("shoe1005");
        });
        return game.WaitFor(nameof(UIPartsToUnLock)).Wait(0.5f);
    }

    /// <summary>
    /// Asks for both signs, the controller's state and the closed panel, since either alone could
    /// change without the other.
    /// </summary>
    static bool Unlocked(Journey game) =>
        game.Read(() =>
            MainController.instance.state == EPoltDressState.free && UIManager.Find<UIPartsToUnLock>() == null
        );

    [Fact] // The way in: a card task on the main screen, whose locked garment she tries on and chooses.
    public void A_locked_card_garment_chosen_on_the_main_screen_asks_to_be_unlocked_and_then_wished_for()
    {
        using var game = Journey.AtHome(2).Run(() => data.diamonds = 600);
        game.Run(() => MainController.instance.uimain!.CreatCurTask(3)).Wait(1);

        // The text 500 is tapped twice, first to choose the garment and then to pay in the unlock
        // panel. The purse falls from 600 to 100, so only one of the taps may charge.
        game.Tap("500").Wait(0.5f).Tap("Check").WaitFor(nameof(UIPartsToUnLock)).Wait(0.5f).Tap("500").Wait(0.5f);
        Assert.True(Unlocked(game));
        Assert.Equal(100, game.Read(() => data.diamonds));

        // With one garment of the three, her line is followed by the offer of another.
        var line = game.Read(() => Utility.GetLanguage((int)TaskExc.list[3].soliloquy, spaceType: false));
        game.WaitFor(line).Tap(Vector2.Zero).WaitFor(nameof(UITaskDressTips));
        game.Wait(0.5f).Tap("Close").WaitUntilGone(nameof(UITaskDressTips));
    }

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
        // Skip shows that the advertisement is running, and the 20 seconds let it play out before
        // Collect is tapped.
        using var game = Locked().Tap("get").WaitFor("Skip").Wait(20);
        game.Tap("Collect").Wait(1);
        Assert.True(Unlocked(game));
        // The purse is still full, so the advertisement was the whole payment.
        Assert.Equal(100, game.Read(() => data.diamonds));

        using var dry = Locked(ads: false).Tap("get").Wait(0.2f);
        Assert.True(dry.Sees("No Ads"));
        Assert.False(Unlocked(dry));
    }

    [Fact]
    public void A_vip_unlocks_with_diamonds_only()
    {
        using var game = Locked(vip: true);
        // The button named get is the way to the advertisement in the test above, and a VIP must
        // not be offered it.
        Assert.False(game.Sees("get"));
        Assert.True(game.Sees($"{Price}"));
    }

    /// <summary>
    /// Opens the wish panel with 2000 diamonds and returns the game with up to three dresses that
    /// she does not own, none from suit 1000. At least two must exist, since the panel is opened on
    /// the second.
    /// </summary>
    static (Journey Game, List<Class_spineExc> Offered) Wish(bool ads = true)
    {
        var game = Journey.AtHome(45);
        // ToList fixes the rows now. A lazy query would run again after each purchase and drop the
        // very garment that the test wants to find owned.
        var offered = game.Read(() =>
            SpineManager
                .GetSpineParta((int)dressTab.dress)
                .Where(row => row.suit != 1000 && !Owns(row))
                .Take(3)
                .ToList()
        );
        game.Run(() =>
        {
            (data.diamonds, Settings.Platform.HasAds) = (2000, ads);
            MainController.instance.uimain!.userGroupList = offered.ConvertAll(row => row.resources!);
            // The panel opens on the middle row, so a sale that simply took the first of the group
            // would fail the check on offered[1].
            UIManager.LoadPanel<UITaskDressTips>(CanvasType.UITips).SetInfo(offered[1].icon, null);
        });
        return (game.WaitFor(nameof(UITaskDressTips)).Wait(0.5f), offered);
    }

    static int Owned(Journey game, List<Class_spineExc> rows) => game.Read(() => rows.Count(Owns));

    [Fact]
    public void Make_a_wish_sells_a_second_garment_for_1000_diamonds_and_then_the_third_for_500()
    {
        var (game, offered) = Wish();
        // A deconstruction cannot carry using, so a second variable takes over the disposal of the
        // game.
        using var _ = game;
        game.Tap("1000").Wait(0.5f);
        Assert.True(game.Read(() => Owns(offered[1])));
        // One garment for 1000 leaves 1000 of the 2000, and the next for 500 leaves 500.
        Assert.Equal((1000, 1), (game.Read(() => data.diamonds), Owned(game, offered)));

        game.Tap("500").Wait(0.5f);
        Assert.Equal((500, 2), (game.Read(() => data.diamonds), Owned(game, offered)));
        Assert.False(game.Sees(nameof(UITaskDressTips)));
        // Either of the two other rows may be the one sold, so it is found by ownership and not by
        // position.
        var third = game.Read(() => offered.Find(row => row != offered[1] && Owns(row))!);
        Assert.True(game.Read(() => UIDressTab.IsNew((dressTab)third.parts)));
    }

    [Fact]
    public void Make_a_wish_gives_the_second_garment_for_an_advertisement_and_nothing_without_one()
    {
        var (game, offered) = Wish();
        using var _ = game;
        // The advertisement is followed by the offer to remove them, in front of the wish until it is closed.
        game.Tap("Claim").WaitFor("Skip").Wait(20).Tap("Collect").WaitFor(nameof(UIDisableAds)).Tap("Close").Wait(1);
        // The purse keeps its 2000 although one garment is now owned, and the panel has moved on
        // to the offer at 500.
        Assert.Equal((2000, 1), (game.Read(() => data.diamonds), Owned(game, offered)));
        Assert.True(game.Sees("500"));

        var (dry, others) = Wish(ads: false);
        using var __ = dry;
        dry.Tap("Claim").Wait(0.2f);
        Assert.True(dry.Sees("No Ads"));
        Assert.Equal((2000, 0), (dry.Read(() => data.diamonds), Owned(dry, others)));
    }

    /// <summary>Whether each card of the task on the main screen says that she has its garment.</summary>
    static bool[] OwnedMarks(Journey game) =>
        game.Read(() =>
            MainController
                .instance.uimain!.All<MainItem>()
                .Where(card => card.Active)
                .Select(card => card.All<Node>().Any(node => node.Name == "Owned" && node.ActiveInHierarchy))
                .ToArray()
        );

    [Fact] // A task to style the hair offered, at 400 coins, the red hair that she had bought in the shop a minute before.
    public void A_garment_bought_in_the_shop_shows_owned_on_the_card_of_a_task_that_offers_it()
    {
        const int StyleTheHair = 16;
        using var game = Journey.AtHome(45).Run(() => data.coin = 1_000);
        // Takes the first entry of the task's list, which is why the first of the three cards is
        // the one expected to be marked later.
        var red = game.Read(() => SpineManager.GetExcFromResoure(UIMain.GetList(TaskExc.list[StyleTheHair])[0])!);
        // Without this check the test could pass with a garment that she had from the start.
        Assert.False(game.Read(() => Owns(red)));
        game.Tap("Wardrobe").Wait(1).Tap("Shop").Wait(1).WaitFor("Only owned").Tap("hairUp").Wait(0.5f);
        game.Tap(WardrobeTests.ButtonOf(game, red.icon, "Buy")).Wait(0.5f);
        Assert.True(game.Read(() => Owns(red)));

        game.Tap("Main").WaitForQuiet();
        game.Run(() => MainController.instance.uimain!.CreatCurTask(StyleTheHair)).Wait(1);
        Assert.Equal([true, false, false], OwnedMarks(game));
        Assert.True(game.Sees("Owned"));
    }

    [Fact] // The hair cards of a task showed her face at three sizes, each hair's picture framed to fit it alone.
    public void The_hair_cards_of_a_task_show_her_face_at_one_size()
    {
        using var game = Journey.AtHome(3).Run(() => MainController.instance.uimain!.CreatCurTask(2)).Wait(1);
        // Pairs each active card with the one image whose sprite name contains the card's icon.
        // Single throws if a card has no such image or several, so a wrong picture is never
        // compared.
        var pictures = game.Read(() =>
            MainController
                .instance.uimain!.All<MainItem>()
                .Where(card => card.Active)
                .Select(card => card.All<Image>().Single(image => image.Sprite?.Name.Contains(card.icon) == true))
                .Select(image => image.Sprite!.ToBitmap(120))
                .ToList()
        );
        Assert.Equal(3, pictures.Count);
        // Her face lies under her fringe, where no two hairs differ, and is drawn alike in each at one size.
        var alike = pictures.Skip(1).Select(other => Alike(pictures[0], other)).ToList();
        Assert.True(alike.Min() > 0.9f, $"{string.Join(" and ", alike)} of her face are alike.");
    }

    /// <summary>The share of the middle of two pictures, where both draw, whose pixels are alike.</summary>
    static float Alike(Bitmap one, Bitmap other)
    {
        // Takes the middle fifth each way: on a side of 120 pixels, Range(48, 24) covers 48 to 71.
        // Both pictures are read at the first one's coordinates, and pixels that are not nearly
        // opaque in both are dropped.
        var both = (
            from y in Enumerable.Range(one.Height * 2 / 5, one.Height / 5)
            from x in Enumerable.Range(one.Width * 2 / 5, one.Width / 5)
            select (one[x, y], other[x, y])
        )
            .Where(pair => pair.Item1.A > 0.9f && pair.Item2.A > 0.9f)
            .ToList();
        // If no pixel is opaque in both, the divisor is 1 and the share is 0, which fails the test
        // instead of dividing by zero.
        return both.Count(pair => StoryCastTests.Distance(pair.Item1, pair.Item2) < 0.05f)
            / (float)Math.Max(1, both.Count);
    }
}
