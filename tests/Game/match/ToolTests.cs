/*
 * Checks the tools of the match scene: what they clear, what they cost, and when they are refused
 * or put back. A test takes a tool, uses it with a tap, and then reads the stock from Prop and
 * whether Scene.uiMatchTool is active, which tells whether a tool is in hand. The stock starts at
 * 3 here, so 3 afterwards means that nothing was spent and 2 that one was.
 */
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public sealed class ToolTests
{
    /// <summary>
    /// No three alike stand in a line, so nothing clears before a tool is used.
    /// </summary>
    const string Mixed = "RGBYR/GBYRG/RRGBY/YBRGB";

    [Theory]
    [InlineData(MatchFunTool.单个消除, 6, 2, MarksType.使用魔棒)]
    [InlineData(MatchFunTool.水平消除, 6, null, MarksType.使用刷子)]
    [InlineData(MatchFunTool.垂直消除, null, 2, MarksType.使用熨斗)]
    internal void A_tool_clears_its_cells_for_one_from_stock_and_no_move(
        MatchFunTool tool,
        int? row,
        int? column,
        MarksType counter
    ) =>
        OnBoard(game =>
        {
            var diamonds = SpecialsTests.Lay(game, "o");
            // A null row or column is replaced by the piece's own and so fits any: 6 and null give
            // the whole row of "c7", null and 2 its whole column.
            var covered = diamonds.FindAll(it => it.startPos == (row ?? it.startPos.row, column ?? it.startPos.column));
            var (button, used) = (Scene.listFunTool[(int)tool], DataMgr.data.marks[counter]);
            // Both are compared again at the end, so whatever the tool moves while in use must be
            // put back.
            var (buttonPlace, boardIndex) = (button.WorldPosition, Scene.levelBoard.SiblingIndex);

            game.Take(tool).TapCell("c7").Wait(2).Settle();

            Assert.Equal(covered, diamonds.FindAll(piece => piece.isDeath));
            Assert.Equal((2, 20, used + 1), (Prop.Of(tool).Stock, Scene.moves, DataMgr.data.marks[counter]));
            Assert.Equal("2", button.All<Label>().Single().Text);
            Assert.Equal((buttonPlace, boardIndex), (button.WorldPosition, Scene.levelBoard.SiblingIndex));
            Assert.Empty(Flaws());
        });

    [Fact]
    public void The_windmill_shuffles_but_is_not_spent_during_a_shuffle() =>
        OnBoard(game =>
        {
            var before = game.Play(Level(Mixed)).Board;
            game.Take(MatchFunTool.随机重排);
            // This shuffle is not the tool's own, so the first tap must cost nothing. The tool
            // stays in hand, and the second tap is paid for once the shuffle is over.
            Scene.RandomSwapAllItem();
            game.Tap("Shuffle!");
            Assert.Equal(3, Prop.Of(MatchFunTool.随机重排).Stock);

            game.WaitUntil(() => !Scene.IsShuffling).Tap("Shuffle!").Wait(0.1f);
            Assert.True(Scene.IsShuffling);
            Assert.Equal(2, Prop.Of(MatchFunTool.随机重排).Stock);
            Assert.NotEqual(before, game.Settle().Board);
        });

    [Fact]
    public void A_press_beside_the_board_puts_the_tool_back_and_so_does_the_end_of_the_level() =>
        OnBoard(game =>
        {
            game.Play(Level(Mixed)).Take(MatchFunTool.水平消除).WaitFor("Brush").Tap(new Vector2(0, 900));
            Assert.False(Scene.uiMatchTool.Active);

            game.Take(MatchFunTool.水平消除);
            Scene.SetWin();
            game.WaitUntilGone("Brush");
            Assert.Equal(3, Prop.Of(MatchFunTool.水平消除).Stock);
            // Holding a tool may move the board to another parent; the end of the level must bring
            // it back under the scene.
            Assert.Same(Scene, Scene.levelBoard.Parent);
        });

    [Fact]
    public void A_tutorial_can_insist_on_a_row() =>
        OnBoard(game =>
        {
            var calls = 0;
            game.Play(Level(Mixed)).Take(MatchFunTool.水平消除);
            // Row 2 is the 3 of "e3", and -1 leaves the column open. So "a1" and the press beside
            // the board do nothing, while "e3" uses the tool and calls back once.
            Scene.SetMoveLimit(2, -1, 2, -1, () => calls++);

            game.TapCell("a1").Tap(new Vector2(0, 900));
            Assert.Equal((true, 0), (Scene.uiMatchTool.Active, calls));
            game.TapCell("e3");
            Assert.Equal((false, 1), (Scene.uiMatchTool.Active, calls));
        });

    [Theory]
    [InlineData(7, MatchSceneMode.正常关卡, 4)]
    [InlineData(8, MatchSceneMode.正常关卡, 3)]
    [InlineData(17, MatchSceneMode.正常关卡, 1)]
    [InlineData(19, MatchSceneMode.正常关卡, 0)]
    [InlineData(7, MatchSceneMode.无尽关卡, 0)]
    internal void Tools_are_locked_below_their_levels(int level, MatchSceneMode mode, int locked) =>
        OnBoard(
            game =>
            {
                game.Play(Level(Mixed), mode);
                Assert.Equal(locked, game.Matches("lock").Count());
                game.Take(MatchFunTool.随机重排);
                // At level 17 a single lock is left and this tool is still refused, so it is the
                // last one to open.
                Assert.Equal(locked == 0, Scene.uiMatchTool.Active);
            },
            level
        );

    [Fact]
    public void An_empty_tool_offers_more_and_shows_its_new_stock_afterwards() =>
        OnBoard(game =>
        {
            Prop.Of(MatchFunTool.水平消除).Stock = 0;
            game.Play(Level("RGB*")).Tap("＋").WaitFor(nameof(UIBuyProp));
            // The stock changes while the window is open, so the bar has to read it afresh after
            // the window closes.
            Prop.Of(MatchFunTool.水平消除).Stock = 12;
            game.Tap("Close").WaitUntilGone(nameof(UIBuyProp)).WaitFor("12", within: 1);
            Assert.False(Scene.uiMatchTool.Active);
        });

    [Fact]
    public void The_bar_refuses_while_the_board_is_busy() =>
        OnBoard(game =>
        {
            game.Play(Level("**RG/GBYR")).Swap("a1-b1").Wait(0.3f).Take(MatchFunTool.单个消除);
            Assert.False(Scene.uiMatchTool.Active);
        });
}
