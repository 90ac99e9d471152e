/*
 * Shows a poster, a teaser and a pulsing download button, and adds one to both the day's and the
 * total count when the panel registers its events, not when a button is tapped.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A poster for the maker's other game. Every showing counts, whatever the player does.</summary>
sealed class UINewGameRecommendation : UIBase
{
    const string StoreId = "com.and.my.silkenpageant";

    public override void UIEventRegister()
    {
        DataMgr.data.downloadNewGameDayTipsCount++;
        DataMgr.data.downloadNewGameTotalTipsCount++;
    }

    /// <summary>
    /// Download only calls RateToOther; closing is left to the popup's own close action and the tap
    /// handler.
    /// </summary>
    protected override Node Layout() =>
        Kit.Popup(
                TextId.NewGameRecommendation,
                Close,
                Kit.Picture("system/poster").With(Kit.Sparkles(680, 520)),
                Kit.Text(Utility.GetLanguage(TextId.NewGameTeaser, spaceType: false), Styles.Ink(38)),
                Kit.MainButton(TextId.Download, () => Network.instance.RateToOther(StoreId)).Pulses()
            )
            .Toned(Tone.Crimson)
            .ClosesOnTap(Close);
}
