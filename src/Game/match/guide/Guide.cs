using KorvelSDK;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Match;

/// <summary>
/// Leads the player through the steps of one tutorial. A step that the board doesn't allow ends it, and the level plays
/// on freely.
/// </summary>
/// <param name="then">Runs when the last step is done.</param>
sealed partial class Guide(MatchScene scene, GuideStep[] steps, Action? then = null)
{
    /// <summary>After a tap, how long it takes the overlay to go, and the tool's own overlay to come.</summary>
    const float NoticePause = 0.04f;
    const float ToolPause = 0.2f;

    readonly Queue<GuideStep> ahead = new(steps);

    UIGuideinfo? ugf;

    public void Next()
    {
        if (!ahead.TryDequeue(out var step) || !IsPossible(step))
        {
            Stop();
            return;
        }

        Report(step.Opened);
        if (step is ToolNotice { Tool: var tool })
        {
            DataMgr.MatchFreeFunTool(tool);
            ButtonOf(tool).Refresh();
        }
        Await(step, ugf = Show(step));
    }

    /// <summary>Gives the board back to the player, wherever the tutorial has got to.</summary>
    public void Stop()
    {
        ahead.Clear();
        Close();
        scene.ClearMoveLimit();
    }

    static void Report(string? name)
    {
        if (name != null)
            KorvelApp.CustomEvent(name, "1");
    }

    bool IsPossible(GuideStep step) =>
        step switch
        {
            GuidedMove move => scene.TakesMoves
                && scene.GetBlock(move.From) is { } from
                && scene.GetBlock(move.To) is { } to
                && from.MakesMoveWith(to)
                && move.Expects(from.GetItem()!, to.GetItem()!),
            GuidedTool use => scene.uiMatchTool.Active && CellsOf(use).Any(),
            _ => true,
        };

    void Await(GuideStep step, UIGuideinfo overlay)
    {
        switch (step)
        {
            case GuidedMove move:
                Limit(move.From, move.To, () => OnMoved(move));
                break;
            case GuidedTool use:
                Limit(use.Aim, use.Aim, () => OnToolUsed(use));
                break;
            default:
                overlay.eve += () => OnTapped(step);
                scene.onSlient += HoldHintBack;
                break;
        }

        void Limit(BlockPos from, BlockPos to, Action callback)
        {
            overlay.LetTapsThrough();
            scene.SetMoveLimit(from.row, from.column, to.row, to.column, callback);
        }
    }

    /// <summary>The board has locked itself, and stays locked until the cascade is over.</summary>
    void OnMoved(GuidedMove move)
    {
        Close();
        if (ahead.Count == 0)
            scene.ClearMoveLimit();
        scene.onSlient += OnRest;

        void OnRest()
        {
            scene.onSlient -= OnRest;
            Report(move.Finished);
            Next();
        }
    }

    void OnToolUsed(GuidedTool use)
    {
        Report(use.Finished);
        Stop();
    }

    void OnTapped(GuideStep notice)
    {
        Close();
        Report(notice.Finished);
        if (ahead.Count == 0)
        {
            Stop();
            then?.Invoke();
            return;
        }
        scene.SetMoveLimit(-1, -1, -1, -1);
        scene.Delay(notice is ToolNotice ? ToolPause : NoticePause).Then(Next);
    }

    /// <summary>The board shows no hint while anyone listens for its rest.</summary>
    static void HoldHintBack() { }

    void Close()
    {
        scene.onSlient -= HoldHintBack;
        ugf?.Dismiss();
        ugf = null;
    }
}
