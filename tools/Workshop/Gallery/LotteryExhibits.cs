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
        DataMgr.LoadFashionPass();
        for (var level = 0; level < 4; level++)
            player.fashionPassFree[level] = DataMgr.Claimed;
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
        DataMgr.data.fashionPassGuideStep = 1;
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIFashionPassGuide, CanvasType.UITips)).Wait(0.6f);
        game.Shoot("UIFashionPassGuide_Step1");
        game.Run(() => UIManager.RemovePanel(UIPanelType.UIFashionPassGuide));
        for (var step = 2; step <= 4; step++)
        {
            DataMgr.data.fashionPassGuideStep = step;
            if (step == 2)
            {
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

    static P Open<P>()
        where P : Node => UIManager.LoadPanel<P>(CanvasType.UITips);
}
