/*
 * Holds the lessons of the early levels as arrays of steps, keyed by level number. MatchScene
 * takes the array of the running level once its boosters are placed, and Guide works through it
 * from first to last: a GuidedMove waits for a swap or tap on the board, a Notice for a tap
 * anywhere, and a ToolNotice hands over a tool that the GuidedTool after it wants used. Later
 * steps name cells as the earlier ones are expected to leave them. The predicates at the end of
 * the class check this through Expects, and a step that fails its check ends the lesson.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;
using static LunarCouturier.Game.Match.CellRanges;
using static LunarCouturier.Game.Match.FrameHeight;

namespace LunarCouturier.Game.Match;

/// <summary>
/// The lessons of the first levels, step by step. Cells are (row, column), and each level's board is built to them.
/// Dashboards know the events by these names, slips and repeated numbers included.
/// </summary>
static class Tutorials
{
    /// <summary>The height of a message that is written on the tool's own card instead of in a frame.</summary>
    public const float OffStage = -3800;

    /// <summary>
    /// Stands in a GuidedTool's Aim for a coordinate left open: (3, Any) is the whole of row 3, and
    /// (Any, 6) the whole of column 6. Guide passes it on unchanged as both ends of the move limit.
    /// </summary>
    const int Any = -1;

    /// <summary>
    /// The order in an array is the order of play. Guide copies the array into a queue of its own,
    /// so running a lesson doesn't use up the table.
    /// </summary>
    public static readonly Dictionary<int, GuideStep[]> ByLevel = new()
    {
        [1] =
        [
            new GuidedMove(TextId.GuideMatchThree, (3, 5), (3, 4))
            {
                // The piece from (3, 5) goes left to (3, 4) and stands above (4, 4) and (5, 4),
                // three in column 4. Lit names both ends of the swap as well as the pieces that it
                // joins.
                Lit = [(3, 4), (3, 5), (4, 4), (5, 4)],
                Frame = 400,
                Opened = "guide_13_level_1_match_open",
                Finished = "guide_14_level_1_match_finished",
            },
            new GoalNotice(TextId.GuideReachGoal)
            {
                Opened = "guide_15_level_1_goal_open",
                Finished = "guide_16_level_1_goal_finished",
            },
        ],
        [2] =
        [
            new GuidedMove(TextId.GuideMakeRocket, (4, 5), (5, 5))
            {
                // The piece from (4, 5) drops into the gap at (5, 5) and makes four in row 5,
                // columns 3 to 6. The next step starts from that same cell, where the rocket
                // should now be. The second rocket is made at (5, 7) out of column 7, rows 4 to 7,
                // but is looked for at (7, 7), since Next runs only when the board has come to
                // rest. Equal ends there ask for a tap instead of a swap.
                Lit = [(4, 5), (5, 3), (5, 4), (5, 5), (5, 6)],
                Frame = 300,
                Opened = "guide_17_level_2_rocket_match",
                Finished = "guide_18_level_2_rocket_used",
            },
            new GuidedMove(TextId.GuideSwipeRocket, (5, 5), (5, 4)) { Expects = Colourless, Lit = [(5, 4), (5, 5)] },
            new GuidedMove(TextId.GuideAnotherRocket, (5, 8), (5, 7))
            {
                Lit = [(4, 7), (5, 7), (6, 7), (7, 7), (5, 8)],
                Frame = 150,
            },
            new GuidedMove(TextId.GuideTapRocket, (7, 7), (7, 7))
            {
                Expects = Holds(ItemType.横火箭, ItemType.竖火箭),
                Lit = [(7, 7)],
            },
        ],
        [3] =
        [
            new GuidedMove(TextId.GuideMakeBomb, (5, 6), (5, 5))
            {
                // Moving (5, 6) to (5, 5) joins row 5, columns 3 to 5, with column 5, rows 3 to 5:
                // five pieces in a corner. The third step makes a T from row 3, columns 4 to 6,
                // and column 5, rows 3 to 5, and its bomb is then expected at (5, 5). These steps
                // have no Finished, and Report skips a null name, so only their opening is
                // reported.
                Lit = [(3, 5), (4, 5), (5, 3), (5, 4), (5, 5), (5, 6)],
                LightsPortrait = true,
                Frame = AtRow(3),
                Opened = "guide_19_level_3_bomb_match",
            },
            new GuidedMove(TextId.GuideSwipeBomb, (5, 5), (5, 4))
            {
                Expects = Colourless,
                Lit = [(5, 4), (5, 5)],
                LightsPortrait = true,
                Opened = "guide_20_level_3_bomb_used",
            },
            new GuidedMove(TextId.GuideAnotherBomb, (2, 5), (3, 5))
            {
                Lit = [(2, 5), (3, 4), (3, 5), (3, 6), (4, 5), (5, 5)],
                LightsPortrait = true,
                Frame = -500,
                Opened = "guide_20_level_3_bomb2_match",
            },
            new GuidedMove(TextId.GuideTapBomb, (5, 5), (5, 5))
            {
                Expects = Holds(ItemType.炸弹),
                Lit = [(5, 5)],
                LightsPortrait = true,
                Opened = "guide_20_level_3_bomb2_used",
            },
        ],
        [4] =
        [
            new GuidedMove(TextId.GuideMakeSpiral, (4, 5), (4, 4))
            {
                // Moving (4, 5) to (4, 4) fills a square of two by two, rows 4 and 5 by columns 3
                // and 4. The next step looks for the special at (5, 4), one row below the end of
                // the swap. The second square covers rows 6 and 7 by columns 4 and 5, and its
                // special is likewise looked for one row lower, at (7, 5).
                Lit = [(4, 3), (4, 4), (4, 5), (5, 3), (5, 4)],
                LightsPortrait = true,
                Frame = AtRow(4),
                Opened = "guide_21_level_4_spiral_match",
            },
            new GuidedMove(TextId.GuideSwipeSpiral, (5, 4), (5, 3))
            {
                Expects = Colourless,
                Lit = [(5, 3), (5, 4)],
                LightsPortrait = true,
                Frame = AtRow(4),
                Opened = "guide_22_level_4_spiral_used",
            },
            new GuidedMove(TextId.GuideAnotherSpiral, (5, 5), (6, 5))
            {
                Lit = [(5, 5), (6, 4), (6, 5), (7, 4), (7, 5)],
                LightsPortrait = true,
                Frame = AtRow(4),
                Opened = "guide_22_level_4_spiral2_match",
            },
            new GuidedMove(TextId.GuideTapSpiral, (7, 5), (7, 5))
            {
                Expects = Holds(ItemType.飞机),
                Lit = [(7, 5)],
                LightsPortrait = true,
                Frame = AtRow(4),
                Opened = "guide_22_level_4_spiral2_used",
            },
        ],
        [5] =
        [
            new GuidedMove(TextId.GuideMakeRainbowBall, (4, 4), (5, 4))
            {
                // The piece from (4, 4) fills the gap at (5, 4) and makes five in row 5, columns 2
                // to 6. The second step goes ahead only if a 彩石 lies at (5, 4), the end of that
                // swap.
                Lit = [(4, 4), (5, 2), (5, 3), (5, 4), (5, 5), (5, 6)],
                LightsPortrait = true,
                Frame = AtRow(4),
                Opened = "guide_23_level_5_rainbow_match",
            },
            new GuidedMove(TextId.GuideSwipeRainbowBall, (5, 4), (5, 5))
            {
                Expects = Holds(ItemType.彩石),
                Lit = [(5, 4), (5, 5)],
                LightsPortrait = true,
                Frame = AtRow(5),
                Opened = "guide_24_level_5_rainbow_used",
            },
        ],
        [6] =
        [
            new Notice(TextId.GuideClothes)
            {
                // Lights 6 rows by 8 columns, 48 cells, until a tap. The two moves after it fill
                // (3, 2) and (3, 6) to make threes in row 3, and set no Expects, so Guide checks
                // only that the two blocks can make a move with each other.
                Lit = Cells(Span(4, 9), Span(0, 7)),
                LightsPortrait = true,
                Frame = AtRow(4),
                Opened = "guide_25_level_6_booster_opend",
                Finished = "guide_26_level_6_booster_finished",
            },
            new GuidedMove(TextId.GuideMatchNextToClothes, (2, 2), (3, 2))
            {
                Lit = [(2, 2), (3, 0), (3, 1), (3, 2)],
                Frame = AtRow(9),
                Opened = "guide_26_level_6_guide2",
            },
            new GuidedMove(TextId.GuideTryAgain, (2, 6), (3, 6))
            {
                Lit = [(2, 6), (3, 5), (3, 6), (3, 7)],
                Frame = AtRow(9),
                Opened = "guide_26_level_6_guide3",
            },
        ],
        [7] =
        [
            new GuidedMove(TextId.GuideCombineBoosters, (8, 4), (9, 4))
            {
                // The first pair is taken as the board offers it, with the default Expects that
                // accepts any pieces. The second pair has to outlast the cascade of the first, so
                // TwoBombs looks at both cells again before the step is shown.
                Lit = [(8, 4), (9, 4)],
                LightsPortrait = true,
                Frame = AtRow(4),
                Opened = "guide_23_level_7_guide1",
            },
            new GuidedMove(TextId.GuideCombineBombs, (4, 4), (5, 4))
            {
                Expects = TwoBombs,
                Lit = [(4, 4), (5, 4)],
                LightsPortrait = true,
                Frame = AtRow(4),
                Opened = "guide_24_level_7_guide2",
            },
        ],
        [8] =
        [
            new ToolNotice(TextId.GuideSelectMagicWand, MatchFunTool.单个消除, HasHand: true)
            {
                // The two steps belong together, in this order. Showing the notice grants the
                // tool, the tap takes it in hand, and after a short pause the GuidedTool is
                // possible only while uiMatchTool is active. Its use stops the guide, so a step
                // placed after a GuidedTool would not be reached.
                Frame = AtRow(4),
                Opened = "guide_27_level_8_magic1_opend",
                Finished = "guide_28_level_8_magic1_finished",
            },
            new GuidedTool(TextId.MagicWandDescription, MatchFunTool.单个消除, (3, 4))
            {
                Lit = [(3, 4)],
                Frame = AtRow(9),
                Opened = "guide_28_level_8_magic2",
                Finished = "guide_28_level_8_magic2_finished",
            },
        ],
        [9] =
        [
            new Notice(TextId.GuideCloth)
            {
                // Lights 7 rows by 7 columns, 49 cells, with every piece in them. As the only
                // step, its tap ends the lesson, and without event names nothing is reported.
                Lit = Cells(Span(2, 8), Span(1, 7)),
                LightsAllSlots = true,
                Frame = AtRow(2),
            },
        ],
        [13] = [new Notice(TextId.GuideLipstick) { Lit = Cells([3, 6], [2, 5]), Frame = AtRow(2) }],
        [14] =
        [
            new ToolNotice(TextId.BrushDescription, MatchFunTool.水平消除)
            {
                // The aim leaves the column open, so any cell of row 3 will do, while Lit has to
                // name its 8 cells one by one. A change of row must be made in both places.
                Frame = -800,
                Opened = "guide_29_level_14_brush1_opend",
                Finished = "guide_30_level_14_brush1_finished",
            },
            new GuidedTool(TextId.BrushHowTo, MatchFunTool.水平消除, (3, Any))
            {
                Lit = Cells([3], Span(0, 7)),
                Frame = OffStage,
                Opened = "guide_29_level_14_brush2_used",
                Finished = "guide_30_level_14_brush2_finished",
            },
        ],
        [17] =
        [
            new ToolNotice(TextId.IronDescription, MatchFunTool.垂直消除)
            {
                // The same pair as on level 14, turned upright: the aim leaves the row open, and
                // Lit names column 6 from row 1 to row 9.
                Frame = -800,
                Opened = "guide_31_level_17_iron_opend",
                Finished = "guide_32_level_17_iron_finished",
            },
            new GuidedTool(TextId.IronHowTo, MatchFunTool.垂直消除, (Any, 6))
            {
                Lit = Cells(Span(1, 9), [6]),
                Frame = OffStage,
                Opened = "guide_32_level_17_iron2_used",
                Finished = "guide_32_level_17_iron2_finished",
            },
        ],
        [19] =
        [
            new ToolNotice(TextId.WindmillDescription, MatchFunTool.随机重排)
            {
                // No GuidedTool follows, so the tap ends the lesson and lifts the move limit, and
                // Guide doesn't wait for the tool to be used.
                Frame = -800,
                Opened = "guide_33_level_19_windmill_opend",
                Finished = "guide_34_level_19_windmill_finished",
            },
        ],
    };

    /// <summary>
    /// Looks only at the piece at From. Any piece without a colour passes, whatever its kind, so a
    /// step using it doesn't depend on which special the last move made.
    /// </summary>
    static bool Colourless(MatchItem piece, MatchItem _) => piece.colorType == ColorType.无色;

    /// <summary>
    /// Needs a bomb at both ends, so the step is dropped if either has gone off or moved away.
    /// </summary>
    static bool TwoBombs(MatchItem piece, MatchItem partner) =>
        (piece.itemType, partner.itemType) is (ItemType.炸弹, ItemType.炸弹);

    /// <summary>
    /// Builds a check of the piece at From against the kinds listed. Level 2 lists both rockets, so
    /// one lying either way will do. With no kinds listed, no piece would pass.
    /// </summary>
    static Func<MatchItem, MatchItem, bool> Holds(params ItemType[] kinds) =>
        (piece, _) => kinds.Contains(piece.itemType);
}
