using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Asks for a name before the player first meets others. Closing it leads back to the main screen.</summary>
sealed partial class UISetNickName : UIBase
{
    /// <summary>Where the player was going. It runs once she has a name.</summary>
    public Action? action;

    /// <summary>Whether a name will do. If not, a toast says why.</summary>
    public static bool Accepts(string name)
    {
        var fits = name.Length is >= 2 and <= 10;
        if (!fits)
            UIManager.LoadTipe(TextId.PlayerNameLength);
        return fits;
    }

    public override void UIEventRegister() => input.Focus();

    void Submit()
    {
        if (!Accepts(input.Text))
            return;
        Close();
        DataMgr.SetNickName(input.Text, action);
    }

    void Cancel()
    {
        Close();
        MainController.instance.uitab?.HomeEvent();
    }
}
