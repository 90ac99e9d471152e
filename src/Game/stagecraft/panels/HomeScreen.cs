namespace LunarCouturier.Game.Stagecraft;

/// <summary>What the queue of pop-ups needs of the main screen, which lies above the kit.</summary>
abstract class HomeScreen : UIBase
{
    /// <summary>The main screen, while it is open.</summary>
    public static HomeScreen? Shown => UIManager.GetUI(UIPanelType.UIMain) as HomeScreen;

    /// <summary>True while nothing covers the screen.</summary>
    public abstract bool IsFocus();

    /// <summary>Gives the player her play button back, once the data clean-up has fired.</summary>
    public abstract void Free();
}
