/*
 * Walks through the dress-up screen, the handbook, the shop and their pop-ups. Three helpers open
 * the starting points: Dress gives the player the suits and loose garments and enters dressing,
 * Browse grants a part of the separates and opens the handbook, and Shop goes on from Browse to
 * the catalogue. They change the player's data in DataMgr before the screen opens. Exhibits with
 * several views carry on from the view before, so their taps and shots depend on order.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

static class DressExhibits
{
    const int GrandSuit = 5009;
    const int TwoStyleTask = 12;

    [Exhibit(Level = 60)]
    static void UIDress(Journey game)
    {
        Dress(game).Shoot("UIDress");
        game.Tap("Head").Wait(1).Shoot("UIDress_Hair");
        game.Tap("Suit").Wait(1).Shoot("UIDress_Suits");
        game.Tap("Background").Wait(1).Shoot("UIDress_Backgrounds");
        game.Tap("Photo").Wait(1).Shoot("UIDress_Photo");
        game.Tap("Shutter").Wait(0.5f).Shoot("UIDress_Print");
        game.Wait(3).Tap("Tailor").Wait(1).Shoot("UIDress_Tailor");
        // Garments are tapped by their icon name, so the name of a piece of the grand suit is
        // looked up in the table of dresses. First throws if the suit has none.
        game.Tap("Dress")
            .Wait(1)
            .Tap(SpineManager.GetSpineParta((int)dressTab.dress).First(row => row.suit == GrandSuit).icon)
            .Tap("Upgrade")
            .Wait(0.6f)
            .Shoot("UIDress_Upgrade");
    }

    [Exhibit]
    static void UIDress_DailyTask(Journey game)
    {
        Dress(game);
        Screen.DailyTaskSetDress(DailyTaskExc.list.Values.Last());
        game.Tap("Accessories");
    }

    [Exhibit]
    static void UIDress_StoryTask(Journey game)
    {
        Dress(game);
        // The first three pieces of the suit become the required ones. They are joined with the
        // same & that separates the two styles.
        var required = SpineManager.GetListPart(GrandSuit).Take(3).Select(row => row.resources);
        Screen.PoltTaskSetDress(new() { Style = "1&8", NecessaryPart = string.Join('&', required) });
        game.Tap("Shoes").Wait(1).Shoot("UIDress_StoryTask");
        game.Tap("Required").Wait(1).Shoot("UIDress_Required");
    }

    [Exhibit]
    static void UIDressJiansuo(Journey game) => Dress(game).Tap("Search").Wait(1).Tap("grace").Tap("lively");

    [Exhibit]
    static void UICharmDescription(Journey game) => Dress(game).Tap("Charm");

    [Exhibit]
    static void UIBgTryOnHint(Journey game) => Dress(game).Tap("Background").Wait(1).Tap("background 201");

    [Exhibit]
    static void UIBgSaveHint(Journey game) =>
        Dress(game).Tap("Background").Wait(1).Tap("background 401").Wait(1).Tap("Try on").Tap("Save");

    [Exhibit]
    static void DailyTaskScore(Journey game)
    {
        Dress(game);
        var (view, task) = (Stagehand.Display(new DailyTaskScore()), DailyTaskExc.list[TwoStyleTask]);
        // The model goes in as the second child, not the last, which sets its place among the
        // view's own parts.
        view.Add(new UIModel().Scaled(0.7f).At(0, -200)).SiblingIndex = 1;
        view.CreatAtt(DressStyle.gorgeous, 0, 3100, task);
        game.Wait(1.5f);
        // The second style starts after the first has had 1.5 seconds, and the shot comes 0.74
        // seconds into it, before the further second that leads up to the stars.
        view.CreatAtt(DressStyle.sexy, 0, 1850, task);
        game.Wait(0.74f).Shoot("DailyTaskScore");
        game.Wait(1);
        view.ShowStar();
        game.Wait(2.5f).Shoot("DailyTaskScore_Stars");
    }

    [Exhibit]
    static void DailyTaskScore_MainScreen(Journey game)
    {
        Dress(game).Tap("Back");
        // As the task list starts the makeover.
        var makeover = TaskExc.list.Values.First(task => task.type == Plot_Task.Reveal);
        // The tab bar is hidden before the reveal, and the callback brings it back when the reveal
        // ends. Without the callback the main screen would stay without its tabs.
        DressRoutes.ShowTabBar(false);
        UIManager.Find<UIMain>()!.Reveal((int)makeover.ID, () => DressRoutes.ShowTabBar(true));
        game.Wait(3.74f).Shoot("DailyTaskScore_MainScreen");
        game.Tap("SKIP").Wait(3).Shoot("DailyTaskScore_Skipped");
    }

    [Exhibit(Level = 200)]
    static void UICollection(Journey game) => Browse(game);

    [Exhibit(Level = 200)]
    static void UICollectionSuit(Journey game)
    {
        Browse(game).Tap("Red Carpet").Wait(1).Shoot("UICollectionSuit");
        game.Tap("Back").Tap("Treasured Separates").Wait(1).Shoot("UICollectionSuit_Separates");
        game.Tap("grace").Tap("shoe").Tap("hairUp").Wait(1).Shoot("UICollectionSuit_Filtered");
    }

    [Exhibit]
    static void UICollectSuitShow(Journey game)
    {
        var pieces = SpineManager.GetListPart(1006);
        // Two pieces are granted before the handbook opens, so the suit is shown partly collected.
        // The third, pieces[2], is not granted here and is the one whose details are opened, so
        // the suit needs three pieces at least.
        pieces.Take(2).ToList().ForEach(piece => DataMgr.GrantGarment(piece));
        Browse(game).Tap("Red Carpet").Tap("suit 1006").Wait(1).Shoot("UICollectSuitShow");
        game.Tap(pieces[2].icon).Wait(1).Shoot("UICollectSuitShow_Details");
    }

    [Exhibit]
    static void UIDreamDress(Journey game)
    {
        DataMgr.GrantSuit(3005);
        Browse(game).Tap("Velvet Reverie").Wait(1.5f).Shoot("UIDreamDress");
        game.Tap("Next").Wait(1.5f).Shoot("UIDreamDress_Owned");
        game.Tap("Next").Wait(1.5f).Shoot("UIDreamDress_Money");
    }

    [Exhibit]
    static void UIDailyTask(Journey game)
    {
        TaskState[] states = [TaskState.完成, TaskState.未领取, TaskState.领取, TaskState.未领取, TaskState.未领取];
        // Fills the task slots from 0 to 4, one for each state, with the task ids 2, 7, 12, 17 and
        // 22. This is done before the panel opens.
        foreach (var (slot, state) in states.Index())
            DataMgr.SetUseTask((UserTask)slot, new() { taskId = $"{slot * 5 + 2}", state = state });
        (DataMgr.data.userTaskCount, DataMgr.data.userTaskRefreshCount) = (1, 1);
        game.SkipPopUps().Tap("Daily Task").Wait(1).Shoot("UIDailyTask");
        game.Tap(game.Matches("Stars").ElementAt(2)).Wait(1).Shoot("UIDailyTask_Rewards");
    }

    [Exhibit(Level = 200)]
    static void UIWardrobe(Journey game)
    {
        Shop(game).Shoot("UIWardrobe");
        game.Tap("suit").Wait(1).Shoot("UIWardrobe_Suits");
        game.Tap("Styles").Tap("grace").Wait(1).Shoot("UIWardrobe_Drawer");
    }

    /// <summary>Buy Coins, as the shop's coin counter leads to it, over the shop's title and counters.</summary>
    [Exhibit(Level = 200)]
    static void UIWardrobe_BuyCoins(Journey game) =>
        Shop(game).Run(() => UIManager.LoadPanel(UIPanelType.UIGetCoin, CanvasType.UILoad)).Wait(1).Tap("Buy").Wait(1);

    [Exhibit]
    static void UIWardrobe_Task(Journey game)
    {
        Dress(game);
        Screen.DailyTaskSetDress(DailyTaskExc.list.Values.Last());
        game.Run(() => Screen.OpenWardrobe(dressTab.dress)).Wait(1);
    }

    /// <summary>
    /// Matches is evaluated after Shop has returned, so the fourth Preview is sought in the open
    /// catalogue.
    /// </summary>
    [Exhibit]
    static void UINewPreview(Journey game) => Shop(game).Tap(game.Matches("Preview").ElementAt(3)).Wait(1);

    [Exhibit]
    static void UISuitShow(Journey game)
    {
        // The suit is chosen from those for sale that the player does not own, and two of its
        // pieces are granted before the shop opens, so the card stands for a suit begun but not
        // complete.
        var suit = (int)Game.Ui.UIWardrobe.SuitsForSale().First(row => !DataMgr.Owns(row)).suit;
        SpineManager.GetListPart(suit).Take(2).ToList().ForEach(piece => DataMgr.GrantGarment(piece));
        // The cards are searched only once the suit page is up, because the argument is evaluated
        // after the calls before it. A card is recognised by the name of the nearest WardrobeItem
        // around it, for instance "suit 1006".
        Shop(game)
            .Tap("suit")
            .Wait(1)
            .Tap(game.Matches("Suit card").First(card => card.Nearest<WardrobeItem>()?.Name == $"suit {suit}"))
            .Wait(1);
    }

    [Exhibit]
    static void UIStyleAttItem(Journey game) =>
        game.Run(() => DressRoutes.DescribeGarment(SpineManager.GetListPart(GrandSuit)[0])).Wait(1);

    [Exhibit]
    static void UIWardrobeSuccess(Journey game) => game.Run(() => DressRoutes.CelebrateSuit(GrandSuit)).Wait(1.5f);

    [Exhibit]
    static void UISaveSpine(Journey game)
    {
        // Several things answer to "Save" once the first tap has opened the choice, so the second
        // match is taken by its index. Tapping by name again could hit another one.
        Dress(game).Tap("Save").WaitFor("Save").Wait(1).Tap(game.Matches("Save").ElementAt(1)).Wait(1);
        game.Tap("Save").Wait(1).Shoot("UISaveSpine");
        game.Tap("Unlock").Wait(1).Shoot("UISaveSpine_Unlocked");
    }

    [Exhibit]
    static void UISavePhone(Journey game)
    {
        Dress(game).Tap("Save").Wait(1).Tap(game.Matches("Save").ElementAt(1)).Wait(1);
        game.Tap("My Dress").Wait(1);
    }

    [Exhibit]
    static void UIShowCloth(Journey game)
    {
        var wheel = DataMgr.GetTurntableSuit("A");
        SpineManager.GetListPart((int)wheel[0].suit).Take(2).ToList().ForEach(piece => DataMgr.GrantGarment(piece));
        game.Run(() => UIManager.LoadPanel<UIShowCloth>(CanvasType.UITips).SetQuqlity(1)).Wait(1).Shoot("UIShowCloth");
        // The first panel is removed and a frame passes before the same panel is loaded with the
        // other quality, so the two do not stand on screen together.
        game.Run(() => UIManager.RemovePanel(UIPanelType.UIShowCloth)).Frame();
        game.Run(() => UIManager.LoadPanel<UIShowCloth>(CanvasType.UITips).SetQuqlity(2))
            .Wait(1)
            .Shoot("UIShowCloth_Blue");
    }

    [Exhibit]
    static void UIShowFashion(Journey game) => game.Run(() => DressRoutes.Open(UIPanelType.UIShowFashion)).Wait(1);

    [Exhibit]
    static void UITailorShop(Journey game) => game.Run(() => DressRoutes.Open(UIPanelType.UITailorShop)).Wait(1);

    /// <summary>Opens the catalogue on the hair for a player with coins to spend.</summary>
    static Journey Shop(Journey game)
    {
        // Coins and the starting tab are static state that outlives the screen, so they are set
        // before the catalogue opens and reads them.
        DataMgr.data.coin = 250_000;
        Game.Ui.UIDress.useTab = dressTab.hairUp;
        return Browse(game).Tap("Shop").Wait(1);
    }

    /// <summary>Opens the handbook for a player who has picked up some of the separates.</summary>
    static Journey Browse(Journey game)
    {
        // Grants the first of every three separates: out of 10, the 1st, 4th, 7th and 10th. A
        // shorter last group still has a first, so few[0] exists.
        foreach (var few in CollertionController.singleton.allLossParit.Chunk(3))
            DataMgr.GrantGarment(few[0]);
        return game.SkipPopUps().Tap("Wardrobe").Wait(1);
    }

    /// <summary>
    /// Holds a screen only once dressing has begun, so exhibits call Dress before they use it.
    /// </summary>
    static UIDress Screen => DressController.instance.uiDress!;

    /// <summary>Opens the dress-up screen for a player who owns every garment.</summary>
    static Journey Dress(Journey game)
    {
        game.SkipPopUps();
        // Whole suits are granted first, then the garments whose suit is 0 and which the first
        // loop does not reach.
        foreach (var suit in suitExc.list.Values)
            DataMgr.GrantSuit((int)suit.suit);
        foreach (var garment in spineExc.list.Values.Where(row => row.suit == 0))
            DataMgr.GrantGarment(garment);
        // The outfit worn at the start is the grand suit, given by its icons. Outfit, coins and
        // background are set before GoDressing opens the screen.
        DataMgr.data.usePlotDressDic = SpineManager.GetListPart(GrandSuit).ConvertAll(row => row.icon);
        DataMgr.data.coin = 480_000;
        DataMgr.SetbgIcon(2);
        DressRoutes.GoDressing();
        return game.Wait(1);
    }
}
