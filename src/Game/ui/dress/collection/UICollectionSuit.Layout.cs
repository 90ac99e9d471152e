/*
 * Builds the page of one handbook group in two steps. Layout makes the frame while the group is
 * still unknown, and LayClass, called from UIEventRegister, adds the title, the filters for loose
 * garments and the recycling list. The list gets its cells' contents from Fill, and the filter
 * buttons report to Filter.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UICollectionSuit
{
    const float BannerRoom = 250;
    const float FilterRoom = 270;

    /// <summary>
    /// Layout sets page and closeBtn, while titleImg and listParent stay null until LayClass has
    /// run, so nothing may refresh the list before that.
    /// </summary>
    Page page = null!;
    Button closeBtn = null!;
    CollectionItem titleImg = null!;
    RecyclingList<TuJianItem> listParent = null!;

    protected override Node Layout()
    {
        page = Kit.Page(TextId.Wardrobe, GoBack);
        page.Body.HoldsOverlays = true;
        // Single throws unless the bar holds exactly one button. The guide points at this one.
        closeBtn = page.Bar.All<Button>().Single();
        return page;
    }

    /// <summary>The rest depends on the group, which the opener names after the panel has been made.</summary>
    void LayClass()
    {
        // The list gets what the title and the filters leave: of a body 1800 high, 1550 for suits
        // and 1280 for loose garments.
        var room = page.Body.Height - BannerRoom - (ListsPieces ? FilterRoom : 0);
        listParent = Kit.List(1060, room, () => new TuJianItem(ListsPieces), Fill, lanes: ListsPieces ? 4 : 3);
        page.Body.AddAll(
            titleImg = new CollectionItem(curSuitClass).Docked(Anchor.Top, 0, -8),
            ListsPieces ? Filters().Docked(Anchor.Top, 0, -BannerRoom) : null,
            listParent.Docked(Anchor.Bottom)
        );
    }

    Node Filters()
    {
        // Slots and qualities are offered if some loose garment has them, so no button stands for
        // a value missing from the whole list.
        var slots = Pieces.allLossParit.Select(row => (dressTab)row.parts).Distinct();
        var letters = Quality.Letters.Where(letter => Pieces.allLossParit.Exists(row => row.quality == letter));
        return Kit.Tile(
            1030,
            FilterRoom,
            Choices(Pieces.checkType, Attribute.Every, style => new Attribute(style, height: 96), 22).At(0, 64),
            Kit.Row(
                    10,
                    Choices(Pieces.checkParitType, slots, slot => SlotFace.Icon(SlotFace.TabOf(slot), 88), 2),
                    new Box(Palette.Thread).Sized(4, 80),
                    Choices(Pieces.qualityType, letters, letter => new Image(Quality.Mark(letter)).Sized(84), 2)
                )
                .At(0, -52)
        );
    }

    /// <summary>Filter buttons, which go on and off without a click.</summary>
    Row Choices<T>(HashSet<T> chosen, IEnumerable<T> values, Func<T, Node> face, float spacing) =>
        Kit.Row(
            spacing,
            [
                .. values.Select(value =>
                    new Toggle(Chosen())
                        .Set(toggle => toggle.Changed += _ => Filter(chosen, value))
                        .Named($"{value}")
                        .Sized(96, 104)
                        .With(face(value))
                ),
            ]
        );

    /// <summary>
    /// Makes a new node at each call, as every toggle needs a mark of its own.
    /// </summary>
    static Node Chosen() =>
        new Box(Palette.Mint.WithAlpha(0.3f)) { CornerRadius = 24 }
            .Filling(-2)
            .With(Kit.Tick(52).Pinned(Anchor.BottomRight, -14, 14).Set(tick => tick.IsOverlay = true));
}
