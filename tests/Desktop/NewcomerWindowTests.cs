using System.Diagnostics;
using System.Text.RegularExpressions;
using LunarCouturier.Desktop;
using LunarCouturier.Workshop;

namespace LunarCouturier.Tests;

/// <summary>
/// A newcomer's first level in the real program and a real window, with real clicks: from no save, through the
/// prologue and the level's lesson, to its win. The game's log tells where the board stands before each move, as it
/// tells whoever reads a player's report.
/// </summary>
public sealed partial class NewcomerWindowTests : IDisposable
{
    const int FirstLevel = 1;

    /// <summary>A screen may take this long to answer on a loaded machine.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>How long a click is given to take effect before it is made again.</summary>
    static readonly TimeSpan Answer = TimeSpan.FromSeconds(1);

    static readonly Viewport Window = new(540, 960);

    static readonly LogLevel[] Faults = [LogLevel.Error, LogLevel.Assert, LogLevel.Exception];

    readonly VirtualDisplay display = new();

    [GeneratedRegex(@"Level 1 rests with (\d+) moves left: (\S+)\r?\n")]
    private static partial Regex Rest();

    public void Dispose() => display.Dispose();

    [Fact]
    public void A_newcomer_plays_from_no_save_to_the_first_levels_win_and_her_save_keeps_it()
    {
        // The same game without a window shows where things stand, and looks for moves on a copy of the board.
        using var mirror = Journey.Start().WaitUntilGone("UILoading", 20).WaitFor("Help her", 10);
        var helpHer = mirror.Matches("Help her").First().WorldRect.Center;
        var cells = mirror
            .Tap("Help her")
            .WaitForPlay()
            .Read(() =>
                MatchScene
                    .This.blockList.Where(cell => !cell.IsDisabled)
                    .ToDictionary(cell => new BlockPos(cell.row, cell.column), cell => cell.WorldPosition)
            );

        using var game = display.Play([]).WaitForLog(Loop.FirstFrameNotice);
        display.Do($"windowmove %1 0 0 windowsize --sync %1 {Window.Surface.X} {Window.Surface.Y} windowfocus %1");

        // The camera comes down from the top shelf to Beth, who cannot reach it, and she asks for help.
        Until(() => Journal(game).Contains("enter_level"), () => Click(helpHer), "Beth's call leads to the level.");
        Until(() => Rests(game).Count > 0, null, "The first level's board waits for a move.");

        foreach (var step in Tutorials.ByLevel[FirstLevel])
        {
            if (step.Opened is { } opened)
                Until(() => Journal(game).Contains(opened), null, $"The lesson shows {step}.");
            if (step is GuidedMove move)
                Swap(game, cells[move.From], cells[move.To]);
            else
                Until(() => Journal(game).Contains(step.Finished!), () => Click(Vector2.Zero), $"A tap ends {step}.");
        }

        for (var move = 0; move < 20 && !IsWon(game); move++)
        {
            var (rests, board) = (Rests(game).Count, Rests(game)[^1].Board);
            if (HintFor(mirror, board) is { } hint)
                Swap(game, cells[hint.From], cells[hint.To]);
            else // The game deals a board without a move afresh.
                Until(() => Rests(game).Count > rests, null, $"A board without a move, {board}, is dealt again.");
        }

        Assert.True(IsWon(game), $"The first level is won:\n{game.Log}");
        Until(() => SavedLevel(game) == FirstLevel + 1, null, "The save keeps the won level.");
        Assert.DoesNotContain(game.Log.Split('\n'), line => Faults.Any(fault => line.StartsWith($"[{fault}]")));
    }

    static bool IsWon(GameProcess game) => game.Log.Contains($"Level {FirstLevel} is won");

    /// <summary>Each time the board has waited for a move: the moves left, and the board.</summary>
    static List<(int Moves, string Board)> Rests(GameProcess game) =>
        [.. Rest().Matches(game.Log).Select(rest => (int.Parse(rest.Groups[1].Value), rest.Groups[2].Value))];

    /// <summary>What the stand-in platform has passed on to analytics.</summary>
    static string Journal(GameProcess game)
    {
        var path = Path.Combine(game.DataFolder, "platform", "analytics.jsonl");
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    static int SavedLevel(GameProcess game)
    {
        var path = Path.Combine(game.DataFolder, "Data.txt");
        return File.Exists(path) ? Tool.DeserializeObjectFromFile<PlayerData>(path, Settings.Save.Key).curLevel : 0;
    }

    /// <summary>The move that the game would hint on that board, if it has one.</summary>
    static (BlockPos From, BlockPos To)? HintFor(Journey mirror, string board) =>
        mirror
            .Play(Boards.Level(board))
            .Read(() =>
                new MoveFinder(MatchScene.This.blockList).Find(MatchPatterns.HintsFor(FirstLevel)) is var (from, to, _)
                    ? ((from.row, from.column), (to.row, to.column))
                    : ((BlockPos, BlockPos)?)null
            );

    /// <summary>Drags a piece onto its neighbour, and waits for the board to wait again, a move fewer.</summary>
    void Swap(GameProcess game, Vector2 from, Vector2 to)
    {
        var (rests, moves) = (Rests(game).Count, Rests(game)[^1].Moves);
        var (start, end) = (Window.ToPixel(from), Window.ToPixel(to));
        var halfway = (start + end) / 2;
        display.Do(
            $"mousemove {start.X:0} {start.Y:0} mousedown --window 0 1 sleep 0.05 mousemove {halfway.X:0} {halfway.Y:0} "
                + $"sleep 0.05 mousemove {end.X:0} {end.Y:0} sleep 0.05 mouseup --window 0 1"
        );
        Until(() => Rests(game).Count > rests, null, $"The board settles after the swap from {from} to {to}.");
        Assert.True(Rests(game)[^1].Moves < moves, $"The swap from {from} to {to} counts as a move.");
    }

    void Click(Vector2 place)
    {
        var pixel = Window.ToPixel(place);
        display.Do($"mousemove {pixel.X:0} {pixel.Y:0} click --window 0 1");
    }

    /// <summary>Waits for the screen to answer, acting again each time it has not, as a player would.</summary>
    static void Until(Func<bool> done, Action? act, string what)
    {
        for (var waiting = Stopwatch.StartNew(); !done(); )
        {
            Assert.True(waiting.Elapsed < Patience, $"{what} It has not in {Patience.TotalSeconds} seconds.");
            act?.Invoke();
            for (var answer = Stopwatch.StartNew(); answer.Elapsed < Answer && !done(); )
                Thread.Sleep(20);
        }
    }
}
