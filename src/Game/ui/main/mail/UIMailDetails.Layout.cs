/*
 * Builds the popup that shows one mail as a letter, with a scrolling grid of gifts and the Ok and
 * Claim buttons. Layout leaves the labels and the grid empty. SetData fills them and runs
 * CreateItem for each gift entry, so it may only be called once Layout has assigned the fields.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIMailDetails
{
    Label title = null!;
    Label content = null!;
    Label date = null!;
    Node gifts = null!;
    Grid itemIcons = null!;
    Button claim = null!;

    protected override Node Layout() =>
        Kit.Popup(
                TextId.Email,
                Close,
                Kit.Picture("system/letter")
                    .With(
                        title = Kit.Text("", Styles.Heading.Left.Verbatim, 480, 110).At(-80, 200),
                        Kit.Scroll(640, 320, content = Kit.Text("", Styles.Ink(40).Left, 620)).At(0, -36),
                        date = Kit.Text("", Styles.Note.Right, 400, 50).At(116, -230)
                    ),
                gifts = Kit.Well(
                    Kit.Scroll(700, 200, itemIcons = Kit.Grid(4, 4).Set(grid => grid.MinSize = new(700, 200)))
                ),
                Kit.Row(30, Kit.Button(TextId.Ok, Close, width: 280), claim = Kit.MainButton(TextId.Claim, Claim, 400))
            )
            .ClosesOnTap(Close);

    static Node CreateItem(Attachment attachment)
    {
        var (kind, id, amount) = attachment;
        // An unknown kind still gets a picture, though claiming it grants nothing. A frame has
        // none here, because a RoleHead is drawn into its cell below.
        var picture = kind switch
        {
            Attachment.Item => Art.Item($"{id}"),
            Attachment.Suit => DressController.GetSuitSprite($"{id}"),
            Attachment.Garment => DressController.GetSprite($"{id}"),
            Attachment.Frame => null,
            _ => Art.Item(ItemId.SmallTaskBundle),
        };
        // The amount is shown as written in the gift: "i_10001_500" shows 500, and for a frame the
        // number is minutes.
        var cell = new ItemCell().Show(picture, $"{amount}");
        if (kind == Attachment.Frame)
            cell.Icon.Add(new RoleHead(cell.Icon.Width) { IgnoresInput = true }).SetKuang(id, DataMgr.data.icon);
        return cell;
    }
}
