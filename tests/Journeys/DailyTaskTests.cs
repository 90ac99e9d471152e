/*
 * Checks the daily task from the offer on the main screen to the stars, the pay and the daily
 * limit. Two tests build a score display directly to check its stars or layout, while the others
 * tap through the game as a player would. The full run goes through story, dressing, scoring and
 * reward in that order, then restarts to see that the result was kept. Score reaches the current
 * score panel through the controller.
 */
using System.Runtime.CompilerServices;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class DailyTaskTests
{
    /// <summary>
    /// Looked up on each use, so it works only once a score panel has been created.
    /// </summary>
    static DailyTaskScore Score => UIPoltTaskController.instance.dailyTaskScore!;

    [Fact]
    public void A_total_of_2500_against_1000_2000_3000_lights_two_stars_and_earns_the_middle_reward()
    {
        using var game = Journey.AtHome(45);
        // The row is found by its targets, not by an id, so the numbers in the test's name hold
        // whichever task carries them.
        var task = game.Read(() =>
            DailyTaskExc.list.Values.First(row => row.TargetScore.SequenceEqual(["1000", "2000", "3000"]))
        );
        game.Run(() =>
        {
            GameManager.UITips.Add(new DailyTaskScore()).CreatAtt(DressStyle.grace, 0, 2500, task);
        });
        game.Wait(3).Run(() => Score.ShowStar()).Wait(2);

        // 2500 passes 1000 and 2000 but not 3000, so two stars. Rewards are indexed from 0, which
        // makes the reward for two stars Reward[1].
        Assert.Equal((2500, 2), game.Read(() => (Score.Total, Score.GetReward)));
        Assert.Equal("10000,80&10001,200", task.Reward[1]);
    }

    [Theory] // "Сексуальный" widens the rows of points: they grow toward the middle, never off the screen's edge.
    [InlineData("EN")]
    [InlineData("RU")]
    public void The_main_screens_rows_of_points_lie_on_the_screen_however_long_the_style_names(string language)
    {
        using var game = Journey.AtHome(45);
        game.Run(() =>
        {
            Workshop.Stagehand.Prepare(Enum.Parse<LanguageType>(language));
            var main = UIManager.Find<UIMain>()!;
            (main.bg.Active, main.dts.Active) = (false, true);
            DressRoutes.ShowTabBar(false);
            main.dts.SetUIMainScore(null);
        });
        // The stage has its origin in the middle, so the screen reaches half its size to either
        // side.
        var screen = new Rect(-Stage.Size / 2, Stage.Size / 2);
        // Gives the place of each visible row and whether all its labels fit; a row inside the
        // screen with cut-off text still fails.
        List<(Rect Place, bool IsWhole)> Rows() =>
            game.Read(() =>
                GameApp
                    .Stage.Root.All<AttributeScore>()
                    .Where(row => row.IsSeen)
                    .Select(row => (row.WorldRect, !row.All<Label>().Any(label => label.Overflows)))
                    .ToList()
            );

        // The first reading catches the rows in mid-flight, the second after SKIP has brought them
        // to their final list.
        var flying = game.Wait(3.74f).Read(Rows);
        var listed = game.Tap("SKIP").Wait(3).Read(Rows);

        // Assert.All passes on an empty list, so the flying rows must first be shown to exist.
        Assert.NotEmpty(flying);
        Assert.Equal(8, listed.Count);
        Assert.All(
            flying.Concat(listed),
            row =>
                Assert.True(row.IsWhole && screen.Contains(row.Place.Min) && screen.Contains(row.Place.Max), $"{row}")
        );
    }

    [Fact]
    public void A_daily_task_is_dressed_for_scored_bar_by_bar_starred_and_paid_and_a_restart_keeps_it_done()
    {
        using var game = Journey.AtHome(45);
        game.Tap("Daily Task").WaitFor("Go").Wait(1).Tap(game.Matches("Go").First()).WaitFor(nameof(UIPoltTask));
        // Go has accepted the task, so its slot is the one in state 领取. The index is kept because
        // the state changes later.
        var (slot, task) = game.Read(() =>
        {
            var slot = GetUserTask.Slots.ToList().FindIndex(task => task.state == TaskState.领取);
            return (slot, GetUserTask.Slots[slot].Row!);
        });
        Node? DressUp() =>
            game.Read<Node?>(() =>
                UIManager.Find<UIPoltTask>()!.All<PillButton>().FirstOrDefault(button => button.ActiveInHierarchy)
            );
        // Each tap moves the story on until a button is active; twelve taps are the limit.
        for (var line = 0; line < 12 && DressUp() == null; line++)
            game.Tap(Vector2.Zero).Wait(0.6f);
        game.Run(() => GrantSuit(5009)).Wait(0.5f).Tap(DressUp()!).WaitFor("Finish").Wait(1);
        game.Tap("Suit").Wait(1).Tap("suit 5009").Wait(0.5f);
        var (coins, diamonds) = game.Read(() => (data.coin, data.diamonds));

        game.Tap("Finish");
        var styles = task.Limit.Split('&').Length;
        var appeared = new Dictionary<int, float>();
        // Steps frame by frame and notes when each bar is first seen; TryAdd keeps the earliest
        // time. Three styles, for instance, are watched for 3 * 1.6 + 2 = 6.8 seconds.
        for (var time = 0f; time < styles * 1.6f + 2; time += Stage.FrameTime)
        {
            // The identity hash tells bar objects apart even if their contents are equal.
            foreach (
                var bar in game.Frame().Read(() => Score.All<AttScore>().Select(RuntimeHelpers.GetHashCode).ToList())
            )
                appeared.TryAdd(bar, time);
        }
        Assert.Equal(styles, appeared.Count);
        // Pairs each time with the next: bars seen at 1, 2 and 3 seconds give two gaps of 1.
        var gaps = appeared.Values.Order().Zip(appeared.Values.Order().Skip(1), (a, b) => b - a);
        Assert.All(gaps, gap => Assert.Equal(DailyTaskScore.BarInterval, gap, 0.05f));
        var (total, stars) = game.Read(() => (Score.Total, Score.GetReward));
        // A star needs more than its target; a total equal to the target doesn't earn it.
        Assert.Equal(task.TargetScore.Count(target => total > int.Parse(target)), stars);
        Assert.True(stars > 0, $"A grand suit scores only {total}.");

        game.WaitFor("Tap to continue").Tap(Vector2.Zero).Wait(1);
        if (game.Sees("Advertisement"))
            game.Tap("Close").Wait(1);
        var reward = stars == 0 ? [] : game.Read(() => ShowItemInfo.Parse(task.Reward[stars - 1]));
        // Adds up the entries for one item, giving 0 when the reward has none.
        int Paid(string item) => (int)reward.Where(it => it.rewardName == item).Sum(it => it.number);
        Assert.Equal(
            (coins + Paid(ItemId.Coins), diamonds + Paid(ItemId.Diamonds)),
            game.Read(() => (data.coin, data.diamonds))
        );

        Assert.Equal(TaskState.完成, game.Read(() => GetUserTask.Slots[slot].state));
        game.Restart().WaitFor("Daily Task").Wait(0.5f);
        Assert.Equal(TaskState.完成, game.Read(() => GetUserTask.Slots[slot].state));
        Assert.Equal((coins + Paid(ItemId.Coins), 1), game.Read(() => (data.coin, data.userTaskCount)));
    }

    [Fact]
    public void After_five_tasks_go_asks_the_player_to_come_back_tomorrow()
    {
        using var game = Journey.AtHome(45);
        // The count is set before Go is tapped, since that tap is what must be refused.
        game.Run(() => data.userTaskCount = 5).Tap("Daily Task").WaitFor("Go").Wait(1).Tap(game.Matches("Go").First());
        Assert.True(game.Wait(0.2f).Sees("Please come back tomorrow"));
        Assert.False(game.Sees(nameof(UIPoltTask)));
    }
}
