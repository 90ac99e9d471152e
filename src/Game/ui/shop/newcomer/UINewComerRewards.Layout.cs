namespace LunarCouturier.Game;

partial class UINewComerRewards
{
    readonly List<ItemDayState> itemDayStates = [.. Enumerable.Range(0, 7).Select(_ => new ItemDayState())];
    readonly List<ItemMaksReward> itemMaksRewards = [.. Enumerable.Range(0, 4).Select(_ => new ItemMaksReward())];
    readonly List<ItemDailyReward> itemDailyRewards = [.. Enumerable.Range(0, 7).Select(_ => new ItemDailyReward())];
    readonly List<ItemDailyTask> itemDailyTasks = [];

    ProgressBar sldMarks = null!;
    Label txtCurMarks = null!;
    Label txtCD = null!;
    ScrollView strip = null!;

    protected override Node Layout()
    {
        itemDailyTasks.AddRange([.. Enumerable.Range(0, 8).Select(_ => new ItemDailyTask(Go))]);
        var countdown = Kit.Timer();
        txtCD = countdown.Label;
        sldMarks = Kit.Progress(860, Tone.Amber, 50);
        txtCurMarks = sldMarks.Label;
        var milestones = Kit.Area(
            900,
            200,
            [
                sldMarks.At(0, -70),
                .. itemMaksRewards.Select(
                    (row, index) => row.At(-430 + 860 * (float)(MarksRewards.list[index + 1].target / TopPoints), 30)
                ),
            ]
        );
        return Kit.Page(
            TextId.BeginnerRewards,
            Close,
            Kit.Column(
                    14,
                    Kit.Row(20, Kit.Text(TextId.DailyReward, Styles.Light(48).Left, 600, 70), countdown),
                    strip = new ScrollView(Kit.Row(12, [.. itemDailyRewards]), horizontal: true).Sized(1040, 280),
                    milestones,
                    Kit.Row(8, [.. itemDayStates]),
                    Kit.Scroll(1040, 900, Kit.Column(10, [.. itemDailyTasks]))
                )
                .Docked(Anchor.Top, 0, -10)
        );
    }
}
