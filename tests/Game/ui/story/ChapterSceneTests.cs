namespace LunarCouturier.Tests;

public sealed class ChapterSceneTests : IDisposable
{
    readonly Journey game = Journey.AtHome(30);

    public void Dispose() => game.Dispose();

    const string FoolNoMore = "I tried so hard, and it was all a joke to him. What a fool I was. Well, never again!";

    static PoltData Story => DataMgr.data.plotData;

    static IEnumerable<string> BethWears() => UIPoltPlay._instance!.GetActivePlot()!.All<UIModel>().Single().Shown;

    /// <summary>
    /// The night she finds Kevin with Jessica: the bedroom opens on their embrace, she walks in on it tired, and she
    /// leaves it with her mind made up.
    /// </summary>
    [Fact]
    public void On_the_night_of_the_break_up_Beth_walks_in_tired_and_ends_resolved()
    {
        game.Run(() =>
            {
                (Story.ep, Story.step, Story.isOver, Story.enumPoly) = (EPolt.第二幕, 3, false, EnumPoly.切换分段剧情);
                UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips);
                UIPoltPlay.ServerPoltType(false);
            })
            .Wait(5);
        Assert.True(game.Sees("spine"), "The embrace shows as the bedroom appears.");
        game.Wait(2);
        Assert.True(game.Sees("What, what are you two doing?!"), "Beth walks in on it without a tap.");
        Assert.Contains(StoryFaces.Tired, game.Read(BethWears));
        Assert.DoesNotContain(StoryFaces.Resolved, game.Read(BethWears));

        for (var tap = 0; tap < 20 && !game.Sees(FoolNoMore); tap++)
            (game.Sees("select") ? game.Tap("help") : game.Tap(new Vector2(0, 300))).Wait(2.2f);
        Assert.Contains(StoryFaces.Resolved, game.Read(BethWears));

        game.Tap(new Vector2(0, 300)).Wait(1);
        Assert.Contains(StoryFaces.Resolved, game.Read(BethWears));
    }
}
