/*
 * Builds the step list for the running track, or for the hearts at level 1 when no activity runs.
 * Layout also works out where the list should stand, but only stores it; UIEventRegister applies
 * it to the scroll view afterwards. Tapping a row's reward calls ShowContents, which places its
 * tip beside that row.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIPreview
{
    const float RowWidth = 760;
    const float RowHeight = 150;
    const float RowGap = 10;

    ScrollView scroll = null!;
    /// <summary>
    /// Scroll position as a share from the top: 0 shows the last step, 1 the first.
    /// </summary>
    float currentFromTop;

    protected override Node Layout()
    {
        var activity = Activity;
        var level = (int)(activity?.activ_Level ?? 1);
        var rows = Track.Steps.Reverse().Select(step => Row(step, level)).ToList();
        scroll = Kit.Scroll(RowWidth + 20, 900, Kit.Column(RowGap, [.. rows]));
        // Hearts at level 6 rise 5/25 = 0.2, giving 0.8 from the top; from level 26 on, the clamp
        // holds the list at 0. Spirals with 11 rows at level 6 rise 5/10, giving 0.5. A single row
        // divides by 1, not by zero.
        currentFromTop = Math.Clamp(1 - RiseOf(level, rows.Count), 0, 1);
        var step = activity == null ? Track.Steps[0] : Track.StepOf(activity);
        return Card(
                Track.Title,
                Kit.Row(
                    12,
                    new Image(Track.Piece).Sized(90),
                    Kit.Progress(250, Tone.Rose, 56)
                        .Set(bar => bar.Show((long)(activity?.Progress ?? 0), (long)step.Target)),
                    new ItemCell(96).Show(CollectTrack.RewardOf(step).rewardName, step.Number).Named("StepReward"),
                    Kit.Timer(CollectTrack.TimeText(activity == null ? 0 : CollectTrack.TimeLeft(activity)))
                ),
                scroll,
                Kit.IconButton(Glyph.Help, ShowIntro, Tone.Violet, 110).Named("tipsBtn")
            )
            .Toned(Tone.Rose);
    }

    /// <summary>
    /// How far up the list the current step is scrolled to, from the bottom. The hearts rise by twenty-fifths, whatever
    /// their count; the spirals' track goes from its bottom to its top.
    /// </summary>
    static float RiseOf(int level, int rows) =>
        Track.Type == collectType.红色 ? (level - 1) / 25f : (level - 1) / Math.Max(rows - 1f, 1);

    /// <summary>
    /// Compares the step's own level with the player's: lower is passed, equal is current, higher
    /// is locked. Badge colour, end mark and link all follow from that.
    /// </summary>
    Node Row(CollectStepRow step, int level)
    {
        var (isPassed, isCurrent) = (step.level < level, step.level == level);
        var reward = CollectTrack.RewardOf(step);
        // Declared before it is built because the tap handler captures it; by the time of a tap it
        // holds the finished tile.
        Image row = null!;
        row = Kit.Tile(
            RowWidth,
            RowHeight,
            Kit.Badge(
                    $"{step.level}",
                    isCurrent ? Tone.Rose
                        : isPassed ? Tone.Mint
                        : Tone.Violet
                )
                .At(-300, 0),
            Kit.Text($"{step.Target}", Styles.Ink(40), 160, 60).At(-150, 0),
            Kit.Tappable(new ItemCell(124).Show(reward.rewardName, step.Number), () => ShowContents(row, step))
                .Named($"Step{step.level}")
                .At(120, 4),
            isPassed ? Kit.Tick(76).At(300, 0)
                : isCurrent ? Kit.Picture("ui/dot", 50).At(300, 0)
                : Kit.Lock(64).At(300, 0)
        );
        if (isCurrent)
            row.Sprite = Art.Get("ui/tile-chosen");
        // A stitch of gold joins each step to the next one up; the last step has none above it.
        if (step.level < Track.Steps.Count)
            row.Add(Link(isPassed).At(-300, RowHeight / 2 + RowGap / 2));
        return row;
    }

    /// <summary>
    /// The link is 32 high and centred 80 above the row's middle, in the gap of 10, so it overlaps
    /// the tile at each end by 11.
    /// </summary>
    static Box Link(bool isPassed) =>
        new Box(isPassed ? Palette.Gold : Palette.SoftInk.WithAlpha(0.45f)) { CornerRadius = 5 }.Sized(12, RowGap + 22);
}
