/*
 * Draws one day of the first top-up's rewards, with its items and a claim button. The row grants
 * nothing itself: a tap goes to onClaim, and the row's look is set from outside by SetInfo or
 * MarkClaimed.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>One day's reward of the first top-up, claimable from the day change after the purchase that it names.</summary>
sealed class FirstRechargeItem : Node
{
    /// <summary>
    /// One less than the day shown: reward 1 is titled as day 2.
    /// </summary>
    public readonly int rewardID;
    readonly PillButton btnClaim;
    readonly Caption title;

    public FirstRechargeItem(int rewardID, Action<FirstRechargeItem> onClaim)
    {
        // Must be set before the row is built, because Rewards below chooses the items by it.
        this.rewardID = rewardID;
        Name = $"Day{rewardID + 1}";
        btnClaim = Kit.SmallButton(TextId.Claim, () => onClaim(this), Tone.Mint, 220).Named($"btnClaim{rewardID}");
        title = Kit.Text("", Styles.Ink(40).Left, 170, 60);
        var row = Kit.ListRow(
            Kit.ContentWidth,
            title,
            Kit.Row(10, [.. Rewards.Select(item => Kit.Item(item.rewardName, (long)item.number, 110))]),
            btnClaim,
            132
        );
        Size = Add(row).Size;
    }

    public List<ShowItemInfo> Rewards =>
        rewardID == 3
            ? [new(ItemId.Coins, 1000), new(ItemId.Bomb, 1)]
            : [new(ItemId.Coins, 500), new(ItemId.Rocket, 1)];

    public void SetInfo(bool canClaim)
    {
        // Both spellings of the placeholder are filled, whichever the text uses.
        title.Text = Utility
            .GetLanguage(TextId.FirstRechargeDay)
            .Replace("%a", $"{rewardID + 1}")
            .Replace("$a", $"{rewardID + 1}");
        // The saved claims are looked up only when claiming is possible; until then the button
        // reads as a claim but is off.
        var isClaimed = canClaim && DataMgr.data.uiFirstRechargeData.rewardDaily.Contains(rewardID);
        btnClaim.Interactable = canClaim && !isClaimed;
        btnClaim.Text = Utility.GetLanguage(isClaimed ? TextId.Claimed : TextId.Claim);
    }

    /// <summary>
    /// Changes only the button. A later SetInfo decides again from rewardDaily, so the claim has to
    /// be recorded there to last.
    /// </summary>
    public void MarkClaimed()
    {
        btnClaim.Interactable = false;
        btnClaim.Text = Utility.GetLanguage(TextId.Claimed);
    }
}
