namespace LunarCouturier.Tests;

public sealed class PlotTaskScoreTests : IDisposable
{
    readonly Journey game = Journey.AtHome(30);

    public void Dispose() => game.Dispose();

    static Label Named(string name) =>
        UIPoltPlay._instance!.dailyTaskScore.All<Label>().First(label => label.Name == name);

    /// <summary>
    /// Chapter 7 asks for two styles: each style's plain points land in the total one after another, and the verdict
    /// adds the suggested pieces' bonus. The total, the progress under her and its bar count together, so that in no
    /// frame do they show two numbers.
    /// </summary>
    [Fact]
    public void The_total_and_the_progress_under_her_count_as_one_number_to_the_weighed_total()
    {
        var (first, second) = game.Read(() =>
        {
            var worn = Dress(7, PlotTask.list[7].SuggestPart.Split('&'));
            return (Utility.GetScor(worn, [], ["3"]), Utility.GetScor(worn, [], ["4"]));
        });
        var weighed = game.Read(() => UIPoltPlay._instance!.dailyTaskScore.requisitosAllScore);
        Assert.NotEqual(first + second, weighed);

        List<long> counted = [];
        for (var frame = 0; frame < 400 && !game.Read(() => UIPoltPlay._instance!.dailyTaskScore.IsSettled); frame++)
        {
            var (total, progress, fill) = game.Frame()
                .Read(() =>
                    (
                        Named("score").Text,
                        Named("progressText").Text,
                        UIPoltPlay._instance!.dailyTaskScore.All<ProgressBar>().Single().Value
                    )
                );
            Assert.Equal($"{total}/5400", progress);
            Assert.Equal(Math.Min(1, long.Parse(total) / 5400f), fill, 3);
            counted.Add(long.Parse(total));
        }
        Assert.Equal(counted.Order(), counted);
        Assert.Contains(first, counted);
        Assert.Equal(weighed, counted[^1]);
        Assert.Equal($"+{weighed - first - second}", game.Read(() => Named("suggestionPoints").Text));
        Assert.True(game.Sees("Suggested Dress-up"));
    }

    [Fact] // The notice is the one pop-up in front: the verdict's card steps aside, and she and her true score stay.
    public void A_failed_outfit_is_told_by_the_notice_alone_over_what_she_scored()
    {
        game.Run(() => Dress(7, [.. PlotTask.list[7].SuggestPart.Split('&').Where(piece => piece.EndsWith("_hair"))]));
        var weighed = game.Read(() => UIPoltPlay._instance!.dailyTaskScore.requisitosAllScore);
        Assert.InRange(weighed, 1, 5399);

        game.WaitUntil(() => UIPoltPlay._instance!.dailyTaskScore.IsSettled).Wait(3.4f).Tap("PlotTaskScore").Wait(1);
        Assert.True(FailureShown());
        var chrome = game.Read(() =>
            UIPoltPlay
                ._instance!.All<Node>()
                .Where(node => node.IsSeen && Kit.ChromeKind(node) == "ribbons")
                .Select(node => node.Path)
                .ToArray()
        );
        Assert.Single(chrome);
        Assert.True(game.Sees("Task fail"));
        Assert.False(game.Sees("Charm Requirements"), "The verdict's card stays behind the notice.");
        Assert.False(game.Sees("Tap to continue"));
        Assert.Equal($"{weighed}/5400", game.Read(() => Named("progressText").Text));
        Assert.True(game.Read(() => UIPoltPlay._instance!.mod is { IsSeen: true }), "She is gone.");
    }

    [Fact] // The failure's two answers read on one line each, at their full size, in the longer languages too.
    public void The_answers_to_a_failure_fit_their_buttons_on_one_line()
    {
        var cramped = game.Read(() =>
            new[] { LanguageType.EN, LanguageType.FR, LanguageType.RU, LanguageType.TH, LanguageType.JP }
                .SelectMany(language =>
                {
                    DataMgr.data.currLanague = (int)language;
                    GameApp.Stage.Typesetter.DefaultFont = LanagueCtroller.FontOf(language);
                    UIManager.RemovePanel(UIPanelType.UIPoltPlay);
                    var notice = UIManager
                        .LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips)!
                        .All<Node>()
                        .Single(node => node.Name == "PlotDressFail");
                    notice.Active = true;
                    return notice
                        .All<PillButton>()
                        .Select(button => button.Label)
                        .Where(label => label.Lines.Count() > 1 || label.TypeSize < label.Style.Size)
                        .Select(label =>
                            $"{language} {label.PlainText}: {label.Lines.Count()} lines at {label.TypeSize}"
                        )
                        .ToArray();
                })
                .ToArray()
        );
        Assert.Empty(cramped);
    }

    /// <summary>The verdict's ribbon, tails and all, stays inside the screen.</summary>
    [Fact]
    public void The_verdicts_ribbon_stays_inside_the_safe_area()
    {
        game.Run(() => Dress(7, PlotTask.list[7].SuggestPart.Split('&')));
        var reach = game.Read(() =>
            UIPoltPlay._instance!.dailyTaskScore.All<Node>().Single(node => Kit.ChromeKind(node) == "ribbons").WorldRect
        );
        Assert.True(
            reach.Min.X >= Kit.SafeArea.Min.X && reach.Max.X <= Kit.SafeArea.Max.X,
            $"The ribbon reaches from {reach.Min.X} to {reach.Max.X}."
        );
    }

    /// <summary>Dresses a model in the pieces given and scores it for the chapter of the step given: what she wears.</summary>
    static List<string> Dress(int step, string[] icons, bool isReward = false)
    {
        var story = DataMgr.data.plotData;
        (story.ep, story.step, story.isOver, story.isReward) = (EPolt.第二幕, step, false, isReward);
        var panel = (UIPoltPlay)UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips)!;
        UIDress.partList.Clear();
        var model = new UIModel();
        model.ModelInit();
        model.SetPartID(icons.SelectMany(SpineManager.GetSpineInfo), true, true);
        var worn = UIDress.partList.Values.Where(resource => resource != "").ToList();
        panel.SetEndTask(model);
        return worn;
    }

    void Score(int step, bool isReward, params string[] icons) => game.Run(() => Dress(step, icons, isReward));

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
