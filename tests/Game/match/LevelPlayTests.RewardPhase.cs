/*
 * Plays levels to a win and checks what becomes of the moves left over: they turn into specials,
 * pay diamonds, can be cut short by a tap, or bring no reward phase at all. The nested class leans
 * on its outer class, whose WinIt makes the winning swap and whose Reach waits for a scene state.
 * The tests read the shared Scene and DataMgr.data, so whatever a win consults has to be in place
 * before the swap is made.
 */
using Newtonsoft.Json.Linq;
using static LunarCouturier.Game.Match.MatchSceneState;
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public partial class LevelPlayTests
{
    /// <summary>The reward phase after a win: its specials, its skip, and the cards dealt after it.</summary>
    public class RewardPhase
    {
        [Theory]
        [InlineData(2, false)]
        [InlineData(3, true)]
        public void A_tap_skips_the_reward_phase_from_the_third_level(int level, bool skips) =>
            OnBoard(
                game =>
                {
                    // The swap takes the 12 moves to 11, so a count below 10 means that at least
                    // two moves have already been turned into specials and the phase is under way.
                    WinIt(game, "moves 12").WaitUntil(() => Scene.moves < 10, within: 30);
                    var promised = Scene.rewTotalDiamond;
                    Assert.Equal(skips, game.Sees("Tap to skip"));

                    game.Tap(Vector2.Zero).Wait(0.1f);
                    // The promised total must survive the tap at both levels, while the state
                    // becomes 已胜利 only at level 3.
                    Assert.Equal((skips, promised), (Scene.state == 已胜利, Scene.rewTotalDiamond));
                    if (!skips)
                        return;
                    Assert.Equal(promised, game.Wait(2).Read(() => Scene.rewTargets[0].Count));
                    // Every move left was paid out as a special, those that had yet to fly in included.
                    var counter = game.Read(() => Scene.UIPanel.步数.All<Label>().Last().Text);
                    Assert.Equal((0, "0"), (Scene.moves, counter));
                },
                level
            );

        [Fact]
        public void The_moves_left_become_specials_that_fire_and_pay_diamonds() =>
            OnBoard(game =>
            {
                Reach(WinIt(game, "moves 6"), 已胜利);
                Assert.Equal((0, 0), (Scene.moves, Scene.blockList.Count(MatchScene.HoldsSpecial)));
                // One of the 6 moves goes on the swap, and the 5 left must bring at least 2
                // diamonds apiece, hence the lower bound of 10.
                Assert.InRange(Scene.rewTotalDiamond, 5 * 2, 60);
                Assert.Equal(Scene.rewTotalDiamond, Scene.rewTargets[0].Count);
                // The moves that the phase spends are not the player's, so the statistics still
                // show just the one swap.
                Assert.Equal(1, Scene.actionData.useMoves);
            });

        [Theory]
        [InlineData("reward none", MatchSceneMode.正常关卡)]
        [InlineData("win moves; moves 1", MatchSceneMode.正常关卡)]
        [InlineData("", MatchSceneMode.大师赛)]
        internal void A_win_without_a_reward_phase_ends_even_at_the_first_levels(
            string settings,
            MatchSceneMode mode
        ) =>
            OnBoard(
                game =>
                {
                    DataMgr.data.masterMoves = 7;
                    Reach(game.Play(Easy($"goal red 3; {settings}"), mode).Swap("c2-c1"), 已胜利, within: 20);
                    // A tournament win takes the 7 masterMoves to 6, and a win in a normal level
                    // leaves them alone.
                    Assert.Equal(mode == MatchSceneMode.大师赛 ? 6 : 7, DataMgr.data.masterMoves);
                },
                level: 2
            );

        [Fact]
        public void A_skip_wins_at_once_even_while_the_specials_are_still_busy() =>
            OnBoard(game =>
            {
                Reach(WinIt(game, "moves 12"), 奖励结束阶段);
                // Keeps the scene busy, so the win that is read straight after the tap has to come
                // from the tap and not from the phase running out.
                Scene.IncreAction();
                Assert.Equal(已胜利, game.Tap(Vector2.Zero).Read(() => Scene.state));
            });

        [Theory] // Main levels that end in 4 or 8 deal the lucky cards, with a chance of 1, to players who see advertisements.
        [InlineData(44, MatchSceneMode.正常关卡, false, nameof(UIDrawCards))]
        [InlineData(48, MatchSceneMode.正常关卡, false, nameof(UIDrawCards))]
        [InlineData(45, MatchSceneMode.正常关卡, false, nameof(UILevelWin))]
        [InlineData(44, MatchSceneMode.无尽关卡, false, nameof(UILevelWin))]
        [InlineData(44, MatchSceneMode.正常关卡, true, nameof(UILevelWin))]
        internal void A_win_deals_the_lucky_cards_only_on_the_levels_and_to_the_players_they_are_for(
            int level,
            MatchSceneMode mode,
            bool isVip,
            string panel
        ) =>
            OnBoard(
                game =>
                {
                    var cards = DrawCardCtroller.singleton;
                    // The range covers the levels played here and the probability is 1, so neither
                    // can be what withholds the cards in the three cases that expect UILevelWin.
                    JObject Row(string prize) =>
                        new()
                        {
                            ["LevelStart"] = 1,
                            ["LevelEnd"] = 100,
                            ["Prob"] = 1,
                            ["items"] = prize,
                            ["Num"] = 1,
                        };
                    cards.tempDrawCardBigRewardData.Add(Row(ItemId.Diamonds));
                    cards.tempOneToFifty.AddRange(
                        Enumerable.Range(0, Balance.LuckyCards).Select(_ => Row(ItemId.Coins))
                    );
                    cards.tempLimitData.Add(Row(""));
                    cards.AddTempData();
                    DataMgr.data.getVip = isVip;

                    Reach(game.Play(Easy("goal red 3"), mode).Swap("c2-c1"), 已胜利).Wait(0.5f);
                    Assert.True(game.Sees(panel));
                },
                level
            );
    }
}
