/*
 * Runs the daily claim. Refresh sorts VIPs from others and InitBuyPos puts the button in one of
 * three states: go, claim or claimed. The claimed state asks for the server's time, whose answer
 * starts the countdown that Update then carries on locally. Press leads to the VIP offer or
 * claims, and a claim ends in InitBuyPos again.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The VIP's daily diamonds. A VIP claims them here once a day; anyone else is led to the VIP offer, since this is
/// the only way to them.
/// </summary>
sealed partial class NoAds : Node, IUpdate
{
    /// <summary>
    /// The server's time as last answered, then counted up here by one a second until the next
    /// answer.
    /// </summary>
    long curTime;
    long ServerTime;
    float fTime;
    /// <summary>
    /// True once the server has answered; until then Update counts nothing.
    /// </summary>
    bool isOpen;

    public NoAds()
    {
        Name = nameof(NoAds);
        Build();
    }

    public void Refresh()
    {
        var isVip = DataMgr.IsVip();
        (prop0.Active, propText.Active) = (isVip, !isVip);
        remainText.Active = isVip && !DataMgr.data.isRemoveAds && !DataMgr.data.getVip;
        if (remainText.Active)
            remainText.Text = Utility.TransformationTime(DataMgr.data.VipTime - Network.instance.cursertime);
        InitBuyPos();
    }

    public void InitBuyPos()
    {
        var isVip = DataMgr.IsVip();
        // Everything is put back first, so a countdown from an earlier call stops while a new
        // answer is awaited.
        isOpen = false;
        timeTrf.Active = false;
        buy.Interactable = true;
        if (!isVip)
        {
            buy.Text = Utility.GetLanguage(TextId.Go);
            return;
        }
        // Anything but 0 means today's claim is still open.
        if (DataMgr.data.day_Noads != 0)
        {
            buy.Text = Utility.GetLanguage(TextId.Claim);
            return;
        }
        buy.Text = Utility.GetLanguage(TextId.Claimed);
        buy.Interactable = false;
        timeTrf.Active = true;
        GetServerTime();
    }

    void GetServerTime() =>
        Network.instance.GetServerTime(
            (ok, _) =>
            {
                if (!ok)
                {
                    UIManager.LoadTipe(TextId.NoNetwork);
                    return;
                }
                (curTime, ServerTime, isOpen) = (Network.instance.cursertime, Network.instance.day_end, true);
                ShowCountdown();
            }
        );

    public void Update(float dt)
    {
        if (!isOpen)
            return;
        fTime += dt;
        if (fTime < 1)
            return;
        // Takes off one second and keeps the rest, so no time is lost: 1.03 leaves 0.03. After a
        // long frame of 3.2 the next frames each count one second until it has caught up.
        fTime -= 1;
        if (curTime != 0)
            curTime++;
        ShowCountdown();
    }

    void ShowCountdown() => timeText.Text = Utility.TransformationTime(ServerTime - curTime);

    void Press()
    {
        if (!DataMgr.IsVip())
        {
            // The shop is hidden, not removed, and named as the panel to return to.
            UIManager.ActivePanel(UIPanelType.UIShop, false);
            UIVip.Open(CanvasType.UITips, watchAds: false, returnTo: UIPanelType.UIShop);
            return;
        }
        DataMgr.GetNoadsDia(() =>
        {
            buy.Interactable = false;
            InitBuyPos();
            DataMgr.Save(forceSave: true);
            MainScreen.Current?.dia.InitDiamonds();
        });
    }
}
