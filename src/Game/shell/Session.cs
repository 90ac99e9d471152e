/*
 * Follows the player's presence while a shell scene lives. GameShell has one attached to each
 * scene through ShellScene.Furnish. Update keeps the interstitial counters in GameManager, while
 * the stage's focus and quitting events lead to log entries and saves.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Shell;

/// <summary>
/// Rides on every shell scene beside <see cref="GameManager"/>: counts the time between interstitials, and notes and
/// saves when the player leaves.
/// </summary>
sealed class Session : Behaviour, IUpdate
{
    SecondTick tick;

    public void Update(float dt)
    {
        if (!tick.Passes(dt))
            return;
        GameManager.diffTime++;
        // The first entry for the current channel sets the limit and ends the search, so a later
        // duplicate has no effect. Without a match, limitTime keeps its value.
        foreach (var interval in ShowAdsEvent.adsTimedata)
        {
            if (interval.channel != GetSDKinfo.chanel)
                continue;
            GameManager.limitTime = interval.time;
            return;
        }
    }

    protected override void OnCreated()
    {
        Stage.FocusChanged += OnFocusChanged;
        Stage.Quitting += DataMgr.SaveAndWait;
    }

    /// <summary>
    /// Must mirror OnCreated. The events belong to the stage, so a handler left behind would run
    /// again beside that of the next scene's Session.
    /// </summary>
    protected override void OnDestroyed()
    {
        Stage.FocusChanged -= OnFocusChanged;
        Stage.Quitting -= DataMgr.SaveAndWait;
    }

    static void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            DataMgr.AddActionLog(ActionType.系统, "回到游戏");
        else
            NoteLeaving();
    }

    /// <summary>
    /// Runs at every loss of focus, so it may happen many times before the game quits.
    /// </summary>
    static void NoteLeaving()
    {
        var panel = UIManager.GetUIListLast();
        // The match's moves are read only while its panel is the last in the list; otherwise the
        // entry names just the panel.
        var moves = panel == UIPanelType.MatchScene ? MatchScene.This.actionData.ToStringData() : "";
        DataMgr.AddActionLog(ActionType.系统, "Home出游戏", $"[{panel}]{moves}");
        DataMgr.SendActionLog(DataMgr.ActionLogBatch);
        if (DataMgr.HasRecord)
            ShuShuManager.游戏登出();
        // Both run-time calls come before the totals are read for the time entry, and the forced
        // save follows last.
        DataMgr.GameRunTime();
        DataMgr.GameSanxiaoRunTime();
        if (DataMgr.data is { } record)
            DataMgr.AddActionLog(
                ActionType.时间,
                "时间",
                $"[游戏时间{record.totalTime}][三消时间{record.totalDispelTime}]"
            );
        DataMgr.Save(forceSave: true);
    }
}
