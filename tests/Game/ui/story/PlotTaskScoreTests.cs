namespace LunarCouturier.Tests;

public sealed class PlotTaskScoreTests : IDisposable
{
    readonly Journey game = Journey.AtHome(30);

    public void Dispose() => game.Dispose();

    static Label Named(string name) =>
        UIPoltPlay._instance!.dailyTaskScore.All<Label>().First(label => label.Name == name);

    /// <summary>
    /// Chapter 7 asks for two styles: each style's plain points land in the total and the progress one after another,
    /// and the verdict then adds the suggested pieces' bonus, so that the total and the progress end on one number.
    /// </summary>
    [Fact]
    public void Each_style_lands_in_the_total_in_turn_and_the_suggested_pieces_bonus_joins_it_at_the_verdict()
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
        Assert.Equal($"+{weighed - first - second}", game.Read(() => Named("suggestionPoints").Text));
        Assert.True(game.Sees("Suggested Dress-up"));
        game.Wait(1.1f);
        Assert.Equal($"{weighed}", game.Read(() => Named("score").Text));
    }

    /// <summary>Dresses a model in the pieces given, and scores it for the chapter of the step given.</summary>
    void Score(int step, bool isReward, params string[] icons) =>
        game.Run(() =>
        {
            var story = DataMgr.data.plotData;
            (story.ep, story.step, story.isOver, story.isReward) = (EPolt.第二幕, step, false, isReward);
            var panel = (UIPoltPlay)UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips)!;
            UIDress.partList.Clear();
            var model = new UIModel();
            model.ModelInit();
            model.SetPartID(icons.SelectMany(SpineManager.GetSpineInfo), true, true);
            panel.SetEndTask(model);
        });

    bool FailureShown() =>
        game.Read(() => UIPoltPlay._instance!.All<Node>().Any(n => n.Name == "PlotDressFail" && n.ActiveInHierarchy));

    [Fact] // Two styles: the verdict comes at 3.2 s, and the close answers a failure from 6.4 s.
    public void After_a_failed_outfit_the_close_answers_only_as_long_again_after_the_verdict()
    {
        Score(4, isReward: false);
        game.Wait(3.4f).Tap("PlotTaskScore").Wait(0.3f);
        Assert.False(FailureShown(), "The close does nothing at the verdict.");
        game.Wait(2.4f).Tap("PlotTaskScore").Wait(0.3f);
        Assert.False(FailureShown(), "Nor just before twice its time.");
        game.Wait(0.5f).Tap("PlotTaskScore").Wait(0.3f);
        Assert.True(FailureShown(), "After it, the failure is told.");
    }

    [Fact] // Passed again, as after a restart on the reward pop-up, the chapter pays again and goes on without it.
    public void A_pass_after_the_rewards_were_shown_pays_them_again_without_the_pop_up()
    {
        var (coins, brushes) = game.Read(() => (DataMgr.data.coin, DataMgr.data.matchFunToolHori));
        Score(1, isReward: true, PlotTask.list[1].SuggestPart.Split('&'));
        game.Wait(2).Tap("PlotTaskScore").Wait(1);
        if (game.Sees("STAND-IN"))
            game.Tap("Close").Wait(0.5f);
        game.Wait(1);

        Assert.False(game.Sees("Rewards"));
        Assert.Equal((coins + 1000, brushes + 1), game.Read(() => (DataMgr.data.coin, DataMgr.data.matchFunToolHori)));
    }
}
