using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A holiday's sign-in: a row for each day of its table, with the day's two free rewards and two advanced ones, and
/// the button that buys the advanced track. The row of the day reached offers the next day for diamonds.
/// </summary>
abstract partial class HolidaySignInView(Holiday holiday) : UIBase
{
    public readonly Holiday holiday = holiday;
    readonly List<ItemHolidayRewards> itemHolidayRewards = [];

    static PlayerData Player => DataMgr.data;

    public IReadOnlyList<ItemHolidayRewards> Rows => itemHolidayRewards;

    public override void UIRegister()
    {
        BindRows();
        base.UIRegister();
    }

    void BindRows()
    {
        foreach (var (index, row) in holiday.SignIns().Index())
        {
            if (index == itemHolidayRewards.Count)
                itemHolidayRewards.Add(trsItemHolidayGroup.Add(new ItemHolidayRewards().Named($"Day{index + 1}")));
            itemHolidayRewards[index].SetData(holiday, row);
        }
    }

    public override void UIUpdate()
    {
        var days = holiday.SignIns().Count();
        var day = holiday.CheckInDay(Player);
        var isBought = holiday.IsAdvanced(Player);
        txtCurDay.Text = $"{day}";
        btnAdvance.Text = isBought
            ? Utility.GetLanguage(TextId.Activated)
            : $"$ {pricetable.list.GetValueOrDefault(holiday.AdvancedProduct)?.priceUSD}";
        // Bought once, for the whole event.
        btnAdvance.Interactable = !isBought;
        sldDaysPrograss.Value = days == 0 ? 0 : (day < days ? day - 0.5f : days) / days;
        sldDaysPrograss.Label.Text = $"{Math.Min(day, days)}/{days}";
        itemHolidayRewards.ForEach(row => row.RefreshData());
    }

    /// <summary>Once a second, while the hub is open: the time until the next day.</summary>
    public void SetCd()
    {
        if (!IsLive)
            return;
        var left = Player.dayUpdate - Network.instance.cursertime;
        itemHolidayRewards.ForEach(row => row.SetCd(left));
    }

    void BuyAdvanced()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (holiday.IsAdvanced(Player))
            return;
        var waiting = Add(new DownTime());
        DataMgr.Pay(
            holiday.AdvancedProduct,
            _ =>
            {
                if (waiting.Exists)
                    waiting.Destroy();
            },
            holiday.PurchaseSource
        );
    }
}

sealed class UIHalloweenSignIn() : HolidaySignInView(Holiday.Halloween);

sealed class UIThanksgivingSignIn() : HolidaySignInView(Holiday.Thanksgiving);

sealed class UIChristmasSignIn() : HolidaySignInView(Holiday.Christmas);

sealed class UIValentinesSignIn() : HolidaySignInView(Holiday.Valentine);
