using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Workshop;

// The levels of a day, played by the bot from the main screen's play button.
partial class Season
{
    public int LevelsWon { get; private set; }
    public int LevelsLost { get; private set; }

    /// <summary>The play button of the panel that offers the level, once a finger can reach it.</summary>
    Node? OffersPlay() =>
        game.Matches("Play").FirstOrDefault(node => !node.Path.Contains(nameof(UIMain)) && game.CanReach(node));

    /// <summary>Plays the next level, and comes back to the main screen. Says whether it was won.</summary>
    bool PlayLevel()
    {
        BackHome();
        for (var tap = 0; tap < 10 && OffersPlay() == null; tap++)
        {
            if (AtHome())
                game.Tap("Play").Wait(1.5f);
            else
                DismissOne();
        }
        var level = game.Read(() => data.curLevel);
        game.Tap(OffersPlay() ?? throw new JourneyException($"Day {Day}: level {level} never offered Play."));
        game.WaitForPlay();
        var verdict = PlayOut(level);
        switch (verdict)
        {
            case Verdict.Won:
                LevelsWon++;
                AfterWin("Home");
                break;
            case Verdict.Lost:
                LevelsLost++;
                break;
            case Verdict.Error:
                break;
            default:
                throw new JourneyException($"Day {Day}: level {level} ended {verdict}.");
        }
        BackHome();
        return verdict == Verdict.Won;
    }

    /// <summary>
    /// The levels whose shower of specials after the win never ended, not even when skipped, so that she closed the
    /// game and opened it again.
    /// </summary>
    public List<string> HungShowers { get; } = [];

    /// <summary>The levels on which the bot found no move for a minute, so that she closed the game and opened it again.</summary>
    public List<int> StuckBoards { get; } = [];

    /// <summary>The bot plays the board, and the game judges it. A hung shower after a win is skipped, or else the game is
    /// closed and opened again, as a player would, and noted.</summary>
    Verdict PlayOut(int level)
    {
        var verdict = game.Read(() => new Bot(game) is var bot && bot.AwaitStart() ? bot.Play() : Verdict.Stuck);
        if (verdict == Verdict.Stuck)
        {
            StuckBoards.Add(level);
            game.Restart().WaitUntilGone("UILoading", 30).Wait(2);
            return Verdict.Error;
        }
        for (var wait = 0; wait < 60 && !game.Read(IsDecided); wait++)
            game.Wait(1);
        if (game.Read(IsDecided))
            return verdict;
        HungShowers.Add($"{level}: {game.Read(DescribeHang)}");
        // The words lie under the board's touch guard, which hands the press on to the board.
        if (game.Matches("Tap to skip").FirstOrDefault(node => node.ActiveInHierarchy) is { } skip)
            game.Tap(game.Read(() => game.Stage.Camera?.ToLocal(skip.WorldRect.Center) ?? skip.WorldRect.Center))
                .Wait(5);
        if (game.Read(IsDecided))
        {
            HungShowers[^1] += ", skipped";
            return verdict;
        }
        game.Restart().WaitUntilGone("UILoading", 30).Wait(2);
        return Verdict.Error;
    }

    /// <summary>What a board that never ends is waiting for.</summary>
    static string DescribeHang()
    {
        var scene = MatchScene.This;
        var held = scene
            .blockList.Where(cell => cell.IsHeld)
            .Select(cell =>
                $"({cell.row},{cell.column}) held {cell.holdCheckDrop} pieces {string.Join(",", cell.items.OfType<MatchItem>().Select(piece => $"{piece.Name} dead {piece.isDeath} falling {piece.IsFalling}"))}"
            );
        var falling = scene
            .blockList.SelectMany(cell => cell.items.OfType<MatchItem>())
            .Count(piece => piece.twDrop != null);
        return $"{scene.state}, {scene.ActionCount} actions, {falling} with a drop, {string.Join("; ", held)}";
    }

    static bool IsDecided() => MatchScene.This.state is MatchSceneState.已胜利 or MatchSceneState.已失败;

    /// <summary>Passes over a card draw, and leaves the win panel.</summary>
    void AfterWin(string button)
    {
        for (var wait = 0; wait < 40 && !game.Sees(nameof(UILevelWin)); wait++)
        {
            if (game.Sees(nameof(UIDrawCards)))
                game.Tap("Continue");
            game.Wait(0.5f);
        }
        game.WaitFor(nameof(UILevelWin)).Wait(0.3f);
        // A tip may stand over the win panel; she sends it away first.
        for (
            var tap = 0;
            tap < 10 && !new[] { button, "Home", "Continue" }.SelectMany(game.Matches).Any(Answers);
            tap++
        )
            DismissOne();
        game.LeaveWin(button);
    }
}
