/*
 * Builds the suit picker's popup: one group for each GroupEnum quality in a scrolling column,
 * inside a node whose input can be switched off. UIRegister writes to the captions that Layout
 * sets, so Layout has to have run before it.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIWishPoolDress
{
    Caption title = null!;
    Caption js = null!;
    KrvButton close = null!;
    Column Content = null!;
    readonly List<WishPoolDressIsValid> listIsValid = [];

    protected override Node Layout()
    {
        Content = Kit.Column(20, [.. Enum.GetValues<GroupEnum>().Select(quality => new WishPoolGroup(quality))]);
        var list = new WishPoolDressIsValid { isRayCast = true }.Sized(Kit.ContentWidth, 1100);
        list.Add(Kit.Scroll(Kit.ContentWidth, 1100, Content));
        listIsValid.Add(list);
        js = Kit.Text(TextId.PickFavoriteSuits, Styles.Body, Kit.ContentWidth, 110);
        var popup = Kit.Popup(TextId.PickASuit, Leave, js, list);
        (title, close) = (popup.Title, popup.CloseButton!);
        return popup;
    }
}
