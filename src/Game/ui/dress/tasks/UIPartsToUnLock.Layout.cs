/*
 * Builds the unlock pop-up: gold rays and sparkles behind the garment's icon, a padlock, and a
 * button for each way to pay. The icon is blank and the price reads 0 until SetInfo fills them, so
 * SetInfo needs these fields already built.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIPartsToUnLock
{
    Image imgLightBg = null!;
    Image imgPhone = null!;
    PillButton payBtn = null!;
    Button freeBtn = null!;

    /// <summary>
    /// Both ways out call Leave rather than Close, because Leave also shows the main screen's task
    /// again.
    /// </summary>
    protected override Node Layout() =>
        Kit.Popup(
                TextId.Unlocked,
                Leave,
                Kit.Area(
                    520,
                    520,
                    imgLightBg = Kit.Picture("fx/rays", 700).Tinted(Palette.Gold),
                    Kit.Sparkles(620, 480),
                    imgPhone = new Image().Sized(440).Floats(),
                    Kit.Lock(130).At(200, -180).Wiggles()
                ),
                Kit.Text(TextId.OwnedAfterPurchase, Styles.Ink(40)),
                Kit.Row(
                    20,
                    payBtn = Kit.PriceButton(ItemId.Diamonds, 0, Pay, 360),
                    freeBtn = Kit.AdButton(TextId.Get, Watch, 360)
                )
            )
            .ClosesOnTap(Leave)
            .With(Kit.Purse(new Diamond()));
}
