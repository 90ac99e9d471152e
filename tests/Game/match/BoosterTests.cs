/*
 * Checks how boosters reach the board: those chosen for the opening, those earned by a streak, and
 * the ones made from leftover moves at the end. Start loads a level with the first two sorts, and
 * the tests then follow the opening scene by time. Small boards show what happens when there are
 * more boosters than cells.
 */
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public sealed class BoosterTests
{
    /// <summary>
    /// Builds new pieces at each reading, so the opening and the streak never share an object.
    /// </summary>
    static ItemBase[] Kinds => [new(ItemType.飞机), new(ItemType.横火箭), new(ItemType.炸弹), new(ItemType.彩石)];

    [Fact]
    public void Three_boosters_and_a_full_streak_put_seven_specials_on_the_board_before_touch_opens() =>
        OnBoard(game =>
        {
            Start(opening: [.. Kinds[1..]], streak: [.. Kinds], LevelGrid.Load(LevelGrid.PathOf(0)));

            game.WaitFor(nameof(Winner));
            var opening = Scene.blockList.FindAll(MatchScene.HoldsSpecial);
            // Only the three opening boosters are there at this point; the four of the streak
            // follow before play opens, which makes seven.
            Assert.Equal(3, opening.Count);
            // Each special must have another one directly beside it.
            Assert.All(
                opening,
                a => Assert.Contains(opening, b => Math.Abs(a.row - b.row) + Math.Abs(a.column - b.column) == 1)
            );
            Assert.Equal("huibang4", Scene.touWinner.All<Rig>().Single().CurrentClip);
            Assert.False(Scene.touAni.Active || Scene.TakesMoves);

            game.WaitForPlay();
            Assert.Equal(7, Scene.blockList.Count(MatchScene.HoldsSpecial));
            game.WaitUntilGone(nameof(Winner), within: 2);
            Assert.True(Scene.touAni.Active);
        });

    [Fact]
    public void Boosters_that_find_no_cell_are_dropped_and_replaced_pieces_count() =>
        OnBoard(game =>
        {
            Start(opening: [Kinds[2]], streak: [.. Kinds], LevelGrid.Read(Level("RR", "goal red 9")));
            // Five boosters meet two cells, so three are dropped. Sorting the marks leaves open
            // which cell got which.
            Assert.Equal("*@", string.Concat(game.WaitForPlay().Settle().Board.Order()));
            // Both red pieces that gave way count for the goal, 9 to 7.
            Assert.Equal(7, Scene.targets[0].Count);
        });

    [Fact]
    public void Only_moves_that_find_a_cell_become_specials() =>
        OnBoard(game =>
        {
            var done = false;
            game.Play(Level("RGB", "moves 5; goal pink 99"));
            _ = Scene.RandomGenEndTool([.. Enumerable.Repeat(Kinds[2], 5)], () => done = true);

            game.Wait(0.58f);
            // Three cells use up three of the five moves, and two remain. The callback must wait
            // until about 0.6 seconds have passed.
            Assert.Equal((2, false), (Scene.moves, done));
            game.Wait(0.04f);
            Assert.True(done);
            Assert.Equal("***", game.Wait(1).Board);
        });

    static void Start(List<ItemBase> opening, List<ItemBase> streak, LevelData board) =>
        Scene.OnLoadLevelByJson(40, MatchSceneMode.正常关卡, beginTool: opening, beginExtTool: streak, data: board);
}
