/*
 * Brings up each panel in a state worth picturing, by writing the save first and then opening the
 * panel or tapping through to it. MidSeason prepares the pass without opening anything, while
 * AtThePond also opens the pond and lets it settle, so its callers can tap at once. Data that
 * arrives in its own time, for the treasure and the pond, is waited for before the panel opens.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

/// <summary>The lucky wheel, the wishing pond, the endless treasure and the fashion pass.</summary>
static class LotteryExhibits
{
    [Exhibit]
    static void UITurntable(Journey game)
    {
        DataMgr.data.marks[MarksType.当天签到] = 1;
        DataMgr.data.marks[MarksType.当天完成的关卡] = 7;
        Open<UITurntable>();
    }

    [Exhibit]
    static void UITurntable_Chances(Journey game)
    {
        Open<UITurntable>();
        game.Tap("Probability");
    }

    /// <summary>Nine levels reached, the first four of them claimed, the advanced pass not yet bought.</summary>
    static void MidSeason(bool guideDone = true)
    {
        var player = DataMgr.data;
        (player.fashionPassKeys, player.isFinishPassGuide, player.fashionPassGuideStep) = (27, guideDone, 2);
        // Loaded once the keys are set and before the claims are written, so that the claims below
        // go on top of whatever loading leaves in fashionPassFree.
        DataMgr.LoadFashionPass();
        for (var level = 0; level < 4; level++)
            player.fashionPassFree[level] = DataMgr.Claimed;
        // Both lass values are brought level with the present keys and the pass level they give,
        // so that comparing them with the present shows no gain.
        DataMgr.lassFashionPasskeys = player.fashionPassKeys;
        DataMgr.lassFashionPassLevel = DataMgr.GetPassLevelByKeys(player.fashionPassKeys);
    }

    [Exhibit]
    static void UIFashionPass(Journey game)
    {
        MidSeason();
        Open<UIFashionPass>();
        game.Wait(0.6f);
    }

    [Exhibit]
    static void UIFashionPass_Bundle(Journey game)
    {
        UIFashionPass(game);
        game.Tap(game.Matches("PassLevel5").Single().Children.OfType<ItemPass>().Last().btnself);
    }

    [Exhibit]
    static void UIFashionPassOpen(Journey game) => Open<UIFashionPassOpen>();

    [Exhibit]
    static void UIFashionPassIllustrate(Journey game) => Open<UIFashionPassIllustrate>();

    [Exhibit]
    static void UIFashionPassGuide(Journey game)
    {
        MidSeason(guideDone: false);
        // Must follow MidSeason, which sets the step to 2.
        DataMgr.data.fashionPassGuideStep = 1;
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIFashionPassGuide, CanvasType.UITips)).Wait(0.6f);
        game.Shoot("UIFashionPassGuide_Step1");
        game.Run(() => UIManager.RemovePanel(UIPanelType.UIFashionPassGuide));
        for (var step = 2; step <= 4; step++)
        {
            DataMgr.data.fashionPassGuideStep = step;
            if (step == 2)
            {
                // Done only once, at step 2: the pass opened here is there for the later steps
                // too. MidSeason marks levels 0 to 3 as claimed, so level 0 has to be made
                // unclaimed after it, not before, to leave the guide a reward to take.
                MidSeason(guideDone: false);
                DataMgr.data.fashionPassFree.Remove(0);
                DataMgr.data.fashionPassFree[0] = DataMgr.Unclaimed;
                Open<UIFashionPass>();
            }
            game.Wait(0.3f).Run(() => UIManager.LoadPanel(UIPanelType.UIFashionPassGuide, CanvasType.UITips));
            game.Run(UIManager.SendMsg).Wait(0.6f);
            game.Shoot($"UIFashionPassGuide_Step{step}");
        }
    }

    [Exhibit]
    static void UIEndlessTreasure(Journey game)
    {
        game.WaitUntil(() => EndlessController.singleton.endlessData.Count > 0);
        Open<UIEndlessTreasure>();
        game.Wait(0.5f);
    }

    /// <summary>A pond with tickets to spend, whose tutorial has been seen.</summary>
    static void AtThePond(Journey game, int tickets = 12)
    {
        // The activity is null until it has loaded, and the next line writes to it.
        game.WaitUntil(() => WishPoolController.Activity != null);
        WishPoolController.Activity!.Progress = tickets;
        DataMgr.data.LocalWishData.isFirstWishPoolGuild = true;
        Open<UIWishPool>();
        game.Wait(0.8f);
    }

    [Exhibit]
    static void UIWishPool(Journey game) => AtThePond(game);

    [Exhibit]
    static void UIWishPool_Chances(Journey game)
    {
        AtThePond(game);
        game.Tap("Probability");
    }

    [Exhibit]
    static void UIWishPool_Guide(Journey game)
    {
        // Doesn't go through AtThePond, which marks the tutorial as seen; here it has to come up
        // by itself.
        game.WaitUntil(() => WishPoolController.Activity != null);
        Open<UIWishPool>();
        game.Wait(0.8f);
        game.Shoot("UIWishPool_Guide_Step1");
        game.Tap(game.Matches(nameof(Game.Ui.UIGuideinfo)).Single()).Wait(0.6f);
        game.Shoot("UIWishPool_Guide_Step2");
    }

    [Exhibit]
    static void UIWishPoolReward(Journey game)
    {
        AtThePond(game);
        game.Tap("WishTen").WaitFor("WishChest");
        game.Shoot("UIWishPoolReward_Chest");
        game.Tap("WishChest").Wait(0.7f);
        game.Shoot("UIWishPoolReward_Opening");
        // Lets the opening run its course, so the last picture comes about 5.2 seconds after the
        // chest is tapped.
        game.Wait(4.5f);
        game.Shoot("UIWishPoolReward_Ten");
    }

    [Exhibit]
    static void UIWishPoolReward_Single(Journey game)
    {
        AtThePond(game);
        // Taps the chest again while it opens, where UIWishPoolReward waits the opening out.
        game.Tap("WishOnce").WaitFor("WishChest").Tap("WishChest").Tap("WishChestOpening").Wait(0.8f);
    }

    [Exhibit]
    static void UIWishPoolReward_Frame(Journey game)
    {
        AtThePond(game);
        game.Run(() =>
        {
            var pool = WishPoolController.singleton;
            // Emptied first, so that the list holds nothing from before WishEvent. The state is
            // set in the same Run as the loading, with no wait between them.
            pool.listData.Clear();
            pool.WishEvent(60);
            UIManager.LoadPanel<UIWishPoolReward>(CanvasType.UILoad).rewardState = UIWishPoolRewardState.Single;
        });
        game.Tap("WishChest").Tap("WishChestOpening").Wait(0.8f);
    }

    [Exhibit]
    static void UIWishPoolTask(Journey game)
    {
        DataMgr.data.marks[MarksType.当天签到] = 1;
        DataMgr.data.marks[MarksType.当天完成的关卡] = 7;
        AtThePond(game);
        game.Tap("Tickets").Wait(0.6f);
    }

    [Exhibit]
    static void UIWishPoolShop(Journey game)
    {
        AtThePond(game, tickets: 3);
        // With 3 tickets in place of the usual 12, the tap that brings the chest in
        // UIWishPoolReward leads to the shop.
        game.Tap("WishTen").Wait(0.6f);
    }

    [Exhibit]
    static void UIWishPoolSignleShop(Journey game)
    {
        AtThePond(game);
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIWishPoolSignleShop, CanvasType.UILoad)).Wait(0.6f);
    }

    [Exhibit]
    static void UIWishPoolDress(Journey game)
    {
        AtThePond(game);
        game.Tap("ChangeSuit").Wait(0.8f);
    }

    static P Open<P>()
        where P : Node => UIManager.LoadPanel<P>(CanvasType.UITips);
}
