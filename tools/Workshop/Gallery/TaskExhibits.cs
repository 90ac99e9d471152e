/*
 * Shows the dressing tasks, their rewards and the prompts that come up while dressing. Exhibits
 * set the task, currency or dress state first, then open the panel or wear a garment, and wait
 * before each Shoot. Those with several stages name their pictures themselves; the rest just leave
 * the panel standing when they return.
 */
namespace LunarCouturier.Workshop;

static class TaskExhibits
{
    /// <summary>
    /// The key of a task in TaskExc.list, and the task whose first garment the dress tips put on.
    /// </summary>
    const int ThreeDresses = 3;

    [Exhibit]
    static void UITask(Journey game)
    {
        // Each pass sets another task and empties taskID, so that no progress carries over from
        // the pass before.
        foreach (var (task, name) in ((int, string)[])[(3, "UITask"), (20, "UITask_Pair"), (41, "UITask_Reveal")])
        {
            (DataMgr.data.plotData.dressTask, DataMgr.data.plotData.taskID) = (task, []);
            // Removed before it is opened, so that each picture is of a panel opened after its
            // task was set.
            UIManager.RemovePanel(UIPanelType.UITask);
            DressRoutes.Open(UIPanelType.UITask);
            game.Wait(1).Shoot(name);
        }
        // The loop leaves task 41 on the screen, so the hint is pictured over that one.
        game.Tap("Help").Wait(1).Shoot("UITask_Hint");
    }

    [Exhibit]
    static void UIPoltTask(Journey game)
    {
        // The talk has to be played through before "Dress Up" can be tapped, and the result gets a
        // longer wait than the talk.
        DressRoutes.StartDailyTask(DailyTaskExc.list[1], UserTask.Task1);
        game.TalkThrough().Wait(1).Shoot("UIPoltTask");
        game.Tap("Dress Up").Tap("Finish").Wait(4).Shoot("UIPoltTask_Result");
    }

    /// <summary>
    /// This panel is constructed here and put up by Stagehand, not loaded by UIManager. Its rewards
    /// are written id,count with &amp; between.
    /// </summary>
    [Exhibit]
    static void TaskReward(Journey _) => Stagehand.Display(new TaskReward()).SetInfo("10004,1&10000,50&10001,400");

    [Exhibit]
    static void UIPartsToUnLock(Journey _)
    {
        MainController.instance.dressState(EPoltDressState.diamond, 500);
        UIManager.LoadPanel<UIPartsToUnLock>(CanvasType.UITips).SetInfo(TaskExc.list[ThreeDresses].part3);
    }

    [Exhibit]
    static void UITaskDressTips(Journey game)
    {
        // Set before the garment is worn, so that the pictures do not hang on what the save held.
        DataMgr.data.diamonds = 2400;
        game.WearFirstGarmentOf(ThreeDresses).Wait(1).Shoot("UITaskDressTips");
        game.Tap("1000").Wait(1).Shoot("UITaskDressTips_Second");
    }

    /// <summary>The offer to remove advertisements, which the wish's own advertisement brings in front of the wish.</summary>
    [Exhibit]
    static void UITaskDressTips_Advertised(Journey game)
    {
        (DataMgr.data.isNoTipsDisabelAds, DataMgr.data.day_OpenViporDisable) = (false, 3);
        // "Skip" shows that the advertisement has begun; the wait of 20 lets it run on until
        // "Collect" can be tapped.
        game.WearFirstGarmentOf(ThreeDresses).Wait(1).Tap("Claim").WaitFor("Skip").Wait(20).Tap("Collect");
        game.WaitFor(nameof(UIDisableAds)).Wait(1);
    }

    [Exhibit]
    static void UITaskTotallcon(Journey game)
    {
        // Passes over the first task and takes the first part of up to six that follow.
        DataMgr.data.tempIconTask = [.. TaskExc.list.Values.Skip(1).Take(6).Select(task => task.part1)];
        UIManager.LoadPanel<UITaskTotallcon>(CanvasType.UITips).SetState(UITaskTallIconEnum.关闭unlock动画, true);
        // The waits add up: the locked picture is taken 0.3 after opening and the unlocked one at
        // 1.6, both before the tap that moves the panel on.
        game.Wait(0.3f).Shoot("UITaskTotallcon_Locked");
        game.Wait(1.3f).Shoot("UITaskTotallcon_Unlocked");
        game.Tap(Vector2.Zero).Wait(2).Shoot("UITaskTotallcon");
    }

    [Exhibit]
    static void UIShowPictures(Journey game)
    {
        // The main screen has dressed her from the save, as it does a moment after it opens, before the post takes the
        // story's outfit off.
        game.Wait(0.5f);
        DressRoutes.Open(UIPanelType.UIShowPictures);
        game.Wait(2);
    }
}
