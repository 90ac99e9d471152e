using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

// When a level teaches: an introduction before its boosters are placed, a tutorial after.
partial class MatchScene
{
    Guide? guide;

    public void SetGuideCanvasStart()
    {
        PrepareOffers();
        if (TakeUnseen(Introductions.ByLevel) is { } introduction)
            Follow(new Guide(this, [introduction], then: StartCoroutine_RandomGenBeginTool));
        else
            StartCoroutine_RandomGenBeginTool();
    }

    public void SetGuideCanvasEnd()
    {
        if (TakeUnseen(Tutorials.ByLevel) is { } steps)
            Follow(new Guide(this, steps));
    }

    /// <summary>The running level's lesson, if it is due. It counts as seen from now on, finished or not.</summary>
    T? TakeUnseen<T>(Dictionary<int, T> lessons)
        where T : class =>
        mode == MatchSceneMode.正常关卡
        && lessons.TryGetValue(levelData.level, out var lesson)
        && Player.lastGuide.TryAdd(levelData.level, true)
            ? lesson
            : null;

    void Follow(Guide next) => (guide = next).Next();

    void StopGuide()
    {
        guide?.Stop();
        guide = null;
    }
}
