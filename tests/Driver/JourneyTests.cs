/*
 * Checks the Journey driver that other tests play the game through: that each journey has its own
 * static fields, that values cross between test and game, that logged errors surface as
 * exceptions, and that a tap needs a clear way to its target.
 */
namespace LunarCouturier.Tests;

public class JourneyTests
{
    static int visits;

    [Fact]
    public void Every_journey_and_every_restart_has_its_own_statics()
    {
        using var first = Journey.Start();
        using var second = Journey.Start();

        first.Run(() => visits += 5);

        // The lambda added to the first journey's copy of the field, so the second journey and the
        // test itself still read 0.
        Assert.Equal((5, 0, 0), (first.Read(() => visits), second.Read(() => visits), visits));
        Assert.Equal(0, first.Restart().Read(() => visits));
    }

    [Fact]
    public void The_games_own_types_cross_in_and_out()
    {
        using var game = Journey.Start();
        List<LanguageType> languages = [LanguageType.JP, LanguageType.FR];

        Assert.Equal(LanguageType.FR, game.Read(() => languages[1]));
        Assert.Equal([LanguageType.JP], game.Read(() => languages.Take(1).ToArray()));
    }

    [Fact]
    public void A_logged_error_ends_the_journey_unless_it_was_expected()
    {
        using var game = Journey.Start().ExpectError("foreseen");

        game.Run(() => Log.Error("as foreseen"));
        Assert.Contains(
            "surprise",
            Assert.Throws<JourneyException>(() => game.Run(() => Log.Error("surprise"))).Message
        );
    }

    [Fact]
    public void A_tap_does_not_reach_through_a_cover()
    {
        using var game = Journey.Start();
        var taps = 0;
        // The top sorting layer and a high order put the button above the game's own screen, so
        // only the cover added below can block it.
        var top = game.Stage.Root.Add(
            new Node { Sorting = new(game.Stage.SortingLayers[^1], 999), HitReceiver = true }
        );
        top.Add(new Button(() => taps++).Sized(200).With(new Label("Beneath")));
        var cover = top.Add(new Node { Hittable = true }.Sized(400));

        Assert.Throws<JourneyException>(() => game.Tap("Beneath"));
        // The cover goes only after a delay, so this Tap has to wait for it. The final count of 1
        // also shows that the refused tap pressed nothing.
        cover.DestroyAfter(1);
        game.Tap("Beneath");

        Assert.Equal(1, taps);
    }
}
