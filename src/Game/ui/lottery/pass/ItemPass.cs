/*
 * Fills one reward cell from a row of the pass table, shows whether it is locked, claimable or
 * claimed, and pays it out on a tap. SetData must run first: until it has stored a row, the state
 * reads as locked and a tap only plays its sound. ClickEvent either claims, writes the record,
 * saves and redraws, or falls back to Preview. The callback carries two messages: a position with
 * items asks for the bubble, while a zero position with null only tells the guide that its step is
 * done.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// One reward of a pass level, on the free track or the advanced one. Its state is read from the record each time, so
/// a purchase or a claim shows at once; only a tap here writes it.
/// </summary>
sealed partial class ItemPass : Node
{
    const string Source = "通行证";

    public Class_FashionPassRewards? passRewards;
    public readonly List<ShowItemInfo> itemInfos = [];
    public Action<Vector2, List<ShowItemInfo>?>? action;
    public bool isFree = true;

    int State =>
        passRewards is not { } row ? DataMgr.Locked
        : isFree ? DataMgr.GetFashionPassFreeState(row.level)
        : DataMgr.GetFashionPassAdvancedState(row.level);

    /// <summary>
    /// May be called again on a filled cell, as the guide does to put its own callback in and take
    /// it out, so the item list is cleared before it is filled.
    /// </summary>
    public void SetData(bool free, Class_FashionPassRewards row, Action<Vector2, List<ShowItemInfo>?>? callback)
    {
        (action, isFree, passRewards) = (callback, free, row);
        itemInfos.Clear();
        imgIcon.Sprite = PassIcons.Of(free ? row.freeIcon : row.advancedIcon);
        itemInfos.AddRange(ShowItemInfo.Parse(free ? row.free : row.advanced));
        // Both captions get their text but only one shows: 30 of a timed item reads "30M", 30 of
        // another "x30". A bundle shows its mark instead, and an empty list shows neither.
        if (itemInfos is [var single])
        {
            txtTime.Active = ItemId.IsTimed(single.rewardName);
            txtCount.Active = !txtTime.Active;
            (txtTime.Text, txtCount.Text) = ($"{single.number}M", $"x{single.number}");
        }
        else
            txtTime.Active = txtCount.Active = false;
        bundleMark.Active = itemInfos.Count > 1;
        RefenshData();
    }

    public void RefenshData()
    {
        // Read once, so that the marks and the icon's fade all follow the same state.
        var state = State;
        imgReceived.Active = state == DataMgr.Claimed;
        imgLocked.Active = state == DataMgr.Locked;
        btnClaim.Active = state == DataMgr.Unclaimed;
        glow.Active = btnClaim.Active;
        imgIcon.Alpha = state == DataMgr.Claimed ? 0.55f : 1;
    }

    public void ClickEvent()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (passRewards is not { } row)
            return;
        if (State != DataMgr.Unclaimed)
        {
            // For a bundle Preview has already invoked the callback, which ends the guide's step
            // too, so the call below is kept to fewer than two items and the step can't end twice.
            Preview();
            // What the guide points at ends its step, even when it can't be claimed.
            if (!DataMgr.data.isFinishPassGuide && itemInfos.Count < 2)
                action?.Invoke(Vector2.Zero, null);
            return;
        }
        if (DataMgr.data.fashionPassKeys < DataMgr.GetKeyToUpgrade(row.level, true))
        {
            UIManager.LoadTipe(TextId.RewardsClaimed);
            return;
        }
        (isFree ? DataMgr.data.fashionPassFree : DataMgr.data.fashionPassAdvanced)[row.level] = DataMgr.Claimed;
        // The level is marked as claimed before this loop, so another tap lands in Preview and
        // pays nothing. The save follows both the mark and the rewards, so it covers them
        // together.
        foreach (var reward in itemInfos)
            DataMgr.RewardFromItemID(reward.rewardName, reward.Count, Source, ActionType.系统);
        DataMgr.Save(forceSave: true);
        RefenshData();
        // During the guide no reward popup opens: the callback moves the guide on instead.
        if (DataMgr.data.isFinishPassGuide)
        {
            Recharge
                .Shared()
                .SetInfo(
                    itemInfos,
                    () => UIManager.ActivePanel(UIPanelType.UIFashionPass, false),
                    () => UIManager.ActivePanel(UIPanelType.UIFashionPass, true)
                )
                .SetTitleActive(TextId.Rewards)
                .SetTips(TextId.TapToClaim);
            UIManager.SendMsg();
        }
        else
            action?.Invoke(Vector2.Zero, null);
    }

    /// <summary>A bundle opens the bubble; a single reward says why it can't be claimed.</summary>
    void Preview()
    {
        if (itemInfos.Count >= 2)
        {
            action?.Invoke(WorldPosition, itemInfos);
            return;
        }
        // The order matters: claimed comes first, and the advanced pass is asked about only for a
        // cell off the free track, where it decides between reaching the level and buying the
        // pass.
        UIManager.LoadTipe(
            State == DataMgr.Claimed ? TextId.RewardsClaimed
            : isFree ? TextId.CollectMoreKeys
            : DataMgr.data.isFashionPassAdvanced ? TextId.UnlockStageAndActivatePass
            : TextId.ActivatePassForReward
        );
    }
}
