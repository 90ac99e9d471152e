namespace LunarCouturier.Game;

/// <summary>How a bank fills and pays.</summary>
sealed class UITreasureIllustrate : UIBase
{
    Image imgIconCoin = null!;
    Image imgIconDiamond = null!;
    Caption txtTip2 = null!;

    public void SetType(int type)
    {
        var isCoin = type == UITreasure.CoinBank;
        (imgIconCoin.Active, imgIconDiamond.Active) = (isCoin, !isCoin);
        txtTip2.Words = isCoin ? TextId.EarnBonusCoins : TextId.EarnBonusGems;
    }

    protected override Node Layout()
    {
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
                Kit.Text(UITreasure.Introduction, Styles.Note, 720, 170)
            )
            .Toned(Tone.Amber)
            .ClosesOnTap(Close);
    }
}
