/*
 * Opens the shop, its offers and its reward panels over prepared player data, and photographs them
 * or leaves them standing open. Each exhibit first writes the fields its panel should reflect,
 * through Player or the activity and merchant objects, and only then loads the panel. HoldParty
 * and OpenActivities prepare activities, and ScrollTo moves the list of a shop that is already
 * loaded. Where one exhibit shows several states, its changes to the data add up from picture to
 * picture.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

static class ShopExhibits
{
    /// <summary>
    /// Reads DataMgr.data anew at each use, so it follows along if that object is replaced.
    /// </summary>
    static PlayerData Player => DataMgr.data;

    [Exhibit]
    static void UIShop(Journey game)
    {
        // An hour before the game's current time, written before the shop loads.
        Player.getCoinTime = Network.instance.cursertime - 3600;
        UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad);
        game.Wait(1).Shoot("UIShop");
        // Run keeps the scroll in its place in the chain, after the tap and before the wait that
        // precedes the picture.
        game.Tap("moreBtn").Run(() => ScrollTo(1)).Wait(1).Shoot("UIShop_More");
    }

    [Exhibit]
    static void UIShop_Vip(Journey game)
    {
        (Player.getVip, Player.day_Noads, Player.getBoxCoin) = (true, 0, 0);
        UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad);
    }

    [Exhibit]
    static void UIBoxOpen(Journey game)
    {
        UIManager.LoadPanel<UIBoxOpen>(CanvasType.UILoad).SetInfo(BoxShop.Coin, 800, "");
        game.Wait(2.5f).Shoot("UIBoxOpen");
        // Removed so that the second box starts from a newly loaded panel; its picture comes after
        // 0.8 seconds instead of 2.5, while the box is still opening.
        UIManager.RemovePanel(UIPanelType.UIBoxOpen);
        UIManager.LoadPanel<UIBoxOpen>(CanvasType.UILoad).SetInfo(BoxShop.Prop, 0, ItemId.Windmill);
        game.Wait(0.8f).Shoot("UIBoxOpen_Opening");
        UIManager.RemovePanel(UIPanelType.UIBoxOpen);
        UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad);
        // Reaches the same panel by way of the shop: the tap on playProp, 5.5 seconds, then
        // Collect. WaitFor holds the chain until the box panel is there, and only then do the 2.5
        // seconds begin.
        game.Wait(1).Tap("playProp").Wait(5.5f).Tap("Collect").WaitFor(nameof(UIBoxOpen)).Wait(2.5f);
        game.Shoot("UIBoxOpen_Shop");
    }

    /// <summary>
    /// The type is written with its namespace because its bare name would mean this method here.
    /// </summary>
    [Exhibit]
    static void UIVip(Journey game) => global::LunarCouturier.Game.Ui.UIVip.Open(CanvasType.UITips, watchAds: false);

    [Exhibit]
    static void UIVip_LevelWin(Journey game) =>
        global::LunarCouturier.Game.Ui.UIVip.Open(CanvasType.UILoad, watchAds: true);

    [Exhibit]
    static void UIShop_DoubleDiamonds(Journey game)
    {
        // The party must exist before the shop loads. Of the six marks only the second is set.
        HoldParty("0&1&0&0&0&0");
        UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad);
        game.Wait(0.5f).Tap("moreBtn").Run(() => ScrollTo(0.62f));
    }

    /// <summary>Scrolls the shop's list to a share of its length.</summary>
    static void ScrollTo(float share)
    {
        // Lists a node before its descendants, depth first.
        static IEnumerable<Node> All(Node node) => node.Children.SelectMany(All).Prepend(node);
        // Single throws unless the shop holds exactly one scroll view, and the shop must be loaded
        // before this is called.
        var list = All(UIManager.GetUI(UIPanelType.UIShop)!).OfType<ScrollView>().Single();
        // A share of 0 is the start of the list and 1 its end; 0.62 stops a little past the
        // middle.
        list.Offset = list.Range * share;
    }

    [Exhibit]
    static void UIDoubleDiamond(Journey game)
    {
        // The third mark is set here, where the shop's exhibit sets the second.
        HoldParty("0&0&1&0&0&0");
        UIManager.LoadPanel(UIPanelType.UIDoubleDiamond, CanvasType.UITips);
    }

    [Exhibit]
    static void UIDisableAds(Journey game) => UIManager.LoadPanel(UIPanelType.UIDisableAds, CanvasType.UILoad);

    [Exhibit(Level = 12)]
    static void UIFirstRecharge(Journey game) => UIManager.LoadPanel(UIPanelType.UIFirstRecharge, CanvasType.UITips);

    [Exhibit(Level = 14)]
    static void UIFirstRecharge_Bought(Journey game)
    {
        (Player.uiFirstRechargeData.isPay, Player.uiFirstRechargeData.signle) = (true, 2);
        Player.uiFirstRechargeData.rewardDaily.Add(1);
        UIManager.LoadPanel(UIPanelType.UIFirstRecharge, CanvasType.UITips);
    }

    /// <summary>
    /// No level has been won here, so null is passed in place of the level-win script.
    /// </summary>
    [Exhibit]
    static void UIMoreDiamonds(Journey game) =>
        UIManager.LoadPanel<UIMoreDiamonds>(CanvasType.UILoad).SetLevelWinScript(null!, 20, EuiMoreMoneyType.钻石);

    [Exhibit]
    static void UIMoreDiamonds_Coins(Journey game) =>
        UIManager.LoadPanel<UIMoreDiamonds>(CanvasType.UILoad).SetLevelWinScript(null!, 150, EuiMoreMoneyType.金币);

    [Exhibit]
    static void UIVipPanel(Journey game)
    {
        Player.getVip = true;
        UIManager.LoadPanel(UIPanelType.UIVipPanel, CanvasType.UITips);
    }

    [Exhibit(Level = 80)]
    static void UITreasure(Journey game)
    {
        // Comes first because the activities' entries are looked up and written to straight
        // afterwards, which would throw if they were absent.
        OpenActivities(game);
        DataMgr.GetActInfo(ActityType.金币秘宝)!.activ_Level = 9000;
        Game.Ui.UITreasure.Open(ActityType.金币秘宝);
        game.Wait(1).Shoot("UITreasure");
        // Opened once before its level is raised to a billion and again after, with no wait
        // between; the picture follows 1.3 seconds after the second opening.
        Game.Ui.UITreasure.Open(ActityType.钻石秘宝);
        DataMgr.GetActInfo(ActityType.钻石秘宝)!.activ_Level = 1e9;
        Game.Ui.UITreasure.Open(ActityType.钻石秘宝);
        game.Wait(1.3f).Shoot("UITreasure_FullDiamonds");
    }

    [Exhibit]
    static void UITreasureIllustrate(Journey game) =>
        UIManager.LoadPanel<UITreasureIllustrate>(CanvasType.UITips).SetType(Game.Ui.UITreasure.CoinBank);

    /// <summary>
    /// Lets the game run for half a second between fetching the activities and opening them.
    /// </summary>
    static void OpenActivities(Journey game)
    {
        DataMgr.GetServerActivity();
        game.Wait(0.5f);
        DataMgr.OpenActivity();
    }

    /// <summary>A double-diamond party with the marks of the packs bought in it.</summary>
    static void HoldParty(string marks)
    {
        // The party runs from an hour ago until two days ahead, so it is under way now. With a
        // current time of 1000000 it lasts from 996400 to 1172800, both stored as text. An entry
        // already under this key is replaced.
        var now = Network.instance.cursertime;
        Player.activ[990018] = new()
        {
            activ_ID = "990018",
            activ_type = (int)ActityType.双倍钻石活动,
            activ_StarTime = $"{now - 3600}",
            activ_EndTime = $"{now + 2 * 86400}",
            isOpen = true,
            activ_Info = marks,
        };
    }

    [Exhibit]
    static void UIPushGift(Journey game)
    {
        UIManager.LoadPanel(UIPanelType.UIPushGift, CanvasType.UITips);
        game.Wait(1).Shoot("UIPushGift");
        UIManager.RemovePanel(UIPanelType.UIPushGift);
        // The panel is removed and loaded again for each change. This zero stays in force for the
        // third picture, which adds its own.
        Player.day_keai = 0;
        UIManager.LoadPanel(UIPanelType.UIPushGift, CanvasType.UITips);
        game.Wait(1).Shoot("UIPushGift_Simple");
        UIManager.RemovePanel(UIPanelType.UIPushGift);
        Player.day_jianyue = 0;
        UIManager.LoadPanel(UIPanelType.UIPushGift, CanvasType.UITips);
        game.Wait(1).Shoot("UIPushGift_Perky");
    }

    [Exhibit]
    static void UIWishMerchant(Journey game)
    {
        var merchant = WishCtroller.singleton;
        // A new object, so the two lists filled below start out empty. The hiding time is set 25
        // minutes ahead before the panel opens.
        merchant.userPropInfo = new() { curPrice = 0.99f, oriPrice = 2.99f };
        merchant.userPropInfo.listProp.AddRange(["10003*1", "10004*1", "10001*500"]);
        merchant.userPropInfo.randomProp.AddRange(["10006*1", "10002*30", "10007*2"]);
        Player.wishTimeHide = Network.instance.cursertime + 1500;
        Game.Ui.UIWishMerchant.Open();
        game.Wait(1).Shoot("UIWishMerchant");
        game.Tap("selsectProp").Wait(0.5f).Shoot("UIWishMerchant_Choosing");
        // The tapped name ends in the id of the second random prop, 10002, so changing that list
        // may leave this tap without a target.
        game.Tap("wish10002").Wait(0.5f).Shoot("UIWishMerchant_Chosen");
    }

    [Exhibit(Level = 14)]
    static void UINewComerRewards(Journey game)
    {
        // Days count from zero, so 2 is the third day.
        Player.checkInNewDay = 2;
        Player.checkInNewTask[100] = 1;
        Player.checkInNewPoints = 450;
        UIManager.LoadPanel(UIPanelType.UINewComerRewards, CanvasType.UITips);
        game.Wait(1.5f).Shoot("UINewComerRewards");
        // On the first day the timed reward of the third is still locked.
        UIManager.RemovePanel(UIPanelType.UINewComerRewards);
        // Only the day goes back to the first; the finished task and the 450 points remain.
        Player.checkInNewDay = 0;
        UIManager.LoadPanel(UIPanelType.UINewComerRewards, CanvasType.UITips);
        game.Wait(1.5f).Shoot("UINewComerRewards_FirstDay");
        // Looked up after the reload, so that it belongs to the panel now on screen; the first
        // horizontal list is taken and moved to its far end.
        var strip = UIManager.GetUI(UIPanelType.UINewComerRewards)!.All<ScrollView>().First(list => list.Horizontal);
        strip.Offset = strip.Range;
        game.Wait(0.5f).Shoot("UINewComerRewards_FirstDayEnd");
    }
}
