using LunarCouturier.Workshop;

namespace LunarCouturier.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData(true, "The game logged [Error] Broken")]
    [InlineData(false, "no way out")]
    public void A_logged_error_or_a_dead_end_stops_the_monkey(bool isBroken, string complaint)
    {
        using var game = Journey.Start(new() { Scene = Journey.EmptyScene });
        game.Stage.Root.Add(new Button(isBroken ? () => game.Stage.Log.Error("Broken") : null).Sized(300));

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
}
