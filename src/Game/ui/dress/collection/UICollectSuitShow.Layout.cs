/*
 * Builds the fixed parts of the suit's page, leaving the title, style chips, outfit and garment
 * shelf empty for UIEventRegister to fill. It also builds the pop-up for a tapped garment, whose
 * button comes from Offer.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UICollectSuitShow
{
    Page page = null!;
    UIModel model = null!;
    StyleChips itemAtt = null!;
    Node listParent = null!;

    protected override Node Layout()
    {
        listParent = Kit.Column(6);
        page = Kit.Page(
            "",
            GoBack,
            Kit.Rays(1300).At(-120, 120).Faded(0.3f),
            model = new UIModel().Scaled(0.92f).At(-120, 50).Set(heroine => heroine.TzEvent(true)),
            Kit.Sparkles(700, 1300).At(-120, 60),
            Kit.Row(0, new Gold(), new Diamond()).At(-130, 800),
            itemAtt = new StyleChips(72, 250).At(-130, -806),
            Kit.Picture("dress/shelf").Sized(250, 1690).At(406, 0).With(new ScrollView(listParent).Sized(230, 1646))
        );
        return page;
    }

    /// <summary>
    /// Needs a suit already set, since the pop-up takes its title from it. The shelf's cells, which
    /// lead here, are made only once there is one.
    /// </summary>
    Node Details(Class_spineExc piece) =>
        Kit.Popup(
                (int)suit!.name,
                null,
                Kit.Hero(new GarmentCard(420, 420).Show(piece), 470),
                new StyleChips(60, 236).Show(piece),
                Offer(piece).Named("Buy")
            )
            .ClosesOnTap(HideDetails);

    /// <summary>
    /// A money type found in Sources gets a button that only tells where the garment comes from.
    /// The rest get a price, in diamonds unless the type is ForCoins, so ShowDetails keeps
    /// NotOffered from reaching this point.
    /// </summary>
    Node Offer(Class_spineExc piece) =>
        Sources.TryGetValue((int)piece.moneytype, out var from)
            ? Kit.Button(from.Label, () => UIManager.LoadTipe(from.Toast), Tone.Violet, 600)
            : Kit.PriceButton(
                piece.moneytype == ForCoins ? ItemId.Coins : ItemId.Diamonds,
                (long)piece.price,
                () => Buy(piece)
            );
}
