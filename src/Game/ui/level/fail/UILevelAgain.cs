namespace LunarCouturier.Game;

/// <summary>After a lost level: its goals and the boosters again, and another try for another life.</summary>
sealed partial class UILevelAgain : LevelPopup
{
    public override void UIUpdate() => boosters.Refresh();

    protected override void Cancel() => Dismiss(LevelFlow.Leave);

    void Retry()
    {
        if (!LevelFlow.SpendLife())
            return;
        var chosen = boosters.Take();
        Close();
        LevelFlow.Retry(chosen);
    }
}
