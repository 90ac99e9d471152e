using LunarCouturier.Workshop;
using static LunarCouturier.Game.DataMgr;

namespace LunarCouturier.Tests;

public class StoryJourneys
{
    static PoltData Story => data.plotData;

    static int Step(Journey game) => game.Read(() => Story.step);

    /// <summary>Taps the picture, as a reader does once a line is said, until a button shows instead.</summary>
    static Journey TapUntilSeen(Journey game, string button, int taps = 60)
    {
        for (var tap = 0; tap < taps && !game.Sees(button); tap++)
            game.Tap("nextEvent").Wait(1);
        return game.WaitFor(button, 5);
    }

    static Journey ThroughTheFirstLevel(bool wins)
    {
        var game = Journey.Start().WaitUntilGone("UILoading", 20).WaitFor("Help her", 10);
        Assert.Equal((EPolt.第一幕, 1), game.Read(() => (Story.ep, UIPoltPlay._instance!.curStep)));
        game.Tap("Help her").WaitForPlay();
        if (wins)
            game.WinLevel().LeaveWin("Continue");
        else
            game.LoseLevel().Tap("Close");
        return game.WaitUntil(() => Story.step == 4, 10);
    }

    [Theory]
    [InlineData(true, "Agree with pleasure")]
    [InlineData(false, "Agree after hesitation")]
    public void A_new_player_helps_Beth_and_follows_the_prologue_to_the_main_screen(bool wins, string answer)
    {
        using var game = ThroughTheFirstLevel(wins);
        game.WaitFor("Kevin", 3);

        TapUntilSeen(game, answer).Tap(answer);
        Assert.Equal(9, Step(game));
        TapUntilSeen(game, "Help her");
        Assert.Equal(
            (EPolt.第二幕, EnumPoly.首次打开第二幕, 0),
            game.Read(() => (Story.ep, Story.enumPoly, Story.step))
        );

        game.Tap("Help her").WaitFor(nameof(UIMain), 5);
        Assert.False(game.Read(() => UIManager.GetUI(UIPanelType.UIPoltPlay)!.Active));
    }

    [Fact]
    public void A_restart_resumes_the_prologue_at_its_saved_step_and_SKIP_from_step_10_leaves_it_for_good()
    {
        using var game = ThroughTheFirstLevel(wins: true);
        TapUntilSeen(game, "Agree with pleasure").Tap("Agree with pleasure");
        game.Run(() => DataMgr.Save())
            .Wait(1)
            .Restart()
            .WaitUntilGone("UILoading", 20)
            .WaitFor("We had a great time on the way home", 10);
        Assert.False(game.Sees("SKIP"));
        Assert.Equal(9, Step(game));

        game.Run(() => (Story.step, Story.enumPoly) = (10, EnumPoly.跳转)).Run(() => DataMgr.Save()).Wait(1);
        game.Restart()
            .WaitUntilGone("UILoading", 20)
            .WaitFor("SKIP", 10)
            .Wait(0.5f)
            .Tap("SKIP")
            .WaitFor(nameof(UIMain), 5);
        Assert.Equal(
            (EPolt.第二幕, EnumPoly.首次打开第二幕, 0),
            game.Read(() => (Story.ep, Story.enumPoly, Story.step))
        );

        game.Wait(5);
        Assert.Equal(0, Step(game));
        Assert.False(game.Read(() => UIManager.GetUI(UIPanelType.UIPoltPlay)!.Active));
    }
}
