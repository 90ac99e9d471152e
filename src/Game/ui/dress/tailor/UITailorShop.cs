namespace LunarCouturier.Game;

/// <summary>
/// The tailor's shop front: the four qualities she sews, the materials, and the way to buy more. Nothing opens it
/// yet; the tailor works at the dress-up screen's counter.
/// </summary>
sealed class UITailorShop : UIBase
{
    static readonly (string Letter, int Name)[] Qualities =
    [
        ("S", TextId.QualityTreasured),
        ("A", TextId.QualityRare),
        ("B", TextId.QualityGood),
        ("C", TextId.QualityOrdinary),
    ];

    protected override Node Layout() =>
        Kit.Screen(
            Kit.Backdrop(),
            Kit.Picture("dress/sewing-machine", 520).At(-120, 380).Wiggles(),
            new Diamond().At(300, 820),
            Kit.IconButton(Glyph.Back, Close, Tone.Rose, 112).At(-466, 820),
            Kit.Column(
                    18,
                    [
                        .. Qualities.Select(quality =>
                            Kit.Tile(
                                620,
                                130,
                                new Image(Quality.Mark(quality.Letter)).Sized(96).Docked(Anchor.Left, 24),
                                Kit.Text(quality.Name, Styles.Ink(46).Left, 440, 70).Docked(Anchor.Right, -30)
                            )
                        ),
                    ]
                )
                .At(-120, -220),
            Kit.Column(
                    24,
                    Kit.IconButton(Glyph.Next, null, Tone.Violet, 110).Turned(90),
                    Kit.Picture("dress/tool-drawers", 130),
                    Kit.Picture("dress/tool-search", 130),
                    Kit.IconButton(Glyph.Next, null, Tone.Violet, 110).Turned(-90)
                )
                .At(400, -220),
            Kit.Tile(
                    620,
                    120,
                    Kit.Picture("dress/tool-tailor", 96).Docked(Anchor.Left, 24),
                    Kit.Text(TextId.Materials, Styles.Ink(46).Left, 440, 70).Docked(Anchor.Right, -30)
                )
                .At(-120, -620),
            Kit.MainButton(TextId.AddStars, () => UIManager.LoadPanel(UIPanelType.UIBuyMaterials), 520)
                .Named("Add stars")
                .At(0, -800)
        );
}
