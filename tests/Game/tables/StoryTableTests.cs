/*
 * Checks the story and dress task tables, their references to each other, and whether coins alone
 * can pay for the story. The table tests compare counts, orders and links between rows. The
 * economy test rests on FirstShortfall, which walks the chapters in order, adds up income from
 * levels and rewards, and subtracts the price of the clothes that Outfit picks for each chapter.
 */
namespace LunarCouturier.Tests;

public class StoryTableTests
{
    /// <summary>
    /// The type of the task that closes a chapter of dress tasks.
    /// </summary>
    const double Reveal = 100;

    /// <summary>
    /// Everything from the count onwards must be empty, which catches gaps: "a", "", "b" counts 2,
    /// and the slot at index 2 is not empty.
    /// </summary>
    static int StepCount(string[] slots)
    {
        var count = slots.Count(step => step != "");
        Assert.All(slots[count..], step => Assert.Equal("", step));
        return count;
    }

    [Fact]
    public void Segments_hold_their_steps_before_their_empty_slots()
    {
        var segments = SegmentedPoltExc.list.Values;

        Assert.Equal([8, 8, 13, 9, 8, 15, 29, 26, 19, 17, 27, 15, 16, 26, 24], segments.Select(s => StepCount(s.Step)));
        Assert.All(segments, segment => Assert.Equal((2002 + segment.ID, 30), (segment.PlotID, segment.Step.Length)));
        // These are the only steps with three parts.
        Assert.Equal(["0:1:3995", "-4:2930:2953"], segments.SelectMany(s => s.Step).Where(s => s.Count(':') == 2));
    }

    [Fact]
    public void Story_tasks_skip_step_five_and_get_harder_with_each_step()
    {
        // The table lists chapters 1 to 3 last, so code that needs story order must sort by ID, as
        // the next step does.
        Assert.Equal([4, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 1, 2, 3], PlotTask.list.Keys);

        var tasks = PlotTask.list.Values.OrderBy(task => task.ID).ToList();
        // OrderBy is stable, so sorting leaves the list unchanged exactly when the scores never
        // fall; equal neighbours are allowed.
        Assert.Equal(tasks, tasks.OrderBy(task => task.Score));
        Assert.Equal(tasks, tasks.OrderBy(task => task.Level));
        Assert.Equal((1400, 9000, 5, 165), (tasks[0].Score, tasks[^1].Score, tasks[0].Level, tasks[^1].Level));
    }

    [Fact]
    public void Each_chapter_of_dress_tasks_reaches_a_hundred_percent_at_its_reveal()
    {
        var tasks = TaskExc.list.Values;
        var reveals = tasks.Where(task => task.type == Reveal).Select(task => task.ID).ToList();

        Assert.Equal([8, 15, 22, 32, 41, 49], reveals);
        Assert.Equal(reveals, tasks.Where(task => task.complete == 1).Select(task => task.ID));
        // A task belongs to the first reveal at or after its ID: task 9 goes with reveal 15. A
        // task after the last reveal would make First throw.
        Assert.All(
            tasks.GroupBy(task => reveals.First(reveal => reveal >= task.ID)),
            chapter => Assert.Equal(100, chapter.Sum(task => task.integral))
        );
    }

    [Fact]
    public void Dress_tasks_come_in_short_runs_and_lock_only_their_third_garment()
    {
        var tasks = TaskExc.list.Values;
        // A combin of 0 means that the task is in no run. Runs are sorted by combin and not by
        // task, so "25 26" comes after "38 39".
        var groups = tasks.Where(task => task.combin != 0).GroupBy(task => task.combin).OrderBy(group => group.Key);
        var offers = tasks
            .Where(task => task.type != Reveal)
            .SelectMany(task => new[] { task.part1, task.part2, task.part3 })
            .Where(garment => garment != "")
            .ToList();

        Assert.Equal(
            ["11 12 13", "20 21", "34 35", "36 37", "38 39", "25 26", "30 31", "43 44", "46 47"],
            groups.Select(group => string.Join(' ', group.Select(task => task.ID)))
        );
        // One garment is offered twice; the others appear once.
        Assert.Equal((127, 126), (offers.Count, offers.Distinct().Count()));
        Assert.All(tasks, task => Assert.Matches("^0 0 1_(300|400|500|800|1000)$", string.Join(' ', task.partunlock)));
    }

    [Fact]
    public void Each_daily_dress_task_opens_with_its_own_dialogue()
    {
        var steps = StepExc.list.Values.SelectMany(row => row.Step).Where(step => step != "").Select(s => s.Split(':'));

        // Keys and tasks must match one to one and in the same order, so no dialogue is shared or
        // left over.
        Assert.Equal(StepExc.list.Keys, DailyTaskExc.list.Values.Select(task => task.Steps));
        Assert.Equal(127, StepExc.list.Values.Sum(row => StepCount(row.Step)));
        Assert.Equal(
            [53, 3, 19, 13, 17, 3, 4, 15],
            steps.GroupBy(s => s[0]).OrderBy(g => g.Key).Select(g => g.Count())
        );
        // The second part of a step is a text id. The 127 steps use each text from 2120 to 2238,
        // some of them more than once.
        Assert.Equal(Enumerable.Range(2120, 119), steps.Select(step => int.Parse(step[1])).Distinct().Order());
    }

