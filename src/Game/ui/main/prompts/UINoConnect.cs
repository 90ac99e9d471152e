using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

enum NoConnectType
{
    NoConnect,
    VipPanel,
}

/// <summary>Stays until the server answers again or, in its other form, tells that a VIP can play offline.</summary>
sealed class UINoConnect() : Prompt(TextId.NoNetwork, "system/offline", TextId.NetworkLost, TextId.Retry)
{
    NoConnectType useType;
    Action? callback;

    public void SetType(NoConnectType type)
    {
        useType = type;
        var offersVip = type == NoConnectType.VipPanel;
        popup.CloseButton!.Active = offersVip;
        tipsText.Words = offersVip ? TextId.BecomeVipToPlayOffline : TextId.NetworkLost;
        retry.Label.Words = offersVip ? new Words(null, "Vip") : TextId.Retry;
    }

    /// <summary>Runs after a retry has reached the server.</summary>
    public void SetCallback(Action? action) => callback = action;

    protected override void OnButton()
    {
        if (useType == NoConnectType.VipPanel)
        {
            Close();
            UIMain.OpenVipOffer();
        }
        else
            Network.instance.GetServerTime((ok, _) => OnRetried(ok));
    }

    void OnRetried(bool ok)
    {
        if (!IsLive)
            return;
        if (!ok)
        {
            UIManager.LoadTipe(TextId.NoNetwork);
            return;
        }
        Close();
        callback?.Invoke();
    }
}
