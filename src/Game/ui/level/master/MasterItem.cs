/*
 * Shows one stage reward of the tournament as claimed, claimable or locked, and pays it out.
 * `Refresh` picks the state by comparing the stage with `masterReward`, the last one claimed, and
 * with `Claimable`. `Claim` moves `masterReward` on, and the marks follow at the next `Refresh`.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The reward for a stage of the master tournament. The rewards are claimed in order.</summary>
sealed class MasterItem : Node
{
    /// <summary>This stage's reward comes with a portrait frame.</summary>
    const int FrameStage = 40;

    readonly StageReward stage;
    readonly List<ShowItemInfo> rewards;
    readonly PillButton claim;
    readonly Image claimed = Kit.Tick(96).At(370, 4);
    readonly Image locked = Kit.Lock().At(370, 4);

    /// <summary>
    /// The reward text is stored URL-escaped, so it is unescaped before `Parse` reads it.
    /// </summary>
    public MasterItem(StageReward stage)
    {
        (this.stage, rewards) = (stage, ShowItemInfo.Parse(Uri.UnescapeDataString(stage.Reward)));
        var frame = stage.Level == FrameStage ? Kit.Item(ItemId.Prize.HeadFrame, "", 140) : null;
        Size = Add(
            Kit.Tile(
                FinishItem.RowWidth,
                186,
                Kit.Text($"{Utility.GetLanguage(TextId.Stage)} {stage.Level}", Styles.Ink(46), 220, 120).At(-368, 4),
                Kit.Row(0, [.. rewards.Select(reward => new ItemCell(140).Show(reward)), frame]).At(0, 6),
                claim = Kit.SmallButton(TextId.Claim, Claim, width: 210).At(370, 4).Pulses(),
                claimed,
                locked
            )
        ).Size;
    }

    /// <summary>The stage whose reward the player can claim now, if there is one.</summary>
    public static int? Claimable =>
        ActivityManager.MasterStageRewards().Find(row => row.Level > DataMgr.data.masterReward) is { } next
        && next.Level < DataMgr.data.masterLevel
            ? next.Level
            : null;

    public void Refresh()
    {
        claimed.Active = stage.Level <= DataMgr.data.masterReward;
        // The next unclaimed stage must lie below the player's current one. With rewards at 10 and
        // 20 and the first claimed, 20 is still locked while the player is on stage 20 and opens
        // on 21. With nothing to claim, `Claimable` is null and equals no stage.
        claim.Active = stage.Level == Claimable;
        locked.Active = !claimed.Active && !claim.Active;
    }

    void Claim()
    {
        DataMgr.SetMasterRewaed(stage.Level);
        DataMgr.Grant(rewards, "大师赛关卡奖励");
        if (stage.Level == FrameStage)
            RankedActivity.AwardFrame(IconBgType.大师赛礼盒);
        // The claim mark, the rewards and the frame are all recorded before this one commit; the
        // panel after it displays rewards already granted.
        DataMgr.Commit();
        Recharge.Separate().SetTitleActive(TextId.Rewards).SetFly(false).SetInfo(rewards);
    }
}
