/*
 * Builds the reward card with an empty holder, because the rewards arrive only with SetInfo, which
 * then calls Fill.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIActReward
{
    Node cells = null!;

    protected override Node Layout()
    {
        var card = Card(
                TextId.Rewards,
                Kit.Hero(Kit.Picture("items/gift", 300), 300),
                cells = new Node(),
                Kit.MainButton(TextId.Claim, Cancel)
            )
            .Toned(Tone.Amber);
        closeHint.All<Caption>().First().Words = TextId.TapToClaim;
        return card;
    }

    void Fill()
    {
        // Clearing first lets Fill run again without doubling the grid.
        cells.DestroyChildren();
        var grid = cells.Add(
            Kit.Rewards(rewards.Select(reward => new ShowItemInfo(reward.Item, reward.Count)), columns: 4)
        );
        // Order matters: the grid gets its size here, the holder copies it, and the card then
        // arranges itself around the holder.
        grid.LayOut();
        cells.Size = grid.Size;
        popup.Card.LayOut();
    }
}
