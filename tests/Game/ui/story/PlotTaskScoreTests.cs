using LunarCouturier.Workshop;

namespace LunarCouturier.Tests;

public sealed class PlotTaskScoreTests : IDisposable
{
    readonly Journey game = Journey.AtHome(30);

    public void Dispose() => game.Dispose();

    static Label Named(string name) =>
        UIPoltPlay._instance!.dailyTaskScore.All<Label>().First(label => label.Name == name);

    /// <summary>
    /// Chapter 7 asks for two styles: each style's plain points land in the total and the progress one after another,
    /// and the verdict then shows the total that the chapter weighs, suggested pieces counting more.
    /// </summary>
    [Fact]
    public void Each_style_lands_in_the_total_in_turn_before_the_weighed_total_is_shown()
    {
        var (first, second, weighed) = game.Read(() =>
        {
            var story = DataMgr.data.plotData;
            (story.ep, story.step, story.isOver) = (EPolt.第二幕, 7, false);
            var panel = (UIPoltPlay)UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips)!;
            UIDress.partList.Clear();
            var model = new UIModel();
            model.ModelInit();
            model.SetPartID(PlotTask.list[7].SuggestPart.Split('&').SelectMany(SpineManager.GetSpineInfo), true, true);
            var worn = UIDress.partList.Values.Where(resource => resource != "").ToList();
            panel.SetEndTask(model);
            return (
                Utility.GetScor(worn, [], ["3"]),
                Utility.GetScor(worn, [], ["4"]),
                panel.dailyTaskScore.requisitosAllScore
            );
        });
        Assert.NotEqual(first + second, weighed);

        game.Wait(1.45f);
        Assert.Equal($"{first}/5400", game.Read(() => Named("progressText").Text));
        game.Wait(1.5f);
        Assert.Equal($"{first + second}/5400", game.Read(() => Named("progressText").Text));
        game.Wait(0.4f);
        Assert.Equal($"{weighed}/5400", game.Read(() => Named("progressText").Text));
        game.Wait(1);
        Assert.Equal($"{first + second}", game.Read(() => Named("score").Text));
    }
}
