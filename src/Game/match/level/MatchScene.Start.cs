using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

// From a board that is built to its first move.
partial class MatchScene
{
    /// <summary>How long the loading cover stays up.</summary>
    const float CoverTime = 1.5f;

    async Routine AwakeStartGame()
    {
        (touAni.Active, touWinner.Active, btnTou.Active) = (true, false, true);
        await Wait(Stage.FrameTime);
        levelBoard.Active = UIPanel.Active = false;
        await Wait(UIManager.IsRegistered(UIPanelType.UIToLevelLoad) ? CoverTime : 0.1f);
        UIManager.RemovePanel(UIPanelType.UIToLevelLoad);

        UILevelTargets.StartGame(SetGuideCanvasStart);
    }

    /// <summary>Places the boosters, if there are any, and opens the board to the player.</summary>
    public void StartCoroutine_RandomGenBeginTool()
    {
        if (beginTool.Count + beginExtTool.Count == 0)
            StartPlay();
        else
            _ = RandomGenBeginTool(StartPlay);
    }

    void StartPlay()
    {
        SetState(MatchSceneState.已开始);
        // The first rest of a level counts from here, so that even a board without a move gets its shuffle.
        startActionTime = Math.Min(startActionTime, SilentAfter);
        startGuideTime = 0;
        SetGuideCanvasEnd();
    }
}
