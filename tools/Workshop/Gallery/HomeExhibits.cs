namespace LunarCouturier.Workshop;

/// <summary>The main screen in its states, and the tutorials' pointer over it.</summary>
static class HomeExhibits
{
    static UIMain Home => UIManager.Find<UIMain>()!;

    [Exhibit]
    static void UIMain(Journey game) { }

    [Exhibit(Level = 1)]
    static void UIMain_Level1(Journey game) { }

    [Exhibit(Level = 120)]
    static void UIMain_EveryIcon(Journey game)
    {
        DataMgr.data.double_EndBUFF = Utility.Interface.GetTime() + 1500;
        game.Wait(1);
        MainIcon[] neverShown = [Home.万圣节活动, Home.感恩节活动, Home.圣诞节活动];
        foreach (var (index, icon) in Home.All<MainIcon>().Except(neverShown).Index())
        {
            icon.Active = true;
            if (!icon.timeBg.Active)
                icon.SetTimeOut((index + 1) * 31_000);
        }
        Home.plotTask.Active = true;
        game.Shoot(nameof(UIMain_EveryIcon));
    }

    [Exhibit(Level = 3)]
    static void UIMain_CardTask(Journey game)
    {
        Home.CreatCurTask(3);
        game.Wait(1).Tap(Home.All<MainItem>().Last()).Wait(1).Shoot("UIMain_CardTask");
        MainController.instance.UnLockDressSuccess();
        game.Wait(1).Shoot("UIMain_HerLine").Tap(Vector2.Zero);
        // With one garment of the task in hand, she is offered another, which has an exhibit of its own.
        game.WaitFor("Make a Wish").Tap("Close");
        Home.CreatCurTask(2);
        game.Wait(1).Tap(Home.All<MainItem>().First()).Wait(1).Shoot("UIMain_CloseUp");
    }

    /// <summary>The cards of the dearest locked garment, of the small ones that she is shown close up in, and of make-ups.</summary>
    [Exhibit(Level = 3)]
    static void UIMain_CardTask_Slots(Journey game)
    {
        foreach (var (task, name) in ((int, string)[])[(10, "Dearest"), (4, "Hat"), (11, "Earrings"), (7, "MakeUp")])
        {
            Home.CreatCurTask(task);
            game.Wait(1).Shoot($"UIMain_CardTask_{name}");
        }
    }

    /// <summary>The cards of garments that she has already, the dear locked one among them, narrow and square.</summary>
    [Exhibit(Level = 3)]
    static void UIMain_CardTask_Owned(Journey game)
    {
        foreach (var (task, name) in ((int, string)[])[(18, "Owned"), (16, "Owned_Hair")])
        {
            var offered = Game.Ui.UIMain.GetList(TaskExc.list[task]);
            foreach (var resource in (string[])[offered[0], offered[^1]])
                DataMgr.GrantGarment(SpineManager.GetExcFromResoure(resource)!);
            Home.CreatCurTask(task);
            game.Wait(1).Shoot($"UIMain_CardTask_{name}");
        }
    }

    [Exhibit]
    static void UIMain_Winnings(Journey game)
    {
        DataMgr.Power = 3;
        DataMgr.AddTreasureProgress();
        Home.ShowWinnings();
        game.Wait(1.3f).Shoot(nameof(UIMain_Winnings));
    }

    [Exhibit(Level = 1)]
    static void UIGuideinfo(Journey game) => Home.MainPlot(Home.ToLevelBtn, TextId.GuideEarnCoins, null, true);

    [Exhibit(Level = 1)]
    static void UIGuideinfo_Swipe(Journey game)
    {
        GuideManager.SetCanvas(Home.model);
        var guide = UIManager.LoadPanel<UIGuideinfo>(CanvasType.UITips);
        guide.ms.Text = Utility.GetLanguage(TextId.GuideMakeHerLookBetter);
        guide.SetInfo(Home.model.WorldPosition + new Vector2(-60, -200), Dir.右, new(0, 400));
        guide.SetTogActive(UIPanelType.MatchScene);
    }

    /// <summary>After the failed interview the dress button offers another try instead of the dress screen.</summary>
    [Exhibit(Level = 30)]
    static void Polt_2007Hint(Journey game)
    {
        DataMgr.data.plotData.isOpenTips = true;
        Home.ToDressEvent(isWardrobe: false);
    }
}
