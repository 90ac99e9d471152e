using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Match;

enum MatchSceneState
{
    未开始, // not started
    已开始, // in play
    奖励阶段, // won: the moves left fly onto the board as specials
    已胜利, // won and over
    已失败, // out of moves
    奖励结束阶段, // won: the specials fire
}

// The rule book of one play: its state, its moves, and how it is won and lost.
partial class MatchScene
{
    public MatchWinType winType = MatchWinType.完成目标;
    public MatchLoseType loseType = MatchLoseType.步数用完;
    public int moves = 1;

    public MatchSceneState state { get; private set; }

    /// <summary>A play has been won, and its reward phase is over.</summary>
    public static event Action? Won;

    /// <summary>A play has run out of moves before its goals were met.</summary>
    public static event Action? OutOfMoves;

    public void SetState(MatchSceneState next)
    {
        state = next;
        maskTouch.Active = next != MatchSceneState.已开始;
        if (next != MatchSceneState.已开始)
            StopGuide();
        switch (next)
        {
            case MatchSceneState.未开始:
                (actionData.useMoves, rewTotalDiamond, pauseDropAndDestory, canSkipReward) = (0, 0, false, false);
                ShowGoals(TextId.Goal);
                break;
            case MatchSceneState.已开始:
                actionData.startTime = actionData.startTime == 0 ? RealTime : actionData.startTime;
                ShowGoals(winType == MatchWinType.步数用完 ? TextId.Rewards : TextId.Goal);
                if (isSilent)
                    LogRest();
                break;
            case MatchSceneState.奖励阶段:
                actionData.useTime = RealTime - actionData.startTime;
                touAni.Idel7();
                ShowRewards();
                break;
            case MatchSceneState.奖励结束阶段:
                ShowRewards();
                break;
            case MatchSceneState.已胜利:
                canSkipReward = false;
                break;
        }
    }

    float RealTime => (float)Stage.RealTime;

    public bool CheckWin() =>
        winType switch
        {
            MatchWinType.完成目标 => targets.TrueForAll(static target => target.isCountUp || target.IsComplete()),
            MatchWinType.步数用完 => moves < 1,
            _ => false,
        };

    public bool CheckLose() => loseType == MatchLoseType.步数用完 && !IsEditing && moves < 1;

    /// <param name="isUse">The player made the move, rather than the reward phase.</param>
    public void CostMoves(bool isUse)
    {
        startActionTime = startGuideTime = combo = 0;
        lineGuide.Active = false;
        RoundStart();
        SetMoves(IsEditing ? moves - 1 : Math.Max(moves - 1, 0));
        if (isUse)
            actionData.AddMove(RealTime);
        if (isUse && !IsEditing)
            DataMgr.AddTempAIDrop();
        if (moves <= 1 && state == MatchSceneState.已开始)
            touAni.Idel3();

        // The board stays locked until the tutorial sets its next limits.
        var callback = moveCallback;
        if (moveLimitStart != null)
            SetMoveLimit(-1, -1, -1, -1);
        moveCallback = null;
        callback?.Invoke();
        if (!IsEditing && state == MatchSceneState.已开始)
            OnCostMoveSilent();
    }

    /// <summary>Also takes a lost level up again.</summary>
    public void AddMoves(int count)
    {
        if (state == MatchSceneState.已失败)
            SetState(MatchSceneState.已开始);
        if (state == MatchSceneState.已开始)
            SetMoves(moves + count);
    }

    public void RefreshMoves() => txtTargetCount.Text = $"{moves}";

    /// <summary>For developers: meets every goal.</summary>
    public void SetWin()
    {
        foreach (var icon in targetList)
        {
            icon.target?.Count = 0;
            icon.Refresh();
        }
    }

    /// <summary>For developers: uses up the moves.</summary>
    public void SetLose() => SetMoves(0);

    void SetMoves(int count)
    {
        moves = count;
        if (IsMasters)
            DataMgr.data.masterMoves = moves;
        RefreshMoves();
    }

    /// <summary>For a board at rest. The win comes first, so a last move that meets the goal wins.</summary>
    void JudgeLevel()
    {
        if (IsEditing || !(CheckWin() || CheckLose()))
            return;
        startGuideTime = 0;
        if (state == MatchSceneState.奖励结束阶段)
        {
            SetState(MatchSceneState.已胜利);
            OnWin();
        }
        else if (state == MatchSceneState.已开始 && CheckWin())
        {
            Log.Info($"Level {levelNum} is won with {moves} moves left.");
            StartWin();
        }
        else if (state == MatchSceneState.已开始)
        {
            Log.Info($"Level {levelNum} is lost.");
            SetState(MatchSceneState.已失败);
            OutOfMoves?.Invoke();
        }
    }

    void OnWin() => Won?.Invoke();
}
