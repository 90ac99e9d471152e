using LunarCouturier.Game.Record;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Match;

/// <summary>One screen of a tutorial: what it says, what it lights up, and what it reports.</summary>
abstract record GuideStep(int Text)
{
    /// <summary>The cells whose pieces stay bright.</summary>
    public BlockPos[] Lit { get; init; } = [];

    public bool LightsPortrait { get; init; }

    /// <summary>Where the message would like to be. It gives way to whatever is lit.</summary>
    public FrameHeight Frame { get; init; }

    /// <summary>The analytics event of the step's appearing.</summary>
    public string? Opened { get; init; }

    /// <summary>The analytics event of the player's having done it.</summary>
    public string? Finished { get; init; }
}

/// <summary>Waits for one swap, or for a tap on a special if both cells are the same.</summary>
sealed record GuidedMove(int Text, BlockPos From, BlockPos To) : GuideStep(Text)
{
    /// <summary>Whether the move before has left what this one is about: given the pieces at both ends.</summary>
    public Func<MatchItem, MatchItem, bool> Expects { get; init; } = (_, _) => true;

    public Dir Way =>
        (To.row - From.row, To.column - From.column) switch
        {
            (0, 0) => Dir.中,
            (0, var right) => right > 0 ? Dir.右 : Dir.左,
            (var down, _) => down > 0 ? Dir.下 : Dir.上,
        };
}

/// <summary>Shows some pieces until the player taps.</summary>
record Notice(int Text) : GuideStep(Text)
{
    /// <summary>Lights every piece of a cell, and not only the top one.</summary>
    public bool LightsAllSlots { get; init; }

    /// <summary>A finger points down at the first lit piece: the way it is to go.</summary>
    public bool PointsDown { get; init; }
}

/// <summary>Points at the goals until the player taps.</summary>
sealed record GoalNotice(int Text) : Notice(Text);

/// <summary>Presents a tool, for free if need be. The tap takes it in hand.</summary>
sealed record ToolNotice(int Text, MatchFunTool Tool, bool HasHand = false) : Notice(Text);

/// <summary>Waits for the tool in hand to be used on a cell. A negative row or column stands for any.</summary>
sealed record GuidedTool(int Text, MatchFunTool Tool, BlockPos Aim) : GuideStep(Text);

/// <summary>A height on the stage, or that of a row of the board.</summary>
readonly record struct FrameHeight(float Y, int? Row = null)
{
    public static implicit operator FrameHeight(float y) => new(y);

    public static FrameHeight AtRow(int row) => new(0, row);
}

/// <summary>The words in which the tables name many cells at once.</summary>
static class CellRanges
{
    public static int[] AllRows => Span(0, MatchScene.maxRows - 1);

    public static int[] AllColumns => Span(0, MatchScene.maxColumns - 1);

    /// <summary>Both ends are included.</summary>
    public static int[] Span(int first, int last) => [.. Enumerable.Range(first, last - first + 1)];

    public static BlockPos[] Cells(int[] rows, int[] columns) =>
        [.. rows.SelectMany(row => columns.Select(column => new BlockPos(row, column)))];
}
