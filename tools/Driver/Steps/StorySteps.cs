using LunarCouturier.Game.Record;

namespace LunarCouturier.Driver;

/// <summary>Steps of a journey through the story's chapters.</summary>
static class StorySteps
{
    /// <summary>The garments that a chapter's card shows, as the card lists them.</summary>
    public static List<Class_spineExc> ShownPieces(Class_PlotTask task) =>
        [
            .. (task.NecessaryPart != "" ? task.NecessaryPart : task.SuggestPart)
                .Split('&', StringSplitOptions.RemoveEmptyEntries)
                .Select(SpineManager.GetExcFromIcon)
                .OfType<Class_spineExc>(),
        ];

    static PoltData Story => DataMgr.data.plotData;

    /// <summary>The step whose card the story's button opens: two steps of scenes alone are passed over on the way.</summary>
    public static int ChapterStep => Story.step is 0 or 5 ? Story.step + 1 : Story.step;

    /// <summary>The chapter whose card waits on the main screen, once her level has reached it.</summary>
    public static Class_PlotTask? WaitingChapter() =>
        !Story.isOver
        && Story.enumPoly == EnumPoly.切换分段剧情
        && PlotTask.list.GetValueOrDefault(ChapterStep) is { } task
        && task.Level <= DataMgr.data.curLevel
            ? task
            : null;

    extension(Journey game)
    {
        /// <summary>
        /// On the dress screen: opens the garment's drawer, and its slot's toggle where the drawer has several, and taps
        /// the garment.
        /// </summary>
        public Journey WearGarment(Class_spineExc piece)
        {
            var slot = (dressTab)piece.parts;
            var group = UIDressSecondayLabel
                .Groups.Where(it => it.Value.Contains(slot))
                .Select(it => (dressTab?)it.Key)
                .FirstOrDefault();
            if (game.Sees("Slots"))
                game.Tap("Slots").Wait(0.5f);
            game.Tap($"{group ?? slot}").Wait(0.5f);
            if (group != null)
                game.Tap($"{SlotFace.TabOf(slot)}").Wait(0.5f);
            return game.Tap(piece.icon).Wait(0.5f);
        }
    }
}
