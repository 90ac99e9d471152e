/*
 * Builds the greeting card around the unlimited lives won by joining, sized by FirstWinMinutes.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIActStarOpen
{
    /// <summary>
    /// Kept because Cancel starts the flight to the lives counter from this node's position.
    /// </summary>
    Node prize = null!;

    protected override Node Layout()
    {
        var card = Card(
                $"{Utility.GetLanguage(TextId.FashionShow)}\n{Utility.GetLanguage(TextId.Start)}",
                Kit.Hero(Kit.Picture("events/runway", 460), 380),
                prize = Kit.Item(ItemId.UnlimitedStamina, ActivityManager.FirstWinMinutes, 200).PopsIn(0.3f),
                Kit.MainButton(TextId.Continue, Cancel)
            )
            .Toned(Tone.Rose);
        closeHint.All<Caption>().First().Words = TextId.TapToContinue;
        return card;
    }
}
