/*
 * Builds the fixed parts of one catalogue cell: a garment card on top, with a strip below it for
 * buying or for the owned mark. The constructor runs once per cell, and UIWardrobe's list then
 * refills the cell through Show as rows change, so nothing here depends on a particular garment or
 * suit.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class WardrobeItem
{
    /// <summary>
    /// Three lanes of 336 take 1008 of the 1070 that UIWardrobe gives its list; a wider cell must
    /// still fit.
    /// </summary>
    public const float CellWidth = 336;
    /// <summary>
    /// The card's 430 and the pill's 96, raised by 4, leave a gap of 10.
    /// </summary>
    public const float CellHeight = 540;
    const float CardHeight = 430;

    // Room for a suit's name of two lines.
    const float Foot = 84;
    const float PillHeight = 96;

    /// <summary>A name of one line stays above the scrolls in the lower corners of the frame, and clear of its rim.</summary>
    const float NameMargin = 20;

    readonly GarmentCard card;
    readonly Caption score = CharmTag.Score(124, 50);
    public readonly Caption suitName;
    readonly Button priewPart;
    readonly Button ShowSuit;
    readonly Node trfSpecial;
    readonly PillButton buy;
    readonly Button btnMb;
    readonly Image coin = new Image(Art.Item(ItemId.Coins)).Sized(64);

    /// <summary>
    /// Reads the button's own label, so it is usable only once the constructor has assigned buy.
    /// </summary>
    Caption price => buy.Label;

    public WardrobeItem()
    {
        Size = new(CellWidth, CellHeight);
        card = new GarmentCard(CellWidth, CardHeight, foot: Foot);
        card.AddAll(
            CharmTag.Make(score, 190, 60).Docked(Anchor.TopRight, -14, -16),
            suitName = Kit.Line("", Styles.Ink(34), CellWidth - 2 * NameMargin, Foot - 8).Docked(Anchor.Bottom, 0, 14),
            priewPart = Kit.IconButton(Glyph.Search, Preview, Tone.Sky, 84)
                .Named("Preview")
                .Docked(Anchor.BottomRight, -12, Foot + 8),
            ShowSuit = Kit.IconButton(Glyph.Info, ShowSuitCard, Tone.Sky, 84)
                .Named("Suit card")
                .Docked(Anchor.BottomRight, -12, Foot + 8),
            trfSpecial = Kit.Badge(TextId.SpecialOffer, Tone.Crimson, CellWidth - 48, typeSize: 32)
                .Docked(Anchor.Bottom, 0, 12)
        );
        // Both pills take the same place, so only one should be active at a time.
        AddAll(
            card.Docked(Anchor.Top),
            buy = Kit.Button("", Buy, Tone.Mint, CellWidth - 24, PillHeight).Named("Buy").Docked(Anchor.Bottom, 0, 4),
            btnMb = Kit.Tappable(OwnedPill(), () => UIManager.LoadTipe(TextId.Owned)).Docked(Anchor.Bottom, 0, 4)
        );
        buy.Add(coin.Docked(Anchor.Left, 22));
    }

    static Node OwnedPill() =>
        new Image(Tone.Violet.Picture("fill"))
            .Sized(CellWidth - 24, PillHeight)
            .With(Kit.Word(TextId.Owned, Styles.Light(40), 220), Kit.Tick(64).Docked(Anchor.Right, -16));
}
