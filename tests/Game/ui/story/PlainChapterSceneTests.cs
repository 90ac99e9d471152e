using LunarCouturier.Workshop;

namespace LunarCouturier.Tests;

public sealed class PlainChapterSceneTests : IDisposable
{
    readonly Journey game = Journey.AtHome(30);

    public void Dispose() => game.Dispose();

    static PoltData Story => DataMgr.data.plotData;

    /// <summary>Puts a scene on the story panel, as the panel puts the scene of a step.</summary>
    void Play(Func<NewPoltBase> scene, int step) =>
        game.Run(() =>
            {
                (Story.ep, Story.step, Story.isOver) = (EPolt.第二幕, step, false);
                var panel = (UIPoltPlay)UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips)!;
                panel.AbandonScene();
                panel.poltObj = panel.Add(scene());
            })
            .Wait(2.6f);

    static NewPoltBase Scene() => UIPoltPlay._instance!.GetActivePlot()!;

    static Node Named(string name) => Scene().All<Node>().First(it => it.Name == name);

    [Fact]
    public void The_newsroom_scene_puts_the_story_at_its_step_and_its_messages_show_no_phone()
    {
        Play(() => new Polt_2009(), step: 9);
        Assert.Equal((7, "2"), game.Read(() => (Story.step, Scene().Place)));

        for (var tap = 0; tap < 20 && !game.Sees("help"); tap++)
            game.Tap(new Vector2(0, 300)).Wait(3.6f);
        Assert.False(game.Sees("phone"));
        Assert.Equal(14, game.Read(() => Scene().useStep));

        game.Tap("help").Wait(0.5f);
        Assert.True(game.Sees("help"), "Its help button only clicks.");
    }

    /// <summary>
    /// The morning after the dinner: "Next Day" waits 2 s in the middle of the screen, the paper shows without a
    /// headline, and a line lets the next tap through at once, with the speaker three times a bust's size.
    /// </summary>
    [Fact]
    public void The_morning_paper_scene_waits_on_its_thoughts_but_not_on_its_lines()
    {
        Play(() => new Polt_2011(), step: 9);
        Assert.Equal("25", game.Read(() => Scene().Place));
        Assert.True(game.Sees("Next Day"));
        Assert.Equal(Vector2.Zero, game.Read(() => Named("mLogue").Position));

        game.Tap(new Vector2(0, 300)).Wait(0.5f);
        Assert.Equal(1, game.Read(() => Scene().useStep));
        game.Wait(1.6f).Tap(new Vector2(0, 300)).Wait(0.2f);
        Assert.True(game.Sees("newsPaper"));
        Assert.False(game.Sees("ERIC'S SECRET DINNER! Mystery Woman Is a Reporter"));

        game.Wait(1).Tap(new Vector2(0, 300)).Wait(0.2f);
        Assert.True(game.Sees("Director"));
        Assert.Equal(3, game.Read(() => Named("nan").All<Image>().First(it => it.Name == "phone").Scale.Y), 3);
        game.Tap(new Vector2(0, 300)).Wait(0.1f).Tap(new Vector2(0, 300)).Wait(0.5f);
        Assert.True(game.Sees("Beth"), "A tap while the Director's bubble fades passes over no line.");
        Assert.Equal(4, game.Read(() => Scene().useStep));
    }
}
