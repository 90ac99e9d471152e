namespace LunarCouturier.Workshop;

/// <summary>How one play went.</summary>
/// <param name="Haul">What the goals that count up have collected.</param>
/// <param name="Needed">The moves that a win took or, in overtime, would have taken; none if it never came.</param>
sealed record Play(int Seed, Verdict Verdict, int MovesLeft, int Ticks, int Haul = 0, int? Needed = null)
{
    public bool IsWon => Verdict == Verdict.Won;

    public bool IsFaulty => Verdict is Verdict.Stuck or Verdict.Error;
}

/// <summary>
/// Has the bot play one level after another in a game of its own. A play depends on its board and its seed alone, not
/// on the plays before it.
/// </summary>
sealed class Playtester : IDisposable
{
    Journey? journey;

    /// <summary>Does some work for each level, on several threads with a playtester each, lowest levels first.</summary>
    public static void ForEach(IEnumerable<int> levels, int jobs, Action<Playtester, int> work)
    {
        var queue = new System.Collections.Concurrent.ConcurrentQueue<int>(levels);
        var workers = Enumerable
            .Range(0, Math.Min(jobs, queue.Count))
            .Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning));
        Task.WaitAll(workers);

        void Work()
        {
            using var tester = new Playtester();
            while (queue.TryDequeue(out var level))
                work(tester, level);
        }
    }

    /// <param name="board">The text of a level file.</param>
    /// <param name="overtime">How many moves a lost play goes on for, to see how many it needed.</param>
    public Play Play(int level, string board, int seed, int overtime = 0)
    {
        var game = journey ??= Journey.OnBoard(level);
        try
        {
            var play = game.Read(() => PlayInside(game, level, board, seed, overtime));
            // A level that has had its say leaves panels behind.
            if (play.IsFaulty || game.Read(() => MatchScene.This.state != MatchSceneState.已开始))
                Dispose();
            return play;
        }
        catch (Exception fault) when (fault is JourneyException or ContentException)
        {
            Console.Error.WriteLine($"Level {level}, seed {seed}: {fault.Message}");
            Dispose();
            return new(seed, Verdict.Error, 0, 0);
        }
    }

    public void Dispose()
    {
        journey?.Dispose();
        journey = null;
    }

    static Play PlayInside(Journey game, int level, string board, int seed, int overtime)
    {
        var (scene, bot, firstFrame) = (MatchScene.This, new Bot(game), game.Stage.Frame);
        SetUp(game, level, board, seed);
        if (!bot.AwaitStart())
            return new(seed, Verdict.Stuck, scene.moves, (int)(game.Stage.Frame - firstFrame));

        // The opening rolls dice for offers, which have nothing to do with the board.
        Reseed(game, level, ~seed);
        var verdict = bot.Play();
        var haul = scene.targets.Where(goal => goal.isCountUp).Sum(goal => goal.Count);
        var play = new Play(seed, verdict, scene.moves, (int)(game.Stage.Frame - firstFrame), haul);
        if (verdict == Verdict.Lost && overtime > 0)
        {
            scene.AddMoves(overtime);
            verdict = bot.Play();
        }
        return verdict switch
        {
            Verdict.Won => play with { Needed = scene.actionData.useMoves },
            Verdict.Lost => play,
            _ => play with { Verdict = verdict },
        };
    }

    /// <summary>A player who meets the level for the first time, and is offered no gifts.</summary>
    static void SetUp(Journey game, int level, string board, int seed)
    {
        (DataMgr.data.curLevel, DataMgr.data.getRemoveAllAds) = (level, true);
        DataMgr.data.lastGuide.Remove(level);
        var data = LevelGrid.Read(board, $"level {level}");
        data.level = level;
        Reseed(game, level, seed);
        MatchScene.This.OnLoadLevelByJson(level, MatchSceneMode.正常关卡, data: data);
    }

    static void Reseed(Journey game, int level, int seed)
    {
        game.Stage.Random.Reseed(seed * 10_007 + level);
        game.Stage.Whimsy.Reseed(seed);
    }
}
