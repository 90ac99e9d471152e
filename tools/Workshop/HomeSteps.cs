namespace LunarCouturier.Workshop;

/// <summary>Steps of a journey on the main screen.</summary>
static class HomeSteps
{
    extension(Journey game)
    {
        /// <summary>Starts on a main screen that has introduced all its activities, and is ready for Play.</summary>
        public static Journey AtHome(int level, JourneyOptions? options = null) =>
            Journey.AtLevel(level, options).Wait(0.3f).SkipPopUps().WaitForQuiet();

        public Journey SkipPopUps() =>
            game.Run(() =>
            {
                foreach (var activity in DataMgr.data.activ.Values)
                    activity.isWindowTips = true;
                EventManager.UICallBack.Clear();
            });

        /// <summary>Waits until the play button answers.</summary>
        public Journey WaitForQuiet() => game.WaitUntil(() => UIManager.Find<UIMain>() is { IsLive: true, canPlayLevel: true });
    }
}
