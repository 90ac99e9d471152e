/*
 * Lays out the tailor's counter and assigns the fields that the rest of DressTailor writes to, so
 * Lay must run before a garment is chosen. The card holds two alternatives in the same place:
 * tips, which asks for a garment, and figures, which shows the chosen one. InitDressTailor shows
 * one and hides the other. The verdict plaque and the star burst lie outside the card and come
 * into play only through Upgrade.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class DressTailor
{
    static readonly TextStyle Success = Verdict("#00FF00", "#CB8F8F");
    static readonly TextStyle Failure = Verdict("#FF0000", "#463E3E");

    Node tips = null!;
    Node figures = null!;
    GarmentCard garment = null!;
    /// <summary>
    /// Has MostStars places, 6. Upgrade indexes them from zero with the level before the upgrade,
    /// so 0 to 5 are the indexes that fit.
    /// </summary>
    StarRow starBox = null!;
    Label textMLScore = null!;
    Label gl = null!;
    Caption textUpGrade = null!;
    /// <summary>
    /// Holds the coin icon and the price together, so that both vanish at once for a garment that
    /// has all its stars.
    /// </summary>
    Node priceTag = null!;
    Label spendCoin = null!;
    Node verdict = null!;
    Caption isSuccess = null!;
    Particles burst = null!;

    static TextStyle Verdict(string colour, string outline) =>
        Styles.Light(64) with
        {
            Color = Color.Hex(colour),
            Outline = new(Color.Hex(outline), 0.03f),
        };

    /// <summary>
    /// The burst must not play by itself when the counter is enabled: Upgrade plays it after a
    /// success. The verdict stays hidden until Announce.
    /// </summary>
    void Lay() =>
        AddAll(
            new Gold().At(-60, 868),
            Kit.Picture("ui/card")
                .Sized(810, 430)
                .At(UIDress.Middle, -746)
                .With(
                    Kit.Ribbon(TextId.Tailor).Scaled(0.56f).At(0, 214),
                    tips = Kit.Row(
                            14,
                            Kit.Picture("dress/sewing-machine", 290).Floats(),
                            Kit.Text(TextId.ChooseClothingToUpgrade, null, 400, 260).Pulses()
                        )
                        .At(0, -6),
                    figures = Figures()
                ),
            burst = Kit.StarBurst(260).At(UIDress.Middle, -620).Set(stars => stars.PlaysWhenEnabled = false),
            verdict = Kit.Plaque(isSuccess = Kit.Word("", Success, 680)).At(UIDress.Middle, -320).Hidden()
        );

    /// <summary>
    /// The main button gets an empty caption, because its face is the row inside it: the word for
    /// upgrading or for the maximum, then the price.
    /// </summary>
    Node Figures() =>
        new(
            garment = new GarmentCard(230, 230).At(-245, 36),
            gl = Kit.Text("", Styles.Ink(32), 270, 84).At(-240, -124),
            starBox = Kit.Stars(dreeLevelData.MostStars, side: 74).At(120, 112),
            Kit.Row(8, Kit.Picture("dress/charm", 66), textMLScore = Kit.Word("", Styles.Heading, 380)).At(120, 34),
            Kit.MainButton("", Upgrade, 470)
                .At(130, -92)
                .With(
                    Kit.Row(
                            10,
                            textUpGrade = Kit.Word("", Styles.Light(44, Tone.Mint), 190),
                            priceTag = Kit.Row(
                                4,
                                Kit.ItemIcon(ItemId.Coins, 56),
                                spendCoin = Kit.Word("", Styles.Light(42, Tone.Mint), 160)
                            )
                        )
                        .At(0, 8)
                )
        );
}
