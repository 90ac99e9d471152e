/*
 * Builds the wish merchant's pop-up: the countdown, four places of the pack, a hidden box of three
 * wishes, and the two prices. Layout creates the nodes empty, and UIUpdate fills them from the
 * offer, so Layout must come first. It appends to both lists, so a second run would double their
 * entries.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIWishMerchant
{
    readonly List<WishItme> listWishItem = [];
    readonly List<WishSelectItem> listSelectItem = [];

    Label textTime = null!;
    Caption curPrice = null!;
    Caption oriPrice = null!;
    Node selectBox = null!;

    protected override Node Layout()
    {
        // The wish's place must stay at index 0: UIUpdate skips it when it fills the fixed items,
        // and ShowChosenWish writes to it. The callback reads selectBox only when tapped, by which
        // time the field is set.
        listWishItem.Add(new WishItme(() => selectBox.Active = true));
        listWishItem.AddRange([.. Enumerable.Range(0, 3).Select(_ => new WishItme())]);
        listSelectItem.AddRange([.. Enumerable.Range(0, 3).Select(_ => new WishSelectItem(Choose))]);
        var timer = Kit.Timer();
        textTime = timer.Label;
        var pay = Kit.MainButton("", Pay, 420).Named("btnPay").Pulses();
        curPrice = pay.Label;
        oriPrice = Kit.Text("", Styles.Note, 200, 50);
        selectBox = Kit.Column(
                10,
                Kit.Text(TextId.ChooseWhatYouWant, Styles.Ink(40), 700, 60),
                Kit.Row(20, [.. listSelectItem])
            )
            .Named("selectBox")
            .Hidden();
        // The thin rose box shares an area with oriPrice, to strike the old price through.
        return Kit.Popup(
                TextId.WishMerchant,
                Leave,
                Kit.Area(
                    760,
                    380,
                    Kit.Rays(520).Faded(0.6f),
                    Kit.Picture("shop/merchant", 380).Floats(),
                    timer.At(220, 150)
                ),
                Kit.Well(Kit.Row(8, [.. listWishItem])),
                selectBox,
                Kit.Row(20, Kit.Area(200, 60, oriPrice, new Box(Palette.Rose) { CornerRadius = 3 }.Sized(150, 5)), pay)
            )
            .Toned(Tone.Violet);
    }
}
