/*
 * Lays out the tailor's page: a shelf for each entry of Qualities, in that array's order, then a
 * divider and a shelf for materials, with a plaque of tools beside them. The main button below
 * runs BuyMaterials, which loads the materials panel.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UITailorShop
{
    /// <summary>
    /// Shared by the shelves and the divider, so that they keep one width.
    /// </summary>
    const float ShelfWidth = 600;

    protected override Node Layout() =>
        Kit.Page(
            TextId.Tailor,
            Close,
            new Diamond().Pinned(Anchor.TopRight, -200, -70),
            Kit.Hero(Kit.Picture("dress/sewing-machine", 420), 440).Pinned(Anchor.Top, 0, -330),
            Kit.Card(
                    Kit.Row(
                        30,
                        Kit.Column(
                            16,
                            [
                                .. Qualities.Select(quality =>
                                    Shelf(new Image(Quality.Mark(quality.Letter)).Sized(96), quality.Name)
                                ),
                                Kit.Divider().Sized(ShelfWidth, 30),
                                Shelf(Kit.Picture("dress/tool-tailor", 96), TextId.Materials),
                            ]
                        ),
                        Kit.Plaque(
                                Kit.IconButton(Glyph.Next, null, Tone.Violet, 110).Turned(90),
                                Kit.Picture("dress/tool-drawers", 120),
                                Kit.Picture("dress/tool-search", 120),
                                Kit.IconButton(Glyph.Next, null, Tone.Violet, 110).Turned(-90)
                            )
                            .Set(plaque => plaque.Spacing = 30)
                    )
                )
                .Set(card => card.Padding = card.Padding with { Top = 64 })
                .Pinned(Anchor.Center, 0, -170),
            Kit.MainButton(TextId.AddStars, BuyMaterials, 520).Named("Add stars").Pinned(Anchor.Bottom, 0, 150)
        );

    /// <summary>
    /// The mark and the name are docked to opposite edges, so ShelfWidth sets the gap between them.
    /// At 600, a 96-wide mark covers 24 to 120 and the name 150 to 570, leaving 30; below 570 the
    /// two would overlap.
    /// </summary>
    static Image Shelf(Node mark, Words name) =>
        Kit.Tile(
            ShelfWidth,
            124,
            mark.Docked(Anchor.Left, 24),
            Kit.Text(name, Styles.Ink(46).Left, 420, 70).Docked(Anchor.Right, -30)
        );
}
