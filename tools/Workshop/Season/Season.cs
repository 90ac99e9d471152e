using System.Diagnostics;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Workshop;

/// <summary>How a season is played.</summary>
sealed record SeasonPlan
{
    /// <summary>A Monday, the first day of a pass season, three days before Valentine's Day opens for ten days.</summary>
    public static readonly DateTimeOffset FirstMorning = new(2026, 3, 16, 10, 0, 0, TimeSpan.Zero);

    public int Days { get; init; } = 30;

    /// <summary>The levels a player starts in a day, as long as she has lives.</summary>
    public int LevelsPerDay { get; init; } = 10;

    public int Seed { get; init; } = 1;

    /// <summary>The first day on which she buys the pass, her one purchase, if the pass has come by then.</summary>
    public int PurchaseDay { get; init; } = 2;

    /// <summary>Where the save stays; without one, a temporary folder.</summary>
    public string? DataFolder { get; init; }
}

/// <summary>What a day of the season came to.</summary>
sealed record SeasonDay(int Day, int Level, int Won, int Lost, int Step, bool StoryOver, TimeSpan Took)
{
    public override string ToString() =>
        $"day {Day}: level {Level}, {Won} won, {Lost} lost, story step {Step}{(StoryOver ? " (over)" : "")}, {Took.TotalSeconds:0} s";
}

/// <summary>
/// Plays a newcomer's first days from no save, one day at a time, as she would: levels by the bot, the story when she
/// can afford it, the daily tasks and the events. The game is closed and opened again every day, and each day ends with
/// a restart that must keep all she holds. A logged error or a balance below nothing ends the season.
/// </summary>
sealed partial class Season(Journey game, SeasonPlan plan)
{
    public List<SeasonDay> Diary { get; } = [];

    public Journey Journey => game;

    public int Day { get; private set; }

    public static Journey Open(SeasonPlan plan) =>
        Journey.Start(
            new()
            {
                Now = SeasonPlan.FirstMorning,
                Seed = plan.Seed,
                DataFolder = plan.DataFolder,
            }
        );

    /// <summary>Plays every day of the plan, and says how each went.</summary>
    public void Play(Action<SeasonDay>? told = null)
    {
        BeginAsNewcomer();
        for (Day = 1; Day <= plan.Days; Day++)
        {
            var clock = Stopwatch.StartNew();
            if (Day > 1)
                NextMorning();
            var (won, lost) = PlayDay();
            EndDay();
            var (level, step, over) = game.Read(() => (data.curLevel, data.plotData.step, data.plotData.isOver));
            Diary.Add(new(Day, level, won, lost, step, over, clock.Elapsed));
            told?.Invoke(Diary[^1]);
        }
    }

    (int Won, int Lost) PlayDay()
    {
        CheckInAsNewcomer();
        KeepValentine();
        Union();
        var (won, lost) = (0, 0);
        for (var started = 0; started < plan.LevelsPerDay && HasLives(); started++)
        {
            FollowTheStory();
            if (PlayLevel())
                won++;
            else
                lost++;
        }
        FollowTheStory();
        if (Day >= plan.PurchaseDay)
            BuyThePass();
        DailyTasks();
        CheckInAsNewcomer();
        ClaimThePass();
        KeepValentine();
        Competitions();
        return (won, lost);
    }

    bool HasLives() => game.Read(() => HasUnlimitedLives || data.curPhysical > 0);

    /// <summary>The next morning at ten, after a night with the game closed.</summary>
    void NextMorning()
    {
        var now = game.Clock.GetUtcNow();
        var morning = new DateTimeOffset(now.Date.AddDays(1).AddHours(10), TimeSpan.Zero);
        game.Restart(morning - now).WaitUntilGone("UILoading", 30).Wait(2);
        BackHome();
    }

    /// <summary>Closes the game where it stands once its save is written, opens it again, and finds all still there.</summary>
    void EndDay()
    {
        Check("at the end of the day");
        var before = game.Wait(1).Read(Holdings.Now);
        game.Restart().WaitUntilGone("UILoading", 30).Wait(2);
        var after = game.Read(Holdings.Now);
        if (before != after)
            throw new JourneyException($"Day {Day}: a restart kept {after}, not {before}.");
        BackHome();
        Check("after a restart");
    }

    void Check(string when)
    {
        if (game.Read(Holdings.Negative) is { } balance)
            throw new JourneyException($"Day {Day}, {when}: the balance of {balance} is below nothing.");
    }

    /// <summary>The figures of the season so far, a line each.</summary>
    public string Summary(TimeSpan took)
    {
        var last = Diary.LastOrDefault();
        string[] lines =
        [
            $"days {Diary.Count}",
            $"level {last?.Level ?? 1}",
            $"levels won {LevelsWon}",
            $"levels lost {LevelsLost}",
            $"story step {last?.Step ?? 0}{(last?.StoryOver == true ? " over" : "")}",
            $"hung showers {HungShowers.Count}{string.Concat(HungShowers.Select(hang => $"\n  level {hang}"))}",
            $"stuck boards {StuckBoards.Count} (levels {string.Join(' ', StuckBoards)})",
            $"coins {game.Read(() => data.coin)}, diamonds {game.Read(() => data.diamonds)}",
            $"coins paid for the chapters' pieces {CoinsSpent}",
            $"coins that the cards of the chapters left ask for {game.Read(CoinsForTheRest)}",
            $"chapters played {ChaptersPlayed}",
            $"daily tasks {DailyTasksDone}",
            $"rewards claimed {Claims}",
            $"pass bought on day {PassBoughtOnDay?.ToString() ?? "none"}",
            $"team joined on day {JoinedOnDay?.ToString() ?? "none"}",
            $"Valentine's Day from day {HolidayOpenedOnDay?.ToString() ?? "none"} to day {HolidayClosedOnDay?.ToString() ?? "none"}",
            $"seconds {took.TotalSeconds:0}",
        ];
        return string.Join('\n', lines);
    }
}
