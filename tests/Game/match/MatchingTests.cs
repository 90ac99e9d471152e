/*
 * Checks the rules of the board itself: what a swap makes, what counts as a move, how pieces fall
 * and are refilled, and when a hint or a shuffle comes. Boards are written as text, rows from the
 * top and divided by slashes, with columns lettered and rows numbered from 1. A test loads such a
 * board, acts on it, lets it settle and compares the text that game.Board gives back. Random
 * choices are pinned by a seed, by repetition, or by boards that leave one possible answer.
 */
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public class MatchingTests
{
    /// <summary>
    /// Board, swap and settled result. These levels have no entries, so cleared cells stay empty
    /// and the result can be written down. In the third row the R from b3 completes four reds down
    /// column a; the special appears in a3 and then falls to a4. In the cascade with c3-c2, the row
    /// of reds goes first, the G above drops onto two more, and that column goes too, still for one
    /// move.
    /// </summary>
    static readonly (string Before, string Swap, string After)[] Matches =
    [
        ("RRB/GYR", "c2-c1", ".../GYB"),
        ("RRBR/GYRG", "c2-c1", "..|./GYBG"),
        ("R#/R#/BR/RG", "b3-a3", ".#/.#/.B/-G"),
        ("RRG/RBR", "c2-b2", "..G/.@B"),
        ("RGY/RYG/BRR/RGY", "a4-a3", ".../.GY/*YG/BGY"),
        ("GRG/YRY/RBR/GRY", "b4-b3", ".../G.G/Y*Y/GBY"),
        ("RRBRR/GYRGY", "c2-c1", "..%../GYBGY"),
        // Both pieces of a swap can match, and what falls can match again.
        ("RRB/BBR", "c1-c2", ".../..."),
        ("G../RRY/G#R/G#B", "c3-c2", ".../.../.#Y/.#B"),
        // A piece may move into an empty cell, and falls through a hole.
        ("RR.R", "d1-c1", "...."),
        ("G../#../RRB/YYR", "c4-c3", ".../#../G../YYB"),
    ];

    [Fact]
    public void A_swap_that_matches_costs_a_move_and_leaves_what_its_shape_makes() =>
        OnBoard(game =>
            Assert.All(
                Matches,
                match =>
                {
                    game.Play(Level(match.Before)).Swap(match.Swap).Settle();
                    // Levels start with 10 moves, so 9 means one move was charged however many
                    // matches followed.
                    Assert.Equal((match.After, 9), (game.Board, Scene.moves));
                }
            )
        );

    [Fact]
    public void Gestures_that_make_no_move_cost_nothing() =>
        OnBoard(game =>
        {
            const string Board = "RRB#/GYR*";
            game.Play(Level(Board));

            // Caught after 0.04 seconds, the piece must be away from its cell, which shows that
            // the swap is tried and then undone rather than ignored.
            game.Swap("a1-a2").Wait(0.04f);
            Assert.NotEqual(Cell("a1").GetItemPos(), Cell("a1").GetItem()!.Position);
            // In turn: a diagonal swap, a swap into a hole, a tap on a plain piece, and a right
            // click on the special in d2.
            game.Settle()
                .Swap("c2-b1")
                .Swap("c1-d1")
                .TapCell("a1")
                .Tap(Cell("d2").WorldPosition, MouseButton.Right)
                .Settle();

            Assert.Equal((Board, 10), (game.Board, Scene.moves));
            Assert.Empty(Flaws());
        });

    [Fact]
    public void A_move_limit_admits_one_move_and_then_locks_the_board() =>
        OnBoard(game =>
        {
            game.Play(Level("RRB/GYR/BBG/YGB"));
            var calls = 0;
            // The numbers are zero-based row and column pairs: (1, 2) is c2 and (0, 2) is c1.
            Scene.SetMoveLimit(1, 2, 0, 2, () => calls++);

            // This would complete BBB in the third row, so an unchanged count shows that the limit
            // refused it and not the lack of a match.
            game.Swap("c4-c3").Settle();
            // After the allowed swap the same refused move is tried again: the board stays locked
            // until ClearMoveLimit, and the callback has run once.
            Assert.Equal(10, Scene.moves);
            // The lesson's swap is the same pair of cells from either end.
            game.Swap("c1-c2").Settle().Swap("c4-c3").Settle();
            Assert.Equal((9, 1), (Scene.moves, calls));
            Scene.ClearMoveLimit();
            game.Swap("c4-c3").Settle();
            Assert.Equal((8, 1), (Scene.moves, calls));
        });

    [Fact]
    public void Entries_drop_their_queue_first_and_pieces_slide_under_what_is_fixed() =>
        OnBoard(game =>
        {
            // The entry's own drops are left empty, so nothing but the three queued pieces can
            // come. Pink leaves first and lands at the bottom, the greens lie above it, and the
            // top cell stays bare.
            const string Settings = "goal pink 99; piece m mirror; cell q entry drops= queue=pink,green*2";

            // Then the entry has run dry, and supplies nothing.
            Assert.Equal("./G/G/P", game.Play(Level("R/././.", Settings, cells: "q/_/_/_")).Blast("a1").Board);

            // The mirror in b1 does not fall, so the gap in b2 is filled from the side by the red
            // of a1, and the queue's pink takes the red's place.
            game.Play(Level("Rm/YB", Settings, cells: "q_/__")).Blast("b2");
            Assert.Equal("Pm/YR", game.Board);
        });

    [Fact]
    public void An_assisted_drop_takes_the_colour_of_the_piece_below() =>
        OnBoard(game =>
        {
            var level = LevelGrid.Read(Level("R/G", cells: "v/."));
            // Repeated because a drop chosen by chance could also be green once; eight greens in a
            // row make that unlikely.
            for (var play = 0; play < 8; play++)
            {
                Scene.OnLoadLevelByJson(40, MatchSceneMode.正常关卡, aiDrop: new() { 剩余匹配比例 = 1 }, data: level);
                Assert.Equal("G/G", game.WaitForPlay().Blast("a1").Board);
            }
        });

    /// <summary>A board, the cell a piece lands in, the colours that its entry drops and those it may give there.</summary>
    static readonly (string Board, string Landing, string Drops, string Allowed)[] CalmDrops =
    [
        (".R/Y.", "b2", "RYG", "G"),
        // Blue and red beside it leave only the yellow of the two below, which would make a line.
        ("B.R/.Y./.Y.", "b1", "RYB", "RB"),
    ];

    [Fact]
    public void A_calming_drop_avoids_the_neighbours_colours_but_never_completes_a_line() =>
        OnBoard(game =>
            Assert.All(
                CalmDrops,
                drop =>
                {
                    game.Play(Level(drop.Board));
                    List<EnterItem> entry = [.. drop.Drops.Select(mark => new EnterItem { colorType = ColorOf(mark) })];
                    // Forty draws are gathered into a set, which must equal the allowed colours: a
                    // forbidden one fails the test, and so does an allowed one that never turns
                    // up.
                    var answers = Enumerable
                        .Range(0, 40)
                        .Select(_ => Scene.CheckMinColorMatch(entry, Cell(drop.Landing)))
                        .ToHashSet();
                    Assert.Equal(drop.Allowed.Select(ColorOf).ToHashSet(), answers);
                }
            )
        );

    /// <summary>
    /// Anything but R, Y and G counts as blue, so a mistyped mark in the table would not be
    /// reported.
    /// </summary>
    static ColorType ColorOf(char mark) =>
        mark switch
        {
            'R' => ColorType.红色,
            'Y' => ColorType.黄色,
            'G' => ColorType.绿色,
            _ => ColorType.蓝色,
        };

    [Fact]
    public void The_reward_phase_refills_a_column_between_two_other_colours_and_comes_to_rest() =>
        OnBoard(game =>
        {
            // In the top three rows column b lies between a red and a blue, which leaves yellow as
            // the only drop unlike both neighbours. Three yellows would match and clear again, so
            // a refill that only avoided neighbours might never come to rest.
            game.Play(Level("R.B/B.R/R.B/GBG", "goal pink 99; drops red yellow blue", cells: "_v_/___/___/___"));
            Scene.SetState(MatchSceneState.奖励结束阶段);
            Scene.rewTargets[0].Count = 99;

            foreach (var cell in new[] { "b1", "b2", "b3" })
                BoardSteps.Strike(Cell(cell));
            game.Settle();

            Assert.Empty(Flaws());
            Assert.Equal(MatchSceneState.奖励结束阶段, Scene.state);
        });

    [Fact]
    public void A_resting_player_is_shown_the_best_move_after_three_seconds() =>
        OnBoard(game =>
        {
            // Two moves compete here: c1-c2 makes four reds, and c3-c4 makes only three blues.
            game.Play(Level("RRBR/GYRG/BBGY/YGBG")).Wait(2.9f);
            Assert.False(Scene.lineGuide.Active);

            game.Wait(0.2f);
            Assert.True(Scene.lineGuide.Active);
            var (min, max) = (
                Scene.lineGuide.Points.Aggregate(Vector2.Min),
                Scene.lineGuide.Points.Aggregate(Vector2.Max)
            );
            // The guide must span a1 to d1, the line of four, with at most one unit of error over
            // both corners.
            Assert.InRange(
                Vector2.Distance(Cell("a1").WorldRect.Min, min) + Vector2.Distance(Cell("d1").WorldRect.Max, max),
                0,
                1
            );

            game.Swap("c1-c2").Wait(0.2f);
            Assert.Equal((false, 1), (Scene.lineGuide.Active, Scene.actionData.guideMoves));
        });

    [Fact]
    public void A_board_without_a_move_is_shuffled_unless_a_special_stands() =>
        OnBoard(game =>
        {
            // Two single pieces can never match, and GR is the only other arrangement, so the
            // shuffled board is known.
            game.Play(Level("RG")).WaitUntil(() => Scene.IsShuffling, within: 1.3f);
            Assert.False(Scene.TakesMoves);
            Assert.Equal("GR", game.Wait(0.7f).Board);
            Assert.Empty(Flaws());

            // The special can still be set off, so there is a move, and the board must be
            // unchanged long after a shuffle would have come.
            Assert.Equal("RG*", game.Play(Level("RG*")).Wait(4).Board);
        });

    /// <summary>The colours that entries drop, and the opening board that a seed fills from them.</summary>
    static readonly (string Drops, int Seed, string Board)[] Openings =
    [
        ("red,yellow,green,blue", 1, "YBGBY/RYYRG/YGRGR/BBGGR"),
        ("red,yellow,green,blue", 2, "GGRRG/BGBBG/YYBRY/YBRGY"),
        // The order in which the entries list their colours makes no difference.
        ("blue,green,yellow,red", 2, "GGRRG/BGBBG/YYBRY/YBRGY"),
    ];

    [Fact]
    public void An_opening_board_is_filled_from_the_entries_colours_with_no_line_or_square_and_alike_for_a_seed() =>
        OnBoard(game =>
            Assert.All(
                Openings,
                opening =>
                {
                    // The seed is set before the level loads, because the opening fill draws from
                    // this generator.
                    game.Run(() => game.Stage.Random.Reseed(opening.Seed))
                        .Play(
                            Level(
                                "...../...../...../.....",
                                $"goal pink 99; drops {opening.Drops}",
                                cells: "vvvvv/...../...../....."
                            )
                        );
                    var rows = game.Board.Split('/');
                    Assert.Equal(opening.Board, game.Board);
                    Assert.All(rows, row => Assert.All(row, mark => Assert.Contains(mark, "RYGB")));
                    // Looking right and down from each cell is enough, since every line or square
                    // is found from its top left cell. Outside the board At gives a question mark,
                    // which equals no colour.
                    for (var row = 0; row < rows.Length; row++)
                    {
                        for (var column = 0; column < rows[row].Length; column++)
                        {
                            char At(int down, int across) =>
                                row + down < rows.Length && column + across < rows[row].Length
                                    ? rows[row + down][column + across]
                                    : '?';
                            var mark = rows[row][column];
                            Assert.False(At(0, 1) == mark && At(0, 2) == mark, $"a line across at {row},{column}");
                            Assert.False(At(1, 0) == mark && At(2, 0) == mark, $"a line down at {row},{column}");
                            Assert.False(
                                At(0, 1) == mark && At(1, 0) == mark && At(1, 1) == mark,
                                $"a square at {row},{column}"
                            );
                        }
                    }
                }
            )
        );

    [Fact]
    public void A_board_at_rest_allocates_nothing() =>
        OnBoard(game =>
        {
            // Five seconds take the board past the three-second hint, so what is measured is a
            // board with nothing left to start.
            game.Play(Level("RRBR/GYRG")).Wait(5);
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The steps are called directly so that the journey's own allocations on this thread
            // stay out of the count.
            for (var tick = 0; tick < 200; tick++)
                Scene.FixedStep();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        });
}
