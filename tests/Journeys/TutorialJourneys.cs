/*
 * Follows every scripted lesson step by step and checks that it ends, points clearly and leaves
 * nothing behind. Tutorials.ByLevel supplies the steps of each level; StartLesson opens one and
 * FollowGuide carries out the step on show until IsGuiding turns false. The number of steps
 * followed is then compared with the script, and the moves spent with its GuidedMove steps.
 * Further tests cover refused swaps, boards that cannot be taught on and modes without lessons.
 */
using KorvelSDK;
using static LunarCouturier.Driver.GuideSteps;
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public partial class TutorialJourneys
{
    /// <summary>
    /// Reads the journal anew on each use, so it reflects the moment of the call. Splitting at the
    /// quotes isolates each quoted word, and those that begin with guide_ are kept in the order
    /// written.
    /// </summary>
    static List<string> Events =>
        [
            .. File.ReadLines(StandIn.JournalPath)
                .SelectMany(line => line.Split('"'))
                .Where(word => word.StartsWith("guide_")),
        ];

    /// <summary>
    /// Throws when no guide panel is open, so call it only while a text is on show.
    /// </summary>
    static string Message => UIManager.Find<UIGuideinfo>()!.ms.Text;

    [Fact]
    public void Every_lesson_can_be_followed_to_its_end_whatever_falls() =>
        OnBoard(game =>
        {
            List<ItemBase> boosters = [new(ItemType.横火箭), new(ItemType.炸弹), new(ItemType.彩石)];
            foreach (var (level, steps) in Tutorials.ByLevel)
            {
                // Levels up to 7 are played 20 times, because the pieces that fall can differ from
                // play to play; later ones are played once.
                for (var play = 0; play < (level <= 7 ? 20 : 1); play++)
                {
                    // Boosters go along on odd plays only, and only from the level that allows
                    // them. A level above 7 has just play 0 and so gets none.
                    game.StartLesson(level, level >= Balance.BoosterLevel && play % 2 == 1 ? boosters : null);
                    var shown = 0;
                    for (; IsGuiding(); shown++)
                        game.FollowGuide();
                    // The level is in both tuples only so that a failure names it.
                    Assert.Equal((level, steps.Length), (level, shown));
                    // Notices cost no move, so only the GuidedMove steps are counted.
                    Assert.Equal(steps.Count(step => step is GuidedMove), Scene.actionData.useMoves);
                    Assert.Null(Scene.moveLimitStart);
                    Assert.Empty(GuideManager.Lifted);
                }
            }
        });

    [Fact] // The lesson on drinks once pointed a hand at each of them, four at once.
    public void Every_step_of_every_lesson_points_one_hand_at_most() =>
        OnBoard(game =>
        {
            foreach (var level in Tutorials.ByLevel.Keys.Concat(Introductions.ByLevel.Keys))
            {
                game.StartLesson(level);
                for (var step = 1; IsGuiding(); step++)
                {
                    // The half second gives the hand time to appear, and IsSeen leaves out hands
                    // that exist but are hidden.
                    var hands = game.Wait(0.5f)
                        .Stage.Root.Subtree()
                        .Count(node => node.Name == UIGuideinfo.FingerName && node.IsSeen);
                    // Zero is allowed, since a step may point at nothing.
                    Assert.True(hands <= 1, $"Step {step} of level {level} points {hands} hands.");
                    game.FollowGuide();
                }
            }
        });

    [Fact] // Level 6 once told of the clothes in a bubble that hid the rows where its next two matches are made.
    public void A_notices_words_leave_the_cells_of_the_moves_after_it_in_sight() =>
        OnBoard(game =>
        {
            foreach (var (level, steps) in Tutorials.ByLevel)
            {
                game.StartLesson(level);
                // The step index stays true because FollowGuide finishes exactly one step in each
                // round.
                for (var step = 0; IsGuiding(); step++)
                {
                    if (steps[step] is Notice)
                    {
                        game.Wait(0.5f);
                        var words = UIManager.Find<UIGuideinfo>()!.kunag.Children.OfType<Image>().First().WorldRect;
                        // Only moves after the notice matter, as the words are gone by the time
                        // those cells are played.
                        foreach (var cell in steps.Skip(step + 1).OfType<GuidedMove>().SelectMany(move => move.Lit))
                        {
                            var place = Scene.GetBlock(cell)!.WorldRect;
                            Assert.False(words.Overlaps(place), $"Level {level}'s words at {words} hide {cell}.");
                        }
                    }
                    game.FollowGuide();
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
                // A refused swap would take shown to one past the number of steps, where the loop
                // stops and this comparison fails.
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
            // Cell d4 lies to the left of e4, hence NudgeLeft. The wait before is only 0.06
            // seconds, so that the clip is still playing.
            Assert.Equal(PieceClips.NudgeLeft, Cell("e4").GetItem()!.GetTopSub()!.img.Get<Animator>()?.CurrentClip);
            // This swap starts on a cell of the lesson but leads elsewhere. It must be refused
            // too, with the board and the message unchanged.
            game.Swap("f4-f5").Settle();
            Assert.Equal(opening, game.Board);
            Assert.Equal(Utility.GetLanguage(TextId.GuideMatchThree), Message);

            // The lesson's pair of cells, from the end that the hand does not rest on.
            game.Swap("e4-f4").Wait(0.2f);
            // The guide is away while the match plays out, and the next line waits for it to
            // return with the second step.
            Assert.False(IsGuiding());
            game.WaitUntil(IsGuiding).Tap(Vector2.Zero);
            // The whole list is compared, so the refused swaps must have logged nothing, and each
            // step opens and finishes once.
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

            // Loading the same level again must start it without a lesson.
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
                // The lesson is recorded as given although none of its steps could be played.
                Assert.Contains(1, DataMgr.data.lastGuide.Keys);
                Assert.False(IsGuiding());
                Assert.Null(Scene.moveLimitStart);
            },
            level: 1
        );

    [Fact]
    public void Only_main_levels_teach() =>
        OnBoard(game =>
        {
            // Emptied first, so that an entry found later can only come from the loads below.
            DataMgr.data.lastGuide.Clear();
            DataMgr.data.masterMoves = 20;
            foreach (var mode in Enum.GetValues<MatchSceneMode>().Except([MatchSceneMode.正常关卡]))
            {
                foreach (var level in (int[])[1, 21])
                {
                    Scene.OnLoadLevelByJson(level, mode);
                    // The check waits until play has begun, by which time a lesson would have been
                    // recorded.
                    game.WaitUntil(() => Scene.state == MatchSceneState.已开始);
                    Assert.Empty(DataMgr.data.lastGuide);
                }
            }
        });
}
