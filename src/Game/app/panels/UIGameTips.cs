namespace LunarCouturier.Game;

/// <summary>The toast. It grows with its text.</summary>
sealed class UIGameTips : UIBase
{
    public Label gameTipText = null!;

    protected override Node Layout()
    {
        Sorting = new(UIManager.NoticeLayer);
        return gameTipText = new Label { MaxWidth = 820 };
    }
}
