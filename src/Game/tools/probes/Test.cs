using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Tools;

/// <summary><c>./play --scene Test</c>: the garment lookup panel, open on the game's shell.</summary>
[Scene(nameof(Test))]
sealed class TestScene : ToolScene
{
    protected override void OnStarted() => UIManager.LoadPanel(UIPanelType.Test, CanvasType.UICanvas);
}

/// <summary>Lists the garment pieces of a suit number.</summary>
sealed partial class Test : UIBase
{
    public override void UIEventRegister() => SetEndTime.Clicked += Lookup;

    void Lookup()
    {
        while (iteContent.Children.Count > 1)
            iteContent.Children[^1].DestroyNow();
        if (!double.TryParse(input.Text, System.Globalization.CultureInfo.InvariantCulture, out var suit))
            return;
        foreach (var garment in spineExc.list.Values.Where(row => row.suit == suit))
            iteContent.Add(Row(garment));
    }
}
