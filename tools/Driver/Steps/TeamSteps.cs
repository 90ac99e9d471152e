namespace LunarCouturier.Driver;

/// <summary>Steps of a journey in a team.</summary>
static class TeamSteps
{
    /// <summary>The team that the teams tab lists first.</summary>
    const string FirstListed = "Union Couture Cats";

    extension(Journey game)
    {
        /// <summary>
        /// Joins a team from the teams tab, with a name first where the player has none, and takes the first join's
        /// diamonds. Stays on the team's page.
        /// </summary>
        public Journey JoinTeam(string team)
        {
            game.Tap("Teams").WaitUntil(() => game.Sees("Submit") || game.Sees(FirstListed));
            if (game.Sees("Submit"))
                game.Tap("Enter your name").Type("Selene").Tap("Submit");
            return game.WaitFor(FirstListed)
                .SearchTeam(team)
                .Tap("View")
                .Wait(0.5f)
                .Tap("Join")
                .WaitFor("My Team")
                .TakeJoinReward();
        }

        /// <summary>A first join shows its diamonds in a pop-up, which a tap sends away.</summary>
        public Journey TakeJoinReward() =>
            game.WaitFor(nameof(UIPanelType.recharge))
                .WaitFor("Rewards")
                .Wait(1.1f)
                .Tap("Tap to continue")
                .WaitUntilGone(nameof(UIPanelType.recharge));

        /// <summary>Finds a team by its name in the teams tab's list.</summary>
        public Journey SearchTeam(string team) =>
            game.Tap("Clean").WaitFor(FirstListed).Tap("SearchField").Type(team).Tap("Search").WaitFor($"Union {team}");

        /// <summary>Has the main screen offer each competition's settlement that is due, and claims each one offered.</summary>
        public Journey ClaimTeamRewards(int turns = 8)
        {
            for (var turn = 0; turn < turns; turn++)
            {
                game.Run(() => UIManager.SendMsg()).Wait(2);
                if (game.Sees("btnClaim"))
                    game.Tap("btnClaim").Wait(1);
            }
            return game;
        }
    }
}
