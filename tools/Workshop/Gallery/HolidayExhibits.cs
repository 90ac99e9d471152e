namespace LunarCouturier.Workshop;

/// <summary>The four holidays' hubs with each of their views, and the unlock of a day.</summary>
static class HolidayExhibits
{
    static PlayerData Player => DataMgr.data;

    [Exhibit]
    static void UIHalloweenActivities(Journey game) => Hub(game, Holiday.Halloween, "UIHalloween");

    [Exhibit]
    static void UIThanksgivingActivity(Journey game) => Hub(game, Holiday.Thanksgiving, "UIThanksgiving");

    [Exhibit]
    static void UIChristmasActivity(Journey game) => Hub(game, Holiday.Christmas, "UIChristmas");

    [Exhibit]
    static void UIValentinesActivity(Journey game) => Hub(game, Holiday.Valentine, "UIValentines");

    [Exhibit]
    static void UIUnlockHolidaySingin(Journey game)
    {
        HolidayStage.Run(Holiday.Valentine);
        Player.valentineDayCheckInDay = 3;
        UIManager
            .GetUI<UIUnlockHolidaySingin>(UIPanelType.UIUnlockHolidaySingin, CanvasType.UITips)
            .SetHolidayId(ActityType.情人节活动);
    }

    /// <summary>A few days in: some rewards claimed, some currency spent, a pack taken, tasks under way.</summary>
    static void Hub(Journey game, Holiday holiday, string prefix)
    {
        HolidayStage.Run(holiday);
        holiday.CheckInDay(Player) = 3;
        holiday.FreeTrack(Player)[1] = DataMgr.Claimed;
        holiday.Held(Player) = 125;
        if (holiday.Exchanges().FirstOrDefault(row => row.limited == 1) is { } sold)
            holiday.Exchanged(Player)[sold.id] = 1;
        if (holiday.Packs().FirstOrDefault(pack => pack.pricetableid != 0) is { } bought)
            holiday.PackCounts(Player)[bought.id].dayNum = (int)bought.limit;
        if (holiday.Tasked is { } tasks)
        {
            tasks.Day(Player) = 3;
            tasks.Score(Player) = 165;
            tasks.MilestonesClaimed(Player) = 1;
            foreach (var task in holiday.TasksOf(3).Take(3))
            {
                tasks.DailyProgress?.Invoke(Player)[task.id] = task.target;
                DataMgr.ChangeMarks((MarksType)task.targetType, task.target);
            }
        }
        var hub = UIManager.GetUI<HolidayHub>(holiday.Hub, CanvasType.UITips);
        foreach (var view in holiday.Tabs)
        {
            game.Run(() => hub.ShowView(view)).Wait(1.2f);
            game.Shoot($"{prefix}{NameOf(view)}");
        }
        if (holiday == Holiday.Christmas)
        {
            // Its task view has no tab of its own; it is shown here all the same.
            game.Run(() =>
                {
                    hub.ShowView(HolidayView.SignIn);
                    hub.SignIn.Active = false;
                    hub.DailyTask!.Active = true;
                })
                .Wait(1.2f)
                .Shoot("UIChristmasDailyTask");
        }
        game.Run(() => hub.ShowView(HolidayView.SignIn)).Wait(0.5f);
    }

    static string NameOf(HolidayView view) =>
        view switch
        {
            HolidayView.SignIn => "SignIn",
            HolidayView.Tasks => "DailyTask",
            HolidayView.Exchange => "Exchange",
            _ => "Preferential",
        };
}
