using LunarCouturier.Workshop;
using static LunarCouturier.Game.DataMgr;

namespace LunarCouturier.Tests;

public class UnionJourneys
{
    static Journey Search(Journey game, string name) =>
        game.Tap("Clean")
            .WaitFor("Union Couture Cats")
            .Tap("SearchField")
            .Type(name)
            .Tap("Search")
            .WaitFor($"Union {name}");

    [Fact]
    public void A_player_finds_views_and_joins_a_team_and_lands_in_its_chat_paid_once()
    {
        using var game = Journey.AtHome(22);
        var diamonds = game.Read(() => data.diamonds);

        game.Tap("Teams").WaitFor("Union Couture Cats");
        Search(game, "Rose Atelier").Tap("View").WaitFor("Team Info").Wait(0.5f).Tap("Join");
        game.WaitFor("You didn't meet the level requirement.").WaitUntilGone("You didn't meet the level requirement.");
        game.Tap("Close").WaitUntilGone("Team Info");
        Search(game, "Moonlit Muses").Tap("View").WaitFor("50/50").Wait(0.5f).Tap("Join").WaitFor("The Team is full");
        game.Tap("Close").WaitUntilGone("Team Info");
        Search(game, "Velvet Hour").Tap("View").Wait(0.5f).Tap("Join").WaitFor("My Team").WaitFor("Chat");

        game.WaitUntil(() => game.Texts.Any(text => text.EndsWith("joined the team!")));
        Assert.Equal(diamonds + FirstJoinDiamonds, game.Read(() => data.diamonds));

        game.Tap("Team Info").Tap("Leave").Tap("Yes").WaitFor("Union Couture Cats");
        Search(game, "Velvet Hour").Tap("View").Wait(0.5f).Tap("Join").WaitFor("My Team");
        Assert.Equal(diamonds + FirstJoinDiamonds, game.Read(() => data.diamonds));
    }
}