    [Theory]
    [InlineData(1, 1, 2, "1000 2000 3000")]
    [InlineData(2, 1, 2, "1500 3000 4000")]
    [InlineData(3, 2, 4, "2000 4000 6000")]
    [InlineData(4, 2, 5, "3000 6000 9000")]
    [InlineData(5, 3, 6, "4000 7000 10000")]
    public void Daily_dress_tasks_of_one_star_level_are_alike(int level, int styles, int bestRewards, string scores)
    {
        var tasks = DailyTaskExc.list.Values.Where(task => task.Type == level).ToList();

        // The IDs of star level 2 are 201 to 205, in that order.
        Assert.Equal([1, 2, 3, 4, 5], tasks.Select(task => task.TaskID - level * 100));
        // Distinct folds five like tasks into one entry. The scores are joined into text because
        // arrays would compare by reference and never fold.
        Assert.Equal(
            [(styles, bestRewards, scores)],
            tasks
                .Select(t =>
                    (t.Limit.Split('&').Length, t.Reward[2].Split('&').Length, string.Join(' ', t.TargetScore))
                )
                .Distinct()
        );
    }

    [Fact]
    public void Story_events_name_their_successor_except_before_dressing_and_at_the_end()
    {
        var events = PlotExc.list;
        // A nextstep without a row gives null, which differs even from an empty ToEvent, so an
        // event without a successor is listed too.
        var unchained = events.Values.Where(row => row.ToEvent != events.GetValueOrDefault(row.nextstep)?.EventType);

        Assert.Equal((72, 16), (events.Count, events.Values.DistinctBy(row => row.EventType).Count()));
        Assert.Equal([(23, ""), (39, ""), (72, "")], unchained.Select(row => (row.ID, row.ToEvent)));
    }

    /// <summary>
    /// A chapter's outfit: the pieces that its card suggests, then the rest of their suit, the most points for a coin
    /// first, until it reaches the chapter's score.
    /// </summary>
    internal static List<Class_spineExc> Outfit(Class_PlotTask task)
    {
        var (suggested, styles) = (task.SuggestPart.Split('&'), task.Style.Split('&'));
        var outfit = suggested.Select(icon => SpineManager.GetExcFromIcon(icon)!).ToList();
        // Only the first suggested piece decides the suit. Rows that share an icon count as one
        // piece.
        var rest = spineExc
            .list.Values.Where(row => row.suit == outfit[0].suit && !suggested.Contains(row.icon))
            .DistinctBy(row => row.icon)
            .OrderByDescending(row => Score([row]) / row.price);
        // TakeWhile is lazy, so it scores the outfit again after each piece the loop adds and
        // stops once the target is met. Turning it into a list first would test only the suggested
        // pieces and take all or nothing.
        foreach (var piece in rest.TakeWhile(_ => Score(outfit) < task.Score))
            outfit.Add(piece);
        Assert.True(Score(outfit) >= task.Score, $"The suit of chapter {task.ID} reaches {task.Score}.");
        return outfit;

        long Score(IEnumerable<Class_spineExc> pieces) =>
            Utility.GetScor(
                pieces.SelectMany(piece => SpineManager.GetSpineInfo(piece.icon)).Select(row => row.resources),
                suggested,
                styles
            );
    }

    /// <summary>
    /// Where coins alone first fall behind the story: a player who never opens the store, watches no video and keeps
    /// her diamonds earns what the levels and the chapters pay, and buys each chapter's outfit as it opens.
    /// </summary>
    static (int Chapter, int Level, long Short) FirstShortfall()
    {
        // The dress tasks before the first reveal, task 8, are paid for up front, so the balance
        // starts as a debt that the levels must work off.
        var coins = -TaskExc.list.Values.Where(task => task.ID < 8).Sum(task => (long)task.coins);
        var level = 1;
        foreach (var task in PlotTask.list.Values.OrderBy(task => task.ID))
        {
            // Levels below the chapter's own have been won when it opens: a chapter at level 5
            // adds the gold of levels 1 to 4. The counter carries over to the next chapter, so no
            // level pays twice.
            for (; level < task.Level; level++)
                coins += (long)LevelExc.list[level].gold;
            // The outfit is bought before the chapter's reward is added, so that reward can only
            // help with later chapters.
            coins -= Outfit(task).Sum(piece => (long)piece.price);
            if (coins < 0)
                return ((int)task.ID, level, -coins);
            coins += ShowItemInfo
                .Parse(task.Rewards)
                .Where(item => item.rewardName == ItemId.Coins)
                .Sum(item => (long)item.number);
        }
        // Chapter 0 stands for a story that coins alone can pay for.
        return (0, level, 0);
    }

    [Fact] // The economy leaves a gap for diamonds, videos and the store to fill; this says where it opens.
    public void Coins_alone_first_fall_short_of_the_story_at_this_chapter_by_this_much()
    {
        // Chapter 1 opens at level 5 and is 1750 coins short. Changes to early level gold, dress
        // task costs, garment prices or scoring can move these figures.
        Assert.Equal((1, 5, 1750L), FirstShortfall());
    }
}
