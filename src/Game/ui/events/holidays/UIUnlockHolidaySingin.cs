using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Reaches the next sign-in day of a holiday at once, for diamonds: more the further the days go.</summary>
sealed partial class UIUnlockHolidaySingin : UIBase
{
    Holiday? holiday;
    int costDia;

    public ActityType activetyType => holiday?.Kind ?? ActityType.空;

    /// <summary>The price is the one of the day reached now, and stays while the panel is open.</summary>
    public void SetHolidayId(ActityType type)
    {
        if (DataMgr.overdraftCheckInDia == 0)
            DataMgr.overdraftCheckInDia = Holiday.DiamondsPerDay;
        if (Holiday.Find(type) is not { } found)
            return;
        holiday = found;
        costDia = (int)(DataMgr.overdraftCheckInDia * found.CheckInDay(DataMgr.data));
        btnUnlock.Text = $"{costDia}";
    }

    void Unlock()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (holiday is not { } family)
            return;
        var result = family.UnlockNextDay(costDia);
        if (result == DataMgrResult.NotEnough)
        {
            UIManager.LoadTipe(TextId.InsufficientDiamonds);
            return;
        }
        UIManager.SendMsg();
        Close();
    }
}
