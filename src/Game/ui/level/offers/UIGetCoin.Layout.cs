/*
 * Shows two ways to get coins as rows of one shape, the first leading to a level and the second to
 * the coin purchase. Way builds a row from a picture, a caption and a button that already carries
 * its action.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIGetCoin
{
    protected override Node Layout() =>
        Card(
                TextId.GetCoinsTitle,
                Kit.Hero(Kit.Picture("level/coin-purse"), 360),
                Kit.Column(
                    14,
                    Way("match/pieces/stone", TextId.Level, Kit.SmallButton(TextId.Play, ToLevel)),
                    Way("items/diamond", TextId.Diamond, Kit.SmallButton(TextId.Buy, ToPurchase, Tone.Amber))
                ),
                Kit.Text(TextId.WaysToEarnCoins, Styles.Note)
            )
            .Toned(Tone.Amber);

    static Image Way(string picture, Words words, PillButton button) =>
        Kit.ListRow(
            Kit.ContentWidth,
            Kit.Picture(picture, 120),
            Kit.Text(words, Styles.Ink(50).Left, 280, 110),
            button,
            170
        );
}
