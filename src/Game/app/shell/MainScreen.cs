namespace LunarCouturier.Game;

/// <summary>What pop-ups and flying rewards need of the main screen. Its layout fills these fields.</summary>
abstract class MainScreen : UIBase
{
    public Button ToLevelBtn = null!;

    /// <summary>The play button once every level is passed.</summary>
    public Button wxLevel = null!;

    public static MainScreen? Current => UIManager.GetUI(UIPanelType.UIMain) as MainScreen;

    /// <summary>True while nothing covers the screen.</summary>
    public abstract bool IsFocus();
}
