namespace LunarCouturier.Game.Ui;

/// <summary>Says what leaving a level costs, and then fails it.</summary>
sealed partial class UIQuit : LevelPopup
{
    void Quit()
    {
        Close();
        LevelFlow.Fail();
        LevelFlow.Leave();
    }
}
