using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The teams without a connection. Refresh tries the way in again.</summary>
sealed partial class UIUnionNoConnect : UIBase
{
    void Retry()
    {
        if (string.IsNullOrEmpty(Network.instance.userdata.uid))
            return;
        Close();
        MainController.instance.uitab?.guildEvent();
    }
}
