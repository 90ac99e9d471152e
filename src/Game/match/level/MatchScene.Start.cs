namespace LunarCouturier.Game;

// From the moment the goals have been shown to the first move.
partial class MatchScene
{
    public void SetGuideCanvasStart()
    {
        PrepareOffers();
        if (mode == MatchSceneMode.正常关卡)
            NotBuilt.Yet("the introduction of a new blocker, which places the boosters when it closes");
        StartCoroutine_RandomGenBeginTool();
    }

    /// <summary>Places the boosters, if there are any, and opens the board to the player.</summary>
    public void StartCoroutine_RandomGenBeginTool()
    {
        if (beginTool.Count + beginExtTool.Count == 0)
            StartPlay();
        else
            RandomGenBeginTool(StartPlay);
    }

    void StartPlay()
    {
        SetState(MatchSceneState.已开始);
        // The first rest of a level counts from here, so that even a board without a move gets its shuffle.
        startActionTime = Math.Min(startActionTime, SilentAfter);
        startGuideTime = 0;
        NotBuilt.Yet("SetGuideCanvasEnd()");
    }
}
