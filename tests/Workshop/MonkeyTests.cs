/*
 * Runs the Monkey against live Journey games and checks what stops it, which panels it counts as
 * reached, and what MonkeyCommand prints over several runs. Faults surface as a JourneyException
 * thrown from Play, whose message the tests search.
 */
using System.CommandLine;
using LunarCouturier.Workshop;

namespace LunarCouturier.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData(true, "The game logged [Error] Broken")]
    [InlineData(false, "no way out")]
    public void A_logged_error_or_a_dead_end_stops_the_monkey(bool isBroken, string complaint)
    {
        // The empty scene leaves the added button as the only thing the test puts there to tap.
        // Its action either logs an error or is null, so that tapping leads nowhere.
        using var game = Journey.Start(new() { Scene = Journey.EmptyScene });
        game.Stage.Root.Add(new Button(isBroken ? () => game.Stage.Log.Error("Broken") : null).Sized(300));

        // Twice the per-screen limit leaves enough moves for the dead end to be noticed before
        // Play runs out.
        var fault = Assert.Throws<JourneyException>(() => new Monkey(game, 1).Play(2 * Monkey.MostMovesOnOneScreen));
        Assert.Contains(complaint, fault.Message);
    }

    [Fact]
    public void A_negative_balance_stops_the_monkey()
    {
        using var game = Journey.Start(new() { Scene = "Sampler" });
        game.Run(() => DataMgr.data = new() { diamonds = -1 });

        Assert.Contains("diamonds", Assert.Throws<JourneyException>(() => new Monkey(game, 1).Play(1)).Message);
    }

    [Fact] // Three canvases bear the names of panels, and are there whether those panels open or not.
    public void A_canvas_is_not_counted_as_the_panel_it_is_named_after()
    {
        using var game = Journey.AtHome(3);
        var monkey = new Monkey(game, 1);
        monkey.Play(1);

        // Without this check, an empty set of panels would pass the next one.
        Assert.Contains(nameof(UIPanelType.UIMain), monkey.PanelsReached);
        Assert.DoesNotContain(nameof(UIPanelType.UILoad), monkey.PanelsReached);
    }

    [Fact]
    public void A_series_of_runs_sums_their_moves_and_names_the_panels_none_of_them_reached()
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var configuration = new InvocationConfiguration { Output = output, Error = errors };

        // Two runs of 40 taps give the 80 moves, and the second run takes seed 3 + 1 = 4.
        var exit = MonkeyCommand.Create().Parse("--seed 3 --runs 2 --taps 40").Invoke(configuration);

        Assert.Equal(0, exit);
        Assert.Contains("2 runs, 80 moves", $"{output}");
        Assert.Matches(@"Never reached \(\d+\): NULL, ", $"{output}");
        Assert.Contains("seed 4 from level 5 on 2026-03-09", $"{errors}");
    }
}
