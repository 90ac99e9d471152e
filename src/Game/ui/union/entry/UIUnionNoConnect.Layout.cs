/*
 * Builds the page for teams without a connection: a picture, two texts and a Refresh button that
 * runs Retry, which returns at once while the player's uid is null or empty.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIUnionNoConnect
{
    protected override Node Layout() =>
        UnionScreens.Page(
            TextId.Teams,
            Kit.Card(
                    Kit.Hero(Kit.Picture("contests/team-offline", 300), 380),
                    Kit.Text(TextId.ConnectionLost, Styles.Heading, Kit.ContentWidth, 90),
                    Kit.Text(TextId.CheckConnection, Styles.Note, Kit.ContentWidth, 120),
                    Kit.MainButton(TextId.Refresh, Retry).Named("Refresh")
                )
                .At(0, 40)
        );
}
