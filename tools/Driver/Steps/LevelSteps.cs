using LunarCouturier.Game.Record;

namespace LunarCouturier.Driver;

/// <summary>The road through a level in a journey, by the panels that a player taps.</summary>
static class LevelSteps
{
    const float Patience = 120;

    /// <summary>What may stand between the win panel and the next screen, and what sends it away.</summary>
    static readonly (string Sign, string Answer)[] Interruptions =
    [
        (nameof(UIDiamondReward), "Claim"),
        (nameof(UIPrize), "Claim"),
        (nameof(UIPanelType.UIDisableAds), "Close"),
        (nameof(UIPanelType.UIVip), "Close"),
    ];

    extension(Journey game)
    {
        /// <summary>Opens the start panel of the next level, unless one is open.</summary>
        public Journey OfferLevel() =>
            game.Sees(nameof(UIMasterReady)) ? game : game.Run(() => LevelFlow.OfferNextLevel()).Wait(0.5f);

        /// <summary>Starts the next level from its panel, and waits for the board to take moves.</summary>
        public Journey PlayLevel()
        {
            if (game.OfferLevel().Sees(nameof(UIGuideinfo)))
                game.Tap(Vector2.Zero);
            return game.Tap("Play").WaitForPlay();
        }

        /// <summary>Meets the goals at a stroke, passes over a card draw, and waits for the win panel.</summary>
        public Journey WinLevel()
        {
            game.Run(() => Win(MatchScene.This))
                .WaitUntil(() => MatchScene.This.state == MatchSceneState.已胜利, Patience);
            return (game.Sees(nameof(UIDrawCards)) ? game.Tap("Continue") : game)
                .WaitFor(nameof(UILevelWin))
                .Wait(0.3f);
        }

        /// <summary>Leaves the win panel by "Home" or "Continue", declining whatever is offered on the way.</summary>
        public Journey LeaveWin(string button = "Home")
        {
            game.Tap(
                    game.Sees(button) ? button
                    : game.Sees("Home") ? "Home"
                    : "Continue"
                )
                .Wait(0.5f);
            for (var tries = 0; tries < 5 && game.Read(() => UIManager.IsRegistered(UIPanelType.UILevelWin)); tries++)
                game.Tap(Array.Find(Interruptions, it => game.Sees(it.Sign)).Answer ?? "Close").Wait(0.5f);
            return game;
        }

        /// <summary>Uses up the moves, turns down the wheel, and waits for the offer to play on.</summary>
        public Journey RunOutOfMoves()
        {
            game.Run(() => MatchScene.This.SetLose()).WaitFor(nameof(UILevelFail)).WaitUntilGone(nameof(UILevelFail));
            return game.Wait(0.3f).Sees(nameof(UIAddStep)) ? game.Tap("Close").Wait(0.5f) : game;
        }

        /// <summary>Runs out of moves and turns down every offer, up to the retry panel.</summary>
        public Journey LoseLevel()
        {
            game.RunOutOfMoves().Tap("Close").Wait(0.5f);
            return game.Sees(nameof(UILevelStreakTarget)) ? game.Tap("Quit").Wait(0.5f) : game;
        }
    }

    /// <summary>A few moves are left over for the reward phase; a bonus level ends by using its moves up.</summary>
    static void Win(MatchScene scene)
    {
        if (scene.winType == MatchWinType.步数用完)
            scene.SetLose();
        else
            scene.SetWin();
        if (scene.mode != MatchSceneMode.大师赛)
            scene.moves = Math.Min(scene.moves, 3);
    }
}
