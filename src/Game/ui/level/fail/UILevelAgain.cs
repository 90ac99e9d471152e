using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;

namespace LunarCouturier.Game.Ui;

/// <summary>After a lost level: its goals and the boosters again, and another try for another life.</summary>
sealed partial class UILevelAgain : LevelPopup
{
    readonly MatchLevelData level = DataMgr.GetLevelExc(MatchScene.This.mode)!;

    public override void UIUpdate() => boosters.Refresh();

    protected override void Cancel() => Dismiss(LevelFlow.Leave);

    void Retry()
    {
        if (!LevelFlow.Join(level, isRetry: true))
            return;

        Close();
        LevelFlow.Begin(level, boosters.Chosen);
    }
}
