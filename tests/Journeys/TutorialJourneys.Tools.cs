/*
 * Plays the lessons that hand out a tool, the blocker introductions and the bonus levels on a real
 * board. Most tests run inside OnBoard, follow the guide with FollowGuide or tap past it, and then
 * read Scene for the outcome. IsGuiding tells whether a lesson still holds the board, and Events,
 * from the other part of the class, lists what was logged.
 */
using KorvelSDK;
using static LunarCouturier.Driver.GuideSteps;
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public partial class TutorialJourneys
{
    /// <summary>Lessons on tools, boosters and blockers, and what a bonus level pays.</summary>
    public class Tools
    {
        [Theory]
        [InlineData(8, MatchFunTool.单个消除, "e5", "e4")]
        [InlineData(14, MatchFunTool.水平消除, "c3", "h4")]
        [InlineData(17, MatchFunTool.垂直消除, "f5", "g9")]
        internal void A_tool_is_given_and_taken_only_where_the_lesson_shows(
            int level,
            MatchFunTool tool,
            string wrong,
            string right
        ) =>
            OnBoard(
                game =>
                {
                    // An empty stock at the start proves that the one tool seen next came from the
                    // lesson.
                    Assert.Equal(0, Prop.Of(tool).Stock);
                    game.WaitForPlay().FollowGuide().TapCell(wrong).Wait(1);
                    // The wrong cell must neither spend the tool nor end the lesson.
                    Assert.Equal((1, true), (Prop.Of(tool).Stock, IsGuiding()));

                    game.TapCell(right).Wait(2).Settle();
                    Assert.Equal((0, false), (Prop.Of(tool).Stock, IsGuiding()));
                    Assert.Equal(4, Events.Count);
                    // The goal has fallen below its starting count, so the tool really cleared
                    // something that counts.
                    Assert.True(Scene.targets[0].Count < Scene.levelData.targets[0].Count);
                },
                level
            );

        [Theory]
        [InlineData(10, ItemType.金币)]
        [InlineData(20, ItemType.钻石)]
        internal void A_bonus_level_pays_what_was_collected(int level, ItemType treasure)
        {
            using var game = Journey.AtHome(level).PlayLevel();
            game.Run(() =>
            {
                var before = Purse();
                // The win panel is awaited only after every move is spent, and the count is read
                // before that panel is left.
                while (Scene.moves > 0)
                    game.MakeHintedMove().Settle();
                var collected = Scene.targets.Single(goal => goal.itemType == treasure).Count;
                game.WaitFor(nameof(UILevelWin), 60).Wait(0.5f).LeaveWin();

                Assert.True(collected > 20);
                // Coins must match exactly, while diamonds may exceed the count by up to 30: 25
                // collected allow a gain of 25 coins, or of 25 to 55 diamonds.
                Assert.InRange(Purse() - before, collected, treasure == ItemType.金币 ? collected : collected + 30);

                long Purse() => treasure == ItemType.金币 ? DataMgr.data.coin : DataMgr.data.diamonds;
            });
        }

        [Fact]
        public void The_windmill_is_given_and_opened() =>
            OnBoard(
                game =>
                {
                    game.WaitForPlay().FollowGuide().Tap("Shuffle!").Settle();
                    Assert.Equal(1, Scene.actionData.useChongZhi);
                },
                level: 19
            );

        [Fact]
        public void A_tool_used_before_the_second_step_ends_the_lesson() =>
            OnBoard(
                game =>
                {
                    game.WaitForPlay().Tap(Vector2.Zero).TapCell("c6").Wait(1);
                    Assert.False(IsGuiding());
                    // The limit on moves must go with the lesson, or the board would stay bound to
                    // its cells.
                    Assert.Null(Scene.moveLimitStart);
                },
                level: 8
            );

        [Fact]
        public void An_introduction_lights_its_blocker_and_one_tap_brings_the_boosters() =>
            OnBoard(game =>
            {
                foreach (var (level, notice) in Introductions.ByLevel)
                {
                    // One bomb is taken along. It must be absent while the notice shows and be the
                    // only special piece once play starts.
                    game.StartLesson(level, [new(ItemType.炸弹)]).Wait(1);
                    Assert.Equal((level, MatchSceneState.未开始), (level, Scene.state));
                    Assert.Equal(Utility.GetLanguage(notice.Text), Message);
                    // A lit cell is known by the Sorting on its item, which lifts it out of the
                    // dimmed board.
                    Assert.All(notice.Lit, cell => Assert.NotNull(Scene.GetBlock(cell)!.GetItem()?.Sorting));
                    Assert.Contains(GuideManager.Lifted, node => node is MatchItem { IsBasic: false });
                    Assert.DoesNotContain(Scene.blockList, MatchScene.HoldsSpecial);

                    game.Tap(Vector2.Zero).Wait(1);
                    Assert.Equal((MatchSceneState.已开始, false), (Scene.state, IsGuiding()));
                    Assert.Single(Scene.blockList, MatchScene.HoldsSpecial);
                }
            });
    }
}
