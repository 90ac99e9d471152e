/*
 * Builds the wish pop-up: the model, a row of garment cells and the two ways to pay. The third
 * cell stays hidden until ThreeDressInfo makes the second offer.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UITaskDressTips
{
    const float CellSide = 240;

    /// <summary>
    /// SetInfo fills the second cell and not this one, which is public so that other code can fill
    /// it, as through SetObjInfo.
    /// </summary>
    public readonly OwnedCard ItemFirstPhoneObj = new(CellSide);
    readonly OwnedCard ItemScendPhoneObj = new(CellSide);
    readonly OwnedCard ItemThreePhoneObj = new(CellSide);

    UIModel model = null!;
    /// <summary>
    /// ThreeDressInfo changes just the label from 1000 to 500; Buy picks the price to charge by the
    /// offer's type.
    /// </summary>
    PillButton btn_dia = null!;
    Button btn_fre = null!;

    protected override Node Layout() =>
        Kit.Popup(
                TextId.MakeAWish,
                Leave,
                new Alcove(Kit.ContentWidth, 520).With(model = new UIModel().Scaled(0.8f).At(0, -290)),
                Kit.Row(10, ItemFirstPhoneObj, ItemScendPhoneObj, ItemThreePhoneObj.Hidden()),
                Kit.Text(Utility.GetLanguage(TextId.IWantMoreClothes, false), Styles.Ink(48)),
                Kit.Text(TextId.WatchAdForGarment, Styles.Note),
                Kit.Row(
                    20,
                    btn_dia = Kit.PriceButton(ItemId.Diamonds, FirstPrice, Buy, 360),
                    btn_fre = Kit.AdButton(TextId.Claim, Watch, 360)
                )
            )
            .With(Kit.Purse(new Diamond()));
}
