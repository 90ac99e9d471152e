using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Introduces the level race. A player who has joined it, or has missed it, goes straight to its board.</summary>
sealed partial class UIActFinishOpen : LevelPopup
{
    static RankedActivity Race => RankedActivity.Race;

    public override void UIEventRegister()
    {
        UIManager.Find<UIGuideinfo>()?.Dismiss();
        if (Race.Current is not { } race)
            ShowBoardInstead();
        else if (!race.isWindowTips)
            DataMgr.SetActWindowTips(Race.Kind);
        else if (Race.HasEnded || race.firstTips)
            ShowBoardInstead();
    }

    public override void UIClose()
    {
        base.UIClose();
        UIManager.SendMsg();
    }

    void ShowBoardInstead()
    {
        Close();
        UIManager.LoadPanel<UIActFinish>(CanvasType.UITips);
    }

    void Play() => Dismiss(() => MainController.instance.uimain?.ToLevelEvent());
}
