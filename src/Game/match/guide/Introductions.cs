/*
 * Maps a level number to the one screen that explains its new blocker, dismissed by a tap.
 * MatchScene looks up the running level here before its boosters are placed, and hands the Notice
 * to a Guide, which goes on to the placing once the tap has come. Of builds an entry from its
 * text, the height of its message and groups of cells, and an entry that differs from the rest is
 * a changed copy of what Of returns.
 */
using LunarCouturier.Game.Tables;
using static LunarCouturier.Game.Match.CellRanges;

namespace LunarCouturier.Game.Match;

/// <summary>The one screen with which a level presents its new blocker, before the boosters are placed.</summary>
static class Introductions
{
    /// <summary>
    /// The record of seen lessons is kept by level number alone and is shared with
    /// Tutorials.ByLevel. A level listed in both would spend it here and skip its tutorial. Keys
    /// are set by indexer, so a repeated level replaces the earlier entry without an error.
    /// </summary>
    public static readonly Dictionary<int, Notice> ByLevel = new()
    {
        [21] = Of(TextId.GuideStocking, -1000, Cells(Span(2, 8), [1, 8]), Cells([9], Span(1, 8))),
        [31] = Of(TextId.GuideComb, -100, Cells(Span(1, 9), [1, 2, 3, 6, 7, 8])),
        [41] = Of(TextId.GuideFlowerBox, -800, Cells([3, 7], [2, 6])),
        [51] = Of(TextId.GuideBottle, 0, Cells(Span(6, 9), AllColumns)),
        [61] = Of(TextId.GuidePearlShell, -200, Cells(AllRows, AllColumns)),
        [71] = Of(TextId.GuideBear, -800, Cells([3, 7], [2, 6])),
        [81] = Of(TextId.GuideFoundation, -200, Cells(Span(1, 8), AllColumns)),
        [91] = Of(TextId.GuideWashingMachine, -800, Cells([3, 7], [2, 6])),
        [101] = Of(TextId.GuideDrinks, -800, Cells([1], [1, 3, 5, 7])) with { PointsDown = true },
        [121] = Of(TextId.GuideColorClothes, 100, Cells(Span(6, 9), Span(1, 8))),
        [141] = Of(TextId.GuideChocolate, 100, Cells(Span(5, 9), Span(1, 8))),
        [161] = Of(TextId.GuideMirror, 100, Cells(Span(0, 6), [0, 1, 2, 6, 7, 8]), Cells(Span(7, 9), AllColumns)),
        [181] = Of(TextId.GuideCurtain, 100, [(5, 5)], Cells(Span(6, 8), [0, 1, 2, 3, 5])).WithoutPortrait(),
        [201] = Of(TextId.GuideCake, -950, Cells(Span(1, 9), Span(3, 5))),
        [231] = Of(TextId.GuideMagicBag, -950, Cells([2, 5, 8], [0, 8])),
        [261] = Of(TextId.GuideCoil, -950, Cells([1, 4, 8], [1, 7]), [(8, 4)]),
        [301] = Of(TextId.GuidePearlShell, 150, [(4, 4)], Cells(Span(5, 9), Span(2, 6))),
        [401] = Of(TextId.GuideTnt, 150, [(3, 4), (5, 2), (5, 6)]).WithoutPortrait(),
        [501] = Of(TextId.GuideBells, 150, Cells([3, 5, 7, 9], AllColumns)).WithoutPortrait(),
        [601] = Of(TextId.GuideNut, 320, Cells(Span(0, 6), [0, 1, 7, 8]), Cells([7, 8], AllColumns)),
        [701] = Of(TextId.GuideBarFridge, 210, Cells([2, 6], [2, 6])),
        [801] = Of(TextId.GuideLantern, 210, Cells(AllRows, [1, 4, 7])),
        [901] = Of(TextId.GuideJewelryBox, 210, Cells(AllRows, Span(2, 6))),
        [1001] = Of(TextId.GuideBelt, 210, Cells(Span(4, 6), AllColumns)) with { LightsAllSlots = true },
        [1101] = Of(TextId.GuideLightBulb, 210, [(3, 3), (7, 1), (7, 6)]),
        [1201] = Of(TextId.GuideJelly, 210, Cells(Span(6, 9), AllColumns)),
    };

    /// <summary>
    /// Joins the groups in the order given. Level 21 lights 7 rows by 2 columns and then 8 cells of
    /// row 9, 22 in all. Order matters with PointsDown, whose finger goes to the first cell: (1, 1)
    /// on level 101.
    /// </summary>
    static Notice Of(int text, float frame, params BlockPos[][] lit) =>
        new(text)
        {
            Lit = [.. lit.SelectMany(cells => cells)],
            LightsPortrait = true,
            Frame = frame,
        };

    /// <summary>
    /// Returns a copy, as Notice is a record, and leaves its argument unchanged.
    /// </summary>
    static Notice WithoutPortrait(this Notice notice) => notice with { LightsPortrait = false };
}
