/*
 * Each visit walks the holiday's screen from the main screen and back: sign-in rewards, free pack,
 * tasks, milestones, then at most one exchange offer. PlayDay runs KeepValentine twice a day, so
 * the second visit can claim what the day's levels earned. The static helpers run inside game.Read
 * and pick a row, cell or offer from the game's state, which KeepValentine then taps. Without the
 * icon on the main screen, a visit can only record the closing day.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Workshop;

// Valentine's Day, from the day it opens to the day it is gone: the day's gift, the free pack, the tasks done, the
// milestones reached, and a suit from the exchange once the gifts pay for it.
partial class Season
{
    static Holiday Valentine => Game.Player.Holiday.Valentine;

    public int? HolidayOpenedOnDay { get; private set; }
    public int? HolidayClosedOnDay { get; private set; }

    static UIValentinesActivity Hub => UIManager.Find<UIValentinesActivity>()!;

    void KeepValentine()
    {
        BackHome();
        var icon = nameof(MainIconType.情人节活动);
        if (!game.Sees(icon))
        {
            // A missing icon alone does not count as the end: the holiday must have been seen
            // open, and its activity must be null.
            if (HolidayOpenedOnDay != null && HolidayClosedOnDay == null && game.Read(() => Valentine.Activity == null))
            {
                HolidayClosedOnDay = Day;
                if (game.Read(() => data.valentineNum) != 0)
                    throw new JourneyException($"Day {Day}: Valentine's Day is over and its gifts are still held.");
            }
            return;
        }
        HolidayOpenedOnDay ??= Day;
        const string panel = nameof(UIValentinesActivity);
        game.Tap(icon).WaitFor(panel).Wait(1);

        // The list is read once, before the first tap. Days count from 1 and rows from 0, so day 3
        // is Rows[2].
        foreach (var (day, cell) in game.Read(ClaimableHolidayDays))
        {
            game.Tap(game.Read(() => (Node)Hub.SignIn.Rows[day - 1].lstItemHolidayRewards[cell].btnClaim));
            TakeReward(panel);
        }

        HolidayTab(HolidayView.Packs);
        if (game.Read(() => Valentine.HasFreePack()))
        {
            game.Tap(game.Read(() => (Node)Hub.Packs.Rows[0].btnClaim)).Wait(5.5f);
            if (game.Sees("Collect"))
                game.Tap("Collect");
            TakeReward(panel);
        }

        HolidayTab(HolidayView.Tasks);
        // A claim sorts the rows again, so each is looked for afresh.
        for (var claimed = 0; claimed < 20 && game.Read(ClaimableHolidayTasks) is [var row, ..]; claimed++)
        {
            game.Tap(game.Read(() => (Node)Hub.DailyTask!.TaskRows[row].btnClaim));
            TakeReward(panel);
        }
        // Milestones are claimed in order: with 2 claimed, the tap goes to Milestone3. The cap
        // ends the loop if a claim never registers.
        for (var claimed = 0; claimed < 5 && game.Read(IsHolidayMilestoneReached); claimed++)
        {
            game.Tap($"Milestone{game.Read(() => Valentine.MilestonesClaimed + 1)}");
            TakeReward(panel);
        }

        HolidayTab(HolidayView.Exchange);
        // The index counts the rows of Exchanges, so the buttons must match in that same order.
        // Index 0 is a valid offer; only null skips.
        if (game.Read(AffordableHolidayOffer) is { } offer)
        {
            game.Tap(game.Matches("ExchangeButton").ElementAt(offer));
            TakeReward(panel);
        }
        Leave();
        BackHome();
    }

    void HolidayTab(HolidayView view) =>
        game.Tap(
                game.Read<Node>(() =>
                    game.Matches("HolidayTabs").OfType<TabBar>().Single().Tabs[Valentine.ViewIndex(view)]
                )
            )
            .Wait(1);

    static List<(int Day, int Cell)> ClaimableHolidayDays() =>
        [
            .. Enumerable
                .Range(1, Valentine.Days)
                .SelectMany(day => new[] { (day, 0, true), (day, 2, false) })
                .Where(it => Valentine.StateOf(it.Item3, it.day) == Unclaimed)
                .Select(it => (it.day, it.Item2)),
        ];

    /// <summary>
    /// Rows are indexed before the filter, so the result is a position in TaskRows itself, hidden
    /// rows included.
    /// </summary>
    static List<int> ClaimableHolidayTasks() =>
        [
            .. Hub.DailyTask!.TaskRows.Index()
                .Where(it => it.Item.Active && it.Item.holidayDailyTask is { } task && Valentine.IsClaimable(task))
                .Select(it => it.Index),
        ];

    /// <summary>
    /// False once no milestone is left; a score equal to the target is enough.
    /// </summary>
    static bool IsHolidayMilestoneReached() =>
        Valentine.NextMilestone is { } milestone && Valentine.TaskScore >= milestone.target;

    /// <summary>The first offer of the exchange that her gifts pay for and that would give her something new.</summary>
    static int? AffordableHolidayOffer()
    {
        foreach (var (index, row) in Valentine.Exchanges().Index())
        {
            if (row.cost <= data.valentineNum && !Valentine.IsSoldOut(row) && Game.Player.Holiday.WouldGive(row))
                return index;
        }
        return null;
    }
}
