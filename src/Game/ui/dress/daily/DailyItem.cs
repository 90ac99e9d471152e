using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A daily task's row, in the look of its star level.</summary>
sealed class DailyItem : Image
{
    /// <param name="task">The task, which has been drawn.</param>
    /// <param name="onGo">Starts it, or goes on with it.</param>
    /// <param name="onStars">Is told of a tap on the star marker, and given that marker.</param>
    public DailyItem(TaskData task, Action onGo, Action<Class_DailyTaskExc, Node> onStars)
        : base(Art.Get($"dress/task-{task.Row!.Type}"))
    {
        var (row, level) = (task.Row, (int)task.Row.Type);
        var marker = Kit.Area(176, 190, Kit.Stars(level, level, 40).Set(stars => stars.Spacing = -8).At(0, -60));
        var rewList = ShowItemInfo.Parse(row.show).Select(item => DailyTaskRewardBox.Cell(item, prefix: "x"));
        AddAll(
            Kit.Tappable(marker, () => onStars(row, marker)).Named("Stars").At(-310, 4),
            Kit.Text((int)row.TaskTitle, Styles.Ink(38).Left, 580, 56).At(92, 64),
            Kit.Row(0, [.. rewList]).Docked(Anchor.Left, 188, -26),
            BtnState(task.state, onGo).At(304, -28)
        );
    }

    static Node BtnState(TaskState state, Action onGo)
    {
        if (state == TaskState.完成)
            return Kit.Tick(120);
        var go =
            state == TaskState.领取
                ? Kit.SmallButton("", onGo, Tone.Amber, 164).With(Kit.GlyphOf(Glyph.Next, 60).At(0, 6))
                : Kit.SmallButton(TextId.Go, onGo, Tone.Mint, 164);
        return go.Named("Go").Set(button => button.Grey = DataMgr.IsDailyTaskFinish);
    }
}

/// <summary>The items of a reward text side by side, with plus signs between them.</summary>
sealed class DailyTaskRewardBox : Row
{
    const float CellSide = 104;

    public DailyTaskRewardBox(string rewards)
        : base(-8)
    {
        foreach (var (index, item) in ShowItemInfo.Parse(rewards).Index())
            AddAll(index == 0 ? null : Kit.GlyphOf(Glyph.Plus, 28).Tinted(Palette.SoftInk), Cell(item));
    }

    /// <summary>Unlimited lives read as minutes, and anything else as a count behind the prefix.</summary>
    public static ItemCell Cell(ShowItemInfo item, string prefix = "")
    {
        var amount = item.rewardName == ItemId.UnlimitedStamina ? $"{item.Count}M" : $"{prefix}{item.Count}";
        return Kit.Item(item.rewardName, amount, CellSide);
    }
}
