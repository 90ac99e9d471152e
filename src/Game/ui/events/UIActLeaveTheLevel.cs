using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Warns that leaving the level gives up the collect event's pieces gathered in it.</summary>
sealed partial class UIActLeaveTheLevel : LevelPopup
{
    static IEnumerable<Target> Gathered => MatchScene.This?.extTargets.Where(target => target.Count > 0) ?? [];

    void Quit() => Dismiss(() => UIManager.LoadPanel<UIQuit>(CanvasType.UITips));
}
