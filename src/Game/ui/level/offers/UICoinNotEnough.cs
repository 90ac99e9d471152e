using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Sends a player who cannot pay for a garment to the next level.</summary>
sealed class UICoinNotEnough : LevelPopup
{
    protected override Node Layout() =>
        Card(
            TextId.ShortOfCoins,
            Kit.Picture("level/empty-purse").Wiggles(),
            Kit.Text(TextId.EarnCoinsByWinning, Styles.Ink(50)),
            Kit.MainButton(TextId.Play, () => Dismiss(LevelFlow.OfferNextLevel)).Pulses()
        );
}
