using KorvelSDK;
using LunarCouturier.Workshop;
using static LunarCouturier.Tests.Boards;
using static LunarCouturier.Workshop.GuideSteps;

namespace LunarCouturier.Tests;

public class TutorialJourneys
{
    static List<string> Events =>
        [
            .. File.ReadLines(StandIn.JournalPath)
                .SelectMany(line => line.Split('"'))
                .Where(word => word.StartsWith("guide_")),
        ];

    static string Message => UIManager.Find<UIGuideinfo>()!.ms.Text;

    [Fact]
    public void Every_lesson_can_be_followed_to_its_end_whatever_falls() =>
        OnBoard(game =>
        {
            List<ItemBase> boosters = [new(ItemType.横火箭), new(ItemType.炸弹), new(ItemType.彩石)];
            foreach (var (level, steps) in Tutorials.ByLevel)
            {
                for (var play = 0; play < (level <= 7 ? 20 : 1); play++)
                {
                    game.StartLesson(level, level >= Balance.BoosterLevel && play % 2 == 1 ? boosters : null);
                    var shown = 0;
                    for (; IsGuiding(); shown++)
                        game.FollowGuide();
                    Assert.Equal((level, steps.Length), (level, shown));
                    Assert.Equal(steps.Count(step => step is GuidedMove), Scene.actionData.useMoves);
                    Assert.Null(Scene.moveLimitStart);
                    Assert.Empty(GuideManager.Lifted);
                }
            }
        });

    [Fact] // The hand swipes from the start cell and rests on the end cell, whose piece many drag instead.
    public void Every_lesson_takes_its_swaps_from_the_end_cell_too() =>
        OnBoard(game =>
        {
            foreach (var (level, steps) in Tutorials.ByLevel.Where(lesson => lesson.Key <= 7))
            {
                game.StartLesson(level);
                var shown = 0;
                // A refused swap leaves the step on the screen, so the count runs over.
                for (; IsGuiding() && shown <= steps.Length; shown++)
                    game.FollowGuide(fromTheEnd: true);
                Assert.Equal((level, steps.Length), (level, shown));
                Assert.Equal(steps.Count(step => step is GuidedMove), Scene.actionData.useMoves);
            }
        });

    [Fact]
    public void The_first_level_waits_for_its_one_move_and_teaches_it_once()
    {
        using var game = Journey.AtHome(1).PlayLevel();
        game.Run(() =>
        {
            var opening = game.Board;
            // A move that the lesson refuses strains toward its neighbour, as any refused swap does.
            game.Wait(5).Swap("e4-d4").Wait(0.06f);
            Assert.Equal(PieceClips.NudgeLeft, Cell("e4").GetItem()!.GetTopSub()!.img.Get<Animator>()?.CurrentClip);
            game.Swap("f4-f5").Settle();
            Assert.Equal(opening, game.Board);
            Assert.Equal(Utility.GetLanguage(TextId.GuideMatchThree), Message);

            // The lesson's pair of cells, from the end that the hand does not rest on.
            game.Swap("e4-f4").Wait(0.2f);
            Assert.False(IsGuiding());
            game.WaitUntil(IsGuiding).Tap(Vector2.Zero);
            Assert.Equal(
                [
                    "guide_13_level_1_match_open",
                    "guide_14_level_1_match_finished",
                    "guide_15_level_1_goal_open",
                    "guide_16_level_1_goal_finished",
                ],
                Events
            );
            game.WaitUntil(() => Scene.lineGuide.Active);

            Scene.OnLoadLevelByJson();
            game.WaitForPlay().Wait(1);
            Assert.False(IsGuiding());
        });
    }

    [Theory]
    [InlineData("RGB")] // The cells are missing.
    [InlineData("RGBYRG/BYRGBY/RGBYRG/BYRGBY/RGBYRG/BYRGBY")] // The move makes no match.
    public void A_move_that_cannot_be_made_ends_the_lesson(string board) =>
        OnBoard(
            game =>
            {
                game.Play(Level(board));
                Assert.Contains(1, DataMgr.data.lastGuide.Keys);
                Assert.False(IsGuiding());
                Assert.Null(Scene.moveLimitStart);
            },
            level: 1
        );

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
                Assert.Equal(0, Prop.Of(tool).Stock);
                game.WaitForPlay().FollowGuide().TapCell(wrong).Wait(1);
                Assert.Equal((1, true), (Prop.Of(tool).Stock, IsGuiding()));

                game.TapCell(right).Wait(2).Settle();
                Assert.Equal((0, false), (Prop.Of(tool).Stock, IsGuiding()));
                Assert.Equal(4, Events.Count);
                Assert.True(Scene.targets[0].Count < Scene.levelData.targets[0].Count);
            },
            level
        );

    [Fact]
    public void A_tool_used_before_the_second_step_ends_the_lesson() =>
        OnBoard(
            game =>
            {
                game.WaitForPlay().Tap(Vector2.Zero).TapCell("c6").Wait(1);
                Assert.False(IsGuiding());
                Assert.Null(Scene.moveLimitStart);
            },
            level: 8
        );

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
    public void An_introduction_lights_its_blocker_and_one_tap_brings_the_boosters() =>
        OnBoard(game =>
        {
            foreach (var (level, notice) in Introductions.ByLevel)
            {
                game.StartLesson(level, [new(ItemType.炸弹)]).Wait(1);
                Assert.Equal((level, MatchSceneState.未开始), (level, Scene.state));
                Assert.Equal(Utility.GetLanguage(notice.Text), Message);
                Assert.All(notice.Lit, cell => Assert.NotNull(Scene.GetBlock(cell)!.GetItem()?.Sorting));
                Assert.Contains(GuideManager.Lifted, node => node is MatchItem { IsBasic: false });
                Assert.DoesNotContain(Scene.blockList, MatchScene.HoldsSpecial);

                game.Tap(Vector2.Zero).Wait(1);
                Assert.Equal((MatchSceneState.已开始, false), (Scene.state, IsGuiding()));
                Assert.Single(Scene.blockList, MatchScene.HoldsSpecial);
            }
        });

    [Fact]
    public void Only_main_levels_teach() =>
        OnBoard(game =>
        {
            DataMgr.data.lastGuide.Clear();
            DataMgr.data.masterMoves = 20;
            foreach (var mode in Enum.GetValues<MatchSceneMode>().Except([MatchSceneMode.正常关卡]))
            {
                foreach (var level in (int[])[1, 21])
                {
                    Scene.OnLoadLevelByJson(level, mode);
                    game.WaitUntil(() => Scene.state == MatchSceneState.已开始);
                    Assert.Empty(DataMgr.data.lastGuide);
                }
            }
        });

    [Theory]
    [InlineData(10, ItemType.金币)]
    [InlineData(20, ItemType.钻石)]
    internal void A_bonus_level_pays_what_was_collected(int level, ItemType treasure)
    {
        using var game = Journey.AtHome(level).PlayLevel();
        game.Run(() =>
        {
            var before = Purse();
            while (Scene.moves > 0)
                game.MakeHintedMove().Settle();
            var collected = Scene.targets.Single(goal => goal.itemType == treasure).Count;
            game.WaitFor(nameof(UILevelWin), 60).Wait(0.5f).LeaveWin();

            Assert.True(collected > 20);
            Assert.InRange(Purse() - before, collected, treasure == ItemType.金币 ? collected : collected + 30);

            long Purse() => treasure == ItemType.金币 ? DataMgr.data.coin : DataMgr.data.diamonds;
        });
    }
}
