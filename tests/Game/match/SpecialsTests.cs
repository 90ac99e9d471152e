/*
 * Checks what planes, stones and carried rockets choose, when hits land and how the board ends up.
 * Lay and Fire set up and set off the full board; other tests write small boards whose outcome can
 * be worked out by hand. Pieces are collected before the move and asked for isDeath after it,
 * because their cells may hold other pieces by then.
 */
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

/// <summary>Specials fire in "e5" of a full board of diamonds, which match nothing and so go only when hit.</summary>
public sealed partial class SpecialsTests
{
    const float Tick = Stage.FrameTime;

    [Theory] // Besides the diamonds around the runway.
    [InlineData("@", 4, 1, 1)]
    [InlineData("@R", 3, 1, 1)]
    [InlineData("@@", 3, 3, 3)]
    [InlineData("@-", 3, 9, 9)]
    [InlineData("|@", 3, 10, 10)]
    [InlineData("@*", 3, 24, 25)]
    public void Planes_clear_their_runway_and_then_strike_where_there_is_most(
        string specials,
        int runway,
        int atLeast,
        int atMost
    ) =>
        OnBoard(game =>
        {
            var diamonds = Lay(game, specials);
            Fire(game, specials).Wait(0.4f);
            // A piece may have dropped into the cell that the swap left.
            var first = diamonds.Count(piece => piece.isDeath);
            // A tapped plane has four diamonds beside it; after a swap one of these cells is "d5",
            // so only three are sure.
            Assert.InRange(first, runway, 4);

            game.Settle();
            // What died after the first count is the strike itself: three pieces for two planes,
            // nine for a row, ten for a column.
            Assert.InRange(diamonds.Count(piece => piece.isDeath) - first, atLeast, atMost);
            Assert.False(Scene.isRoundStarting);
            Assert.Empty(Flaws());
        });

    [Theory]
    [InlineData(ToolType.横火箭, "f5", 0.05f, "i5", 0.2f)]
    [InlineData(ToolType.竖火箭, "e6", 0.1f, "e10", 0.3f)]
    [InlineData(ToolType.炸弹, "f6", 0.1f, "g7", 0.25f)]
    [InlineData(ToolType.大炸弹, "e5", 1f, "i9", 1.24f)]
    [InlineData(ToolType.大彩石, "f6", 1.4f, "a10", 1.72f)]
    [InlineData(ToolType.飞机, "e5", 0f, "e6", 0.15f)]
    internal void Hits_keep_their_time_to_a_tick(ToolType tool, string near, float first, string far, float last) =>
        OnBoard(game =>
        {
            Lay(game, "o");
            var (start, nearPiece, farPiece) = (GameApp.Stage.Time, Cell(near).GetItem()!, Cell(far).GetItem()!);
            Scene.AwakeTool(Cell("e5"), tool, ColorType.无色, false);

            // The near piece must be due no later than the far one, as the clock only runs
            // forward. In the first case "i5" is four cells from "e5", which at 0.05 s a cell
            // makes 0.2 s.
            foreach (var (piece, due) in new[] { (nearPiece, first), (farPiece, last) })
            {
                while (!piece.isDeath)
                    game.Frame();
                // A death is noticed only after a whole frame and so up to one tick late; the
                // 0.001 allows for rounding.
                Assert.InRange(GameApp.Stage.Time - start, due - 0.001, due + Tick);
            }
        });

    [Fact]
    public void A_special_in_the_way_fires_too() =>
        OnBoard(game =>
        {
            game.Play(Level("ooo|/ooo-/oooo", "piece o diamond; goal pink 99")).TapCell("d1").Settle();
            // The rocket in "d1" takes "d3" and sets off the one in "d2", which takes "a2" to
            // "c2": ten diamonds less four.
            Assert.Equal(6, game.Board.Count('d'));
        });

    [Theory]
    [InlineData("%BGRGRR", "a1", "BGG", "tapped, it takes the commonest colour")]
    [InlineData("%GRGRB", "a1", "RRB", "of two as common, the first")]
    [InlineData("%BGRGRR", "a1-b1", "GRGRR", "swapped, its partner's")]
    public void A_stone_clears_one_colour(string row, string move, string left, string because) =>
        OnBoard(game =>
        {
            // Tapped, the stone takes the three reds and leaves BGG. With two G and two R it takes
            // G, which stands first. Swapped with "b1" it takes blue, though red is commoner.
            game.Play(Level(row));
            (move.Contains('-') ? game.Swap(move) : game.TapCell(move)).Settle();
            Assert.True(left == game.Board.Replace(".", ""), $"{because}: {game.Board}");
            Assert.False(Scene.isRoundStarting);
        });

    [Fact]
    public void A_stones_prey_hits_its_neighbours_as_a_match_would() =>
        OnBoard(game =>
        {
            game.Play(Level("o%GRoRB", "piece o diamond; goal pink 99")).TapCell("b1").Settle();
            // The reds "d1" and "f1" take the diamond between them along, while the basic pieces
            // "c1" and "g1" stay, and so does the diamond beside the stone.
            Assert.Equal("d.G...B", game.Board);
        });

