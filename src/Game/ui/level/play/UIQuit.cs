namespace LunarCouturier.Game;

/// <summary>Says what leaving a level costs, and then fails it.</summary>
sealed partial class UIQuit : LevelPopup
{
    static bool IsMasters => MatchScene.This.mode == MatchSceneMode.大师赛;

    void Quit()
    {
        Close();
        LevelFlow.Fail();
        LevelFlow.Leave();
    }
}
