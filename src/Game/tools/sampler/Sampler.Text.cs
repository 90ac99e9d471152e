/*
 * Builds the Text page: greetings in many scripts, a line with a shadow, three boxes that try
 * wrapping, shrinking and alignment, a line with colour tags, and a speech that appears bit by
 * bit. Sample makes the boxes, and Speech attaches a Script that drives its label after it has
 * started.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

partial class Sampler
{
    /// <summary>
    /// A null font names none for that line. Han characters share their code points between
    /// Simplified and Traditional Chinese, so the text alone does not settle which shapes to draw,
    /// and those two lines name their font.
    /// </summary>
    static readonly (string Text, Font? Font)[] Greetings =
    [
        ("A gown sewn by moonlight", null),
        ("Où est la robe ? ¡Aquí, señora!", null),
        ("Платье, сшитое при луне", null),
        ("Chiếc váy được khâu dưới ánh trăng", null),
        ("ชุดราตรีที่เย็บใต้แสงจันทร์ ปั้นน้ำ", Font.Thai),
        ("月光下缝制的礼服，真美！", Font.SimplifiedChinese),
        ("月光下縫製的禮服，真美！", Font.TraditionalChinese),
        ("月明かりで縫ったドレス", null),
        ("달빛으로 지은 드레스", null),
        ("∞ ×3 ＋5 ★ ♥ → 12,450", null),
    ];

    /// <summary>
    /// The no-break space keeps "This text" together when the first sample wraps. The second cannot
    /// fit its box at size 80, so it has to shrink, and the Chinese one has no spaces to break at.
    /// </summary>
    static Column TextPage() =>
        Kit.Column(
            24,
            Kit.Column(
                8,
                [.. Greetings.Select(it => new Label(it.Text, Styles.Body with { Size = 48, Font = it.Font }))]
            ),
            new Label("Well done! Отлично! 太棒了", Styles.Light(62) with { Color = Palette.Gold })
            {
                Shadow = new(0, -6),
            },
            Kit.Row(
                20,
                Sample(
                    "This\u00A0text wraps on the left.",
                    Styles.Body with
                    {
                        Align = TextAlign.Left,
                        VerticalAlign = VerticalAlign.Top,
                    }
                ),
                Sample("This one shrinks until it fits its box.", Styles.Body with { Size = 80 }),
                Sample(
                    "中文在字与字之间换行，很整齐。",
                    Styles.Body with
                    {
                        Align = TextAlign.Right,
                        VerticalAlign = VerticalAlign.Bottom,
                    }
                )
            ),
            new Label(
                "Tags in <color=red>red</color> and in <color=#27ad72>mint</color>",
                Styles.Body with
                {
                    Size = 48,
                }
            ),
            Rounded(Lilac).Sized(Span, 250).With(Speech().Filling(32))
        );

    /// <summary>
    /// Three boxes of 280 with two gaps of 20 come to 880, exactly Span; a wider box would push the
    /// row past the page's width.
    /// </summary>
    static Box Sample(string text, TextStyle style) =>
        Rounded(Lilac).Sized(280, 240).With(new Label(text, style).Filling(20));

    static Label Speech()
    {
        const string Line =
            "“Hold still, <color=#e2488a>Luna</color>. One more stitch, and this dress will outshine the moon itself.”";
        var label = new Label(Line, Styles.Body with { Size = 48, Align = TextAlign.Left });
        return label.With(
            new Script(async script =>
            {
                // Revealed is itself the loop's counter, so the text starts hidden and gains one
                // step a frame, at a pace set by the frame rate. The bound is the label's own
                // Length, since Line.Length would count the characters of the colour tags too.
                for (label.Revealed = 0; label.Revealed < label.Length; label.Revealed++)
                    await script.NextFrame();
            })
        );
    }
}