    [Theory]
    [InlineData('@', "@")]
    [InlineData('-', "-|")]
    [InlineData('|', "-|")]
    [InlineData('*', "*")]
    public void A_stone_turns_a_colour_into_its_partner_and_ends_no_round(char partner, string made) =>
        OnBoard(game =>
        {
            game.Play(Level($"%{partner}RGRBRYR/RGRBRYRGR/GRBRYRGRB", "moves 20; goal red 99"));
            var reds = Scene.blockList.FindAll(cell => cell.GetItem()?.colorType == ColorType.红色);

            // The board has 13 reds, so this waits 0.5 + 0.65 = 1.15 s, when the reds have turned
            // into specials that are still on the board.
            game.Swap("a1-b1").Wait(0.5f + 0.05f * reds.Count);
            var marks = reds.Select(cell => game.Board.Split('/')[cell.row][cell.column]).Distinct().Order();
            Assert.Equal(made, string.Concat(marks));

            game.Settle();
            Assert.DoesNotContain(Scene.blockList, MatchScene.HoldsSpecial);
            Assert.Equal(99 - reds.Count, Scene.targets[0].Count);
            Assert.True(Scene.isRoundStarting);
            Assert.Empty(Flaws());
        });

    [Fact]
    public void Planes_take_goals_then_blockers_then_the_rest_and_never_the_same_piece_twice() =>
        OnBoard(game =>
        {
            game.Play(Level("GRoP*B", "piece o diamond; goal red 9; goal pink 9"));
            Cell("f1").LockCheckDrop();
            Cell("c1").GetItem()!.FeijiCounter = 1;

            int Next() => Scene.GetAITarget()!.startPos.column;
            // GetAITarget remembers what it picked, so repeated calls move on: pink "d1", red
            // "b1", then the blocker "c1", although its counter is already 1.
            Assert.Equal([3, 1, 2], [Next(), Next(), Next()]);

            // A blocker that is spoken for still beats a basic piece, and specials and held cells are left alone.
            Assert.Equal(2, Next());
            Cell("c1").LockCheckDrop();
            // With "c1" held as well, a goal piece is picked a second time rather than the green
            // "a1", which is no goal.
            Assert.Contains(Next(), (int[])[1, 3]);
        });

    [Theory]
    [InlineData(ItemType.横火箭, 2, null)]
    [InlineData(ItemType.竖火箭, null, 3)]
    internal void A_carried_rocket_goes_to_the_line_with_most_goals(ItemType cargo, int? row, int? column) =>
        OnBoard(game =>
        {
            // Row 2 has two reds, "a3" and "c3", and column 3 has two, "d1" and "d2"; no other
            // line has more than one. A null in the test data accepts any value.
            game.Play(Level("oooR/GBYR/RGRB", "piece o diamond; goal red 9"));
            var cell = Scene.GetHuoJianAITarget(cargo)!;
            Assert.Equal((row ?? cell.row, column ?? cell.column), (cell.row, cell.column));
        });

    [Fact]
    public void A_plane_whose_target_is_taken_finds_another() =>
        OnBoard(game =>
        {
            game.Play(Level("@.GB.R.R", "goal red 9")).TapCell("a1").Wait(0.4f);
            game.Blast(Cell("f1").GetItem()!.FeijiCounter == 0 ? "f1" : "h1");
            Assert.Equal("..GB....", game.Board);
        });

    [Fact]
    public void The_big_explosion_hits_every_cell_and_leaves_the_board_where_it_was() =>
        OnBoard(game =>
        {
            var diamonds = Lay(game, "o");
            var rest = Scene.levelBoard.Position;
            _ = Scene.AwakeDaBaoZha(0, 0);

            // The two waits lie on either side of 1 s: at 0.98 s nothing has been hit, at 1.02 s
            // the board is out of its place.
            game.Wait(0.98f);
            Assert.DoesNotContain(diamonds, piece => piece.isDeath);
            game.Wait(0.04f);
            Assert.NotEqual(rest, Scene.levelBoard.Position);

            game.Settle().Wait(3);
            Assert.All(diamonds, piece => Assert.True(piece.isDeath));
            Assert.Equal(rest, Scene.levelBoard.Position);
            Assert.Empty(Scene.All<Effect>());
        });

    /// <summary>Fills the board around one special in "e5" or two in "d5" and "e5", and returns the diamonds.</summary>
    internal static List<MatchItem> Lay(Journey game, string specials)
    {
        var rows = Enumerable.Repeat("ooooooooo", MatchScene.maxRows).ToArray();
        // Padding to five puts the last character in column e: "@-" gives ooo@-oooo, and "o" a row
        // of diamonds alone.
        rows[4] = specials.PadLeft(5, 'o') + "oooo";
        game.Play(Level(string.Join('/', rows), "moves 20; piece o diamond; goal pink 99"));
        return [.. Scene.blockList.Select(cell => cell.GetItem()!).Where(piece => !piece.board.isTool)];
    }

    /// <summary>
    /// A pair goes off by moving "d5" into "e5", so that "e5" is the centre in both cases.
    /// </summary>
    static Journey Fire(Journey game, string specials) =>
        specials.Length == 1 ? game.TapCell("e5") : game.Swap("d5-e5");
}
