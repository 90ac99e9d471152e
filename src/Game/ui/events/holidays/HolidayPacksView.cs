/*
 * Shows a holiday's packs as a column of reusable rows. UIRegister binds a row to each pack,
 * adding rows only when the table outgrows them, and hides the surplus. UIUpdate then decides
 * which bound rows show and refreshes those, while the hub calls SetCd each second for the
 * countdown.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A holiday's packs: free ones for an advertisement, paid ones in the store, each so often a day.</summary>
abstract partial class HolidayPacksView(Holiday holiday) : UIBase
{
    /// <summary>An offerwall install sees the second pack only after its first week.</summary>
    const int OfferwallHidesSecondPackUntil = 6;

    public readonly Holiday holiday = holiday;
    readonly List<ItemPreferential> itemPreferentials = [];

    public IReadOnlyList<ItemPreferential> Rows => itemPreferentials;

    public override void UIRegister()
    {
        foreach (var (index, pack) in holiday.Packs().Index())
        {
            if (index == itemPreferentials.Count)
                itemPreferentials.Add(trsItemPreferentialGroup.Add(new ItemPreferential().Named($"Pack{index + 1}")));
            itemPreferentials[index].SetData(holiday, pack, this);
        }
        // Rows left from a longer table are kept but hidden; UIUpdate stops at the same count, so
        // it does not show them again.
        foreach (var row in itemPreferentials.Skip(holiday.Packs().Count()))
            row.Active = false;
        base.UIRegister();
    }

    public override void UIUpdate()
    {
        foreach (var (index, row) in itemPreferentials.Index().Take(holiday.Packs().Count()))
        {
            // Index 1 is the second pack. With isJFC set it is hidden at checkInNewDay 6 and shown
            // from 7; without it, it shows at once.
            row.Active = index != 1 || DataMgr.data.checkInNewDay > OfferwallHidesSecondPackUntil || !GetSDKinfo.isJFC;
            if (row.Active)
                row.RefreshData();
        }
    }

    public void SetCd()
    {
        // The hub ticks whichever tab is open, so a view that is not live skips the work.
        if (IsLive)
            itemPreferentials.ForEach(row => row.SetCd(DataMgr.data.dayUpdate - Network.instance.cursertime));
    }
}

sealed class UIHalloweenPreferential() : HolidayPacksView(Holiday.Halloween);

sealed class UIThanksgivingPreferential() : HolidayPacksView(Holiday.Thanksgiving);

sealed class UIChristmasPreferential() : HolidayPacksView(Holiday.Christmas);

sealed class UIValentinesPreferential() : HolidayPacksView(Holiday.Valentine);
