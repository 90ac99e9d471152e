/*
 * Plays a four-line scene on the story panel from a row that the test writes itself, then taps
 * through it to the end. The test follows one course: each tap moves to the next line, and the
 * checks after it rely on the taps before. The game's story data, panels and row list are shared
 * state, set up before the scene is built.
 */
using LunarCouturier.Workshop;

namespace LunarCouturier.Tests;

public sealed class Polt_2005_5Tests : IDisposable
{
    /// <summary>
    /// The key of the row in the list, its ID and the argument of the scene, which must agree.
    /// </summary>
    const double Row = 5.5;

    readonly Journey game = Journey.AtHome(30);

    public void Dispose() => game.Dispose();

    static PoltData Story => DataMgr.data.plotData;

    static NewPoltBase? Scene() => UIPoltPlay._instance!.GetActivePlot();

    /// <summary>
    /// Single makes this fail unless the scene holds exactly one model.
    /// </summary>
    static IEnumerable<string> BethWears() => Scene()!.All<UIModel>().Single().Shown;

    Journey TapOn() => game.Tap(new Vector2(0, 300)).Wait(0.8f);

    /// <summary>
    /// Beth's resolve changes her face; a speaker with no line stands silent; the last line brings the main screen
    /// back under the scene, which stays until its help button moves the story on.
    /// </summary>
    [Fact]
    public void The_scene_of_her_resolve_ends_by_its_help_button_over_the_main_screen()
    {
        game.Run(() =>
            {
                SegmentedPoltExc.list[Row] = new()
                {
                    ID = Row,
                    Plan = 1,
                    Step = ["1:4182", "2:0", "5:3958", "1:4183"],
                };
                (Story.ep, Story.step, Story.isOver) = (EPolt.第二幕, 3, false);
                var panel = (UIPoltPlay)UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips)!;
                // Clears any scene the panel has already put up for this step, so that only the
                // one added below plays.
                panel.AbandonScene();
                // Hidden first, so that its return at the last line can be seen.
                UIManager.ActivePanel(UIPanelType.UIMain, false);
                panel.poltObj = panel.Add(new Polt_2005_5(Row, "16"));
            })
            .Wait(2.8f);
        Assert.Equal("16", game.Read(() => Scene()!.Place));
        Assert.True(game.Sees("Two years, and he couldn't even say he was sorry."));
        Assert.Contains(StoryFaces.Resolved, game.Read(BethWears));

        TapOn();
        Assert.True(game.Sees("nan"));
        Assert.False(game.Sees("dia_bg"), "A silent speaker shows no bubble.");
        Assert.False(game.Sees("nv"));

        TapOn();
        Assert.True(game.Sees("Anna"));
        // Still hidden at the third line, which ties its return to the last one.
        Assert.False(game.Read(() => UIManager.GetUI(UIPanelType.UIMain)!.Active));

        TapOn();
        Assert.True(game.Sees("That's enough crying. Tomorrow I start a new life."));
        Assert.True(game.Sees("help"));
        Assert.True(game.Read(() => UIManager.GetUI(UIPanelType.UIMain) is { Active: true }));
        Assert.False(game.Read(() => UIManager.GetUI(UIPanelType.UIDress) != null));

        TapOn().Wait(1);
        Assert.Equal(3, game.Read(() => Story.step));
        Assert.True(game.Sees("help"), "Taps after the last line leave the scene standing.");

        // The assignment yields true, so this sets the flag; the help button must then clear it as
        // it moves step 3 to 4.
        Assert.True(game.Read(() => Story.isReward = true));
        game.Tap("help").Wait(0.5f);
        Assert.Equal((4, false), game.Read(() => (Story.step, Story.isReward)));
        Assert.Null(game.Read(Scene));
        Assert.False(game.Read(() => UIManager.GetUI(UIPanelType.UIPoltPlay)!.Active));
    }
}
