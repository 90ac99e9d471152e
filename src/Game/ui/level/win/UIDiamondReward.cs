using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Shows one of a win's rewards by itself, and points to the offer that multiplies it.</summary>
sealed partial class UIDiamondReward : LevelPopup
{
    UILevelWin levelwin = null!;
    Action? claimed;

    public void SetInfo(UILevelWin panel, string currency, int amount, Action onClaimed)
    {
        (levelwin, claimed) = (panel, onClaimed);
        treasure.Sprite = Art.Get(currency == ItemId.Coins ? "level/coin-purse" : "level/diamond-casket");
        icon.Sprite = Art.Item(currency);
        count.Text = $"{amount}";
    }

    protected override void Cancel() => Dismiss(claimed);

    void More() => Dismiss(levelwin.OfferMore);
}
