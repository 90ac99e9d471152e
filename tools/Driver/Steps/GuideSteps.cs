using LunarCouturier.Game.Record;

namespace LunarCouturier.Driver;

/// <summary>Being taught, inside a journey.</summary>
static class GuideSteps
{
    const float Patience = 30;

    static MatchScene Scene => MatchScene.This;

    public static bool IsGuiding() => UIManager.IsRegistered(UIPanelType.UIGuideinfo);

    extension(Journey game)
    {
        /// <summary>Starts a level on its own board, as one who has never seen it.</summary>
        public Journey StartLesson(int level, List<ItemBase>? boosters = null)
        {
            DataMgr.data.lastGuide.Remove(level);
            Scene.OnLoadLevelByJson(level, MatchSceneMode.正常关卡, beginTool: boosters);
            return game.WaitUntil(IsGuiding, Patience);
        }

        /// <summary>
        /// Does what the step on the screen asks, and waits for the next one or for the board's release. A swap may be
        /// made from the end cell onto the start cell, as one does who drags the piece that the hand comes to rest on.
        /// </summary>
        public Journey FollowGuide(bool fromTheEnd = false)
        {
            if (Scene is not { moveCallback: not null, moveLimitStart: { } from, moveLimitEnd: { } to })
                game.Tap(Vector2.Zero);
            else if (from == to)
                game.Tap(PlaceOf(from));
            else if (fromTheEnd)
                game.Drag(PlaceOf(to), PlaceOf(from));
            else
                game.Drag(PlaceOf(from), PlaceOf(to));
            return game.Wait(0.3f).WaitUntil(() => IsGuiding() || Scene.moveLimitStart == null, Patience);
        }
    }

    /// <summary>Where any row or column will do, the middle one.</summary>
    static Vector2 PlaceOf(BlockPos limit) =>
        Scene.GetBlock(limit.row < 0 ? 4 : limit.row, limit.column < 0 ? 4 : limit.column)!.WorldPosition;
}
