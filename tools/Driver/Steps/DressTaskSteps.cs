namespace LunarCouturier.Driver;

/// <summary>Steps of a journey through the dress tasks.</summary>
static class DressTaskSteps
{
    extension(Journey game)
    {
        /// <summary>Taps through a daily task's dialogue, until its button for dressing shows.</summary>
        public Journey TalkThrough() =>
            game.TapUntil(() => UIManager.Find<UIPoltTask>()!.All<PillButton>().Any(it => it.IsLive));

        /// <summary>Starts a task of the story on the main screen, and chooses one of its cards.</summary>
        public Journey ChooseGarmentOf(int task, int card)
        {
            game.Run(() =>
            {
                DataMgr.data.plotData.dressTask = task;
                UIManager.Find<UIMain>()!.CreatCurTask(task);
            });
            return game.Wait(1).Tap(game.Matches(nameof(MainItem)).ElementAt(card)).Tap("Check");
        }

        /// <summary>Plays a task of the story up to the offer of its other garments.</summary>
        public Journey WearFirstGarmentOf(int task) =>
            game.ChooseGarmentOf(task, 0).TapUntil(() => UIManager.IsRegistered(UIPanelType.UITaskDressTips));

        Journey TapUntil(Func<bool> isDone)
        {
            for (var taps = 0; taps < 30 && !game.Wait(1).Read(isDone); taps++)
                game.Tap(Vector2.Zero);
            return game;
        }
    }
}
