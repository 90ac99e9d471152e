using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A holiday's exchange shop: the currency held, a way to more of it, the heroine in the suits on offer, and a row
/// for each offer of the table, made once and used again.
/// </summary>
abstract partial class HolidayExchangeView(Holiday holiday) : UIBase
{
    public readonly Holiday holiday = holiday;
    readonly List<ItemExchange> itemExchanges = [];

    public IReadOnlyList<ItemExchange> Rows => itemExchanges;

    public override void UIRegister()
    {
        holiday.IsExchangeSeen(DataMgr.data) = true;
        foreach (var (index, offer) in holiday.Exchanges().Index())
        {
            if (index == itemExchanges.Count)
                itemExchanges.Add(trsItemExchangeGroup.Add(new ItemExchange().Named($"Offer{index + 1}")));
            itemExchanges[index].SetData(holiday, offer);
            itemExchanges[index].Active = true;
        }
        foreach (var row in itemExchanges.Skip(holiday.Exchanges().Count()))
            row.Active = false;
        uiModel.ModelInit();
        foreach (var offer in holiday.Exchanges())
        {
            if (Holiday.RewardOf(offer) is (ExchangeKind.Suit, var suit, _) && int.TryParse(suit, out var number))
                uiModel.PutOnSuit(number);
        }
        base.UIRegister();
        UIManager.SendMsg();
    }

    public override void UIUpdate()
    {
        txtPumpkinNum.Text = $"{holiday.Held(DataMgr.data)}";
        itemExchanges.ForEach(row => row.RefreshData());
    }

    /// <summary>More currency comes with the packs.</summary>
    void GetMore()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        (UIManager.GetUI(holiday.Hub) as HolidayHub)?.ShowView(HolidayView.Packs);
    }
}

sealed class UIHalloweenExchange() : HolidayExchangeView(Holiday.Halloween);

sealed class UIThanksgivingExchange() : HolidayExchangeView(Holiday.Thanksgiving);

sealed class UIChristmasExchange() : HolidayExchangeView(Holiday.Christmas);

sealed class UIValentinesExchange() : HolidayExchangeView(Holiday.Valentine);
