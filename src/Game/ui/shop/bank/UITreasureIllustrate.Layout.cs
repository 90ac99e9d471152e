/*
 * Lays out the help on the banks as three numbered steps above the bank's introduction. The first
 * and third read the same for both banks. The second holds both banks' pictures and an empty
 * caption, which SetType settles once the layout exists.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UITreasureIllustrate
{
    Image imgIconCoin = null!;
    Image imgIconDiamond = null!;
    Caption txtTip2 = null!;

    protected override Node Layout()
    {
        // Number badge, picture and words in one row of fixed height; the picture's area is 150
        // square, so pictures of 130 to 140 leave the steps' words aligned.
        static Node Step(int number, Node picture, Caption words) =>
            Kit.ListRow(
                Kit.ContentWidth,
                Kit.Area(150, 150, picture, Kit.Badge($"{number}").Pinned(Anchor.TopLeft, 10, -10)),
                words,
                null,
                180
            );
        return Kit.Popup(
                TextId.HowToPlay,
                Close,
                Step(1, Kit.Picture("level/trophy", 140), Kit.Text(TextId.WinLevels, Styles.Ink(44).Left, 500, 120)),
                Step(
                    2,
                    new Node(
                        imgIconCoin = Kit.Picture("shop/bank-coin", 140),
                        imgIconDiamond = Kit.Picture("shop/bank-diamond", 140)
                    ),
                    txtTip2 = Kit.Text("", Styles.Ink(44).Left, 500, 120)
                ),
                Step(
                    3,
                    Kit.Picture("shop/sale-tag", 130),
                    Kit.Text(TextId.FillTheStash, Styles.Ink(44).Left, 500, 120)
                ),
                Kit.Text(UITreasure.Introduction, Styles.Note, 760, 170)
            )
            .Toned(Tone.Amber)
            .ClosesOnTap(Close);
    }
}
