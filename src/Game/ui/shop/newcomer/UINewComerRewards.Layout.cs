/*
 * Builds the newcomer week's page from top to bottom: countdown, check-in strip, points bar with
 * its milestones, day tabs and task list, with the milestone bubble and its closing layer in
 * front. Layout creates the controls that the rest of the class fills and animates, so the fields
 * set to null! can't be used until it has run.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UINewComerRewards
{
    readonly List<ItemDayState> itemDayStates = [.. Enumerable.Range(0, 7).Select(_ => new ItemDayState())];
    readonly List<ItemMaksReward> itemMaksRewards = [.. Enumerable.Range(0, 4).Select(_ => new ItemMaksReward())];
    readonly List<ItemDailyReward> itemDailyRewards = [.. Enumerable.Range(0, 7).Select(_ => new ItemDailyReward())];
    /// <summary>
    /// Filled in Layout, because each row needs the method Go, and a field initializer can't refer
    /// to an instance member.
    /// </summary>
    readonly List<ItemDailyTask> itemDailyTasks = [];

    ProgressBar sldMarks = null!;
    Label txtCurMarks = null!;
    Label txtCD = null!;
    ScrollView strip = null!;
    ScrollView tasks = null!;
    Node trsMarksRewards = null!;
    Node btnCloseTips = null!;

    /// <summary>A milestone that is not yet reached shows what it holds in a bubble beneath it.</summary>
    void ShowTips(Node milestone, List<ShowItemInfo> items)
    {
        // The bubble's node is used again for each milestone, so the last one's contents go first.
        trsMarksRewards.DestroyChildren();
        // Timed items show their minutes, as "30M"; others show a count, as "x30".
        var cells = items.Select(item =>
            Kit.Item(item.rewardName, ItemId.IsTimed(item.rewardName) ? $"{item.Count}M" : $"x{item.Count}", 110)
        );
        trsMarksRewards.Add(Kit.Tip(Kit.Row(10, [.. cells]), pointsUp: true));
        trsMarksRewards.WorldPosition = milestone.WorldRect.Center - new Vector2(0, 110);
        ActiveMarksRewardsTips(true);
    }

    protected override Node Layout()
    {
        itemDailyTasks.AddRange([.. Enumerable.Range(0, 8).Select(_ => new ItemDailyTask(Go))]);
        var countdown = Kit.Timer();
        txtCD = countdown.Label;
        sldMarks = Kit.Progress(860, Tone.Amber, 50);
        txtCurMarks = sldMarks.Label;
        // Each milestone stands over the bar at its share of TopPoints. The bar is 860 wide and
        // centred, so 1300 points of 2600 gives -430 + 430 = 0, the middle, and 2600 gives 430,
        // the right end. The milestone table is keyed from 1, hence index + 1.
        var milestones = Kit.Area(
            900,
            230,
            [
                sldMarks.At(0, -90),
                .. itemMaksRewards.Select(
                    (row, index) => row.At(-430 + 860 * (float)(MarksRewards.list[index + 1].target / TopPoints), 40)
                ),
            ]
        );
        trsMarksRewards = new Node().Named("trsMarksRewards");
        // A fully clear layer behind the bubble: a tap anywhere beside the bubble closes it.
        btnCloseTips = Kit.Dimmer(() => ActiveMarksRewardsTips(false), darkness: 0).Named("btnCloseTips");
        return Kit.Page(
            TextId.BeginnerRewards,
            Close,
            Kit.Column(
                    14,
                    Kit.Row(20, Kit.Text(TextId.DailyReward, Styles.Light(48).Left, 600, 70), countdown),
                    strip = new ScrollView(Kit.Row(12, [.. itemDailyRewards]), horizontal: true).Sized(1040, 280),
                    milestones,
                    Kit.Row(8, [.. itemDayStates]),
                    tasks = Kit.Scroll(1040, 900, Kit.Column(10, [.. itemDailyTasks]))
                )
                .Docked(Anchor.Top, 0, -10),
            btnCloseTips,
            trsMarksRewards
        );
    }
}
