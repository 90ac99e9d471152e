/*
 * Builds the page that tells a player what a team gives: an emblem, the notice about the level to
 * reach and, below a divider, two gains side by side, both made by Gain. The card holds no
 * control, so nothing here calls back into the class.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIUnionOpen
{
    protected override Node Layout() =>
        UnionScreens.Page(
            TextId.Teams,
            Kit.Card(
                    Kit.Hero(new Image(UnionController.Load_AssetBoundGuildIcon(1)).Sized(300, 336), 420),
                    Kit.Text(TextId.ReachLevelToJoinTeam, Styles.Heading, Kit.ContentWidth, 150),
                    Kit.Divider(),
                    Kit.Text(TextId.JoinTeamToGet, Styles.Body, Kit.ContentWidth, 80),
                    Kit.Row(
                        40,
                        Gain(Kit.ItemIcon(ItemId.Stamina, 150), TextId.FreeLives),
                        Gain(Kit.ItemIcon(ItemId.Diamonds, 150), TextId.FreeRewards)
                    )
                )
                .At(0, 40)
        );

    /// <summary>
    /// At 330 or more apiece, two wells and the gap of 40 take at least 700.
    /// </summary>
    static Column Gain(Node picture, int text) =>
        Kit.Well(picture, Kit.Text(text, Styles.Ink(40), 300, 70)).Set(well => well.MinSize = new(330, 0));
}
