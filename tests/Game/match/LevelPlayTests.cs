/*
 * Plays whole levels and checks their course: boosters at the start, counting towards goals, the
 * verdict, the log, the statistics and the offers made on the way. Easy builds a board with a
 * known matching swap, WinIt plays that swap, and Reach waits for a scene state; tests chain these
 * on the Journey that OnBoard hands them. Results are read from the static Scene and DataMgr.data.
 * Conditions that depend on the moves left are set after loading the level and before the swap
 * that brings the count to them.
 */
using Newtonsoft.Json.Linq;
using static LunarCouturier.Game.Match.MatchSceneState;
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public partial class LevelPlayTests
{
    /// <summary>A full board on which "c2-c1" matches three reds.</summary>
    static string Easy(string settings) => Level("RRBY/GYRG/BGYB/YBGR", settings, cells: "vvvv/..../..../....");

    /// <summary>
    /// The swap lifts the R of c2 into c1, which completes RRR in the top row and meets the goal of
    /// 3. A level that sets no moves starts with 10, so 9 are left over.
    /// </summary>
    static Journey WinIt(Journey game, string settings = "") =>
        game.Play(Easy($"goal red 3; {settings}")).Swap("c2-c1");

    /// <summary>
    /// Hands the journey back for chaining; the long default leaves room for a whole reward phase
    /// to play out.
    /// </summary>
    static Journey Reach(Journey game, MatchSceneState state, float within = 120) =>
        game.WaitUntil(() => Scene.state == state, within);

    [Fact]
    public void Pieces_count_when_they_land_but_close_the_board_when_they_leave() =>
        OnBoard(game =>
        {
            WinIt(game).Wait(0.3f);
            var icon = Scene.targetList[0];
            // The three reds are still in flight here: FlyCount already holds them, but the label
            // keeps showing 3 until they land.
            Assert.Equal((3, "3", false), (icon.target!.FlyCount, icon.txtCount.Text, Scene.TakesMoves));

            game.WaitUntil(() => icon.target.Count == 0);
            Assert.Equal((已开始, false), (Scene.state, icon.txtCount.Active));
            Reach(game, 奖励阶段);
        });

    [Fact]
    public void A_last_move_that_meets_the_goal_wins() => OnBoard(game => Reach(WinIt(game, "moves 1"), 已胜利));

    [Fact]
    public void A_last_move_that_does_not_loses_until_moves_are_added() =>
        OnBoard(game =>
        {
            // One swap cannot bring 99 reds, so the only move is spent with the goal still open.
            Reach(game.Play(Easy("goal red 99; moves 1")).Swap("c2-c1"), 已失败);
            Assert.False(Scene.TakesMoves);

            // The failed level had no moves left, so the count becomes exactly 5 and the same
            // level goes back into play.
            Scene.AddMoves(5);
            Assert.Equal((已开始, 5, true), (Scene.state, Scene.moves, Scene.TakesMoves));
        });

    [Fact]
    public void A_level_started_on_its_own_leaves_for_the_main_screen() =>
        OnBoard(game =>
        {
            game.Play(Easy("goal red 3")).Run(LevelFlow.Leave);
            game.WaitUntil(() => UIManager.Find<UIMain>() is { ActiveInHierarchy: true });
            Assert.False(Scene.Active);
        });

    [Theory] // What a player's report needs: each board that waited for her, and how the level ended.
    [InlineData("goal red 3", "Level 40 is won with 9 moves left.")]
    [InlineData("goal red 9; moves 1", "Level 40 is lost.")]
    public void The_log_keeps_each_board_that_waits_for_a_move_and_the_verdict(string settings, string verdict) =>
        OnBoard(game =>
        {
            game.Play(Level("RRBR/GYRG/BGYB", settings)).Swap("c2-c1");
            game.WaitUntil(() => game.Log.Any(entry => entry.Message == verdict));
            var moves = Scene.levelData.moves;
            // The first line shows the opening board with the full count, the second the board
            // after the swap with one move fewer; for the level of a single move that is 0. The
            // filter drops the verdict and other messages but keeps their order.
            Assert.Equal(
                [
                    $"Level 40 rests with {moves} moves left: RRBR/GYRG/BGYB",
                    $"Level 40 rests with {moves - 1} moves left: {game.Board}",
                ],
                game.Log.Select(entry => entry.Message).Where(message => message.StartsWith("Level 40 rests"))
            );
        });

    [Fact]
    public void A_retry_in_mid_flight_starts_like_the_first_try() =>
        OnBoard(game =>
        {
            // The second level's special is set off and left only 0.2 seconds, so that the reload
            // below meets effects still running.
            game.Play(Easy("goal red 30")).Play(Level("RRBR/GYRG/*...", "goal red 30")).TapCell("a3").Wait(0.2f);

            Scene.OnLoadLevelByJson(Scene.levelNum, Scene.mode, data: Scene.levelData);
            // The extra two seconds give anything left over from the interrupted try time to
            // disturb the new board.
            game.WaitForPlay().Wait(2);

            Assert.Equal(("RRBR/GYRG/*...", 10, 30), (game.Board, Scene.moves, Scene.targets[0].Count));
            // Easy marks its top row with entry cells and the second level has none, so an entry
            // found here would be left from an earlier board.
            Assert.DoesNotContain(Scene.blockList, cell => cell.IsHeld || cell.IsEntry);
        });

    [Fact]
    public void Opening_and_streak_boosters_all_stand_before_the_board_opens() =>
        OnBoard(game =>
        {
            List<ItemBase> chosen = [new(ItemType.横火箭), new(ItemType.炸弹), new(ItemType.彩石)];
            Scene.OnLoadLevelByJson(
                0,
                MatchSceneMode.无尽关卡,
                beginTool: chosen,
                beginExtTool: [new(ItemType.飞机), .. chosen]
            );

            game.WaitUntil(() => Scene.touWinner.Active, within: 30);
            // Three specials stand at this point, the opening boosters; the four streak boosters
            // follow before play starts and make seven.
            Assert.Equal((3, false), (Scene.blockList.Count(MatchScene.HoldsSpecial), Scene.TakesMoves));
            game.WaitForPlay().Frame();
            Assert.Equal(7, Scene.blockList.Count(MatchScene.HoldsSpecial));
            game.WaitUntil(() => Scene.touAni.Active);
        });

    [Fact]
    public void Merged_pieces_count_for_goals_and_collect_events_and_go_into_the_statistics() =>
        OnBoard(game =>
        {
            List<Target> collected = [new() { colorType = ColorType.红色, isCountUp = true }];
            Scene.OnLoadLevelByJson(
                40,
                MatchSceneMode.无尽关卡,
                collected,
                data: LevelGrid.Read(Level("RRBR/GYRG", "goal red 9"))
            );
            // The swap joins four reds into a rocket on c1, and the tap sets it off. That takes
            // the goal from 9 to 5, gives the collect event 4, and costs two of the 10 moves.
            game.WaitForPlay().Swap("c2-c1").Settle().TapCell("c1").Settle();

            Assert.Equal((5, 4), (Scene.targets[0].Count, DataMgr.GetCollectNumber()));
            Assert.Matches(
                @"^\[W40\]\[步数2/10\].*合成基础0飞机0火箭1.*激活飞机0火箭1.*单点1拖动0",
                Scene.actionData.ToStringData()
            );

            var statistics = new MatchActionData();
            Assert.EndsWith("[平均步时0.00]", statistics.ToStringData());
            // The text gives 15.00, the mean of 10 and 20 without the 90; with it the mean would
            // be 40. The dictionary's figure for the same times is 10.00, so it is checked
            // separately.
            statistics.stepTime.AddRange([10, 20, 90]);
            Assert.EndsWith("[平均步时15.00]", statistics.ToStringData());
            Assert.Equal("10.00", statistics.ToDictionary()["argStepTime"]);
        });

    [Fact]
    public void A_gift_is_offered_in_play_but_not_for_the_moves_of_the_reward_phase() =>
        OnBoard(game =>
        {
            void Offer(int movesLeft) =>
                FlyGiftController.singleton.useGiftData.Add(
                    new()
                    {
                        fileNum = DataMgr.data.failcount,
                        lastStep = movesLeft,
                        gailv = 1,
                        rewardID = ItemId.Coins,
                        rewardNum = 1,
                    }
                );

            game.Play(Easy("goal red 99"));
            Offer(movesLeft: 9);
            Assert.True(game.Swap("c2-c1").Wait(0.2f).Sees(nameof(UILevelGift)));

            // The panel from the first half has to go, or the last assertion would find it.
            UIManager.RemovePanel(UIPanelType.UILevelGift);
            game.Play(Easy("goal red 3"));
            // The winning swap leaves 9 moves, so the count can pass 8 only while the reward phase
            // is spending them.
            Offer(movesLeft: 8);
            Assert.False(Reach(game.Swap("c2-c1"), 奖励结束阶段).Sees(nameof(UILevelGift)));
        });

    [Theory] // The tip needs exactly three moves left, at least two lost tries and one of the day's tips.
    [InlineData(4, 2, 1, true)]
    [InlineData(5, 2, 1, false)]
    [InlineData(3, 2, 1, false)]
    [InlineData(4, 1, 1, false)]
    [InlineData(4, 2, 0, false)]
    public void Boosters_are_suggested_to_a_player_who_keeps_losing_with_three_moves_left(
        int moves,
        int failures,
        int tipsLeft,
        bool suggests
    ) =>
        OnBoard(game =>
        {
            // The swap costs a move before the tip is considered, so a level of 4 moves gives the
            // three left that the tip needs, while 5 and 3 miss it by one on either side.
            game.Play(Easy($"goal red 20; moves {moves}"));
            (DataMgr.data.failcount, DataMgr.data.uiLevelCountTips) = (failures, tipsLeft);
            game.Swap("c2-c1").Wait(0.2f);

            Assert.Equal(suggests, game.Sees(nameof(UIGuideinfo)));
            // A tip is taken from the day's allowance only when the panel is really shown.
            Assert.Equal(suggests ? tipsLeft - 1 : tipsLeft, DataMgr.data.uiLevelCountTips);
        });
}
