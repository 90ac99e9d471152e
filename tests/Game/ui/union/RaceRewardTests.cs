/*
 * Fills the race reward panel with lists of different lengths, for the ordinary race and the crazy
 * one, and measures the row of cells against the scroll view around it. The player's place comes
 * from shared static data, so it is set before the rewards are handed over.
 */
using static LunarCouturier.Tests.ShellRig;

namespace LunarCouturier.Tests;

public class RaceRewardTests
{
    /// <summary>
    /// Six rewards, the fewest a case can ask for; three more can be added, so cells runs from 6 to
    /// 9.
    /// </summary>
    static readonly string[] Band = ["10001*3000", "10000*50", "10002*120", "10003*3", "10004*3", "10007*2"];

    [Theory] // Six cells wrap in the well; seven or more stand in a row of 150 each and 100 more, and 150 for the frame.
    [InlineData(false, 6, 0, 0)]
    [InlineData(false, 7, 1, 1150)]
    [InlineData(false, 7, 0, 1300)]
    [InlineData(false, 9, 3, 1450)]
    [InlineData(true, 7, 0, 1300)]
    [InlineData(true, 8, 2, 1300)]
    public void A_long_reward_list_stands_in_one_row_as_wide_as_its_cells(
        bool isCrazy,
        int cells,
        int place,
        float width
    ) =>
        Play(game =>
        {
            List<string> rewards = [.. Band, .. new[] { "20003*60", "20002*30", "10016*1" }.Take(cells - Band.Length)];
            var panel = UIManager.LoadPanel<UIUnionRaceReward>(CanvasType.UITips);
            if (isCrazy)
            {
                // The place is no argument of the call below; the panel can only find it here.
                DataMgr.unionCrazyData = new() { unionPm = place };
                panel.SetCrazyReward(rewards);
            }
            else
            {
                DataMgr._guild = new() { unionPm = place };
                panel.SetReward(rewards);
            }
            game.Wait(0.5f);

            var row = panel.Subtree().Single(node => node.Name == "content");
            var view = panel.Subtree().OfType<ScrollView>().Single();
            Assert.Equal(cells, row.Children.OfType<RaceBoxItem>().Count());
            Assert.Equal(place == 0, row.Children.OfType<RoleHead>().Single().Active);
            // A width of 0 stands for a list that must fit without scrolling. Otherwise seven
            // cells at place 1 give 7 * 150 + 100 = 1150, and the head shown at place 0 makes it
            // 1300.
            if (width == 0)
                Assert.True(row.Width <= view.Width && view.Range == 0);
            else
                Assert.Equal((width, 210f, width - view.Width), (row.Width, row.Height, view.Range));
        });
}
