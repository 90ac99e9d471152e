/*
 * Stages the holidays' screens for the gallery. Most exhibits go through Hub, which starts the
 * holiday with HolidayStage.Run, writes some progress into the player's record, and only then
 * opens the hub on the view asked for. None takes its own picture, so Gallery.Show shoots what is
 * left on the screen once a method returns.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

/// <summary>The four holidays' hubs with each of their views, and the unlock of a day.</summary>
static class HolidayExhibits
{
    /// <summary>
    /// Looked up at each use, so it is the record that the game holds at that moment.
    /// </summary>
    static PlayerData Player => DataMgr.data;

    /// <summary>
    /// The method's name matters beyond the picture: Exhibit.Gather adds a plain exhibit for a
    /// panel that has none named after it. That is why a hub and its sign-in view have one each,
    /// though both arrange the same screen.
    /// </summary>
    [Exhibit]
    static void UIHalloweenActivities(Journey game) => Hub(game, Holiday.Halloween, HolidayView.SignIn);

    [Exhibit]
    static void UIHalloweenSignIn(Journey game) => Hub(game, Holiday.Halloween, HolidayView.SignIn);

    [Exhibit]
    static void UIHalloweenExchange(Journey game) => Hub(game, Holiday.Halloween, HolidayView.Exchange);

    [Exhibit]
    static void UIHalloweenPreferential(Journey game) => Hub(game, Holiday.Halloween, HolidayView.Packs);

    [Exhibit]
    static void UIThanksgivingActivity(Journey game) => Hub(game, Holiday.Thanksgiving, HolidayView.SignIn);

    [Exhibit]
    static void UIThanksgivingSignIn(Journey game) => Hub(game, Holiday.Thanksgiving, HolidayView.SignIn);

    [Exhibit]
    static void UIThanksgivingExchange(Journey game) => Hub(game, Holiday.Thanksgiving, HolidayView.Exchange);

    [Exhibit]
    static void UIThanksgivingPreferential(Journey game) => Hub(game, Holiday.Thanksgiving, HolidayView.Packs);

    [Exhibit]
    static void UIChristmasActivity(Journey game) => Hub(game, Holiday.Christmas, HolidayView.SignIn);

    [Exhibit]
    static void UIChristmasSignIn(Journey game) => Hub(game, Holiday.Christmas, HolidayView.SignIn);

    [Exhibit]
    static void UIChristmasExchange(Journey game) => Hub(game, Holiday.Christmas, HolidayView.Exchange);

    /// <summary>The end of the list, where the offers of unlimited time are.</summary>
    [Exhibit]
    static void UIChristmasExchange_End(Journey game)
    {
        Hub(game, Holiday.Christmas, HolidayView.Exchange);
        game.Wait(0.3f);
        // The hub was opened by the call above, so it is there to be found. The filter passes over
        // lists in views that are hidden, and 1 is the far end of the list.
        UIManager
            .GetUI(Holiday.Christmas.Hub)!
            .All<ScrollView>()
            .First(list => list.ActiveInHierarchy)
            .NormalizedPosition = 1;
    }

    [Exhibit]
    static void UIChristmasPreferential(Journey game) => Hub(game, Holiday.Christmas, HolidayView.Packs);

    [Exhibit]
    static void UIChristmasDailyTask(Journey game) => Hub(game, Holiday.Christmas, HolidayView.Tasks);

    [Exhibit]
    static void UIValentinesActivity(Journey game) => Hub(game, Holiday.Valentine, HolidayView.SignIn);

    [Exhibit]
    static void UIValentinesSignIn(Journey game) => Hub(game, Holiday.Valentine, HolidayView.SignIn);

    [Exhibit]
    static void UIValentinesExchange(Journey game) => Hub(game, Holiday.Valentine, HolidayView.Exchange);

    [Exhibit]
    static void UIValentinesPreferential(Journey game) => Hub(game, Holiday.Valentine, HolidayView.Packs);

    [Exhibit]
    static void UIValentinesDailyTask(Journey game) => Hub(game, Holiday.Valentine, HolidayView.Tasks);

    [Exhibit]
    static void UIUnlockHolidaySingin(Journey game)
    {
        // Comes first, as it lists the holiday as running and seeds its record; the day is then
        // set on top of that.
        HolidayStage.Run(Holiday.Valentine);
        Player.valentineDayCheckInDay = 3;
        UIManager
            .GetUI<UIUnlockHolidaySingin>(UIPanelType.UIUnlockHolidaySingin, CanvasType.UITips)
            .SetHolidayId(ActityType.情人节活动);
    }

    /// <summary>The holidays' own pictures, and the chests of the collect track.</summary>
    [Exhibit]
    static void HolidayArt(Journey game)
    {
        var banners = Kit.Column(
            16,
            [.. Holiday.All.Select(holiday => Kit.Picture($"holidays/{holiday.Look}-banner").Sized(1000, 294))]
        );
        Node[] marks =
        [
            .. Holiday.All.Select(holiday => Kit.Picture($"holidays/{holiday.Look}-ornament", 120)),
            Kit.Picture("holidays/sold-out").Sized(220, 120),
            Kit.Picture("holidays/claimed", 130),
            Kit.Picture("holidays/locked", 130),
        ];
        // The six chests have the item icons 30001 to 30006.
        var chests = Enumerable.Range(1, 6).Select(n => (Node)Kit.ItemIcon($"3000{n}", 150));
        Stagehand.Display(Kit.Column(20, banners, Kit.Row(10, marks), Kit.Row(14, [.. chests])).Pinned(Anchor.Center));
        game.Wait(0.5f);
    }

    /// <summary>A few days in: some rewards claimed, some currency spent, a pack taken, tasks under way.</summary>
    static void Hub(Journey game, Holiday holiday, HolidayView view)
    {
        // Must come before the rest: it fills the tables that the exchanges, packs and tasks below
        // are read from, and seeds the record that they are marked in.
        HolidayStage.Run(holiday);
        // These accessors return references, so assigning to the call writes straight into the
        // player's record.
        holiday.CheckInDay(Player) = 3;
        holiday.FreeTrack(Player)[1] = DataMgr.Claimed;
        holiday.Held(Player) = 125;
        // An offer that can be had once, with one exchange counted, has reached its limit. A
        // holiday without such a row goes on with nothing exchanged.
        if (holiday.Exchanges().FirstOrDefault(row => row.limited == 1) is { } sold)
            holiday.Exchanged(Player)[sold.id] = 1;
        // The day's count is set to the pack's own limit, so the pack is used up for today
        // whatever that limit is.
        if (holiday.Packs().FirstOrDefault(pack => pack.pricetableid != 0) is { } bought)
            holiday.PackCounts(Player)[bought.id].dayNum = (int)bought.limit;
        // Null for a holiday without tasks, which then skips all of this.
        if (holiday.Tasked is { } tasks)
        {
            // The same day as in TasksOf(3) below, so the tasks brought to their targets belong to
            // the day on show.
            tasks.Day(Player) = 3;
            tasks.Score(Player) = 165;
            tasks.MilestonesClaimed(Player) = 1;
            foreach (var task in holiday.TasksOf(3).Take(3))
            {
                // A holiday that keeps no daily progress has no delegate here, and the whole
                // assignment is skipped.
                tasks.DailyProgress?.Invoke(Player)[task.id] = task.target;
                // Adds to the game's general marks as well, whether or not the holiday keeps daily
                // progress.
                DataMgr.ChangeMarks((MarksType)task.targetType, task.target);
            }
        }
        // Opened only now, so that the record is already complete when the hub first reads it.
        var hub = UIManager.GetUI<HolidayHub>(holiday.Hub, CanvasType.UITips);
        game.Wait(0.3f);
        // A negative index means that the hub has no tab for the view, so ShowView is not asked
        // for it.
        if (holiday.ViewIndex(view) >= 0)
            hub.ShowView(view);
        else
        {
            // Its task view has no tab of its own; it is shown here all the same.
            hub.SignIn.Active = false;
            // The sign-in view is switched off first, so that the two don't lie over each other. A
            // view without a tab must be the task view, and the hub must have one.
            hub.DailyTask!.Active = true;
        }
    }
}
