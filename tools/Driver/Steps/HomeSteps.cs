namespace LunarCouturier.Driver;

/// <summary>Steps of a journey on the main screen.</summary>
static class HomeSteps
{
    extension(Journey game)
    {
        /// <summary>Starts on a main screen that has introduced all its activities, and is ready for Play.</summary>
        public static Journey AtHome(int level, JourneyOptions? options = null) =>
            Journey.AtLevel(level, options).SkipPopUps().Wait(0.2f);

        /// <summary>Waits until the play button answers, and drops whatever would pop up before that.</summary>
        public Journey SkipPopUps() =>
            game.WaitUntil(() =>
            {
                foreach (var activity in DataMgr.data.activ.Values)
                    activity.isWindowTips = true;
                EventManager.UICallBack.Clear();
                return IsQuiet();
            });

        /// <summary>Closes the introductions that pop up, one after another.</summary>
        public Journey CloseIntroductions()
        {
            for (var shown = 0; shown < 12 && game.Wait(1.5f).Sees("Tap to close"); shown++)
                game.Tap("Tap to close");
            return game;
        }

        /// <summary>Waits until the play button answers.</summary>
        public Journey WaitForQuiet() => game.WaitUntil(() => IsQuiet());
    }

    static bool IsQuiet() => UIManager.Find<UIMain>() is { IsLive: true, canPlayLevel: true };
}
