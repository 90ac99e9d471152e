namespace LunarCouturier.Workshop;

/// <summary>The bot's turn in a journey.</summary>
static class BotSteps
{
    /// <summary>Long enough for the longest reward phase.</summary>
    const float Patience = 120;

    extension(Journey game)
    {
        /// <summary>Has the bot play the running level, tutorial and all, until the game has called it won or lost.</summary>
        public Verdict PlayOut()
        {
            var verdict = game.Read(() => new Bot(game) is var bot && bot.AwaitStart() ? bot.Play() : Verdict.Stuck);
            if (verdict != Verdict.Stuck)
                game.WaitUntil(
                    () => MatchScene.This.state is MatchSceneState.已胜利 or MatchSceneState.已失败,
                    Patience
                );
            return verdict;
        }
    }
}
