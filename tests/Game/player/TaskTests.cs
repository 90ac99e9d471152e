/*
 * Checks the rules of the daily, story, newcomer-week and valentine tasks by setting the player's
 * record directly and calling DataMgr on it. The bodies are sequences in which later assertions
 * build on the state that earlier lines left, so their steps can't be reordered freely.
 */
using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public class TaskTests
{
    [Fact]
    public void Every_day_draws_five_different_tasks_from_the_whole_pool() =>
        At(
            30,
            () =>
            {
                List<int> drawn = [];
                for (var day = 0; day < 400; day++)
                {
                    InitDayInfo(true);
                    foreach (var slot in Enum.GetValues<UserTask>())
                        SetUseTask(slot, SetTaskInfo(GetUserTask.Slots[(int)slot]));
                    // Distinct works within one day, so a task drawn twice on the same day would
                    // bring the total below 400 × 5 = 2000. The distinct count over all days, 25,
                    // is the size of the pool.
                    drawn.AddRange(GetUserTask.Slots.Select(task => int.Parse(task.taskId)).Distinct());
                }
                Assert.Equal((2000, 25), (drawn.Count, drawn.Distinct().Count()));
                // Ids above 20 are meant to be rare: 30 to 110 of 2000 draws is 1.5 to 5.5
                // percent. The range is wide because the draw is random.
                Assert.InRange(drawn.Count(id => id > 20), 30, 110);

                var redrawn = SetTaskInfo(GetUserTask.task1);
                Assert.Equal(redrawn.taskId, $"{DailyTaskExc.list[int.Parse(redrawn.tempId)].TaskID}");
                // Three refreshes take 350 diamonds down to 50, so they cost 300 together. The
                // fourth is refused and takes nothing.
                data.diamonds = 350;
                Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => RefreshTask().isOk));
                Assert.Equal(50, data.diamonds);
            }
        );

    [Fact]
    public void The_story_offers_the_open_tasks_of_its_group_in_order() =>
        At(
            1,
            () =>
            {
                var group = TaskExc.list.Values.Where(row => row.combin != 0).GroupBy(row => row.combin).First();
                int[] ids = [.. group.Select(row => (int)row.ID)];
                // The plot points at the last task of the group, yet the whole group is offered
                // from its first id on.
                data.plotData = new() { dressTask = ids[^1] };
                Assert.Equal(ids[0], GetTaskID());
                Assert.Equal(ids, data.plotData.taskID);
                // Dropping the head of the list stands for finishing that task, and the next id
                // then moves up.
                data.plotData.taskID.RemoveAt(0);
                Assert.Equal(ids[1], GetTaskID());
                data.plotData.dressTask = 9999;
                Assert.Equal(0, GetTaskID());
            }
        );

    [Fact]
    public void The_newcomer_week_opens_day_by_day_and_ends_when_nothing_is_left_to_claim() =>
        At(
            1,
            () =>
            {
                Assert.Equal((Unclaimed, Locked), (GetNewcomerCheckInState(1), GetNewcomerCheckInState(2)));
                Assert.Equal([true, false], [ReceiveNewComerRewards(100).isOk, ReceiveNewComerRewards(100).isOk]);
                data.checkInNewTask[99999] = Unclaimed; // a damaged save may name a task that no row has
                Assert.False(ReceiveNewComerRewards(99999).isOk);
                data.checkInNewTask.Remove(99999);
                Assert.Equal((Locked, Locked), (GetNewcomerRedPoint(), CheckNewcomerDailyTaskState(1)));

                // Raising the counter by the full target completes the task in one step, which
                // turns the red point from Locked to Unclaimed.
                var task = GetCurDayTask(1)[1];
                ChangeMarks((MarksType)task.targetType, task.target);
                Assert.Equal((Unclaimed, Unclaimed), (GetNewcomerRedPoint(), CheckNewcomerDailyTaskState(1)));
                ReceiveNewComerRewards(task.id);
                Assert.Equal((50, Locked), (data.checkInNewPoints, GetNewcomerRedPoint()));

                data.checkInNewDay = 7;
                Assert.Equal(Unclaimed, GetNewcomerRedPoint());
                // The check-in rewards have ids of 100 times the day, so this claims 200 to 700.
                // Day 1 was claimed above as 100.
                for (var day = 2; day <= 7; day++)
                    ReceiveNewComerRewards(100 * day);
                Assert.Equal(Claimed, GetNewcomerRedPoint());
                // With the days claimed, points alone can light the red point again, until the
                // points rewards are claimed too.
                data.checkInNewPoints = 400;
                Assert.Equal(Unclaimed, GetNewcomerRedPoint());
                ReceiveMarksRewards();
                Assert.Equal(Claimed, GetNewcomerRedPoint());
            }
        );

    [Fact]
    public void Counters_earn_spins_and_step_the_days_valentine_tasks() =>
        At(
            1,
            () =>
            {
                InitDayInfo(true);
                foreach (var day in new[] { 1, 2 })
                {
                    valentineDayDailyTasks[day] = new()
                    {
                        id = day,
                        day = day,
                        targetType = 6,
                        target = 3,
                    };
                    data.valentineDayTaskDailyPrograss[day] = 0;
                }
                for (var level = 0; level < 5; level++)
                    ChangeMarks(MarksType.当天完成的关卡);
                data.checkInReward = 1;

                Assert.Equal(1, GetCanTurntableCount());
                // Five finished levels stop at the target of 3 on day 1. Day 2 has the same task
                // but is not the current day, so it stays at 0.
                Assert.Equal([3, 0], data.valentineDayTaskDailyPrograss.Values);
            }
        );
}
