/*
 * Loads the chapter card, fills it from a step of PlotTask.list and compares what its reward cells
 * show with the expected texts. The card is read inside one call to the game, which returns plain
 * strings for the assertion.
 */
using LunarCouturier.Workshop;

namespace LunarCouturier.Tests;

public class NewPlotCardTests
{
    [Theory] // Counts read "x" and the count, minutes the count and "M"; only the timed boosters wear the badge.
    [InlineData(4, "x1000|30M|x1", "")]
    [InlineData(6, "x300|30M|30M|x1", "20005")]
    [InlineData(7, "x1000|30M|30M|x1", "20002")]
    [InlineData(8, "x300|30M|30M|x1", "20005")]
    [InlineData(9, "x1000|30M|30M|x1", "20003")]
    public void A_chapter_cards_rewards_read_as_counts_or_minutes(int step, string amounts, string badged)
    {
        using var game = Journey.AtHome(30);
        var (read, withBadge) = game.Read(() =>
        {
            var card = (UINewPlot)UIManager.LoadPanel(UIPanelType.UINewPlot, CanvasType.UITips)!;
            card.PlotTaskSet(PlotTask.list[step]);
            // The cells and the parsed rewards are paired by index below, so both must keep the
            // same order.
            var cells = card.All<ItemCell>().ToList();
            var art = ShowItemInfo.Parse(PlotTask.list[step].Rewards).ToList();
            return (
                string.Join('|', cells.Select(cell => cell.Amount.Text)),
                string.Join(
                    '|',
                    cells
                        .Index()
                        .Where(cell => cell.Item.All<Node>().Any(n => n.Name == "timer" && n.ActiveInHierarchy))
                        .Select(cell => art[cell.Index].rewardName)
                )
            );
        });

        Assert.Equal((amounts, badged), (read, withBadge));
    }
}
